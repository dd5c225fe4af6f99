using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>A slot 2 archer's wound: a hit on the part it sits on bleeds from three emitters, one after another.</summary>
public sealed class Art_En2 : Behaviour
{
    public List<SceneObject> Arterys = new();

    protected override void Create() => Arterys = Arteries.Collect(Runtime, Tags.Artery_2);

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
