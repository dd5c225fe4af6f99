using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>Switches the space stamina bar's work on from the first frame its own object is active.</summary>
public sealed class S_OpemS : Behaviour
{
    public SceneObject? S_OPES;

    protected override void Frame()
    {
        if (S_OPES?.GetComponent<S_Stamina>() is { } bar) bar.S = true;
    }
}
