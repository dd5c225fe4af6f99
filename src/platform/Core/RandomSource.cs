namespace Ragbow.Platform;

/// <summary>
/// The seeded random source of one runtime (xoshiro128**, seeded through SplitMix64), so a seed and an
/// input log replay a run exactly on every machine.
/// </summary>
public sealed class RandomSource
{
    private uint s0, s1, s2, s3;

    public RandomSource(int seed)
    {
        var x = (ulong)(uint)seed;
        s0 = (uint)SplitMix(ref x);
        s1 = (uint)SplitMix(ref x);
        s2 = (uint)SplitMix(ref x);
        s3 = (uint)SplitMix(ref x);
        if ((s0 | s1 | s2 | s3) == 0) s0 = 1;
    }

    /// <summary>A real number in [lo, hi], both ends included.</summary>
    public float Range(float lo, float hi)
    {
        var u = NextUInt() / (double)uint.MaxValue;
        var v = (float)(lo + (hi - (double)lo) * u);
        return Math.Clamp(v, Math.Min(lo, hi), Math.Max(lo, hi));
    }

    /// <summary>A whole number from lo up to but not including hi (lo when hi ≤ lo).</summary>
    public int Range(int lo, int hi)
    {
        if (hi <= lo) return lo;
        var span = (ulong)((long)hi - lo);
        return (int)(lo + (long)(NextUInt() * span >> 32));
    }

    public uint NextUInt()
    {
        var result = BitRotate(s1 * 5, 7) * 9;
        var t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitRotate(s3, 11);
        return result;
    }

    private static uint BitRotate(uint v, int k) => (v << k) | (v >> (32 - k));

    private static ulong SplitMix(ref ulong x)
    {
        var z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
