/*
 * Collecting switches the tagged animator to its circled state, marks the player, plays the sound
 * and flags wall_c for the next; each step is skipped if its target is missing.
 */
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The shell gem: shot, it raises the shell around the player, which lasts 5 s.</summary>
public sealed class CircA() : Pickup(5)
{
    public AudioSource? S_Shell;
    public Animator? anim;
    public bool SC;

    protected override bool Permanent => SC;

    protected override void LookUp()
    {
        S_Shell = FindWithTag(Tags.S_Shell)?.GetComponent<AudioSource>();
        anim = FindWithTag(Tags.Circle)?.GetComponent<Animator>();
    }

    protected override void Collect()
    {
        anim?.SetBool(Flags.Circled, true);
        // This is the player's SC, not the gem's own, which Permanent reads.
        if (player != null) player.SC = true;
        S_Shell?.Play();
        AskForNext();
    }

    protected override void AskForNext()
    {
        if (wall_c != null) wall_c.s = true;
    }
}
