using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// Makes the stamina bar read at a glance: its track as long as the level's cap, the fill green, amber
/// once a shot may lock the bow, red with a padlock in place of the bolt while the bow is locked.
/// </summary>
public sealed class StaminaLook : Behaviour
{
    /// <summary>Below this a single shot's wait at 120 frames a second can take the bar to its floor.</summary>
    public const float LowMark = 0.6f;

    public StaminaGauge? Bar;
    public Image? Fill;
    public Image? Track;
    public Image? Panel;
    public SceneObject? Bolt;
    public SceneObject? Padlock;
    public float UnitWidth;
    public float Inset;
    public float PanelExtra;
    public Rgba Full;
    public Rgba Low;
    public Rgba Locked;

    protected override void Frame()
    {
        if (Bar == null) return;
        // The ground bow's own gate; the space bar drops requests whenever it is at the floor.
        var locked = Bar is Stamina ground ? ground.Mod?.GetComponent<ModShot>() is { stc: false } : Bar.CurrentS <= StaminaGauge.Floor;
        if (Fill != null) Fill.Color = locked ? Locked : Bar.CurrentS <= LowMark ? Low : Full;
        Bolt?.SetActive(!locked);
        Padlock?.SetActive(locked);

        var track = Bar.Cap * UnitWidth + 2 * Inset;
        if (Track != null) Track.Size = Track.Size with { X = track };
        if (Panel != null) Panel.Size = Panel.Size with { X = track + PanelExtra };
    }
}
