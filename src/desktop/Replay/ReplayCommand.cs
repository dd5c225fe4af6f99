/*
 * Turns a replay file into either a window run or a state hash on standard output. Load reads the
 * text, has ReplayFormat.Read check it and then looks up the scene, so a refused replay reaches
 * neither path. Refusals and display problems return 2; the headless path returns 0.
 */
using Ragbow.Game;
using Ragbow.Platform;

namespace Ragbow.Desktop;

/// <summary>--replay: reads and checks the whole file first, then plays it in the window or, --headless, without one.</summary>
internal static class ReplayCommand
{
    public static int Run(DesktopOptions options, string path)
    {
        var (replay, error) = Load(path);
        if (replay == null)
        {
            Console.Error.WriteLine($"ragbow: refusing the replay {path}: {error}");
            return 2;
        }
        if (!options.Headless)
        {
            if (DisplayCheck.Problem() is { } problem)
            {
                Console.Error.WriteLine($"ragbow: {problem}");
                return 2;
            }
            return new DesktopHost(options, replay).Run();
        }
        // With a limit of 100, a 250-frame replay plays its first 100 frames; a limit at or above
        // the recorded count changes nothing.
        if (options.Frames is int frames && frames < replay.Frames.Count) replay = replay with { Frames = replay.Frames.Take(frames).ToList() };
        var runtime = ReplayPlayer.Play(replay, StderrLog.Write);
        Console.WriteLine($"{StateHash.Of(runtime):X16}");
        return 0;
    }

    /// <summary>The replay in the file, or why it cannot be played.</summary>
    public static (Replay? Replay, string? Error) Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, e.Message);
        }
        var (replay, error) = ReplayFormat.Read(text);
        // The format accepts any non-negative scene number, so whether the scene exists is settled
        // here.
        if (replay != null && !RagbowGame.CreateCatalogue().TryGet(replay.Scene, out _)) return (null, $"this game has no scene {replay.Scene}");
        return (replay, error);
    }
}
