using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The steps an arrow's contact handlers are built from, shared by the three arrow kinds.</summary>
internal static class ArrowSteps
{
    public static void Bleed(SceneObject? blood) => blood?.SetActive(true);

    public static void Solid(Collider? col)
    {
        if (col != null) col.IsTrigger = false;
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

    public static AudioSource? Sound(Runtime runtime, string tag) => runtime.FindWithTag(tag)?.GetComponent<AudioSource>();

    public static bool IsEnemyPart(string tag) => tag is Tags.Enemy_1 or Tags.Enemy_2;

    public static bool IsEnemyArrow(string tag) => tag is Tags.En_Ar or Tags.En_Ar_2;

    public static bool IsHelmet(string tag) => tag is Tags.Helmet or Tags.Helmet2 or Tags.Helmet3;

    public static bool IsWallOrFloor(string tag) => tag is Tags.Wall or Tags.D_Wall;
}
