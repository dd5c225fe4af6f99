using Ragbow.Game;
using Ragbow.Platform;

namespace Ragbow.Desktop;

/// <summary>Plays a replay without a window, every frame one game frame, on the settings it started with.</summary>
internal static class ReplayPlayer
{
    /// <summary>The runtime after the last frame (or after the game quit).</summary>
    public static Runtime Play(Replay replay, Action<string>? log = null)
    {
        var runtime = RagbowGame.CreateRuntime(replay.Seed, replay.StartingSettings(), log: log);
        runtime.Scenes.LoadNow(replay.Scene);
        foreach (var frame in replay.Frames)
        {
            if (runtime.QuitRequested) break;
            runtime.Tick(GameClock.FixedStep, frame);
        }
        return runtime;
    }
}
