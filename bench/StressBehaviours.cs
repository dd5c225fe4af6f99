using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Bench;

/// <summary>Marks the parts of the stress scene's ragdolls.</summary>
internal static class RagdollPart
{
    public const string Tag = "RagdollPart";
}

/// <summary>Keeps the given number of arrows in the air: loosed from the left edge on rising arcs.</summary>
internal sealed class ArrowLauncher : Behaviour
{
    public Template? Arrow;
    public int Count;

    public int InFlight { get; private set; }
    public int Hits { get; set; }
    public int Loosed { get; private set; }

    protected override void Create()
    {
        // The first volley is spread over the field so the run starts with arrows everywhere.
        for (var i = 0; i < Count; i++)
            Loose(new Vector2(Random.Range(-15f, 12f), Random.Range(1f, 12f)), Random.Range(-35f, 35f));
    }

    protected override void Frame()
    {
        while (InFlight < Count) Loose(new Vector2(-16f, Random.Range(0.5f, 6f)), Random.Range(5f, 40f));
    }

    public void Landed() => InFlight--;

    private void Loose(Vector2 at, float degrees)
    {
        var angle = degrees * MathF.PI / 180f;
        var arrow = Clone(Arrow!, new Vector3(at, 0), degrees);
        arrow.GetComponent<RigidBody>()!.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Random.Range(20f, 32f);
        arrow.GetComponent<StressArrow>()!.Launcher = this;
        InFlight++;
        Loosed++;
    }
}

/// <summary>Nudges the body part it passes through; goes when it meets the floor or leaves the field.</summary>
internal sealed class StressArrow : Behaviour
{
    // A share of the arrow's momentum keeps the pile stirring; all of it drove the pile through the floor.
    private const float MomentumShare = 0.2f;

    public ArrowLauncher? Launcher;
    private bool landed;

    protected override void Frame()
    {
        var p = Transform.Position2;
        if (p.X > 30 || p.X < -30 || p.Y < -5 || p.Y > 40) Land();
    }

    protected override void TriggerBegin(Collider other)
    {
        if (other.Object.Tag != RagdollPart.Tag)
        {
            Land();
            return;
        }
        var part = other.AttachedBody;
        var body = GetComponent<RigidBody>();
        if (part == null || body == null) return;
        part.AddForce(body.Velocity * (body.Mass * MomentumShare), ForceMode.Impulse);
        if (Launcher != null) Launcher.Hits++;
    }

    private void Land()
    {
        if (landed) return;
        landed = true;
        Launcher?.Landed();
        Destroy(Object);
    }
}
