using System.Collections.Immutable;
using Ragbow.Platform;
using static Ragbow.Platform.Envelope;

namespace Ragbow.Game.Scenes;

/// <summary>
/// The music: eight unhurried bars in F with a soft pad, a plucked arpeggio, a round bass, a bell-like tune
/// with an echo and a quiet pulse of kick and shaker, kept under the game's own sounds. Every voice is
/// written into a circular buffer, so what rings past the end sounds at the start: the loop is the tune's
/// steady state and its seam does not jump.
/// </summary>
internal static class MusicLoopSound
{
    private const double Bpm = 88;
    private const double Beat = 60 / Bpm;
    private const int Bars = 8;

    // F, Dm, Bb, C, F, Am, Bb, C: the chords' notes and the bass roots under them (MIDI numbers).
    private static readonly int[][] Chords = [[53, 57, 60], [50, 53, 57], [46, 50, 53], [48, 52, 55], [53, 57, 60], [45, 48, 52], [46, 50, 53], [48, 52, 55]];
    private static readonly int[] Roots = [41, 38, 34, 36, 41, 33, 34, 36];
    private static readonly int[] Arpeggio = [0, 2, 1, 2, 0, 2, 1, 3];

    // (bar, beat, length in beats, note): the last bar climbs back to the first.
    private static readonly (int Bar, double Beat, double Length, int Note)[] TuneNotes =
    [
        (0, 0, 1.5, 72), (0, 1.5, 0.5, 74), (0, 2, 2, 77),
        (1, 0, 1, 74), (1, 1, 1, 72), (1, 2, 2, 69),
        (2, 0, 1.5, 70), (2, 1.5, 0.5, 72), (2, 2, 1, 74), (2, 3, 1, 77),
        (3, 0, 3, 76), (3, 3, 1, 74),
        (4, 0, 1, 77), (4, 1, 1, 76), (4, 2, 1, 72), (4, 3, 1, 69),
        (5, 0, 2, 72), (5, 2, 1, 76), (5, 3, 1, 74),
        (6, 0, 1.5, 74), (6, 1.5, 0.5, 72), (6, 2, 2, 70),
        (7, 0, 2, 67), (7, 2, 1, 69), (7, 3, 1, 70),
    ];

    /// <summary>Eight bars of four beats, the loop's whole length: known without rendering it.</summary>
    public static int SampleCount => BeatAt(Bars, 0);

    /// <summary>
    /// Three layers side by side, each in its own buffer and each with its own seeds, then summed in one
    /// order: the same samples on every run, in a third of the time a scene would otherwise wait.
    /// </summary>
    public static ImmutableArray<float> Render()
    {
        var length = SampleCount;
        var (bed, plucks, tune) = (new double[length], new double[length], new double[length]);
        Parallel.Invoke(() => Bed(bed), () => Plucks(plucks), () => Tune(tune));
        // A dotted-eighth echo on the tune, wrapped like everything else.
        var delay = (int)Math.Round(0.75 * Beat * Synth.SampleRate);
        for (var i = 0; i < length; i++)
            bed[i] += plucks[i] + tune[i] + 0.28 * tune[Wrap(i - delay, length)] + 0.1 * tune[Wrap(i - 2 * delay, length)];

        // The desktop starts a loop again when it ends: soft edges keep that moment from clicking.
        return Mixdown.Finish(bed, 0.7, fadeIn: 0.02, fadeOut: 0.05);
    }

    /// <summary>The pad and the bass.</summary>
    private static void Bed(double[] x)
    {
        for (var bar = 0; bar < Bars; bar++)
        {
            foreach (var note in Chords[bar])
                Voice(x, BeatAt(bar, 0), 4 * Beat, Midi(note), 0.08, attack: 0.6, decay: 8, [1, 0.2], release: 0.5);
            for (var half = 0; half < 2; half++)
                Voice(x, BeatAt(bar, 2 * half), 1.8 * Beat, Midi(Roots[bar]), 0.22, attack: 0.01, decay: 0.9, [1, 0.3, 0.08]);
        }
    }

