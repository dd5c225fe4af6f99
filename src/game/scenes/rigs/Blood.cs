using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// How wounds bleed: bursts of dark-red droplets, stretched along their flight, that fall and darken
/// as they thin, and a few heavy round splats. Bursts only: a played emitter does not stream on.
/// </summary>
internal static class Blood
{
    // Drops stay nearly opaque to the end: a linear fade to nothing reads as pink mist over the sky.
    private static readonly Rgba Clotted = Rgba.Hex("#5A0501").WithAlpha(0.6f);

    /// <summary>An object carrying <paramref name="tag"/> and one of the emitters below, stopped until a wound plays it.</summary>
    public static SceneObject Artery(Runtime rt, SceneObject parent, string name, string tag, Vector2 at, ParticleEmitter emitter)
    {
        var artery = rt.CreateObject(name, parent);
        artery.Tag = tag;
        artery.Transform.LocalPosition = new Vector3(at, 0);
        artery.AddComponent(emitter);
        return artery;
    }

    /// <summary>A hard spurt from an opened vessel, rising before it falls.</summary>
    public static ParticleEmitter Spurt(float direction) => Droplets(direction, count: 26, spread: 34, new FloatRange(3.2f, 6.4f), size: 0.17f);

    /// <summary>A wider, weaker spray.</summary>
    public static ParticleEmitter Spray(float direction) => Droplets(direction, count: 18, spread: 70, new FloatRange(1.6f, 3.8f), size: 0.14f);

    /// <summary>A few heavy drops that tumble out and fall.</summary>
    public static ParticleEmitter Splats(float direction) => new()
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
        StartColor = Palette.Blood,
        EndColor = Clotted,
        MaxParticles = 48,
        SortingOrder = SortOrders.Effects,
    };

    private static ParticleEmitter Droplets(float direction, int count, float spread, FloatRange speed, float size) => new()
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
        StartColor = Palette.Blood,
        EndColor = Clotted,
        Stretch = true,
        StretchSeconds = 0.035f,
        MaxParticles = 160,
        SortingOrder = SortOrders.Effects,
    };
}
