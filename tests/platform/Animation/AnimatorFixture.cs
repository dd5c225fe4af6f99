namespace Ragbow.Platform.Tests.Animation;

/// <summary>An archer with an arm and a hand, animated in steps of 1/16 s (exact in binary).</summary>
internal sealed class AnimatorFixture
{
    public const double Dt = 1.0 / 16;

    public AnimatorFixture(AnimatorController controller)
    {
        Archer = Runtime.CreateObject("Archer");
        Arm = Runtime.CreateObject("Arm", Archer);
        Hand = Runtime.CreateObject("Hand", Arm);
        HandSprite = Hand.AddComponent<SpriteRenderer>();
        Animator = Archer.AddComponent<Animator>();
        Animator.Controller = controller;
    }

    public Runtime Runtime { get; } = new();
    public SceneObject Archer { get; }
    public SceneObject Arm { get; }
    public SceneObject Hand { get; }
    public SpriteRenderer HandSprite { get; }
    public Animator Animator { get; }

    public float X => Archer.Transform.LocalPosition.X;

    public void Ticks(int n)
    {
        for (var i = 0; i < n; i++) Runtime.Tick(Dt, new InputFrame());
    }

    /// <summary>One state whose clip moves the archer along x by the given keys.</summary>
    public static AnimatorController Moving(double duration, bool loop, params (double, double)[] keys) =>
        new AnimatorController().State("Move", new AnimationClip(duration, loop).PositionX("", keys));
}
