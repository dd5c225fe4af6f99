using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// An archer's wound: a hit on the part it sits on bleeds from three emitters, one after another
/// (0 at once, 2 half a second later, 1 a second after that). Each slot finds its emitters by its own tag.
/// </summary>
public abstract class ArcherWound(string arteryTag) : Behaviour
{
    public List<SceneObject> Arterys = new();

    protected override void Create() => Arterys = Arteries.Collect(Runtime, arteryTag);

    protected override void TriggerBegin(Collider other)
    {
        if (!Arteries.Wounds(other.Object.Tag)) return;
        Arteries.Play(Arterys, 0);
        StartRoutine(Wait1(0.5f));
    }

    public IEnumerator<Wait> Wait1(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Arteries.Play(Arterys, 2);
        StartRoutine(Wait2(1));
    }

    public IEnumerator<Wait> Wait2(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Arteries.Play(Arterys, 1);
    }
}
