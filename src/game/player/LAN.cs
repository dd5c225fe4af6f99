using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>A second part of the rig that plays the draw while the bow waits after a shot.</summary>
public sealed class LAN : Behaviour
{
    public Animator? anim;
    public Shooting? Check;

    protected override void Create()
    {
        anim = GetComponent<Animator>();
        Check = Object.GetComponentInChildren<Shooting>();
    }

    protected override void Frame() => AnimC();

    private void AnimC()
    {
        if (Check != null) anim?.SetBool(Flags.Shot, Check.shot);
    }
}
