using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The slot 2 archer: as the slot 1 archer, but the reward is looked at after the death, so the gold
/// is paid in the frame of the kill.
/// </summary>
public sealed class En2 : Behaviour
{
    public SceneObject? Black_Death_1;
    public SceneObject? Black_Death_2;
    public List<SceneObject> EnPieces_2 = new();
    public SceneObject? Bow2;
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
        if (!dead && ArcherSteps.HitCheck(EnPieces_2, OfShot, Black_Death_1, Black_Death_2)) Active_D = true;
        if (Active_D)
        {
            Dead();
            Active_D = false;
        }
        if (Gold_B)
        {
            ArcherSteps.Pay(Gold);
            Gold_B = false;
        }
        if (!stopB) ArcherSteps.BlastBreak(EnPieces_2);
    }

    private void Dead()
    {
        Gold_B = true;
        dead = true;
        ArcherSteps.Die(EnPieces_2, Bow2, Score);
    }
}
