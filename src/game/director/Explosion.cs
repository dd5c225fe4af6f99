using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The bomb: it lies dormant on a layer only arrows reach and goes off when one hits it, moving to the
/// layer body pieces meet for the half second of its blast. Gone off or untouched for 4 s, it asks the
/// director for the next.
/// </summary>
public sealed class Explosion : Behaviour
{
    public const float Lifetime = 4;
    public const float BlastSeconds = 0.5f;

    public AudioSource? S_Bomb;
    public Wall_C? wall_c;
    public SceneObject? AnimBomb;
    public bool B;
    public bool SC;

    protected override void Create()
    {
        Object.Layer = Layers.DormantBomb;
        S_Bomb = FindWithTag(Tags.S_Bomb)?.GetComponent<AudioSource>();
        wall_c = FindWithTag(Tags.D_Wall)?.GetComponent<Wall_C>();
        if (!SC) StartRoutine(Waiter(Lifetime));
    }

    /// <summary>The player's arrow sets it off at any time, again during the blast too; an enemy's only while dormant.</summary>
    protected override void TriggerBegin(Collider other)
    {
        var tag = other.Object.Tag;
        if (tag == Tags.PlayerArrow || (tag == Tags.En_Ar && !B)) GoOff();
    }

    public IEnumerator<Wait> Waiter(float sec)
    {
        yield return Wait.Seconds(sec);
        if (B) yield break;
        AskForNext();
        Destroy(Object);
    }

    public IEnumerator<Wait> Waiter2(float sec)
    {
        yield return Wait.Seconds(sec);
        AskForNext();
        Destroy(Object);
    }

    private void GoOff()
    {
        Object.Layer = Layers.Default;
        B = true;
        S_Bomb?.Play();
        if (GetComponent<SpriteRenderer>() is { } look) look.Enabled = false;
        AnimBomb?.SetActive(true);
        StartRoutine(Waiter2(BlastSeconds));
    }

    private void AskForNext()
    {
        if (wall_c != null) wall_c.l = true;
    }
}
