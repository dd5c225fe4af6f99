namespace Ragbow.Platform;

/// <summary>A span of values a random pick falls in, both ends included.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static FloatRange Exactly(float value) => new(value, value);

    internal float Pick(RandomSource random) => Min == Max ? Min : random.Range(Min, Max);
}
