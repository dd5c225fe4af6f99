using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The player's head: wears the helmet bought and chosen in the shop, tilts up and down after the finger,
/// and comes off its hinge when an enemy arrow strikes it solidly.
/// </summary>
public sealed class HeadP_off : Behaviour
{
    /// <summary>The fixed run of the tilt, in pixels: a finger this much higher turns the head 45°.</summary>
    public const float TiltBaseline = 1080f;

    public AF? af;
    public S_AF? saf;
    public SceneObject? Helmet_1;
    public SceneObject? Helmet_2;
    public SceneObject? Helmet_3;
    public bool onspace;
    public bool fallow = true;
    public bool falloS;
    public int ha;
    public int hb;
    public int hc;
    public int B1;
    public int B2;
    public int B3;
    public int Helm;

    protected override void Create()
    {
        fallow = true;
        ha = Prefs.GetInt(Keys.HA);
        hb = Prefs.GetInt(Keys.HB);
        hc = Prefs.GetInt(Keys.HC);
        B1 = Prefs.GetInt(Keys.BH1);
        B2 = Prefs.GetInt(Keys.BH2);
        B3 = Prefs.GetInt(Keys.BH3);
        Helm = Prefs.GetInt(Keys.HELM);
        // A helmet that is not bought is never worn, whatever its choice says.
        if (B1 == 0) { ha = 0; Helmet_1?.SetActive(false); }
        if (B2 == 0) { hb = 0; Helmet_2?.SetActive(false); }
        if (B3 == 0) { hc = 0; Helmet_3?.SetActive(false); }
        if (Helm != 1) return;
        if (ha == 1) Wear(Helmet_1, Helmet_2, Helmet_3);
        else if (hb == 1) Wear(Helmet_2, Helmet_1, Helmet_3);
        else if (hc == 1) Wear(Helmet_3, Helmet_1, Helmet_2);
        else if (ha == 0 && hb == 0 && hc == 0) Wear(null, Helmet_1, Helmet_2, Helmet_3);
    }

    protected override void Frame()
    {
        var canFallow = onspace ? saf is { CanFallow: true } : af is { CanFallow: true };
        if (fallow && canFallow && !falloS) Transform.Rotation = Tilt(Transform, Camera, Input);
    }

    protected override void CollisionBegin(Collider other)
    {
        if (other.Object.Tag != Tags.En_Ar) return;
        var hinge = GetComponent<HingeJoint>();
        if (hinge != null) hinge.Enabled = false;
        fallow = false;
    }

    /// <summary>Shows <paramref name="worn"/> (none when null) and hides the others.</summary>
    internal static void Wear(SceneObject? worn, params SceneObject?[] others)
    {
        worn?.SetActive(true);
        foreach (var other in others) other?.SetActive(false);
    }

    /// <summary>Up or down by the finger's height above the head on screen; its sideways place plays no part.</summary>
    internal static float Tilt(Transform head, Camera camera, InputState input)
    {
        var p = head.Position;
        var dy = input.MousePosition.Y - camera.WorldToScreen(new System.Numerics.Vector2(p.X, p.Y)).Y;
        return MathF.Atan2(dy, TiltBaseline) * Angles.Degrees;
    }
}
