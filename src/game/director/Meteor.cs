/*
 * Fixes a course once, from the meteor's place at creation to the target's, and writes it into the
 * body's velocity each frame step while a is true. Direction lowers a after SteerSeconds; an arrow
 * or wall hit lowers it through Crash, whose Waiter routine removes the object later.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The meteor: steered at the "MeteorS" point for its first half second, then flying free. An arrow or
/// the barrier crashes it (gone 2 s later); a black hole's core swallows it at once.
/// </summary>
public sealed class Meteor : Behaviour
{
    public const float SteerSeconds = 0.5f;
    public const float CrashSeconds = 2f;

    public AudioSource? S_Crack;
    public SceneObject? target;
    public RigidBody? rb;
    public bool a;
    public float speed = 0.25f;
    public Animator? anim;
    /// <summary>
    /// The whole offset to the target, not a unit vector, so distance sets the pace: 12 units away
    /// at speed 0.25 gives a velocity of 3.
    /// </summary>
    public Vector2 dir;
    public SceneObject? glow;

    protected override void Create()
    {
        target = FindWithTag(Tags.MeteorS);
        S_Crack = FindWithTag(Tags.S_Crack)?.GetComponent<AudioSource>();
        rb ??= GetComponent<RigidBody>();
        a = true;
        if (target != null) dir = target.Transform.Position2 - Transform.Position2;
        StartRoutine(Direction());
    }

    protected override void Frame()
    {
        if (a && rb != null) rb.Velocity = new Vector2(speed * dir.X, speed * dir.Y);
    }

    protected override void TriggerBegin(Collider other)
    {
        var tag = other.Object.Tag;
        if (tag == Tags.S_Arrow)
        {
            S_Crack?.Play();
            Destroy(other.Object);
            Crash();
        }
        else if (tag == Tags.L_Wall)
        {
            S_Crack?.Play();
            Crash();
        }
        else if (tag == Tags.HoleCore)
        {
            Destroy(Object);
        }
    }

    public IEnumerator<Wait> Direction()
    {
        yield return Wait.Seconds(SteerSeconds);
        a = false;
    }

    public IEnumerator<Wait> Waiter()
    {
        yield return Wait.Seconds(CrashSeconds);
        Destroy(Object);
    }

    private void Crash()
    {
        anim?.SetBool(Flags.Crash, true);
        // Keeps Frame from writing the velocity again during the CrashSeconds in which the object
        // stays to show its crash.
        a = false;
        glow?.SetActive(false);
        StartRoutine(Waiter());
    }
}
