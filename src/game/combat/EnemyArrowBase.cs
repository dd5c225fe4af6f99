using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// What the enemy and the two-sided arrow share: their references, the first six tests of their contact
/// table (helmet, wall, barrier, shell, deflector, player's arrow), the wounding and the head bleed check.
/// </summary>
/// <param name="freezeOnHelmet">A helmet also stops the arrow's turning.</param>
/// <param name="wallLife">Seconds a stuck arrow stays on a wall.</param>
/// <param name="deflectedLife">Seconds an arrow the deflector stopped stays.</param>
public abstract class EnemyArrowBase(bool freezeOnHelmet, float wallLife, float deflectedLife) : Behaviour
{
    public AudioSource? S_Ref;
    public AudioSource? S_Acol;
    public AudioSource? S_Kill;
    public SceneObject? Player;
    public SceneObject? PartC_Blood;
    public RigidBody? rb;
    public Collider? Col;
    public bool dontkill;

    /// <summary>The sparks it throws where it knocks against the player's arrow.</summary>
    public ParticleEmitter? Clink;

    protected override void Create()
    {
        S_Ref = ArrowSteps.Sound(Runtime, Tags.S_Ref);
        S_Acol = ArrowSteps.Sound(Runtime, Tags.S_Arcol);
        S_Kill = ArrowSteps.Sound(Runtime, Tags.S_Kill);
        Player = FindWithTag(Tags.PlayerT);
        rb = GetComponent<RigidBody>();
        Col = GetComponent<Collider>();
        dontkill = false;
    }

    protected override void CollisionBegin(Collider other)
    {
        if (ArrowSteps.IsWallOrFloor(other.Object.Tag)) Destroy(Object, 2);
    }

    /// <summary>The tests both kinds run first, in their order; none of them wounds.</summary>
    protected void StopOnObstacles(Collider other)
    {
        var tag = other.Object.Tag;
        if (ArrowSteps.IsHelmet(tag)) StopOnHelmet(other);
        if (ArrowSteps.IsWallOrFloor(tag)) StopOnWall(other);
        if (tag == Tags.P_Wall) StopOnBarrier(S_Acol, removeAfter: 3);
        if (tag == Tags.Circle) StopOnShell();
        if (tag == Tags.L_Wall) StopOnBarrier(S_Ref, deflectedLife);
        if (tag == Tags.PlayerArrow) StopOnPlayerArrow(other);
    }

    /// <summary>Stops on something that is not a body: the arrow turns into harmless wall.</summary>
    private void Disarm()
    {
        ArrowSteps.Retag(Object);
        ArrowSteps.Solid(Col);
        dontkill = true;
    }

    private void StopOnHelmet(Collider other)
    {
        Disarm();
        ArrowSteps.Play(S_Acol);
        ArrowSteps.Spend(Object);
        ArrowSteps.Stick(Object, other);
        ArrowSteps.Parent(Object, other);
        if (freezeOnHelmet) ArrowSteps.Freeze(rb);
        Destroy(Object, 3);
    }

    private void StopOnWall(Collider other)
    {
        Disarm();
        ArrowSteps.Spend(Object);
        ArrowSteps.Stick(Object, other);
        ArrowSteps.Freeze(rb);
        Destroy(Object, wallLife);
    }

    /// <summary>Stops dead and drops; the deflecting barrier plays its own sound.</summary>
    private void StopOnBarrier(AudioSource? sound, float removeAfter)
    {
        Disarm();
        ArrowSteps.Halt(rb);
        ArrowSteps.Play(sound);
        ArrowSteps.Unstick(Object);
        ArrowSteps.Spend(Object);
        Destroy(Object, removeAfter);
    }

    /// <summary>The shell swallows the arrow at the end of this frame.</summary>
    private void StopOnShell()
    {
        Disarm();
        ArrowSteps.Halt(rb);
        ArrowSteps.Play(S_Acol);
        ArrowSteps.Unstick(Object);
        Destroy(Object);
        ArrowSteps.Spend(Object);
    }

    /// <summary>Both arrows fly on harmless: the clink and their dimmer look are what show it.</summary>
    private void StopOnPlayerArrow(Collider other)
    {
        Disarm();
        ArrowSteps.Clink(Clink, ArrowSteps.MeetingPoint(Object, other.Object));
        ArrowSteps.Dim(Object);
        ArrowSteps.Dim(other.Object);
        ArrowSteps.Play(S_Acol);
        ArrowSteps.Spend(Object);
        Destroy(Object, 3);
    }

    /// <summary>The wounding steps up to the stuck, parented arrow; the callers finish them.</summary>
    protected void Wound(Collider other)
    {
        ArrowSteps.CutHinge(other);
        ArrowSteps.Bleed(PartC_Blood);
        ArrowSteps.Solid(Col);
        ArrowSteps.Play(S_Kill);
        ArrowSteps.Stick(Object, other);
        ArrowSteps.Parent(Object, other);
    }

    /// <summary>The player's wound bleeds once two hits are counted.</summary>
    protected void HeadBleedCheck(Collider other)
    {
        var artery = other.Object.GetComponent<Art_P>();
        var body = Player?.GetComponent<RelaseTheBody>();
        if (artery != null && body != null && body.arrow >= 2) artery.HeadArter();
    }
}
