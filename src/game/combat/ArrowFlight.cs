using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// Keeps a flying arrow pointing along its path, as fletching would, so it lands head first.
/// Once spent (solid) it is left to tumble.
/// </summary>
public sealed class ArrowFlight : Behaviour
{
    private RigidBody? body;
    private Collider? col;

    protected override void Create()
    {
        body = GetComponent<RigidBody>();
        col = GetComponent<Collider>();
    }

    protected override void Physics()
    {
        if (body == null || col == null || !col.IsTrigger || body.BodyType != BodyType.Dynamic) return;
        var v = body.Velocity;
        if (v.LengthSquared() < 0.25f) return;
        var target = Angles.Of(v);
        var turn = Angles.Delta(Transform.Rotation, target);
        body.AngularVelocity = turn / Time.FixedDelta;
    }
}
