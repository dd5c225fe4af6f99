/*
 * Each frame turns the arm to the pointer while CanFallow is set, then copies the bow's shot flag
 * to the animator. The space key switches the whole behaviour off until its routine ends.
 */
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The space bow arm: follows the pointer whenever it may, and draws while its bow is busy.</summary>
public sealed class S_AF : Behaviour
{
    public const float SpacePause = 0.5f;

    public Animator? anim;
    public S_Shooting? Check;
    public bool CanFallow = true;

    protected override void Create()
    {
        anim ??= GetComponent<Animator>();
        Check = Object.GetComponentInChildren<S_Shooting>();
    }

    protected override void Frame()
    {
        if (CanFallow) Transform.Rotation = PointerFollow.AngleToPointer(Transform, Camera, Input);
        anim?.SetBool(Flags.Shot, Check?.shot ?? false);
        if (Input.GetKeyDown(Key.Space))
        {
            Enabled = false;
            // The routine must keep running while this behaviour is disabled, as it switches Frame
            // back on; CanFallow is left untouched.
            StartRoutine(Wait(SpacePause));
        }
    }

    public IEnumerator<Wait> Wait(float seconds)
    {
        yield return Platform.Wait.Seconds(seconds);
        Enabled = true;
    }
}
