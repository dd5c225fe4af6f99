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

    /// <summary>Stops on something that is not a body: the arrow turns into harmless wall.</summary>
    protected void Disarm()
    {
        ArrowSteps.Retag(Object);
        ArrowSteps.Solid(Col);
        dontkill = true;
    }

    /// <summary>The player's wound bleeds once two hits are counted.</summary>
    protected void HeadBleedCheck(Collider other)
    {
        var artery = other.Object.GetComponent<Art_P>();
        var body = Player?.GetComponent<RelaseTheBody>();
        if (artery != null && body != null && body.arrow >= 2) artery.HeadArter();
    }
}
