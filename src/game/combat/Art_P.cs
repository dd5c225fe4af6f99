using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The player's wound: bleeds in three bursts when an arrow's check calls it.</summary>
public sealed class Art_P : Behaviour
{
    public List<SceneObject> Arterys = new();

    protected override void Create()
    {
        Arterys = new List<SceneObject>(FindAllWithTag(Tags.Artery_P));
        foreach (var artery in Arterys) artery.GetComponent<ParticleEmitter>()?.Stop();
    }

    public void HeadArter()
    {
        PlayAt(0);
        StartRoutine(Wait1(0.5f));
    }

    public IEnumerator<Wait> Wait1(float seconds)
    {
        yield return Wait.Seconds(seconds);
        PlayAt(1);
        StartRoutine(Wait2(1));
    }

    public IEnumerator<Wait> Wait2(float seconds)
    {
        yield return Wait.Seconds(seconds);
        PlayAt(0);
    }

    // A scene with too few emitters bleeds from the ones it has.
    private void PlayAt(int index)
    {
        if (index < Arterys.Count) Arterys[index].GetComponent<ParticleEmitter>()?.Play();
    }
}
