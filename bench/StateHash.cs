using Ragbow.Platform;

namespace Ragbow.Bench;

/// <summary>
/// A fingerprint of a scene after a fixed number of frames. An optimisation that changes it has changed
/// what the game does.
/// </summary>
internal static class StateHash
{
    public static ulong Run(IScenario scenario, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            scenario.Prepare();
            scenario.Frame();
        }
        return Platform.StateHash.Of(scenario.Runtime);
    }

    /// <summary>Plays <paramref name="warm"/> frames, then <paramref name="frames"/> more; the play frames among those.</summary>
    public static int Count(IScenario scenario, int warm, int frames)
    {
        Run(scenario, warm);
        var play = 0;
        for (var i = 0; i < frames; i++)
        {
            scenario.Prepare();
            scenario.Frame();
            if (PlayFrame.Of(scenario.Runtime) == FrameKind.Play) play++;
        }
        return play;
    }
}
