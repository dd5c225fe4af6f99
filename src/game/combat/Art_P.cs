using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The player's wound: bleeds in three bursts when an arrow's check calls it.</summary>
public sealed class Art_P : Behaviour
{
    public List<SceneObject> Arterys = new();

    protected override void Create() => Arterys = Arteries.Collect(Runtime, Tags.Artery_P);

    public void HeadArter()
    {
        Arteries.Play(Arterys, 0);
        StartRoutine(Wait1(0.5f));
    }

    public IEnumerator<Wait> Wait1(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Arteries.Play(Arterys, 1);
        StartRoutine(Wait2(1));
    }

    public IEnumerator<Wait> Wait2(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Arteries.Play(Arterys, 0);
    }
}
