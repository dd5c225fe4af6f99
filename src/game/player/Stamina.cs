using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The ground arena's stamina bar: it drains through the main bow's wait and closes the bow's gate at 0.2 or below.</summary>
/// <remarks>
/// It steps before the bow, so the frame of a shot is not yet a frame of its wait: a wait costs exactly
/// the frames it lasts (30 at 60 frames a second, 60 at 120), and the bow reads a gate written this frame.
/// </remarks>
[StepOrder(-1)]
public sealed class Stamina : StaminaGauge
{
    public const float CapD = 3.2f;

    public SceneObject? Mod;

    protected override float TopCap => CapD;

    protected override bool BowBusy => Mod?.GetComponent<ModShot>() is { stamina: false };

    protected override void Create()
    {
        CurrentS = 1;
        base.Create();
    }

    protected override void Gate(bool above)
    {
        if (Mod?.GetComponent<ModShot>() is { } bow) bow.stc = above;
    }
}
