using System.Collections.Concurrent;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// The game's sounds, synthesised rather than loaded: mono, 44.1 kHz, the same samples on every build
/// (fixed noise seeds, System.Math only). Each clip is built the first time it is asked for;
/// <see cref="BuildAll"/> does them all at start-up. Effects last under 2 s, start and end in silence
/// and peak at most 0.9; <see cref="MusicLoop"/> is a seamless 15 s loop.
/// </summary>
public static class Sounds
{
    public const int SampleRate = 44100;

    private const double Tau = 2 * Math.PI;

    private static readonly ConcurrentDictionary<string, AudioClip> Cache = new(StringComparer.Ordinal);

    public static IReadOnlyList<string> Names { get; } =
    [
        nameof(BowLoose), nameof(ArrowHitBody), nameof(ArrowHitWall), nameof(Deflect), nameof(PowerUp),
        nameof(DoubleBow), nameof(Potion), nameof(Shell), nameof(BlackHole), nameof(Crack), nameof(Bomb),
        nameof(Slide), nameof(Dead), nameof(MusicLoop),
    ];

    public static AudioClip BowLoose => Get(nameof(BowLoose));
    public static AudioClip ArrowHitBody => Get(nameof(ArrowHitBody));
    public static AudioClip ArrowHitWall => Get(nameof(ArrowHitWall));
    public static AudioClip Deflect => Get(nameof(Deflect));
    public static AudioClip PowerUp => Get(nameof(PowerUp));
    public static AudioClip DoubleBow => Get(nameof(DoubleBow));
    public static AudioClip Potion => Get(nameof(Potion));
    public static AudioClip Shell => Get(nameof(Shell));
    public static AudioClip BlackHole => Get(nameof(BlackHole));
    public static AudioClip Crack => Get(nameof(Crack));
    public static AudioClip Bomb => Get(nameof(Bomb));
    public static AudioClip Slide => Get(nameof(Slide));
    public static AudioClip Dead => Get(nameof(Dead));
    public static AudioClip MusicLoop => Get(nameof(MusicLoop));

    /// <summary>Builds every clip, side by side on the thread pool (each clip is independent, so still deterministic).</summary>
    public static void BuildAll() => Parallel.ForEach(Names, name => Get(name));

    /// <summary>A freshly synthesised copy of the named clip (the properties share one).</summary>
    public static AudioClip Build(string name) => new(name, Render(name), SampleRate);

    private static AudioClip Get(string name) => Cache.GetOrAdd(name, Build);

    private static float[] Render(string name) => name switch
    {
        nameof(BowLoose) => RenderBowLoose(),
        nameof(ArrowHitBody) => RenderArrowHitBody(),
        nameof(ArrowHitWall) => RenderArrowHitWall(),
        nameof(Deflect) => RenderDeflect(),
        nameof(PowerUp) => RenderPowerUp(),
        nameof(DoubleBow) => RenderDoubleBow(),
        nameof(Potion) => RenderPotion(),
        nameof(Shell) => RenderShell(),
        nameof(BlackHole) => RenderBlackHole(),
        nameof(Crack) => RenderCrack(),
        nameof(Bomb) => RenderBomb(),
        nameof(Slide) => RenderSlide(),
        nameof(Dead) => RenderDead(),
        nameof(MusicLoop) => RenderMusicLoop(),
        _ => throw new ArgumentException($"There is no sound called '{name}'.", nameof(name)),
    };

    // ---- Effects ----

