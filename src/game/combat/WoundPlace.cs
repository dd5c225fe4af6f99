using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// Where a struck body shows its wound: the bursts its wound plays and its death puff come from the point
/// an arrow struck this piece and follow the piece as it falls, and a spray marks the strike itself. Which
/// emitters play, and when, stays the wound's; it runs before the body's own handlers so the puff they
/// show is already in place.
/// </summary>
[StepOrder(-2)]
public sealed class WoundPlace : Behaviour
{
    /// <summary>The tags of what wounds this body.</summary>
    public IReadOnlyCollection<string> Strikers = [];

    /// <summary>What a hit shows besides the wound's own emitters: the body's death puff.</summary>
    public List<ParticleEmitter> Shown = new();

    /// <summary>Thrown back out of the wound at the strike.</summary>
    public ParticleEmitter? Spray;

    private readonly List<(ParticleEmitter Emitter, Vector2 Written)> placed = new();
    private Vector2 struck;

    /// <summary>The point struck, on this piece; the piece's middle before any strike.</summary>
    public Vector2 Struck => Transform.TransformPoint(struck);

    protected override void TriggerBegin(Collider other)
    {
        var hit = other.Object;
        if (!Strikers.Contains(hit.Tag)) return;
        struck = Transform.InverseTransformPoint(Strike.PointOn(Object, hit));
        placed.Clear();
        foreach (var emitter in Emitters()) placed.Add((emitter, emitter.Offset));
        Follow();
        if (Spray == null) return;
        Spray.Offset = struck;
        Spray.Direction = Strike.Outward(Object, hit) - Transform.Rotation;
        Spray.Play();
    }

    protected override void Frame() => Follow();

    // A later strike elsewhere on the body moves the same emitters; from then on they are that piece's.
    private void Follow()
    {
        // Every piece of every body has one; most are never struck.
        if (placed.Count == 0) return;
        var at = Struck;
        for (var i = placed.Count - 1; i >= 0; i--)
        {
            var (emitter, written) = placed[i];
            if (!emitter.Object.Exists || emitter.Offset != written)
            {
                placed.RemoveAt(i);
                continue;
            }
            emitter.Offset = emitter.Transform.InverseTransformPoint(at);
            placed[i] = (emitter, emitter.Offset);
        }
    }

    private IEnumerable<ParticleEmitter> Emitters()
    {
        if (GetComponent<BleedingWound>() is { } wound)
        {
            foreach (var artery in wound.Arterys)
                if (artery.Exists && artery.GetComponent<ParticleEmitter>() is { } blood) yield return blood;
        }
        foreach (var emitter in Shown) yield return emitter;
    }
}
