/*
 * Computes short sound effects as sample arrays and hands them out as clips. A property goes
 * through Get and the cache to Build, and Render picks the synthesis method by name. Each of those
 * methods fills a buffer sample by sample from decaying sines, filtered noise or a plucked string,
 * then passes it to Finish for levelling and fades. Noise and Svf carry state from one sample to
 * the next, so every render makes its own instances and must call them in sample order.
 */
using System.Collections.Concurrent;
using System.Collections.Immutable;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// The game's sounds, synthesised rather than loaded: mono, 44.1 kHz, the same samples on every build
/// (fixed noise seeds, System.Math only). Each clip is built the first time it is asked for. Every one
/// lasts under 2 s, starts and ends in silence and peaks at most 0.9.
/// </summary>
public static class Sounds
{
    public const int SampleRate = 44100;

    private const double Tau = 2 * Math.PI;

    private static readonly ConcurrentDictionary<string, AudioClip> Cache = new(StringComparer.Ordinal);

    /// <summary>
    /// Each name here needs a case in Render, which throws ArgumentException for a name it does not
    /// know.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } =
        [nameof(BowLoose), nameof(ArrowHitBody), nameof(ArrowHitWall), nameof(Deflect), nameof(Slide)];

    public static AudioClip BowLoose => Get(nameof(BowLoose));
    public static AudioClip ArrowHitBody => Get(nameof(ArrowHitBody));
    public static AudioClip ArrowHitWall => Get(nameof(ArrowHitWall));
    public static AudioClip Deflect => Get(nameof(Deflect));
    public static AudioClip Slide => Get(nameof(Slide));

    /// <summary>A freshly synthesised copy of the named clip (the properties share one).</summary>
    public static AudioClip Build(string name) => new(name, Render(name), SampleRate);

    /// <summary>
    /// Two threads asking first at the same moment may both run Build, but GetOrAdd keeps one clip
    /// and returns it to both; the fixed seeds make the discarded one identical.
    /// </summary>
    private static AudioClip Get(string name) => Cache.GetOrAdd(name, Build);

    private static ImmutableArray<float> Render(string name) => name switch
    {
        nameof(BowLoose) => RenderBowLoose(),
        nameof(ArrowHitBody) => RenderArrowHitBody(),
        nameof(ArrowHitWall) => RenderArrowHitWall(),
        nameof(Deflect) => RenderDeflect(),
        nameof(Slide) => RenderSlide(),
        _ => throw new ArgumentException($"There is no sound called '{name}'.", nameof(name)),
    };

    // ---- Effects ----

    private static ImmutableArray<float> RenderBowLoose()
    {
        var x = Buffer(0.6);
        // The string: a plucked delay line, low and quick to die, with a falling "boing" under it.
        var pluck = Pluck(110, x.Length, 0.995, seed: 11);
        var whoosh = new Svf();
        var noise = new Noise(12);
        double boing = 0;
        for (var i = 0; i < x.Length; i++)
        {
            var t = T(i);
            // The pitch falls from 200 Hz towards 110 Hz, so the phase is summed step by step;
            // multiplying the current frequency by t would bend the sweep wrongly.
            boing += Tau * (110 + 90 * Math.Exp(-t / 0.04)) / SampleRate;
            var twang = pluck[i] * Math.Exp(-t / 0.16) + 0.35 * Math.Sin(boing) * Math.Exp(-t / 0.09);
            // The band's centre drops to a quarter every 0.35 s, from 2600 Hz at the start to 650
            // Hz at 0.35 s.
            var air = whoosh.Band(noise.Next(), 2600 * Math.Pow(0.25, t / 0.35), 1.3) * Rise(t, 0.03) * Math.Exp(-t / 0.1);
            x[i] = 0.8 * twang + 0.9 * air;
        }
        return Finish(x, 0.8);
    }

    private static ImmutableArray<float> RenderArrowHitBody()
    {
        var x = Buffer(0.35);
        var noise = new Noise(21);
        var body = new Svf();
        var squelch = new Svf();
        double phase = 0;
        for (var i = 0; i < x.Length; i++)
        {
            var t = T(i);
            phase += Tau * (55 + 110 * Math.Exp(-t / 0.03)) / SampleRate;
            var thud = Math.Sin(phase) * Rise(t, 0.002) * Math.Exp(-t / 0.08);
            // Drawn once per sample and shared by both filters; a second draw would shift the
            // noise sequence and change the sound.
            var n = noise.Next();
            var flesh = body.Low(n, 450, 0.7) * Math.Exp(-t / 0.03);
            // For the first 4 ms (177 samples) squelch is not stepped at all, so it starts from
            // rest when the wet part comes in.
            var wet = t < 0.004 ? 0 : squelch.Band(n, 900, 3) * Math.Exp(-(t - 0.004) / 0.025);
            x[i] = thud + 0.7 * flesh + 0.35 * wet;
        }
        return Finish(x, 0.85);
    }

