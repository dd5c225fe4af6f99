using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// A shooter's aiming reference that makes every arrow take the same time to reach the target, however
/// far it is: the push is the line to the reference times the shooter's factor, so the reference sits
/// that fraction of the way along the line to the target that gives a speed of distance over
/// <see cref="Flight"/>. The target is lifted by what gravity takes off over that time, so the arrow
/// arcs onto it. Placed in its own frame step, just before the shooter's, from where the shooter is then.
/// </summary>
internal sealed class LeadPoint : Behaviour
{
    public Transform? Shooter;

    /// <summary>What the arrow is meant to reach; at creation the object with this tag.</summary>
    public string TargetTag = "";

    /// <summary>The shooter's factor as it starts: a later rise (a speed zone) then still speeds the arrow.</summary>
    public Func<float>? Factor;

    public float Mass;

    public float Flight = 1;

    /// <summary>The arrow's share of the world's gravity, for the lift.</summary>
    public float GravityScale;

    /// <summary>The shooter aims from the reference to itself: the reference lies behind it.</summary>
    public bool Behind;

    private SceneObject? target;
    private float reach;

    protected override void Create() => target = FindWithTag(TargetTag);

    protected override void Frame()
    {
        if (Shooter == null || target is not { Exists: true } || Factor == null) return;
        if (reach == 0)
        {
            var factor = Factor();
            if (factor <= 0) return;
            reach = Mass / (Flight * factor);
        }
        var from = Shooter.Position2;
        var lift = Runtime.Physics.Gravity * (GravityScale * Flight * Flight / 2);
        var aim = target.Transform.Position2 - lift - from;
        Transform.Position = new Vector3(from + (Behind ? -reach : reach) * aim, 0);
    }
}
