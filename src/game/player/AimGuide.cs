using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The aim guide: while the bow is ready, a row of dots along the path an arrow loosed now would fly,
/// fading with distance. It flies the shot's own launch through the world's fixed steps, so the dots lie
/// where the arrow will; it only draws, and the player can switch it off.
/// </summary>
public sealed class AimGuide : Painter
{
    /// <summary>How much of the flight the dots show.</summary>
    public const float Seconds = 0.8f;

    /// <summary>Physics steps between two dots: about two thirds of a unit at the bow's speed.</summary>
    public const int Stride = 3;

    public const float Radius = 0.1f;
    private const float NearAlpha = 0.9f;
    private const float FarAlpha = 0.12f;

    public ModShot? Bow;

    /// <summary>The arrow's share of gravity, as its template gives it.</summary>
    public float GravityScale = 1;

    /// <summary>The dots stop where the path meets the floor.</summary>
    public float Floor = float.NegativeInfinity;

    public int Order;
    public Rgba Dot = Rgba.White;
    public Rgba Ring = Rgba.Black;

    private readonly Vector2[] points = new Vector2[Capacity];

    private static int Capacity => (int)(Seconds / GameClock.FixedStep) / Stride;

    /// <summary>The dots as they would be drawn now; none while the guide is hidden.</summary>
    public ReadOnlySpan<Vector2> Trace()
    {
        if (Bow is not { IsActiveAndEnabled: true, Ready: true } bow || !Object.ActiveInHierarchy || !GuideSwitch.IsOn(Runtime)) return [];
        var (from, _, velocity) = bow.Launch();
        var g = Runtime.Physics.Gravity * GravityScale;
        var count = Fly(new Vector2(from.X, from.Y), velocity, g, Runtime.Clock.FixedDelta, Floor, points);
        return points.AsSpan(0, count);
    }

    /// <summary>
    /// Where a body thrown from <paramref name="from"/> is after every <see cref="Stride"/>-th fixed step, as the
    /// world steps it (velocity first, then position), until it falls below <paramref name="floor"/>.
    /// </summary>
    internal static int Fly(Vector2 from, Vector2 velocity, Vector2 gravity, float step, float floor, Span<Vector2> into)
    {
        var p = from;
        var v = velocity;
        var count = 0;
        for (var i = 1; count < into.Length; i++)
        {
            v += gravity * step;
            p += v * step;
            if (p.Y < floor) break;
            if (i % Stride == 0) into[count++] = p;
        }
        return count;
    }

    protected override void Paint(DrawList list)
    {
        var dots = Trace();
        for (var i = 0; i < dots.Length; i++)
        {
            var near = 1 - i / (float)points.Length;
            var alpha = FarAlpha + (NearAlpha - FarAlpha) * near;
            var r = Radius * (0.7f + 0.3f * near);
            list.Add(DrawItem.Circle(new DrawPose(dots[i], Order: Order), new Vector2(r, r), new Paint(Dot.WithAlpha(alpha), Ring.WithAlpha(alpha), 2)));
        }
    }
}
