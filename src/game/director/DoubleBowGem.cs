using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>What the three double-bow gems share: shot, one orders a fresh volley of the double bows.</summary>
public abstract class DoubleBowGem() : Pickup(4)
{
    public AudioSource? S_Red;
    public MultiBows? OF;

    protected override void LookUp()
    {
        OF = FindWithTag(Tags.PowerUpHolder)?.GetComponent<MultiBows>();
        S_Red = FindWithTag(Tags.S_Red)?.GetComponent<AudioSource>();
    }

    protected override void Collect()
    {
        if (OF != null) OF.DoubleTaken = true;
        S_Red?.Play();
        AskForNext();
        if (OF != null) OF.aloop = false;
    }
}
