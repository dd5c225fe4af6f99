using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// Shows what an archer's death paid, as it is paid: the head-hit bonus as words over the head, the kill
/// reward as a coin that flies to the gold counter. A body whose gold has nowhere to go pays nothing and
/// shows nothing.
/// </summary>
public sealed class PayMarks : Behaviour
{
    public EnemyArcher? Archer;
    public Head_Off? Head;

    /// <summary>What the coin rises from: the body's middle.</summary>
    public SceneObject? Body;

    /// <summary>At creation, the marks on the scene object tagged "Amount", which holds the gold.</summary>
    public Pops? Pops;

    // Right of the head, clear of the coin that rises from the body and flies off to the left.
    private static readonly Vector2 BesideHead = new(4f, 0.2f);
    private static readonly Vector2 AboveBody = new(0, 1.1f);

    private bool bonusDue;
    private bool rewardShown;

    protected override void Create()
    {
        Pops = FindWithTag(Tags.Amount)?.GetComponent<Pops>();
        bonusDue = Head is { boost: true };
    }

    protected override void Frame()
    {
        if (Head != null)
        {
            // The bonus is due until the head pays it; it pays only into a gold holder.
            if (bonusDue && !Head.boost && Head.Gold != null) Pops?.Mark("HEAD SHOT", Head_Off.Bonus, Head.Transform.Position2 + BesideHead);
            bonusDue = Head.boost;
        }
        if (rewardShown || Archer is not { dead: true, Gold_B: false, Gold: not null }) return;
        rewardShown = true;
        Pops?.Coin(EnemyArcher.Reward, (Body ?? Object).Transform.Position2 + AboveBody);
    }
}
