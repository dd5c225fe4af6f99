using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// A helmet on the player's head. While it sits there the head cannot be hit; it counts the hits it
/// takes and at its strength (its tag: one, two or three hits) flies off and bares the head. A meteor
/// knocks it off at once; at the player's death it pops off and stays.
/// <para>
/// It runs after the arrows' handlers (order 0): an enemy arrow that sticks in it has already taken
/// the tag "Wall" when the helmet looks, so each such arrow counts once.
/// </para>
/// </summary>
[StepOrder(1)]
public sealed class Helmet_Behe : Behaviour
{
    public const float Push = 25;

    public RelaseTheBody? RB;
    public RigidBody? rbh;
    public Collider? cl;
    public SceneObject? X;
    public SceneObject? Head;
    public bool a = true;
    public bool space;
    public int helmetResist;

    protected override void Create()
    {
        if (HeadCollider is { } covered) covered.Enabled = false;
        if (Head != null) Head.Layer = Layers.Spent;
        a = true;
        helmetResist = 0;
        rbh = GetComponent<RigidBody>();
        cl = GetComponent<Collider>();
        if (X?.Tag == Tags.SpaceC) space = true;
    }

    protected override void TriggerBegin(Collider other)
    {
        var tag = other.Object.Tag;
        if (tag == Tags.Wall)
        {
            helmetResist++;
            if (AtLimit) KnockOff(releaseHead: true);
        }
        if (tag == Tags.MeteorRock) KnockOff(releaseHead: false);
        if (tag == Tags.HoleCore) Expose();
    }

    protected override void Frame()
    {
        if (RB is not { dead: true }) return;
        Loose();
        if (a) StartRoutine(HelmetUpD(0.1f));
    }

    private bool AtLimit => Object.Tag switch
    {
        Tags.Helmet => true,
        Tags.Helmet2 => helmetResist > 1,
        Tags.Helmet3 => helmetResist > 2,
        _ => false,
    };

    private CircleCollider? HeadCollider => Head?.GetComponent<CircleCollider>();

    /// <summary>The head can be hit again; a meteor leaves it out of play all the same.</summary>
    private void KnockOff(bool releaseHead)
    {
        if (releaseHead) Expose();
        else if (HeadCollider is { } bare) bare.Enabled = true;
        Loose();
        StartRoutine(HelmetUp(0.1f));
    }

    private void Expose()
    {
        if (HeadCollider is { } bare) bare.Enabled = true;
        if (Head != null) Head.Layer = Layers.ExposedHead;
    }

    /// <summary>A loose solid body that leaves the head for the reference's parent.</summary>
    private void Loose()
    {
        if (rbh != null) rbh.BodyType = BodyType.Dynamic;
        if (cl != null) cl.IsTrigger = false;
        if (X != null) Transform.SetParent(X.Transform.Parent);
    }

    private void PushUp() => rbh?.AddForce(new Vector2(0, Push), ForceMode.Force);

    public IEnumerator<Wait> HelmetUp(float seconds)
    {
        PushUp();
        if (space && rbh != null) rbh.GravityScale = 0;
        yield return Wait.Seconds(seconds);
        a = false;
        if (rbh != null) rbh.Mass = 1;
        StartRoutine(Dest(3));
    }

    public IEnumerator<Wait> HelmetUpD(float seconds)
    {
        PushUp();
        yield return Wait.Seconds(seconds);
        a = false;
        if (rbh != null) rbh.Mass = 1;
    }

    public IEnumerator<Wait> Dest(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Destroy(Object);
    }
}
