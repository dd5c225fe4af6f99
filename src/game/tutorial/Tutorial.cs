using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The finger hint: while the first enemy lives it shows for 1.5 s and rests for 1 s, over and over; then it goes for good.</summary>
public sealed class Tutorial : Behaviour
{
    public const float Rest = 1;
    public const float Shown = 1.5f;

    public SceneObject? Finger;
    public SceneObject? En1;
    private bool w1;

    protected override void Frame()
    {
        var dead = En1?.GetComponent<EnemyArcher>() is { dead: true };
        if (!dead && !w1) StartRoutine(W1Loop(Rest));
        if (dead && Finger?.GetComponent<Animator>() is { } finger)
        {
            finger.SetBool(Flags.FS, false);
            finger.SetBool(Flags.SS, true);
        }
    }

    public IEnumerator<Wait> W1Loop(float sec)
    {
        w1 = true;
        yield return Platform.Wait.Seconds(sec);
        StartRoutine(Wait1(Shown));
    }

    public IEnumerator<Wait> Wait1(float sec)
    {
        var finger = Finger?.GetComponent<Animator>();
        finger?.SetBool(Flags.FS, true);
        yield return Platform.Wait.Seconds(sec);
        finger?.SetBool(Flags.FS, false);
        w1 = false;
    }
}
