using System.Numerics;
using Ragbow.Game;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Bench;

/// <summary>
/// The heaviest fight the engine must carry: 20 ragdolls of 10 dynamic bodies and 9 limited hinges each,
/// made by the game's bone-table builder, collapsing onto a floor, and 300 of the game's arrow shafts in
/// flight across them, kept along their path by the game's own flight. An arrow that meets a body part
/// nudges it and flies on (a trigger on a bullet, as the game's arrows fly); one that meets the floor or
/// leaves the field is removed and a fresh one is loosed, so 300 fly at every moment and objects come and
/// go as in play.
/// </summary>
internal sealed class StressScenario : IScenario
{
    public const int RagdollCount = 20;
    public const int ArrowCount = 300;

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
            Runtime.Clone(Figure, new Vector3(-8 + i * 1.05f, 0, 0), 0);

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

    private static readonly Template Figure = new("Ragdoll", root => Ragdoll.Build(root, StressFigure.Bones, StressFigure.Style));

    private static readonly Template Arrow = new("Arrow", arrow =>
    {
        arrow.Layer = ArrowLayer;
        ArrowTemplates.Shaft(arrow);
        arrow.AddComponent<ArrowFlight>();
        arrow.AddComponent<StressArrow>();
    });
}
