using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The blast's push, on the bomb's blast child: whatever its reach caught is thrown away from the bomb
/// and upward once it is a loose body (a caught piece comes free a step or two after the contact, and
/// leaves the contact layers as it does, so the catch is remembered rather than re-read).
/// </summary>
public sealed class BlastThrow : Behaviour
{
    /// <summary>The impulse on a body of unit mass; heavier pieces get proportionally more, so all fly alike.</summary>
    public float Strength = 9;

    private readonly List<RigidBody> caught = new();
    private readonly HashSet<RigidBody> thrown = new();

    protected override void TriggerBegin(Collider other)
    {
        if (other.Object.GetComponent<RigidBody>() is { } body && !caught.Contains(body)) caught.Add(body);
    }

    protected override void Physics()
    {
        var centre = Transform.Position2;
        foreach (var body in caught)
        {
            if (body.BodyType != BodyType.Dynamic || !body.Object.Exists || !thrown.Add(body)) continue;
            var away = body.Object.Transform.Position2 - centre;
            var direction = away == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(away);
            direction = Vector2.Normalize(direction + new Vector2(0, 0.8f));
            body.AddForce(direction * Strength * body.Mass, ForceMode.Impulse);
        }
    }
}
