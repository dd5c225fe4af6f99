using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The colours a scene's effects are drawn in, and the order they are drawn at.</summary>
/// <param name="Fresh">Blood as it leaves a wound.</param>
/// <param name="Clotted">What a drop darkens to as it thins.</param>
/// <param name="Smoke">The hue of puffs, which fade out to nothing.</param>
public sealed record EffectInk(Rgba Fresh, Rgba Clotted, Rgba Smoke, int Order);

/// <summary>
/// The game's bursts: blood that spurts, sprays and splats from wounds, stretched along its flight, falling
/// and darkening as it thins, the puffs a death gives off, and the flash and chips of something bursting.
/// Bursts only: a played emitter does not stream on.
/// </summary>
public static class Bursts
{
    /// <summary>An object carrying <paramref name="tag"/> and a burst, stopped until a wound plays it.</summary>
    public static SceneObject Artery(Runtime rt, SceneObject parent, string name, string tag, Vector2 at, ParticleEmitter burst)
    {
        var artery = rt.CreateObject(name, parent);
        artery.Tag = tag;
        artery.Transform.LocalPosition = new Vector3(at, 0);
        artery.AddComponent(burst);
        return artery;
    }

    /// <summary>An object holding a burst that plays as it is shown (a puff), hidden until then.</summary>
    public static SceneObject Hidden(Runtime rt, SceneObject parent, string name, Vector2 at, ParticleEmitter burst)
    {
        var effect = rt.CreateObject(name, parent);
        effect.Transform.LocalPosition = new Vector3(at, 0);
        effect.AddComponent(burst);
        effect.SetActive(false);
        return effect;
    }

    /// <summary>A hard spurt from an opened vessel, rising before it falls.</summary>
    public static ParticleEmitter Spurt(float direction, EffectInk ink) =>
        Droplets(direction, ink, count: 26, spread: 34, new FloatRange(3.2f, 6.4f), size: 0.17f);

    /// <summary>A wider, weaker spray.</summary>
    public static ParticleEmitter Spray(float direction, EffectInk ink) =>
        Droplets(direction, ink, count: 18, spread: 70, new FloatRange(1.6f, 3.8f), size: 0.14f);

    /// <summary>A few heavy drops that tumble out and fall.</summary>
    public static ParticleEmitter Splats(float direction, EffectInk ink) => new()
    {
        BurstCount = 6,
        Lifetime = new FloatRange(0.7f, 1.1f),
        Speed = new FloatRange(0.8f, 2.2f),
        Direction = direction,
        Spread = 80,
        Gravity = new Vector2(0, -11f),
        Drag = 0.4f,
        StartSize = 0.24f,
        EndSize = 0.15f,
        StartColor = ink.Fresh,
        EndColor = ink.Clotted,
        MaxParticles = 48,
        SortingOrder = ink.Order,
    };

    /// <summary>A short run of drops from a cut joint: a burst, then a trickle while the wound lets it run.</summary>
    public static ParticleEmitter CutBleed(EffectInk ink)
    {
        var drops = Droplets(0, ink, count: 7, spread: 60, new FloatRange(0.5f, 1.8f), size: 0.13f);
        drops.RatePerSecond = 22;
        return drops;
    }

    /// <summary>A small dark puff that rises from an archer's head as it dies.</summary>
    public static ParticleEmitter DeathSmoke(EffectInk ink) => Puff(ink, ink.Smoke with { A = 200 }, count: 14, new FloatRange(0.45f, 0.8f),
        new FloatRange(0.6f, 1.8f), rise: 0.8f, from: 0.3f, to: 0.75f);

    /// <summary>A puff of blood mist where an arrow strikes a body, fading into smoke.</summary>
    public static ParticleEmitter BloodMist(EffectInk ink) => Puff(ink, ink.Clotted with { A = 180 }, count: 12, new FloatRange(0.4f, 0.7f),
        new FloatRange(0.5f, 1.6f), rise: 0.6f, from: 0.26f, to: 0.7f);

    /// <summary>A bright flash that swells and fades where something bursts: big soft discs, quick to go.</summary>
    public static ParticleEmitter Flash(Rgba hot, Rgba cool, int order) => new()
    {
        PlayOnCreate = true,
        BurstCount = 10,
        Lifetime = new FloatRange(0.2f, 0.4f),
        Speed = new FloatRange(0.5f, 3f),
        Drag = 3f,
        StartSize = 0.9f,
        EndSize = 2.2f,
        StartColor = hot,
        EndColor = cool with { A = 0 },
        SortingOrder = order,
    };

    /// <summary>Chips thrown out on all sides that fall and tumble: what is left of a shattered thing.</summary>
    public static ParticleEmitter Debris(Rgba chip, Rgba fading, int order, int count = 22, float speed = 9) => new()
    {
        PlayOnCreate = true,
        BurstCount = count,
        Lifetime = new FloatRange(0.5f, 1f),
        Speed = new FloatRange(speed * 0.35f, speed),
        Gravity = new Vector2(0, -14f),
        Drag = 0.6f,
        StartSize = 0.2f,
        EndSize = 0.08f,
        StartColor = chip,
        EndColor = fading,
        Stretch = true,
        StretchSeconds = 0.03f,
        MaxParticles = 64,
        SortingOrder = order,
    };

    /// <summary>A quick spray of fine streaks where two hard things knock together, played by what met.</summary>
    public static ParticleEmitter Clink(Rgba spark, Rgba fading, int order)
    {
        var sparks = Debris(spark, fading, order, count: 14, speed: 8);
        sparks.PlayOnCreate = false;
        sparks.Lifetime = new FloatRange(0.15f, 0.35f);
        sparks.StartSize = 0.15f;
        sparks.EndSize = 0.04f;
        sparks.Drag = 2f;
        return sparks;
    }

    private static ParticleEmitter Droplets(float direction, EffectInk ink, int count, float spread, FloatRange speed, float size) => new()
    {
        BurstCount = count,
        Lifetime = new FloatRange(0.45f, 0.85f),
        Speed = speed,
        Direction = direction,
        Spread = spread,
        Gravity = new Vector2(0, -14f),
        Drag = 0.8f,
        StartSize = size,
        EndSize = size * 0.55f,
        StartColor = ink.Fresh,
        EndColor = ink.Clotted,
        Stretch = true,
        StretchSeconds = 0.035f,
        MaxParticles = 160,
        SortingOrder = ink.Order,
    };

    private static ParticleEmitter Puff(EffectInk ink, Rgba start, int count, FloatRange lifetime, FloatRange speed, float rise, float from, float to) => new()
    {
        PlayOnCreate = true,
        BurstCount = count,
        Lifetime = lifetime,
        Speed = speed,
        Drag = 2f,
        Gravity = new Vector2(0, rise),
        StartSize = from,
        EndSize = to,
        StartColor = start,
        EndColor = ink.Smoke with { A = 0 },
        SortingOrder = ink.Order,
    };
}
