using Ragbow.Game;
using Ragbow.Platform;

namespace Ragbow.Desktop;

/// <summary>
/// Runs the game frames each drawn frame asks for, all of one fixed length, and stops at a game frame
/// count when one is given, so a seed and a frame count name the same moment at any drawing speed.
/// Each frame's input can be recorded, or come from a replay or the autoplayer instead of the player.
/// </summary>
internal sealed class FrameDriver(Runtime runtime, int? frameLimit = null)
{
    private readonly FrameBatcher batcher = new();
    private readonly InputFrame played = new();

    /// <summary>Keeps each frame's input, when set.</summary>
    public ReplayRecorder? Recorder { get; init; }

    /// <summary>Each frame's input from a replay, when set; the player's is then ignored.</summary>
    public IReadOnlyList<InputFrame>? Replay { get; init; }

    /// <summary>Plays instead of the player when set, deciding each game frame's input as that frame comes.</summary>
    public Autoplayer? Autoplayer { get; init; }

    /// <summary>Game frames run so far.</summary>
    public int Frames { get; private set; }

    /// <summary>The frame count was reached, the replay ended or the game asked to quit.</summary>
    public bool Done => (frameLimit is int limit && Frames >= limit) || Frames >= (Replay?.Count ?? int.MaxValue) || runtime.QuitRequested;

    /// <summary>Adds one reading of the input since the last; see <see cref="FrameBatcher.Gather"/>.</summary>
    public void Gather(InputFrame reading)
    {
        if (Replay == null && Autoplayer == null) batcher.Gather(reading);
    }

    /// <summary>Runs the game frames <paramref name="realSeconds"/> since the last drawn frame ask for; how many ran.</summary>
    public int Advance(double realSeconds)
    {
        var count = batcher.Advance(realSeconds);
        var ran = 0;
        while (ran < count && !Done)
        {
            var input = Replay != null ? Replay[Frames] : Autoplayer != null ? Autoplay() : batcher.NextFrameInput();
            Recorder?.Record(input);
            runtime.Tick(GameClock.FixedStep, input);
            Frames++;
            ran++;
        }
        return ran;
    }

    private InputFrame Autoplay()
    {
        Autoplayer!.Act(played);
        return played;
    }
}