    private static ImmutableArray<float> RenderArrowHitWall()
    {
        var x = Buffer(0.4);
        var noise = new Noise(31);
        var click = new Svf();
        (double f, double a, double tau)[] modes = [(820, 1, 0.045), (1930, 0.5, 0.025), (3150, 0.25, 0.015), (480, 0.4, 0.06)];
        for (var i = 0; i < x.Length; i++)
        {
            var t = T(i);
            double tock = 0;
            // Each mode is a sine with its own level and decay time; tau is the time in seconds to
            // fall to about 37%.
            foreach (var (f, a, tau) in modes) tock += a * Math.Sin(Tau * f * t) * Math.Exp(-t / tau);
            // The shaft quivering in the wood.
            var quiver = (Math.Sin(Tau * 68 * t) + 0.3 * Math.Sin(Tau * 204 * t)) * (0.5 + 0.5 * Math.Sin(Tau * 17 * t))
                * Rise(t, 0.01) * Math.Exp(-t / 0.12);
            x[i] = tock + 0.4 * click.High(noise.Next(), 3000, 0.7) * Math.Exp(-t / 0.003) + 0.22 * quiver;
        }
        return Finish(x, 0.8);
    }

    private static ImmutableArray<float> RenderDeflect()
    {
        var x = Buffer(0.9);
        var noise = new Noise(41);
        var click = new Svf();
        // A free bar's modes: inharmonic, so it rings like metal rather than a note.
        (double ratio, double a, double tau)[] modes = [(1, 1, 0.35), (2.756, 0.5, 0.18), (5.404, 0.25, 0.09), (8.933, 0.12, 0.05)];
        const double f0 = 1560;
        for (var i = 0; i < x.Length; i++)
        {
            var t = T(i);
            // A second partial at 1566.24 Hz beats against the 1560 Hz mode about six times a
            // second, which gives the ring its shimmer.
            double ring = 0.4 * Math.Sin(Tau * f0 * 1.004 * t) * Math.Exp(-t / 0.3);
            // The top mode lies at 8.933 × 1560, about 13.9 kHz; an f0 above roughly 2468 Hz would
            // push it past half the sample rate and make it alias.
            foreach (var (ratio, a, tau) in modes) ring += a * Math.Sin(Tau * f0 * ratio * t) * Math.Exp(-t / tau);
            x[i] = ring + 0.5 * click.High(noise.Next(), 4000, 0.7) * Math.Exp(-t / 0.002);
        }
        return Finish(x, 0.7);
    }

    private static ImmutableArray<float> RenderSlide()
    {
        var x = Buffer(0.5);
        var noise = new Noise(101);
        var band = new Svf();
        var soft = new Svf();
        const double length = 0.45;
        for (var i = 0; i < x.Length; i++)
        {
            var t = T(i);
            // The swell is zero at both ends and full at 0.225 s, when the band is centred on 950
            // Hz; the last 0.05 s of the buffer gets no noise.
            var bell = t < length ? Squared(Math.Sin(Math.PI * t / length)) : 0;
            x[i] = bell * soft.Low(band.Band(noise.Next(), 500 + 900 * t / length, 0.9), 3000, 0.7);
        }
        return Finish(x, 0.45);
    }

    // ---- Building blocks ----

    private static double[] Buffer(double seconds) => new double[At(seconds)];

    private static int At(double seconds) => (int)Math.Round(seconds * SampleRate);

    private static double T(int sample) => sample / (double)SampleRate;

    /// <summary>0 → 1 over <paramref name="seconds"/>, smoothly.</summary>
    private static double Rise(double t, double seconds) => t >= seconds ? 1 : Squared(Math.Sin(0.5 * Math.PI * t / seconds));

    private static double Squared(double v) => v * v;

