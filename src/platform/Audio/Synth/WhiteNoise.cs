namespace Ragbow.Platform;

/// <summary>White noise in [-1, 1]; one seed, one sequence.</summary>
public sealed class WhiteNoise(int seed)
{
    private readonly RandomSource random = new(seed);

    public double Next() => random.Range(-1f, 1f);
}
