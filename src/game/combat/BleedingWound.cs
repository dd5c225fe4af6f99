using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// A wound that bleeds from the scene's emitters carrying its tag in three bursts: one at once, one half
/// a second later (<c>Wait1</c>), one a second after that (<c>Wait2</c>). Each wound says which emitter
/// plays in which burst.
/// </summary>
/// <param name="bursts">The emitter of each burst, by its place in the scene's order.</param>
public abstract class BleedingWound(string arteryTag, int[] bursts) : Behaviour
{
    public List<SceneObject> Arterys = new();

    protected override void Create()
    {
        Arterys = new List<SceneObject>(Runtime.FindAllWithTag(arteryTag));
        foreach (var artery in Arterys)
        {
            if (artery.GetComponent<ParticleEmitter>() is not { } blood) continue;
            blood.Stop();
            // One that plays on its own has thrown its first burst as it was made.
            blood.Clear();
        }
    }

    /// <summary>Starts one sequence; a further start runs alongside those under way.</summary>
    protected void Bleed()
    {
        Play(bursts[0]);
        StartRoutine(Wait1(0.5f));
    }

    public IEnumerator<Wait> Wait1(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Play(bursts[1]);
        StartRoutine(Wait2(1));
    }

    public IEnumerator<Wait> Wait2(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Play(bursts[2]);
    }

    // A scene with too few emitters bleeds from the ones it has.
    private void Play(int index)
    {
        if (index < Arterys.Count) Arterys[index].GetComponent<ParticleEmitter>()?.Play();
    }
}
