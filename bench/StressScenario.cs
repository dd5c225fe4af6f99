using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Bench;

/// <summary>
/// The heaviest fight the engine must carry, built with the engine alone: 20 ragdolls of 10 dynamic
/// bodies and 9 limited hinges each, collapsing onto a floor, and 300 bullet arrows in flight across them.
/// An arrow that meets a body part nudges it and flies on (a trigger on a bullet, as the game's arrows
/// fly); one that meets the floor or leaves the field is removed and a fresh one is loosed, so 300 fly
/// at every moment and objects come and go as in play.
/// </summary>
internal sealed class StressScenario : IScenario
{
    public const int RagdollCount = 20;
    public const int ArrowCount = 300;

    private const int BodyLayer = 0;
    private const int ArrowLayer = 1;
    private const int FloorLayer = 2;

    private readonly InputFrame noInput = new();

    public StressScenario(int seed = 1)
    {
        Runtime = new Runtime(new RuntimeOptions { Seed = seed });
        // Arrows pass each other by, as volleys do; everything else meets everything.
        Runtime.Physics.Layers.SetCollides(ArrowLayer, ArrowLayer, false);

        var floor = Runtime.CreateObject("Floor");
        floor.Layer = FloorLayer;
        floor.Transform.LocalPosition = new Vector3(0, -1, 0);
        floor.AddComponent(new BoxCollider { Size = new Vector2(80, 2) });

        for (var i = 0; i < RagdollCount; i++)
            Runtime.Clone(Ragdoll, new Vector3(-8 + i * 1.05f, 0, 0), 0);

        var launcher = Runtime.CreateObject("Launcher").AddComponent(new ArrowLauncher { Arrow = Arrow, Count = ArrowCount });
        Launcher = launcher;
    }

    public string Title => $"Stress: {RagdollCount} ragdolls and {ArrowCount} bullet arrows";

    public Runtime Runtime { get; }

    private ArrowLauncher Launcher { get; }

    public void Prepare() { }

    public void Frame() => Runtime.Tick(GameClock.FixedStep, noInput);

    public string Contents()
    {
        var bodies = 0;
        var hinges = 0;
        foreach (var o in Runtime.Objects)
        {
            if (o.Tag != RagdollPart.Tag) continue;
            bodies++;
            if (o.GetComponent<HingeJoint>() != null) hinges++;
        }
        return $"{bodies} ragdoll bodies, {hinges} hinges, {Launcher.InFlight} arrows in flight, {Launcher.Hits} hits, {Launcher.Loosed} loosed";
    }

    /// <summary>A standing figure, feet at its origin; every part hangs from the torso or from a part on it.</summary>
    private static readonly Template Ragdoll = new("Ragdoll", root =>
    {
        var torso = Part(root, "Torso", new Vector2(0, 2.05f), new CapsuleCollider { Size = new Vector2(0.62f, 1.35f) }, 2f, null, default);
        Part(root, "Head", new Vector2(0, 3.15f), new CircleCollider { Radius = 0.4f }, 0.8f, torso, new Vector2(0, -0.42f));
        foreach (var side in new[] { -1f, 1f })
        {
            var upper = Part(root, "Upper arm", new Vector2(side * 0.45f, 2.3f), Limb(0.24f, 0.8f), 0.5f, torso, new Vector2(0, 0.34f));
            Part(root, "Forearm", new Vector2(side * 0.45f, 1.55f), Limb(0.22f, 0.75f), 0.4f, upper, new Vector2(0, 0.33f));
            var thigh = Part(root, "Thigh", new Vector2(side * 0.17f, 1.05f), Limb(0.3f, 0.8f), 1f, torso, new Vector2(0, 0.35f));
            Part(root, "Shin", new Vector2(side * 0.17f, 0.35f), Limb(0.28f, 0.7f), 0.8f, thigh, new Vector2(0, 0.32f));
        }
    });

    private static CapsuleCollider Limb(float width, float length) => new() { Size = new Vector2(width, length) };

    private static SceneObject Part(SceneObject root, string name, Vector2 at, Collider shape, float mass, SceneObject? hingeTo, Vector2 anchor)
    {
        var part = root.Runtime.CreateObject(name, root);
        part.Tag = RagdollPart.Tag;
        part.Layer = BodyLayer;
        part.Transform.LocalPosition = new Vector3(at, 0);
        part.AddComponent(new RigidBody { Mass = mass, AngularDamping = 0.5f });
        part.AddComponent(shape);
        if (hingeTo != null)
        {
            part.AddComponent(new HingeJoint
            {
                ConnectedBody = hingeTo.GetComponent<RigidBody>(),
                Anchor = anchor,
                UseLimits = true,
                LowerAngle = -50,
                UpperAngle = 50,
            });
        }
        return part;
    }

    private static readonly Template Arrow = new("Arrow", arrow =>
    {
        arrow.Layer = ArrowLayer;
        arrow.AddComponent(new RigidBody { Mass = 0.05f, IsBullet = true });
        arrow.AddComponent(new BoxCollider { Size = new Vector2(1.15f, 0.08f), IsTrigger = true });
        arrow.AddComponent<ArrowAlongPath>();
        arrow.AddComponent<StressArrow>();
    });
}
