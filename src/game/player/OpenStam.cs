using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>Switches the stamina bar's work on from the first frame its own object is active.</summary>
public sealed class OpenStam : Behaviour
{
    public SceneObject? OPES;

    protected override void Frame()
    {
        if (OPES?.GetComponent<Stamina>() is { } bar) bar.S = true;
    }
}
