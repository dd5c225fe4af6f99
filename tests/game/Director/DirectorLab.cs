using System.Numerics;
using Ragbow.Game;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>
/// A bare arena for the wave director, loaded as a scene: a floor tagged "D_Wall" carrying
/// <see cref="Wall_C"/>, two small archer templates and a counting template for every pickup and hazard,
/// so a test sees when each clone was made and where. In space a stand-in for the space player sets
/// the director's <c>space</c> at its creation step, created before or after the director.
/// </summary>
internal sealed class DirectorLab : IDisposable
{
    public const int SceneIndex = 90;
    public const float FloorTop = -5;

    /// <summary>The director's template fields, by the names the counting templates carry.</summary>
    public static readonly string[] HazardKinds =
        [nameof(Wall_C.S_Potion), nameof(Wall_C.BowGem), nameof(Wall_C.MBowGem), nameof(Wall_C.MB_1), nameof(Wall_C.MB_2),
         nameof(Wall_C.CircleGem), nameof(Wall_C.Bomb), nameof(Wall_C.Blackhole), nameof(Wall_C.Meteor)];

    public static readonly string[] GroundOnly =
        [nameof(Wall_C.BowGem), nameof(Wall_C.MBowGem), nameof(Wall_C.MB_1), nameof(Wall_C.MB_2), nameof(Wall_C.CircleGem), nameof(Wall_C.Bomb)];

    public static readonly string[] SpaceOnly = [nameof(Wall_C.Blackhole), nameof(Wall_C.Meteor)];

    private readonly bool space;
    private readonly bool switchAfterDirector;
    private readonly bool recycle;
    private Wall_C? wall;

    /// <param name="recycle">Every pickup or hazard asks for the next one of its kind at once, as one
    /// that is collected the moment it appears would.</param>
    public DirectorLab(bool space = false, int seed = 1, bool recycle = false, bool switchAfterDirector = false)
    {
        this.space = space;
        this.recycle = recycle;
        this.switchAfterDirector = switchAfterDirector;
        Host = new GameHost(seed);
        Runtime.Scenes.Catalogue.Add(SceneIndex, "Director lab", Build);
        Host.Load(SceneIndex);
    }

    public sealed record Spawned(string Kind, long Frame, Vector3 At, float Rotation);

    public GameHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public Wall_C Wall => wall!;
    public SceneObject Floor { get; private set; } = null!;
    public List<Spawned> Spawns { get; } = new();

    public List<Spawned> Of(string kind) => Spawns.FindAll(s => s.Kind == kind);

    public static string SlotKind(int slot) => slot == 1 ? nameof(Wall_C.Pre_En1) : nameof(Wall_C.Pre_En2);

    public SceneObject? Archer(int slot) => Host.FindWithTag(slot == 1 ? Tags.EnemyR_1 : Tags.EnemyR_2);

    /// <summary>The archer's loose pieces, hovering until a test drops them.</summary>
    public static List<SceneObject> Pieces(SceneObject archer) =>
        archer.Transform.Children.Select(t => t.Object).Where(o => o.GetComponent<RigidBody>() != null).ToList();

    public static void Kill(SceneObject archer)
    {
        if (archer.GetComponent<En1>() is { } one) one.dead = true;
        if (archer.GetComponent<En2>() is { } two) two.dead = true;
    }

    /// <summary>Puts a piece just above the floor, falling: it strikes the floor a few physics steps later.</summary>
    public static void Drop(SceneObject piece)
    {
        var at = piece.Transform.Position;
        piece.Transform.Position = new Vector3(at.X, FloorTop + 0.4f, 0);
        var body = piece.GetComponent<RigidBody>()!;
        body.GravityScale = 1;
        body.Velocity = new Vector2(0, -6);
    }

    public static long? StruckFloorAt(SceneObject piece) => piece.GetComponent<FloorProbe>()!.StruckAt;

    /// <summary>Runs whole frames until the host has run <paramref name="frame"/> frames in all.</summary>
    public void RunTo(long frame)
    {
        if (frame < Host.Frame) throw new InvalidOperationException($"Frame {frame} has passed (now {Host.Frame}).");
        Host.Frames((int)(frame - Host.Frame));
    }

