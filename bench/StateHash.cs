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
}
