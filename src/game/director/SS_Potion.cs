using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The space potion: it drifts, a space arrow collects it, a woken black hole sets it loose, and its
/// core swallows it, which refills the bar all the same.
/// </summary>
public sealed class SS_Potion() : Pickup(4)
{
    public AudioSource? S_Gem;
    public S_Stamina? stamina;
    public RigidBody? rb;

    protected override string CollectorTag => Tags.S_Arrow;

    protected override void LookUp()
    {
        S_Gem = FindWithTag(Tags.Gem)?.GetComponent<AudioSource>();
        rb ??= GetComponent<RigidBody>();
        if (player is { dead: false }) stamina = FindWithTag(Tags.Handle)?.GetComponent<S_Stamina>();
    }

    /// <summary>Whole numbers -1 or 0 each way: a jitter that leans toward negative x and y.</summary>
    protected override void Physics() => rb?.AddForce(new Vector2(Random.Range(-1, 1), Random.Range(-1, 1)));

    protected override void TriggerBegin(Collider other)
    {
        base.TriggerBegin(other);
        var tag = other.Object.Tag;
        if (tag == Tags.WokenHole && rb != null) rb.BodyType = BodyType.Dynamic;
        if (tag == Tags.HoleCore) Collect();
    }

    protected override void Collect()
    {
        S_Gem?.Play();
        if (stamina != null) stamina.up = true;
        AskForNext();
    }

    protected override void AskForNext()
    {
        if (wall_c != null) wall_c.c = true;
    }
}
