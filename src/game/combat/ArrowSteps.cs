using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The steps an arrow's contact handlers are built from, shared by the three arrow kinds.</summary>
internal static class ArrowSteps
{
    public static void Bleed(SceneObject? blood) => blood?.SetActive(true);

    /// <summary>The arrow stops flying through things. It was swept so that as a trigger it would miss nothing
    /// thin; spent, it meets only the arena's walls and floor, too thick to cross in one step.</summary>
    public static void Solid(Collider? col)
    {
        if (col == null) return;
        col.IsTrigger = false;
        if (col.AttachedBody is { } body) body.IsBullet = false;
    }

    public static void Retag(SceneObject arrow) => arrow.Tag = Tags.Wall;

    public static void Halt(RigidBody? body)
    {
        if (body != null) body.Velocity = Vector2.Zero;
    }

    public static void Spend(SceneObject arrow) => arrow.Layer = Layers.Spent;

    /// <summary>Pins the arrow to what it hit (to its point in the world when that has no body).</summary>
    public static void Stick(SceneObject arrow, Collider other)
    {
        var joint = arrow.GetComponent<FixedJoint>();
        if (joint == null) return;
        joint.ConnectedBody = other.Object.GetComponent<RigidBody>();
        joint.Enabled = true;
    }

    /// <summary>Chooses the joint's partner without enabling it: a flying arrow stays loose.</summary>
    public static void Link(SceneObject arrow, Collider other)
    {
        var joint = arrow.GetComponent<FixedJoint>();
        if (joint != null) joint.ConnectedBody = other.Object.GetComponent<RigidBody>();
    }

    public static void Unstick(SceneObject arrow)
    {
        var joint = arrow.GetComponent<FixedJoint>();
        if (joint != null) joint.Enabled = false;
    }

    public static void Parent(SceneObject arrow, Collider other) => arrow.Transform.SetParent(other.Object.Transform);

    public static void Freeze(RigidBody? body)
    {
        if (body != null) body.FreezeRotation = true;
    }

    public static void CutHinge(Collider other)
    {
        var hinge = other.Object.GetComponent<HingeJoint>();
        if (hinge != null) hinge.Enabled = false;
    }

    public static void Play(AudioSource? sound) => sound?.Play();

    /// <summary>Into an enemy part: it bleeds, the arrow sticks and cuts the part loose.</summary>
    public static void WoundEnemy(Behaviour arrow, SceneObject? blood, Collider? col, AudioSource? sound, Collider other, float removeAfter)
    {
        Bleed(blood);
        Solid(col);
        Play(sound);
        Stick(arrow.Object, other);
        CutHinge(other);
        Spend(arrow.Object);
        arrow.Runtime.Destroy(arrow.Object, removeAfter);
    }

    /// <summary>Off a wall: the arrow turns into a loose solid body that drops.</summary>
    public static void GlanceOff(Behaviour arrow, Collider? col, AudioSource? sound, Collider other, float removeAfter)
    {
        Play(sound);
        Solid(col);
        Link(arrow.Object, other);
        Spend(arrow.Object);
        arrow.Runtime.Destroy(arrow.Object, removeAfter);
    }

    /// <summary>A spent arrow shows dimmer, so what still flies harmless does not read as a threat.</summary>
    public static void Dim(SceneObject arrow)
    {
        var look = arrow.GetComponent<SpriteRenderer>();
        if (look != null) look.Color = look.Color.WithAlpha(SpentAlpha);
    }

    public const float SpentAlpha = 0.55f;

    /// <summary>Plays the clink burst at a point in the world, whatever spot on the arrow it sits at.</summary>
    public static void Clink(ParticleEmitter? burst, Vector2 at)
    {
        if (burst == null) return;
        burst.Offset = burst.Transform.InverseTransformPoint(at);
        burst.Play();
    }

    /// <summary>
    /// Where two arrows touch: of the two heads, the one nearer the other's shaft, halfway to that shaft.
    /// </summary>
    public static Vector2 MeetingPoint(SceneObject a, SceneObject b)
    {
        var (aTail, aHead) = Ends(a);
        var (bTail, bHead) = Ends(b);
        var onB = Nearest(bTail, bHead, aHead);
        var onA = Nearest(aTail, aHead, bHead);
        return Vector2.DistanceSquared(aHead, onB) <= Vector2.DistanceSquared(bHead, onA)
            ? (aHead + onB) / 2
            : (bHead + onA) / 2;
    }

    // The shaft's ends are its collider's: the arrow's head points along +x.
    private static (Vector2 Tail, Vector2 Head) Ends(SceneObject arrow)
    {
        var half = (arrow.GetComponent<BoxCollider>()?.Size.X ?? 0) / 2;
        return (arrow.Transform.TransformPoint(new Vector2(-half, 0)), arrow.Transform.TransformPoint(new Vector2(half, 0)));
    }

    private static Vector2 Nearest(Vector2 from, Vector2 to, Vector2 point)
    {
        var along = to - from;
        var lengthSquared = along.LengthSquared();
        var t = lengthSquared == 0 ? 0 : Math.Clamp(Vector2.Dot(point - from, along) / lengthSquared, 0, 1);
        return from + along * t;
    }

    public static AudioSource? Sound(Runtime runtime, string tag) => runtime.FindWithTag(tag)?.GetComponent<AudioSource>();

    public static bool IsEnemyPart(string tag) => tag is Tags.Enemy_1 or Tags.Enemy_2;

    public static bool IsEnemyArrow(string tag) => tag is Tags.En_Ar or Tags.En_Ar_2;

    public static bool IsHelmet(string tag) => tag is Tags.Helmet or Tags.Helmet2 or Tags.Helmet3;

    public static bool IsWallOrFloor(string tag) => tag is Tags.Wall or Tags.D_Wall;
}
