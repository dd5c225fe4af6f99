/*
 * A trigger contact only records the hit; Frame then adds the bonus to both gold counts and clears
 * boost, the change PayMarks watches for.
 */
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>An archer's heavy head: the first hit by the player's arrow or a bomb pays a head-hit bonus, once.</summary>
public sealed class Head_Off : Behaviour
{
    public const int Bonus = 5;

    public RigidBody? rb;
    public Gold_C? Gold;
    public bool boost = true;
    public bool isheadoff;

    protected override void Create()
    {
        boost = true;
        rb = GetComponent<RigidBody>();
        if (rb != null) rb.Mass = 5;
        Gold = FindWithTag(Tags.Amount)?.GetComponent<Gold_C>();
    }

    protected override void TriggerBegin(Collider other)
    {
        var tag = other.Object.Tag;
        // The pattern binds before the &&, so boost gates both tags.
        if (tag is Tags.PlayerArrow or Tags.Bomb && boost)
        {
            Object.Layer = Layers.Spent;
            isheadoff = true;
        }
        // A bomb passes both tests: it earns the bonus and drops the mass from 5 to 1.
        if (tag is Tags.WokenHole or Tags.Bomb && rb != null) rb.Mass = 1;
    }

    protected override void Frame()
    {
        if (!isheadoff || !boost) return;
        if (Gold != null)
        {
            Gold.AllGold = Tally.Add(Gold.AllGold, Bonus);
            Gold.Gold = Tally.Add(Gold.Gold, Bonus);
        }
        // Cleared even when no Gold was found, so that bonus is never paid later.
        boost = false;
    }
}
