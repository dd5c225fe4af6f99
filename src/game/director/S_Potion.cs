using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The ground arena's stamina potion: shot, it refills the bar fast. One made after the player's death has no bar to fill.</summary>
public sealed class S_Potion() : Pickup(4)
{
    public AudioSource? S_Gem;
    public Stamina? stamina;
    public bool SC;

    protected override bool Permanent => SC;

    protected override void LookUp()
    {
        S_Gem = FindWithTag(Tags.Gem)?.GetComponent<AudioSource>();
        if (player is { dead: false }) stamina = FindWithTag(Tags.Handle)?.GetComponent<Stamina>();
    }

    protected override void Collect()
    {
        S_Gem?.Play();
        if (stamina != null) stamina.up = true;
        AskForNext();
    }

    protected override void AskForNext()
    {
        if (wall_c != null) wall_c.c = true;
    }
}
