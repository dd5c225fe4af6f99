namespace Ragbow.Platform;

/// <summary>A plucked string: a burst of noise in a delay line, averaged as it recirculates, so it rings and dulls.</summary>
public sealed class PluckedString
{
    private readonly double[] line;
    private readonly double loss;
    private int at;

    /// <summary>A string at <paramref name="frequency"/>; a <paramref name="loss"/> under 1 damps it.</summary>
    public PluckedString(double frequency, double loss, int seed)
    {
        var period = (int)Math.Round(Synth.SampleRate / frequency);
        line = new double[period];
        this.loss = loss;
        var noise = new WhiteNoise(seed);
        double smooth = 0;
        for (var i = 0; i < period; i++) line[i] = smooth += 0.5 * (noise.Next() - smooth);
        var mean = line.Average();
        for (var i = 0; i < period; i++) line[i] -= mean;
    }

    public double Next()
    {
        var output = line[at];
        line[at] = loss * 0.5 * (line[at] + line[(at + 1) % line.Length]);
        at = (at + 1) % line.Length;
        return output;
    }
}