    private static float[] RenderBowLoose()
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
            boing += Tau * (110 + 90 * Math.Exp(-t / 0.04)) / SampleRate;
            var twang = pluck[i] * Math.Exp(-t / 0.16) + 0.35 * Math.Sin(boing) * Math.Exp(-t / 0.09);
            var air = whoosh.Band(noise.Next(), 2600 * Math.Pow(0.25, t / 0.35), 1.3) * Rise(t, 0.03) * Math.Exp(-t / 0.1);
            x[i] = 0.8 * twang + 0.9 * air;
        }
        return Finish(x, 0.8);
    }

    private static float[] RenderArrowHitBody()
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
            var n = noise.Next();
            var flesh = body.Low(n, 450, 0.7) * Math.Exp(-t / 0.03);
            var wet = t < 0.004 ? 0 : squelch.Band(n, 900, 3) * Math.Exp(-(t - 0.004) / 0.025);
            x[i] = thud + 0.7 * flesh + 0.35 * wet;
        }
        return Finish(x, 0.85);
    }

    private static float[] RenderArrowHitWall()
    {
        var x = Buffer(0.4);
        var noise = new Noise(31);
        var click = new Svf();
        (double f, double a, double tau)[] modes = [(820, 1, 0.045), (1930, 0.5, 0.025), (3150, 0.25, 0.015), (480, 0.4, 0.06)];
        for (var i = 0; i < x.Length; i++)
        {
            var t = T(i);
            double tock = 0;
            foreach (var (f, a, tau) in modes) tock += a * Math.Sin(Tau * f * t) * Math.Exp(-t / tau);
            // The shaft quivering in the wood.
            var quiver = (Math.Sin(Tau * 68 * t) + 0.3 * Math.Sin(Tau * 204 * t)) * (0.5 + 0.5 * Math.Sin(Tau * 17 * t))
                * Rise(t, 0.01) * Math.Exp(-t / 0.12);
            x[i] = tock + 0.4 * click.High(noise.Next(), 3000, 0.7) * Math.Exp(-t / 0.003) + 0.22 * quiver;
        }
        return Finish(x, 0.8);
    }

    private static float[] RenderDeflect()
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
            double ring = 0.4 * Math.Sin(Tau * f0 * 1.004 * t) * Math.Exp(-t / 0.3);
            foreach (var (ratio, a, tau) in modes) ring += a * Math.Sin(Tau * f0 * ratio * t) * Math.Exp(-t / tau);
            x[i] = ring + 0.5 * click.High(noise.Next(), 4000, 0.7) * Math.Exp(-t / 0.002);
        }
        return Finish(x, 0.7);
    }

    private static float[] RenderPowerUp()
    {
        var x = Buffer(1.0);
        double[] notes = [72, 76, 79, 84, 88];
        for (var n = 0; n < notes.Length; n++)
        {
            var tau = n == notes.Length - 1 ? 0.15 : 0.1;
            AddVoice(x, At(0.085 * n), 0.45, Midi(notes[n]), 0.85, attack: 0.004, decay: tau, [1, 0, 0.3, 0, 0.15, 0, 0.07]);
        }
        Echo(x, 0.12, 0.3);
        return Finish(x, 0.7);
    }

    private static float[] RenderDoubleBow()
    {
        var x = Buffer(0.7);
        double[] chord = [74, 78, 81, 86];
        foreach (var note in chord)
        {
            foreach (var detune in (double[])[0.997, 1.003])
            {
                var f = Midi(note) * detune;
                for (var k = 1; k <= 8 && f * k < 12000; k++)
                {
                    // Upper partials fade first: bright at the hit, mellow as it rings.
                    var tau = 0.25 / (1 + 0.3 * k);
                    AddVoice(x, 0, 0.64, f * k, 0.5 / k, attack: 0.004, decay: tau, [1]);
                }
            }
        }
        return Finish(x, 0.75);
    }

    private static float[] RenderPotion()
    {
        var x = Buffer(1.1);
        (double at, double f0)[] bubbles = [(0, 240), (0.11, 300), (0.22, 270)];
        foreach (var (at, f0) in bubbles)
        {
            double phase = 0;
            var start = At(at);
            for (var i = 0; i < At(0.07) && start + i < x.Length; i++)
            {
                var t = T(i);
                phase += Tau * f0 * (1 + t / 0.06) / SampleRate;
                x[start + i] += 0.9 * Math.Sin(phase) * Squared(Math.Sin(Math.PI * t / 0.07));
            }
        }
        foreach (var note in (double[])[88, 95])
            AddVoice(x, At(0.34), 0.7, Midi(note), 0.45, attack: 0.003, decay: 0.25, [1, 0, 0, 0.2]);
        return Finish(x, 0.75);
    }

    private static float[] RenderShell()
    {
        var x = Buffer(1.1);
        var noise = new Noise(61);
        var band = new Svf();
        double[] sparkle = [2093, 2637, 3136, 3520, 4186, 5274];
        const double length = 1.0;
        for (var i = 0; i < x.Length; i++)
        {
            var t = T(i);
            var bell = t < length ? Squared(Math.Sin(Math.PI * t / length)) : 0;
            var air = band.Band(noise.Next(), 800 + 2700 * Math.Sin(Math.PI * Math.Min(t / length, 1)), 1.5);
            double shimmer = 0;
            for (var k = 0; k < sparkle.Length; k++)
                shimmer += Math.Sin(Tau * sparkle[k] * t + k) * (0.5 + 0.5 * Math.Sin(Tau * (9 + 1.7 * k) * t + 2 * k));
            x[i] = bell * (0.8 * air + 0.12 * shimmer);
        }
        return Finish(x, 0.65);
    }

    private static float[] RenderBlackHole()
    {
        var x = Buffer(1.7);
        var noise = new Noise(71);
        var rumble = new Svf();
        double phase = 0;
        for (var i = 0; i < x.Length; i++)
        {
            var t = T(i);
            var f = 240 * Math.Pow(2, -2.2 * t / 1.6) * (1 + 0.06 * Math.Sin(Tau * 7 * t));
            phase += Tau * f / SampleRate;
            var voice = Math.Sin(phase) + 0.35 * Math.Sin(2 * phase) + 0.3 * Math.Sin(phase / 2);
            var envelope = Rise(t, 0.15) * Math.Min(1, (1.7 - t) / 0.45) * (0.7 + 0.3 * Math.Sin(Tau * 5.5 * t));
            x[i] = envelope * (voice + 0.6 * rumble.Low(noise.Next(), 200, 0.7));
        }
        return Finish(x, 0.8);
    }

    private static float[] RenderCrack()
    {
        var x = Buffer(0.6);
        var noise = new Noise(81);
        var random = new RandomSource(82);
        var crackles = Buffer(0.6);
        for (var c = 0; c < 14; c++)
        {
            var u = random.Range(0f, 1f);
            var at = 0.25 * u * u;
            var start = At(at);
            var amp = 0.6 * Math.Exp(-at / 0.1) * random.Range(0.5f, 1f);
            for (var i = 0; i < At(0.015) && start + i < crackles.Length; i++)
                crackles[start + i] += amp * noise.Next() * Math.Exp(-T(i) / 0.002);
        }
        var snap = new Svf();
        var bits = new Svf();
        var grit = new Svf();
        double phase = 0;
        for (var i = 0; i < x.Length; i++)
        {
            var t = T(i);
            var n = noise.Next();
            phase += Tau * (60 + 30 * Math.Exp(-t / 0.03)) / SampleRate;
            x[i] = snap.High(n, 2000, 0.7) * Math.Exp(-t / 0.008)
                + bits.High(crackles[i], 1500, 0.7)
                + 0.7 * grit.Low(n, 250, 0.7) * Rise(t, 0.005) * Math.Exp(-t / 0.12)
                + 0.5 * Math.Sin(phase) * Rise(t, 0.002) * Math.Exp(-t / 0.05);
        }
        return Finish(x, 0.85);
    }

    private static float[] RenderBomb()
    {
        var x = Buffer(1.8);
        var noise = new Noise(91);
        var blast = new Svf();
        var tail = new Svf();
        double phase = 0;
        for (var i = 0; i < x.Length; i++)
        {
            var t = T(i);
            var n = noise.Next();
            phase += Tau * (38 + 70 * Math.Exp(-t / 0.08)) / SampleRate;
            x[i] = blast.Low(n, 300 + 5700 * Math.Exp(-t / 0.12), 0.8) * Rise(t, 0.002) * Math.Exp(-t / 0.18)
                + 1.2 * Math.Sin(phase) * Rise(t, 0.003) * Math.Exp(-t / 0.45)
                + 0.5 * tail.Low(n, 120, 0.7) * Math.Exp(-t / 0.5);
        }
        // Saturate the peak like a speaker pushed hard, without ever clipping.
        Normalize(x, 1);
        for (var i = 0; i < x.Length; i++) x[i] = Math.Tanh(2 * x[i]) / Math.Tanh(2);
        return Finish(x, 0.9, fadeOut: 0.15);
    }

    private static float[] RenderSlide()
    {
        var x = Buffer(0.5);
        var noise = new Noise(101);
        var band = new Svf();
        var soft = new Svf();
        const double length = 0.45;
        for (var i = 0; i < x.Length; i++)
        {
            var t = T(i);
            var bell = t < length ? Squared(Math.Sin(Math.PI * t / length)) : 0;
            x[i] = bell * soft.Low(band.Band(noise.Next(), 500 + 900 * t / length, 0.9), 3000, 0.7);
        }
        return Finish(x, 0.45);
    }

    private static float[] RenderDead()
    {
        var x = Buffer(1.2);
        // Down a semitone: the sound of things going wrong.
        (double at, double tau, double[] notes)[] hits = [(0, 0.08, [40, 47, 55]), (0.22, 0.32, [39, 46, 54])];
        foreach (var (at, tau, notes) in hits)
        {
            // Dark partials (falling as 1/k²) and a slight sag in pitch.
            foreach (var note in notes)
                AddVoice(x, At(at), 0.9, Midi(note), 0.6, attack: 0.01, decay: tau, Harmonics(12, k => 1.0 / (k * k)), glide: 0.03);
        }
        AddVoice(x, 0, 1.05, 55, 0.8, attack: 0.005, decay: 0.3, [1]);
        return Finish(x, 0.8, fadeOut: 0.1);
    }

    // ---- Music ----

    private const double Bpm = 128;
    private const double Beat = 60 / Bpm;
    private const int Bars = 8;

    private static readonly double[][] Chords = [[60, 64, 67], [57, 60, 64], [57, 60, 65], [59, 62, 67], [60, 64, 67], [57, 60, 64], [57, 62, 65], [59, 62, 67]];
    private static readonly double[] BassRoots = [36, 45, 41, 43, 36, 45, 38, 43];

    // (bar, beat, length in beats, note)
    private static readonly (int bar, double beat, double length, double note)[] Melody =
    [
        (0, 0, 1, 76), (0, 1, 0.5, 79), (0, 1.5, 0.5, 76), (0, 2, 1, 74), (0, 3, 1, 72),
        (1, 0, 0.5, 72), (1, 0.5, 0.5, 76), (1, 1, 1.5, 81), (1, 2.5, 0.5, 79), (1, 3, 1, 76),
        (2, 0, 1, 77), (2, 1, 0.5, 81), (2, 1.5, 0.5, 79), (2, 2, 0.5, 77), (2, 2.5, 0.5, 76), (2, 3, 1, 72),
        (3, 0, 1.5, 74), (3, 1.5, 0.5, 71), (3, 2, 0.5, 74), (3, 2.5, 1.5, 79),
        (4, 0, 0.5, 76), (4, 0.5, 0.5, 79), (4, 1, 1, 84), (4, 2, 0.5, 83), (4, 2.5, 0.5, 79), (4, 3, 1, 76),
        (5, 0, 1, 81), (5, 1, 0.5, 79), (5, 1.5, 0.5, 76), (5, 2, 1, 72), (5, 3, 1, 76),
        (6, 0, 0.5, 77), (6, 0.5, 0.5, 76), (6, 1, 1, 74), (6, 2, 0.5, 77), (6, 2.5, 1.5, 81),
        (7, 0, 1, 79), (7, 1, 1, 74), (7, 2, 1, 71), (7, 3, 0.75, 74),
    ];

    /// <summary>
    /// Every voice is written into a circular buffer, so what rings past the end sounds at the start:
    /// the loop is the steady state of the tune played forever, and the seam cannot click.
    /// </summary>
    private static float[] RenderMusicLoop()
    {
        var loop = new double[(int)Math.Round(Bars * 4 * Beat * SampleRate)];
        var lead = new double[loop.Length];
        var noise = new Noise(111);

        for (var bar = 0; bar < Bars; bar++)
        {
            var root = Midi(BassRoots[bar]);
            foreach (var (beat, length, octave) in ((double, double, double)[])[(0, 0.9, 1), (1.5, 0.4, 1), (2, 0.9, 1), (3, 0.4, 2), (3.5, 0.4, 1)])
                AddVoice(loop, BeatAt(bar, beat), length * Beat, root * octave, 0.28, attack: 0.005, decay: 0.4, [1, 0.5, 0.2], loop: true);

            foreach (var note in Chords[bar])
            {
                // Stabs on the off-beats keep it moving; a quiet pad holds the harmony underneath.
                for (var beat = 0.5; beat < 4; beat++)
                    AddVoice(loop, BeatAt(bar, beat), 0.3 * Beat, Midi(note), 0.09, attack: 0.003, decay: 0.18, [1, 0.25, 0.06], loop: true);
                AddVoice(loop, BeatAt(bar, 0), 4 * Beat, Midi(note - 12) * 1.002, 0.035, attack: 0.3, decay: 4, [1, 0.3], loop: true);
                AddVoice(loop, BeatAt(bar, 0), 4 * Beat, Midi(note - 12) * 0.998, 0.035, attack: 0.3, decay: 4, [1, 0.3], loop: true);
            }

            for (var beat = 0; beat < 4; beat++)
            {
                if (beat % 2 == 0) AddKick(loop, BeatAt(bar, beat));
                else AddSnare(loop, BeatAt(bar, beat), noise);
                AddHat(loop, BeatAt(bar, beat), 0.04, noise);
                AddHat(loop, BeatAt(bar, beat + 0.5), 0.07, noise);
            }
        }

        foreach (var (bar, beat, length, note) in Melody)
            AddVoice(lead, BeatAt(bar, beat), length * Beat, Midi(note), 0.16, attack: 0.015, decay: 0.8, [1, 0, 0.11, 0, 0.04], loop: true, vibrato: true);
        // A dotted-eighth echo on the lead, wrapped like everything else.
        var delay = (int)Math.Round(0.75 * Beat * SampleRate);
        for (var i = 0; i < loop.Length; i++)
            loop[i] += lead[i] + 0.3 * lead[Wrap(i - delay, loop.Length)] + 0.12 * lead[Wrap(i - 2 * delay, loop.Length)];

        Normalize(loop, 0.7);
        return Array.ConvertAll(loop, v => (float)v);
    }

    private static int BeatAt(int bar, double beat) => (int)Math.Round((bar * 4 + beat) * Beat * SampleRate);

    private static void AddKick(double[] loop, int start)
    {
        double phase = 0;
        for (var i = 0; i < At(0.5); i++)
        {
            var t = T(i);
            phase += Tau * (50 + 90 * Math.Exp(-t / 0.025)) / SampleRate;
            loop[(start + i) % loop.Length] += 0.45 * Math.Sin(phase) * Rise(t, 0.002) * Math.Exp(-t / 0.12) * Taper(t, 0.5);
        }
    }

    private static void AddSnare(double[] loop, int start, Noise noise)
    {
        var band = new Svf();
        for (var i = 0; i < At(0.3); i++)
        {
            var t = T(i);
            var v = 0.12 * band.Band(noise.Next(), 1800, 0.8) * Math.Exp(-t / 0.06) + 0.08 * Math.Sin(Tau * 190 * t) * Math.Exp(-t / 0.05);
            loop[(start + i) % loop.Length] += v * Rise(t, 0.002) * Taper(t, 0.3);
        }
    }

    private static void AddHat(double[] loop, int start, double amp, Noise noise)
    {
        var high = new Svf();
        for (var i = 0; i < At(0.12); i++)
        {
            var t = T(i);
            loop[(start + i) % loop.Length] += amp * high.High(noise.Next(), 7000, 0.7) * Rise(t, 0.001) * Math.Exp(-t / 0.02) * Taper(t, 0.12);
        }
    }

    // ---- Building blocks ----

    private static double[] Buffer(double seconds) => new double[At(seconds)];

    private static int At(double seconds) => (int)Math.Round(seconds * SampleRate);

    private static double T(int sample) => sample / (double)SampleRate;

    private static int Wrap(int i, int length) => ((i % length) + length) % length;

    private static double Midi(double note) => 440 * Math.Pow(2, (note - 69) / 12);

    /// <summary>0 → 1 over <paramref name="seconds"/>, smoothly.</summary>
    private static double Rise(double t, double seconds) => t >= seconds ? 1 : Squared(Math.Sin(0.5 * Math.PI * t / seconds));

    private static double Squared(double v) => v * v;

    /// <summary>1, falling to 0 over the last 20 ms before <paramref name="length"/>: a hit never stops dead.</summary>
    private static double Taper(double t, double length) => Math.Clamp((length - t) / 0.02, 0, 1);

    private static double[] Harmonics(int count, Func<int, double> weight)
    {
        var h = new double[count];
        for (var k = 1; k <= count; k++) h[k - 1] = weight(k);
        return h;
    }

    /// <summary>
    /// Adds a note: harmonics of <paramref name="f"/> by weight, a smooth attack, an exponential decay, held
    /// for <paramref name="seconds"/> and then released. In a loop, what runs past the end wraps round.
    /// </summary>
    private static void AddVoice(double[] x, int start, double seconds, double f, double amp, double attack, double decay,
        double[] harmonics, bool loop = false, double glide = 0, bool vibrato = false, double release = 0.06)
    {
        var total = At(seconds + release);
        // Partials above this would only hiss (or alias).
        var count = harmonics.Length;
        while (count > 1 && f * count > 16000) count--;
        var fall = Math.Exp(-1.0 / (decay * SampleRate));
        var level = 1.0;
        double phase = 0;
        // A steady pitch turns a phasor instead of calling the sine each sample: much cheaper at start-up.
        var steady = glide == 0 && !vibrato;
        var (turnSin, turnCos) = Math.SinCos(Tau * f / SampleRate);
        var (phasorSin, phasorCos) = (turnSin, turnCos);
        var at = loop ? Wrap(start, x.Length) : start;
        for (var i = 0; i < total; i++, level *= fall, at++)
        {
            if (at == x.Length)
            {
                if (!loop) break;
                at = 0;
            }
            var t = T(i);
            double sin, cos;
            if (steady)
            {
                (sin, cos) = (phasorSin, phasorCos);
                (phasorSin, phasorCos) = (sin * turnCos + cos * turnSin, cos * turnCos - sin * turnSin);
            }
            else
            {
                var pitch = f * (1 - glide * t);
                if (vibrato && t > 0.15) pitch *= 1 + 0.004 * Math.Sin(Tau * 5 * t) * Math.Min(1, (t - 0.15) / 0.2);
                phase += Tau * pitch / SampleRate;
                (sin, cos) = Math.SinCos(phase);
            }

            // sin(kφ) by the recurrence sin((k+1)φ) = 2cosφ·sin(kφ) − sin((k−1)φ): no sine per partial.
            double previous = 0, current = sin, v = harmonics[0] * sin;
            for (var k = 1; k < count; k++)
            {
                var next = 2 * cos * current - previous;
                previous = current;
                current = next;
                v += harmonics[k] * current;
            }

            var env = level * Rise(t, attack);
            if (t > seconds) env *= Math.Cos(0.5 * Math.PI * Math.Min(1, (t - seconds) / release));
            x[at] += amp * env * v;
        }
    }

    private static void Echo(double[] x, double seconds, double gain)
    {
        var d = At(seconds);
        for (var i = x.Length - 1; i >= d; i--) x[i] += gain * x[i - d];
    }

    /// <summary>A plucked string (a delay line averaged as it recirculates), <paramref name="length"/> samples.</summary>
    private static double[] Pluck(double f, int length, double loss, int seed)
    {
        var period = (int)Math.Round(SampleRate / f);
        var line = new double[period];
        var noise = new Noise(seed);
        double smooth = 0;
        for (var i = 0; i < period; i++) line[i] = smooth += 0.5 * (noise.Next() - smooth);
        var mean = line.Average();
        for (var i = 0; i < period; i++) line[i] -= mean;
        var output = new double[length];
        for (var i = 0; i < length; i++)
        {
            var j = i % period;
            output[i] = line[j];
            line[j] = loss * 0.5 * (line[j] + line[(j + 1) % period]);
        }
        return output;
    }

    private static void Normalize(double[] x, double peak)
    {
        var max = 0.0;
        foreach (var v in x) max = Math.Max(max, Math.Abs(v));
        if (max == 0) return;
        var gain = peak / max;
        for (var i = 0; i < x.Length; i++) x[i] *= gain;
    }

    /// <summary>Takes out any offset, sets the peak, and fades both ends so the clip starts and stops silently.</summary>
    private static float[] Finish(double[] x, double peak, double fadeIn = 0.003, double fadeOut = 0.03)
    {
        var lowState = 0.0;
        var a = 1 - Math.Exp(-Tau * 15 / SampleRate);
        for (var i = 0; i < x.Length; i++)
        {
            lowState += a * (x[i] - lowState);
            x[i] -= lowState;
        }
        Normalize(x, peak);
        var inLength = At(fadeIn);
        var outLength = At(fadeOut);
        var result = new float[x.Length];
        for (var i = 0; i < x.Length; i++)
        {
            var gain = 1.0;
            if (i < inLength) gain = Squared(Math.Sin(0.5 * Math.PI * i / inLength));
            var fromEnd = x.Length - 1 - i;
            if (fromEnd < outLength) gain *= Squared(Math.Sin(0.5 * Math.PI * fromEnd / outLength));
            result[i] = (float)(x[i] * gain);
        }
        return result;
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
