namespace Ragbow.Platform;

/// <summary>
/// A state-variable filter (trapezoidal), stable while its cut-off moves every sample. Take one output
/// a sample from each instance: low-, band- or high-pass.
/// </summary>
public sealed class StateVariableFilter
{
    private double ic1, ic2;

    public double Low(double x, double cutoff, double q) => Step(x, cutoff, q).low;

    public double Band(double x, double cutoff, double q) => Step(x, cutoff, q).band;

    public double High(double x, double cutoff, double q)
    {
        var (low, band) = Step(x, cutoff, q);
        return x - band / q - low;
    }

    private (double low, double band) Step(double x, double cutoff, double q)
    {
        var g = Math.Tan(Math.PI * Math.Min(cutoff, 0.45 * Synth.SampleRate) / Synth.SampleRate);
        var k = 1 / q;
        var a1 = 1 / (1 + g * (g + k));
        var a2 = g * a1;
        var a3 = g * a2;
        var v3 = x - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        return (v2, v1);
    }
}
