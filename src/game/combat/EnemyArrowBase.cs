using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>What the enemy and the two-sided arrow share: their references and the head bleed check.</summary>
public abstract class EnemyArrowBase : Behaviour
{
    public AudioSource? S_Ref;
    public AudioSource? S_Acol;
    public AudioSource? S_Kill;
    public SceneObject? Player;
    public SceneObject? PartC_Blood;
    public RigidBody? rb;
    public Collider? Col;
    public bool dontkill;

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

    /// <summary>Stops on something that is not a body: the arrow turns into harmless wall.</summary>
    private void Disarm()
    {
        ArrowSteps.Retag(Object);
        ArrowSteps.Solid(Col);
        dontkill = true;
    }

    // The stops both kinds share, each in the order its contact table runs it.

    protected void StopOnHelmet(Collider other, bool freeze, float removeAfter)
    {
        Disarm();
        ArrowSteps.Play(S_Acol);
        ArrowSteps.Spend(Object);
        ArrowSteps.Stick(Object, other);
        ArrowSteps.Parent(Object, other);
        if (freeze) ArrowSteps.Freeze(rb);
        Destroy(Object, removeAfter);
    }

    protected void StopOnWall(Collider other, float removeAfter)
    {
        Disarm();
        ArrowSteps.Spend(Object);
        ArrowSteps.Stick(Object, other);
        ArrowSteps.Freeze(rb);
        Destroy(Object, removeAfter);
    }

    /// <summary>Stops dead and drops; the deflecting barrier plays its own sound.</summary>
    protected void StopOnBarrier(AudioSource? sound, float removeAfter)
    {
        Disarm();
        ArrowSteps.Halt(rb);
        ArrowSteps.Play(sound);
        ArrowSteps.Unstick(Object);
        ArrowSteps.Spend(Object);
        Destroy(Object, removeAfter);
    }

    /// <summary>The shell swallows the arrow at the end of this frame.</summary>
    protected void StopOnShell()
    {
        Disarm();
        ArrowSteps.Halt(rb);
        ArrowSteps.Play(S_Acol);
        ArrowSteps.Unstick(Object);
        Destroy(Object);
        ArrowSteps.Spend(Object);
    }

    protected void StopOnPlayerArrow()
    {
        Disarm();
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