    /// <summary>A plucked string (a delay line averaged as it recirculates), <paramref name="length"/> samples.</summary>
    private static double[] Pluck(double f, int length, double loss, int seed)
    {
        // The delay holds one cycle, so the pitch is rounded to whole samples: 110 Hz gives 401.
        var period = (int)Math.Round(SampleRate / f);
        var line = new double[period];
        var noise = new Noise(seed);
        double smooth = 0;
        for (var i = 0; i < period; i++) line[i] = smooth += 0.5 * (noise.Next() - smooth);
        var mean = line.Average();
        // The averaging below would let a constant offset fade only by the loss factor, so it is
        // removed before the line starts to recirculate.
        for (var i = 0; i < period; i++) line[i] -= mean;
        var output = new double[length];
        for (var i = 0; i < length; i++)
        {
            var j = i % period;
            output[i] = line[j];
            // Averaging with the next sample dulls the high partials fastest, as on a real string,
            // and loss shrinks the rest a little on each pass. The last slot wraps to slot 0,
            // already rewritten in this pass.
            line[j] = loss * 0.5 * (line[j] + line[(j + 1) % period]);
        }
        return output;
    }

    private static void Normalize(double[] x, double peak)
    {
        var max = 0.0;
        foreach (var v in x) max = Math.Max(max, Math.Abs(v));
        // An all-zero buffer has no peak to scale to, and dividing by it would fill the samples
        // with NaN.
        if (max == 0) return;
        var gain = peak / max;
        for (var i = 0; i < x.Length; i++) x[i] *= gain;
    }

    /// <summary>Takes out any offset, sets the peak, and fades both ends so the clip starts and stops silently.</summary>
    private static ImmutableArray<float> Finish(double[] x, double peak, double fadeIn = 0.003, double fadeOut = 0.03)
    {
        var lowState = 0.0;
        var a = 1 - Math.Exp(-Tau * 15 / SampleRate);
        for (var i = 0; i < x.Length; i++)
        {
            lowState += a * (x[i] - lowState);
            // Subtracting a 15 Hz low-pass leaves a high-pass. It has to come before Normalize,
            // because removing the offset changes the peak.
            x[i] -= lowState;
        }
        Normalize(x, peak);
        var inLength = At(fadeIn);
        var outLength = At(fadeOut);
        var result = ImmutableArray.CreateBuilder<float>(x.Length);
        for (var i = 0; i < x.Length; i++)
        {
            var gain = 1.0;
            // At the defaults the fades cover 132 and 1323 samples, with a gain of 0 on the first
            // and last one. They only lower the level, so the peak set above is never exceeded; in
            // a very short clip the two gains multiply.
            if (i < inLength) gain = Squared(Math.Sin(0.5 * Math.PI * i / inLength));
            var fromEnd = x.Length - 1 - i;
            if (fromEnd < outLength) gain *= Squared(Math.Sin(0.5 * Math.PI * fromEnd / outLength));
            result.Add((float)(x[i] * gain));
        }
        // MoveToImmutable throws unless the count equals the capacity, so the loop must add
        // exactly x.Length samples.
        return result.MoveToImmutable();
    }

    /// <summary>White noise in [-1, 1] from a fixed seed.</summary>
    private sealed class Noise(int seed)
    {
        private readonly RandomSource random = new(seed);

        public double Next() => random.Range(-1f, 1f);
    }

    /// <summary>A state-variable filter (trapezoidal), stable while its cut-off moves every sample.</summary>
    private sealed class Svf
    {
        /// <summary>
        /// Low, Band and High each advance this state by one sample, so an instance should serve
        /// one output, called once per sample.
        /// </summary>
        private double ic1, ic2;

        public double Low(double x, double cutoff, double q) => Step(x, cutoff, q).low;

        /// <summary>
        /// The gain at the centre equals q, so a higher q makes the band louder as well as
        /// narrower.
        /// </summary>
        public double Band(double x, double cutoff, double q) => Step(x, cutoff, q).band;

        public double High(double x, double cutoff, double q)
        {
            var (low, band) = Step(x, cutoff, q);
            return x - band / q - low;
        }

        private (double low, double band) Step(double x, double cutoff, double q)
        {
            // The tangent runs off to infinity at half the sample rate, so the cut-off is held to
            // 19845 Hz. A q of zero would divide by zero on the next line.
            var g = Math.Tan(Math.PI * Math.Min(cutoff, 0.45 * SampleRate) / SampleRate);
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
}
