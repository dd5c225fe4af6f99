/*
 * Turns the arm toward the pointer once aimcon, CanFallow, Started and a lowered dont all agree,
 * and copies the bow's wait into the animator. Create starts the delay that raises Started; Space
 * drops aimcon for half a second. AimCon writes aimcon and CanFallow too.
 */
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The bow arm: turns toward the pointer on screen and draws while the bow waits.</summary>
public sealed class AF : Behaviour
{
    public Animator? anim;
    public SceneObject? mod;
    public bool CanFallow;
    public bool dont;
    public bool aimcon = true;
    public bool Started;

    protected override void Create()
    {
        dont = false;
        aimcon = true;
        anim = GetComponent<Animator>();
        CanFallow = true;
        StartRoutine(StarW(0.6f));
    }

    protected override void Frame()
    {
        var bow = mod?.GetComponent<ModShot>();
        // Stands outside the aimcon test, so a wait that ends during the Space pause still clears
        // the draw.
        if (bow != null && bow.stop) anim?.SetBool(Flags.Shot, false);
        if (aimcon)
        {
            if (CanFallow && !dont && Started) Fallow();
            AnimC(bow);
        }
        if (Input.GetKeyDown(Key.Space))
        {
            aimcon = false;
            StartRoutine(Wait(0.5f));
        }
    }

    public void Dts() => dont = true;

    public void UnDts() => dont = false;

    /// <summary>Points the object at the pointer, measured in screen pixels.</summary>
    public void Fallow() => Transform.Rotation = PointerFollow.AngleToPointer(Transform, Camera, Input);

    private void AnimC(ModShot? bow)
    {
        if (bow == null) return;
        anim?.SetBool(Flags.Shot, !bow.stop);
    }

    public IEnumerator<Wait> StarW(float seconds)
    {
        // The method Wait hides the type of that name here, hence the Platform prefix.
        yield return Platform.Wait.Seconds(seconds);
        Started = true;
    }

    public IEnumerator<Wait> Wait(float seconds)
    {
        yield return Platform.Wait.Seconds(seconds);
        // Presses at 0 and 0.3 s run two routines; the first restores aiming at 0.5 s.
        aimcon = true;
        var own = GetComponent<AF>();
        if (own != null) own.Enabled = true;
    }
}
