using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// What the two archer roots share: the hit check, the death, the reward and the blast break. The slots
/// differ only in the names of their pieces and bow and in when they look at the reward.
/// </summary>
public abstract class EnemyArcher(bool paysBeforeHit) : Behaviour
{
    /// <summary>What a kill pays into each of the two gold fields.</summary>
    public const int Reward = 10;

    public SceneObject? Black_Death_1;
    public SceneObject? Black_Death_2;
    public SceneObject? OfShot;
    public SceneObject? Score;
    public Gold_C? Gold;
    public bool Active_D;
    public bool Gold_B;
    public bool dead;
    public bool stopB;

    /// <summary>The slot's body parts and bow; each slot shows them under its own names.</summary>
    protected List<SceneObject> Pieces { get; set; } = new();

    protected SceneObject? Bow { get; set; }

    private readonly PieceLookup<Body_Pieceses> marks = new();

    protected override void Create()
    {
        Score = FindWithTag(Tags.Score);
        Gold = FindWithTag(Tags.Amount)?.GetComponent<Gold_C>();
        Active_D = false;
        Gold_B = false;
        dead = false;
    }

    protected override void Frame()
    {
        if (paysBeforeHit) Pay();
        if (!dead && HitCheck()) Active_D = true;
        if (Active_D)
        {
            Dead();
            Active_D = false;
        }
        if (!paysBeforeHit) Pay();
        if (!stopB) BlastBreak();
    }

    /// <summary>Any piece hit or caught by a blast stops the shooting and shows the death effects.</summary>
    private bool HitCheck()
    {
        var hit = false;
        for (var i = 0; i < Pieces.Count; i++)
        {
            if (marks.At(Pieces, i) is not { } piece || !(piece.Arrow_Hit || piece.Bomb)) continue;
            OfShot?.SetActive(false);
            Black_Death_1?.SetActive(true);
            Black_Death_2?.SetActive(true);
            hit = true;
        }
        return hit;
    }

    /// <summary>The body goes limp as one jointed ragdoll, the bow vanishes and the kill is counted.</summary>
    private void Dead()
    {
        Gold_B = true;
        dead = true;
        foreach (var part in Pieces) Ragdoll.Loosen(part);
        var bowLook = Bow?.GetComponent<SpriteRenderer>();
        if (bowLook != null) bowLook.Enabled = false;
        var counter = Score?.GetComponent<Counter>();
        if (counter == null) return;
        counter.Death = Tally.Add(counter.Death, 1);
        counter.Death2 = Tally.Add(counter.Death2, 1);
    }

    private void Pay()
    {
        if (!Gold_B) return;
        if (Gold != null)
        {
            Gold.AllGold = Tally.Add(Gold.AllGold, Reward);
            Gold.Gold = Tally.Add(Gold.Gold, Reward);
        }
        Gold_B = false;
    }

    /// <summary>Pieces a blast caught come off the body, alive or dead.</summary>
    private void BlastBreak()
    {
        for (var i = 0; i < Pieces.Count; i++)
        {
            if (marks.At(Pieces, i) is not { Bomb: true }) continue;
            Ragdoll.Loosen(Pieces[i]);
            Ragdoll.Unhinge(Pieces[i]);
        }
    }
}
