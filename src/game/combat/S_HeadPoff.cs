using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The space player's head: shows the helmet the shop has chosen, tilts after the finger, and is knocked
/// away, heavy, for as long as an enemy arrow presses on it.
/// </summary>
public sealed class S_HeadPoff : Behaviour
{
    public AF? af;
    public Helmets? helmet;
    public SceneObject? Helmet_1;
    public SceneObject? Helmet_2;
    public SceneObject? Helmet_3;
    public RigidBody? rb;
    public float speed = 30;
    public float Tor = -5;
    public bool fallow = true;

    protected override void Create()
    {
        rb = GetComponent<RigidBody>();
        speed = 30;
        Tor = -5;
        fallow = true;
    }

    protected override void Frame()
    {
        if (helmet != null)
        {
            if (helmet.ha == 1) HeadP_off.Wear(Helmet_1, Helmet_2, Helmet_3);
            else if (helmet.hb == 1) HeadP_off.Wear(Helmet_2, Helmet_1, Helmet_3);
            else if (helmet.hc == 1) HeadP_off.Wear(Helmet_3, Helmet_2, Helmet_1);
        }
        if (fallow && af is { CanFallow: true }) Transform.Rotation = HeadP_off.Tilt(Transform, Camera, Input);
    }

    protected override void CollisionBegin(Collider other) => CollisionStay(other);

    protected override void CollisionStay(Collider other)
    {
        if (other.Object.Tag != Tags.En_Ar) return;
        var hinge = GetComponent<HingeJoint>();
        if (hinge != null) hinge.Enabled = false;
        if (rb != null)
        {
            rb.Velocity = new Vector2(Tor, speed * Time.FixedDelta);
            rb.Mass = 5;
        }
        fallow = false;
    }
}
