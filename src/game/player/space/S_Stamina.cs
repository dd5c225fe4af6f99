using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The space stamina bar: it drains while the space bow is busy, and at 0.2 or below drops a pending shot request.</summary>
/// <remarks>It steps before the bow, so a request posted with the bar low never reaches it.</remarks>
[StepOrder(-1)]
public sealed class S_Stamina : StaminaGauge
{
    public const float CapD = 3.0f;

    public S_Shooting? Shot;

    protected override float TopCap => CapD;

    protected override bool BowBusy => Shot is { shot: true };

    protected override void Gate(bool above)
    {
        if (!above && Shot != null) Shot.Accelarator = false;
    }
}
