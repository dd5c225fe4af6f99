namespace Ragbow.Platform;

/// <summary>A sine whose pitch may change every sample without a jump: it turns its phase, not the clock.</summary>
public sealed class SineOscillator
{
    private double phase;

    public double Next(double frequency)
    {
        phase += Synth.Tau * frequency / Synth.SampleRate;
        return Math.Sin(phase);
    }
}
