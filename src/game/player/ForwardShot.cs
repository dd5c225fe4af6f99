using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// A double bow's volley: on order it looses one arrow straight along its own facing, and a moment later
/// the game runs in slow motion for a short while, the background showing it.
/// </summary>
public sealed class ForwardShot : Behaviour
{
    public const float SlowDelay = 0.65f;
    public const float SlowSeconds = 0.1f;
    public const float SlowScale = 0.2f;

    public Template? PArrow;
    public float thrust;
    public bool a;
    public int i;
    public SceneObject? Clone_Arrow;

    private Animator? background;

    protected override void Create()
    {
        a = true;
        i = 0;
        background = FindWithTag(Tags.BG)?.GetComponent<Animator>();
    }

    protected override void Frame()
    {
        if (!a) ForwardSh();
    }

    public void ForwardSh()
    {
        if (PArrow == null) return;
        Clone_Arrow = Clone(PArrow, Transform.Position, Transform.Rotation);
        Clone_Arrow.GetComponent<RigidBody>()?.AddForce(Clone_Arrow.Transform.Right * thrust, ForceMode.Impulse);
        a = true;
        if (i != 0) return;
        i = 1;
        StartRoutine(WT(SlowDelay));
    }

    public IEnumerator<Wait> WT(float seconds)
    {
        yield return Wait.Seconds(seconds);
        StartRoutine(TimeS(SlowSeconds));
    }

    public IEnumerator<Wait> TimeS(float seconds)
    {
        background?.SetBool(Flags.Slow, true);
        Time.Scale = SlowScale;
        yield return Wait.Seconds(seconds);
        Time.Scale = 1;
        background?.SetBool(Flags.Slow, false);
        i -= 1;
    }
}