    public void Dispose() => Host.Dispose();

    private void Build(Runtime rt)
    {
        if (space && !switchAfterDirector) rt.CreateObject("Space player").AddComponent<SpaceSwitch>();

        Floor = rt.CreateObject("Floor");
        Floor.Tag = Tags.D_Wall;
        Floor.Layer = Layers.Arena;
        Floor.Transform.LocalPosition = new Vector3(1.5f, FloorTop - 1.5f, 0);
        Floor.AddComponent(new BoxCollider { Size = new Vector2(44, 3) });
        wall = Floor.AddComponent(new Wall_C
        {
            Pre_En1 = ArcherTemplate(1),
            Pre_En2 = ArcherTemplate(2),
            S_Potion = Counting(nameof(Wall_C.S_Potion), static w => w.c = true),
            BowGem = Counting(nameof(Wall_C.BowGem), static w => w.d = true),
            MBowGem = Counting(nameof(Wall_C.MBowGem), static w => w.e = true),
            MB_1 = Counting(nameof(Wall_C.MB_1), static w => w.f = true),
            MB_2 = Counting(nameof(Wall_C.MB_2), static w => w.g = true),
            CircleGem = Counting(nameof(Wall_C.CircleGem), static w => w.s = true),
            Bomb = Counting(nameof(Wall_C.Bomb), static w => w.l = true),
            Blackhole = Counting(nameof(Wall_C.Blackhole), static w => w.m = true),
            Meteor = Counting(nameof(Wall_C.Meteor), static w => w.met = true),
        });

        if (space && switchAfterDirector) rt.CreateObject("Space player").AddComponent<SpaceSwitch>();
    }

    private void Record(string kind, SceneObject clone) =>
        Spawns.Add(new Spawned(kind, Runtime.Clock.Frame, clone.Transform.Position, clone.Transform.Rotation));

    private Template Counting(string kind, Action<Wall_C> askAgain) => new(kind, o =>
    {
        Record(kind, o);
        o.Runtime.Destroy(o, 1);
        if (recycle) o.AddComponent(new AskAgain { Raise = askAgain });
    });

    /// <summary>A root tagged for its slot with the slot's archer behaviour, and two loose pieces that hover.</summary>
    private Template ArcherTemplate(int slot) => new(SlotKind(slot), root =>
    {
        Record(SlotKind(slot), root);
        root.Tag = slot == 1 ? Tags.EnemyR_1 : Tags.EnemyR_2;
        if (slot == 1) root.AddComponent<En1>();
        else root.AddComponent<En2>();
        for (var k = 0; k < 2; k++)
        {
            var piece = root.Runtime.CreateObject("Piece", root);
            piece.Tag = slot == 1 ? Tags.Enemy_1 : Tags.Enemy_2;
            piece.Transform.LocalPosition = new Vector3(k * 0.8f - 0.4f, 0, 0);
            piece.AddComponent(new RigidBody { BodyType = BodyType.Dynamic, GravityScale = 0, Mass = 1 });
            piece.AddComponent(new BoxCollider { Size = new Vector2(0.4f, 0.4f) });
            piece.AddComponent<FloorProbe>();
        }
    });
}

/// <summary>Stands in for the space player, which tells the director it is in space when it is created.</summary>
internal sealed class SpaceSwitch : Behaviour
{
    protected override void Create() => FindWithTag(Tags.D_Wall)!.GetComponent<Wall_C>()!.space = true;
}

/// <summary>Raises its kind's request flag as soon as it exists, as a pickup or hazard does when it ends.</summary>
internal sealed class AskAgain : Behaviour
{
    public Action<Wall_C> Raise = static _ => { };

    protected override void Create() => Raise(FindWithTag(Tags.D_Wall)!.GetComponent<Wall_C>()!);
}

/// <summary>Remembers the frame in which its piece first struck the director's floor.</summary>
internal sealed class FloorProbe : Behaviour
{
    public long? StruckAt;

    protected override void CollisionBegin(Collider other)
    {
        if (other.Object.Tag == Tags.D_Wall) StruckAt ??= Runtime.Clock.Frame;
    }
}
