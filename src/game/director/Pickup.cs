using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// What the ground pickups share: found by the director on "D_Wall" and the player on "PlayerT" at
/// creation, collected by a player's arrow while the player lives, and gone after their lifetime
/// otherwise. Collected or expired, each raises its own request flag of the director and removes itself.
/// </summary>
/// <remarks>
/// The look is the template's: the animator under the pickup plays its "Expire" state for the last
/// moments of its life (silently; the removal keeps its own single wait), and a hidden child named
/// "Pop" is left behind, shown, where an arrow collected it.
/// </remarks>
public abstract class Pickup(float lifetime) : Behaviour
{
    public const string PopName = "Pop";
    public const string ExpireState = "Expire";
    public const float ExpireSeconds = 0.6f;
    public const float PopSeconds = 1.2f;

    public Wall_C? wall_c;
    public RelaseTheBody? player;

    /// <summary>True for a pickup the tutorial keeps until it is shot.</summary>
    protected virtual bool Permanent => false;

    /// <summary>The arrow that collects it: the player's ground arrow, unless the kind is a space one.</summary>
    protected virtual string CollectorTag => Tags.PlayerArrow;

    protected override void Create()
    {
        wall_c = FindWithTag(Tags.D_Wall)?.GetComponent<Wall_C>();
        player = FindWithTag(Tags.PlayerT)?.GetComponent<RelaseTheBody>();
        LookUp();
        if (Permanent) return;
        StartRoutine(Wait(lifetime));
        StartRoutine(Fade(lifetime - ExpireSeconds));
    }

    protected override void TriggerBegin(Collider other)
    {
        if (other.Object.Tag != CollectorTag || player is not { dead: false }) return;
        Collect();
        LeavePop();
        Destroy(Object);
    }

    public IEnumerator<Wait> Wait(float sec)
    {
        yield return Platform.Wait.Seconds(sec);
        AskForNext();
        Destroy(Object);
    }

    /// <summary>The references of the kind, beyond the director and the player.</summary>
    protected abstract void LookUp();

    /// <summary>The kind's effect, sound and request flag, in its own order.</summary>
    protected abstract void Collect();

    /// <summary>Raises the kind's request flag of the director.</summary>
    protected abstract void AskForNext();

    private IEnumerator<Wait> Fade(float seconds)
    {
        yield return Platform.Wait.Seconds(seconds);
        Object.GetComponentInChildren<Animator>()?.Play(ExpireState);
    }

    private void LeavePop()
    {
        foreach (var child in Object.Transform.Children)
        {
            if (child.Object.Name != PopName) continue;
            var pop = child.Object;
            pop.Transform.SetParent(null);
            pop.SetActive(true);
            Destroy(pop, PopSeconds);
            return;
        }
    }
}