    /// <summary>The arpeggio and the pulse.</summary>
    private static void Plucks(double[] x)
    {
        var noise = new WhiteNoise(111);
        for (var bar = 0; bar < Bars; bar++)
        {
            var tones = Chords[bar].Select(n => n + 12).Append(Chords[bar][0] + 24).ToArray();
            for (var eighth = 0; eighth < 8; eighth++)
                Pluck(x, BeatAt(bar, eighth / 2.0), Midi(tones[Arpeggio[eighth]]), 0.075, seed: 200 + 8 * bar + eighth);
            for (var beat = 0; beat < 4; beat++)
            {
                if (beat % 2 == 0) Kick(x, BeatAt(bar, beat));
                Shaker(x, BeatAt(bar, beat + 0.5), noise);
            }
        }
    }

    private static void Tune(double[] x)
    {
        foreach (var (bar, beat, length, note) in TuneNotes)
            Voice(x, BeatAt(bar, beat), length * Beat, Midi(note), 0.13, attack: 0.012, decay: 1.2, [1, 0.25, 0.1], release: 0.15);
    }

    private static int BeatAt(int bar, double beat) => Synth.SampleAt((bar * 4 + beat) * Beat);

    private static int Wrap(int i, int length) => ((i % length) + length) % length;

    private static double Midi(int note) => 440 * Math.Pow(2, (note - 69) / 12.0);

    /// <summary>
    /// A note of <paramref name="harmonics"/> of <paramref name="f"/>: a smooth attack, an exponential decay,
    /// held for <paramref name="seconds"/>, then released; what runs past the end wraps round.
    /// </summary>
    private static void Voice(double[] x, int start, double seconds, double f, double amp, double attack, double decay,
        double[] harmonics, double release = 0.08)
    {
        var held = Synth.SampleAt(seconds);
        var total = Synth.SampleAt(seconds + release);
        // A steady pitch turns a phasor, the partials follow by recurrence, the decay falls by a factor a
        // sample, and the attack and release are shaped only while they last: no curve a sample.
        var (turnSin, turnCos) = Math.SinCos(Synth.Tau * f / Synth.SampleRate);
        var (sin, cos) = (0.0, 1.0);
        var fall = Decay(1.0 / Synth.SampleRate, decay);
        var level = amp;
        var attackEnd = Synth.SampleAt(attack);
        var at = start % x.Length;
        for (var i = 0; i < total; i++, level *= fall)
        {
            var v = Chime.Partials(sin, cos, harmonics, harmonics.Length);
            var env = level;
            if (i < attackEnd) env *= Rise(i, attackEnd);
            if (i > held) env *= Math.Cos(0.5 * Math.PI * (i - held) / (total - held));
            x[at] += env * v;
            if (++at == x.Length) at = 0;
            (sin, cos) = (sin * turnCos + cos * turnSin, cos * turnCos - sin * turnSin);
        }
    }

    private static void Pluck(double[] x, int start, double f, double amp, int seed)
    {
        var line = new PluckedString(f, 0.996, seed);
        var fall = Decay(1.0 / Synth.SampleRate, 0.3);
        var length = Synth.SampleAt(0.9);
        var taper = Synth.SampleAt(0.05);
        var level = amp;
        var at = start % x.Length;
        for (var i = 0; i < length; i++, level *= fall)
        {
            x[at] += level * line.Next() * Math.Min(1.0, (length - i) / (double)taper);
            if (++at == x.Length) at = 0;
        }
    }

    private static void Kick(double[] x, int start)
    {
        var body = new SineOscillator();
        for (var i = 0; i < Synth.SampleAt(0.4); i++)
        {
            var t = Synth.TimeOf(i);
            x[(start + i) % x.Length] += 0.2 * body.Next(48 + 60 * Decay(t, 0.03)) * Rise(t, 0.003) * Decay(t, 0.1) * Math.Min(1, (0.4 - t) / 0.02);
        }
    }

    private static void Shaker(double[] x, int start, WhiteNoise noise)
    {
        var high = new StateVariableFilter();
        for (var i = 0; i < Synth.SampleAt(0.1); i++)
        {
            var t = Synth.TimeOf(i);
            x[(start + i) % x.Length] += 0.03 * high.High(noise.Next(), 6500, 0.7) * Rise(t, 0.004) * Decay(t, 0.025) * Math.Min(1, (0.1 - t) / 0.02);
        }
    }
}
