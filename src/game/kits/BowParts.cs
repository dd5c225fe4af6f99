using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// A bow's wooden limbs: an arc of <paramref name="Radius"/> about a centre <paramref name="Centre"/> along x
/// from the grip, <paramref name="HalfSweep"/> degrees either side of +x, the side the bow looses toward.
/// </summary>
public sealed record BowLimbs(float Radius, float Thickness, float HalfSweep, float Centre, Rgba Wood)
{
    public Rgba? Outline { get; init; }

    /// <summary>A round grip at the bow's origin, over the limbs.</summary>
    public BowGrip? Grip { get; init; }

    public float OutlineWidth { get; init; }

    public int Order { get; init; }
}

public sealed record BowGrip(float Radius, Rgba Fill);

/// <summary>
/// A bow's string, <paramref name="At"/> along x from the grip and <paramref name="HalfSpan"/> high either
/// side, pulled back <paramref name="Depth"/> when drawn, and the arrow nocked on it.
/// </summary>
public sealed record BowString(float At, float Depth, float HalfSpan, Rgba Colour, Shape ArrowLook, float ArrowLength, int Order)
{
    /// <summary>Where the string's middle is when drawn: the nock, and the drawing hand.</summary>
    public float Drawn => At - Depth;

    /// <summary>Where the nocked arrow's middle sits when drawn; a shot leaves from there.</summary>
    public float NockedAt => At - Depth + ArrowLength / 2;
}
