using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The slot 1 archer: the first hit on any piece kills it once, frees its ragdoll and counts the kill;
/// the gold follows a frame later, because the reward is looked at before the hit.
/// </summary>
public sealed class En1 : Behaviour
{
    public SceneObject? Black_Death_1;
    public SceneObject? Black_Death_2;
    public List<SceneObject> EnPieces_1 = new();
    public SceneObject? Bow1;
    public SceneObject? OfShot;
    public SceneObject? Score;
    public Gold_C? Gold;
    public bool Active_D;
    public bool Gold_B;
    public bool dead;
    public bool stopB;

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
        if (Gold_B)
        {
            ArcherSteps.Pay(Gold);
            Gold_B = false;
        }
        if (!dead && ArcherSteps.HitCheck(EnPieces_1, OfShot, Black_Death_1, Black_Death_2)) Active_D = true;
        if (Active_D)
        {
            Dead();
            Active_D = false;
        }
        if (!stopB) ArcherSteps.BlastBreak(EnPieces_1);
    }

    private void Dead()
    {
        Gold_B = true;
        dead = true;
        ArcherSteps.Die(EnPieces_1, Bow1, Score);
    }
}
