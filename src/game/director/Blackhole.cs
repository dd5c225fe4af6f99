using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The black hole: it drifts in dormant and unnamed, and an arrow of either side wakes it for 5 s, under
/// the tag that frees what it meets and what lay inside it already. Untouched for 4 s, or 5 s after
/// waking, it asks for the next.
/// </summary>
/// <remarks>What it draws in is its template's pull, not this behaviour.</remarks>
public sealed class Blackhole : Behaviour
{
    public const float DormantSeconds = 4;
    public const float AwakeSeconds = 5;

    public SceneObject? S_BlackHole;
    public Wall_C? wall_c;
    public SceneObject? IdleHole;
    public bool SC;
    public RigidBody? rb;
    private bool BS;

    protected override void Create()
    {
        Object.Tag = Tags.Untagged;
        Look(false);
        wall_c = FindWithTag(Tags.D_Wall)?.GetComponent<Wall_C>();
        S_BlackHole = FindWithTag(Tags.S_BlackHole);
        rb ??= GetComponent<RigidBody>();
        StartRoutine(Waiter(DormantSeconds));
    }

    protected override void Frame()
    {
        if (!SC || BS) return;
        BS = true;
        S_BlackHole?.GetComponent<AudioSource>()?.Play();
    }

    /// <summary>A wander with a slight lean toward negative x and y: whole numbers from -3 to 2.</summary>
    protected override void Physics() => rb?.AddForce(new Vector2(Random.Range(-3, 3), Random.Range(-3, 3)));

    protected override void TriggerBegin(Collider other)
    {
        if (other.Object.Tag is not (Tags.S_Arrow or Tags.En_Ar)) return;
        var waking = !SC;
        Object.Tag = Tags.WokenHole;
        StartRoutine(Wait(AwakeSeconds));
        if (waking) Reach();
    }

    /// <summary>
    /// What already lay inside met the hole while it was unnamed: its reach starts its contacts afresh, so
    /// they begin again under the woken tag, and whatever the woken hole touches is freed.
    /// </summary>
    private void Reach()
    {
        if (GetComponent<Collider>() is not { } reach) return;
        reach.Enabled = false;
        reach.Enabled = true;
    }

    public IEnumerator<Wait> Waiter(float sec)
    {
        yield return Platform.Wait.Seconds(sec);
        if (SC) yield break;
        Close();
    }

    public IEnumerator<Wait> Wait(float Sec)
    {
        SC = true;
        IdleHole?.SetActive(false);
        Look(true);
        yield return Platform.Wait.Seconds(Sec);
        Close();
    }

    private void Look(bool awake)
    {
        if (GetComponent<SpriteRenderer>() is { } sprite) sprite.Enabled = awake;
        if (GetComponent<Animator>() is { } anim) anim.Enabled = awake;
    }

    private void Close()
    {
        if (wall_c != null) wall_c.m = true;
        Destroy(Object);
    }
}
