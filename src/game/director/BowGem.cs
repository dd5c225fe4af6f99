/*
 * Collecting raises MultiTaken on the MultiBows found by tag, plays the sound and sets a flag on
 * wall_c to ask for the next; whatever the lookups did not find is skipped.
 */
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The multi-bow gem: shot, it switches the player's extra bows on.</summary>
public sealed class BowGem() : Pickup(4)
{
    public AudioSource? S_PowerUp;
    public MultiBows? OF;
    public bool SC;

    protected override bool Permanent => SC;

    protected override void LookUp()
    {
        OF = FindWithTag(Tags.PowerUpHolder)?.GetComponent<MultiBows>();
        S_PowerUp = FindWithTag(Tags.S_PowerUp)?.GetComponent<AudioSource>();
    }

    protected override void Collect()
    {
        if (OF != null) OF.MultiTaken = true;
        S_PowerUp?.Play();
        AskForNext();
    }

    protected override void AskForNext()
    {
        // Kept apart from Collect, so asking needs no collection.
        if (wall_c != null) wall_c.d = true;
    }
}
