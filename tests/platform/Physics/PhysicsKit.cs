/*
 * Builds small physics scenes and records what they report, so that a test needs only a few lines
 * of setup. A kit owns one runtime and reaches the physics world through it: a test adds objects
 * with Box or Circle, hangs a ContactLog on those it watches, then calls Frames to let time pass.
 * The log's contact callbacks all go through one private method, which stores a text entry and
 * then tells an optional listener.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Platform.Tests.Physics;

/// <summary>Small scenes for the physics tests: a runtime, a few shaped objects, frames at 1/120 s.</summary>
internal sealed class PhysicsKit
{
    public const double Frame = 1.0 / 120;

    public Runtime Runtime { get; } = new();

    public PhysicsWorld World => Runtime.Physics;

    public void Frames(int n)
    {
        // The time step is fixed and the input empty, so n = 120 is one simulated second and n = 0
        // does nothing.
        for (var i = 0; i < n; i++) Runtime.Tick(Frame, new InputFrame());
    }

    /// <summary>A box on its own object; <paramref name="type"/> null: no rigid body (a static collider).</summary>
    public SceneObject Box(string name, Vector2 at, Vector2 size, BodyType? type, bool trigger = false, int layer = 0)
    {
        var o = Runtime.CreateObject(name);
        o.Layer = layer;
        o.Transform.LocalPosition = new Vector3(at, 0);
        // Null adds no body at all, which differs from BodyType.Static: that adds a body of the
        // static type.
        if (type is { } t) o.AddComponent(new RigidBody { BodyType = t });
        o.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
        return o;
    }

    public SceneObject Circle(string name, Vector2 at, float radius, BodyType? type, bool trigger = false)
    {
        var o = Runtime.CreateObject(name);
        o.Transform.LocalPosition = new Vector3(at, 0);
        if (type is { } t) o.AddComponent(new RigidBody { BodyType = t });
        o.AddComponent(new CircleCollider { Radius = radius, IsTrigger = trigger });
        return o;
    }

    /// <summary>
    /// Asking twice for the same object gives the same log, so earlier entries are kept.
    /// </summary>
    public static ContactLog Log(SceneObject o) => o.GetComponent<ContactLog>() ?? o.AddComponent<ContactLog>();
}

/// <summary>Writes down every contact event it receives, with the physics step it came in.</summary>
internal sealed class ContactLog : Behaviour
{
    public List<string> Events { get; } = new();

    public Action<ContactLog, string, Collider>? OnEvent { get; set; }

    /// <summary>
    /// The space closes the kind, so only whole kind names match.
    /// </summary>
    public int Count(string kind) => Events.Count(e => e.StartsWith(kind + " ", StringComparison.Ordinal));

    /// <summary>
    /// Compares the whole entry: "a" does not count events from "a part".
    /// </summary>
    public int Count(string kind, string other) => Events.Count(e => e == kind + " " + other);

    public void Clear() => Events.Clear();

    protected internal override void TriggerBegin(Collider other) => Note("TriggerBegin", other);

    protected internal override void TriggerStay(Collider other) => Note("TriggerStay", other);

    protected internal override void TriggerEnd(Collider other) => Note("TriggerEnd", other);

    protected internal override void CollisionBegin(Collider other) => Note("CollisionBegin", other);

    protected internal override void CollisionStay(Collider other) => Note("CollisionStay", other);

    protected internal override void CollisionEnd(Collider other) => Note("CollisionEnd", other);

    private void Note(string kind, Collider other)
    {
        Events.Add(kind + " " + other.Object.Name);
        // Called after the entry is stored, so a listener already finds the event in Events.
        OnEvent?.Invoke(this, kind, other);
    }
}
