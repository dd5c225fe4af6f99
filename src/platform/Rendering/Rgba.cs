/*
 * Holds a colour as four bytes and does its arithmetic directly on them; every operation returns a
 * new value and leaves the one it was called on unchanged.
 */
using System.Globalization;

namespace Ragbow.Platform;

/// <summary>An sRGB colour with alpha, 0–255 a channel.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba Transparent = new(0, 0, 0, 0);
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Rgba Hex(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        // Strips every leading '#', and none is required, so "FF8000" reads like "#FF8000".
        var s = hex.TrimStart('#');
        if (s.Length is not (6 or 8)) throw new FormatException($"'{hex}' is not #RRGGBB or #RRGGBBAA.");
        byte At(int i) => byte.Parse(s.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Rgba(At(0), At(2), At(4), s.Length == 8 ? At(6) : (byte)255);
    }

    /// <summary>
    /// 0.5 gives 127.5, which rounds to the even 128; the clamp stops alpha outside 0 to 1 from
    /// wrapping in the byte cast.
    /// </summary>
    public Rgba WithAlpha(float alpha) => this with { A = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0, 255) };

    /// <summary>Mixes toward <paramref name="other"/> by <paramref name="t"/> (0: this, 1: other).</summary>
    public Rgba Lerp(Rgba other, float t)
    {
        // Keeps each mix between its two ends, so the byte cast fits: 200 toward 100 at 0.25 gives
        // 175.
        t = Math.Clamp(t, 0f, 1f);
        static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
        return new Rgba(Mix(R, other.R, t), Mix(G, other.G, t), Mix(B, other.B, t), Mix(A, other.A, t));
    }

    /// <summary>Multiplies colour and alpha (a tint).</summary>
    public Rgba Tint(Rgba tint) => new(
        (byte)(R * tint.R / 255), (byte)(G * tint.G / 255), (byte)(B * tint.B / 255), (byte)(A * tint.A / 255));
}
