/*
 * Checks the game's generated sounds: the short effects and the long loops, which have different
 * rules for length and edges. Two tables pair a sound's name with a function that fetches it, and
 * the theories run over those tables. The last test ties the tables to the game's own list of
 * names, so a sound added there must get a row here as well.
 */
using System.Collections.Immutable;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests.Sounds;

public sealed class SoundsTests
{
    /// <summary>
    /// The key is used both as the expected clip name and as the argument to Build, so it must
    /// match the game's spelling. The function puts off fetching the clip until a test asks for it.
    /// </summary>
    public static TheoryData<string, Func<AudioClip>> Clips => new()
    {
        { "BowLoose", () => Scenes.Sounds.BowLoose },
        { "ArrowHitBody", () => Scenes.Sounds.ArrowHitBody },
        { "ArrowHitWall", () => Scenes.Sounds.ArrowHitWall },
        { "Deflect", () => Scenes.Sounds.Deflect },
        { "Slide", () => Scenes.Sounds.Slide },
        { "PowerUp", () => Scenes.Sounds.PowerUp },
        { "DoubleBow", () => Scenes.Sounds.DoubleBow },
        { "Potion", () => Scenes.Sounds.Potion },
        { "Shell", () => Scenes.Sounds.Shell },
        { "Bomb", () => Scenes.Sounds.Bomb },
        { "Purchase", () => Scenes.Sounds.Purchase },
        { "BlackHole", () => Scenes.Sounds.BlackHole },
        { "Crack", () => Scenes.Sounds.Crack },
    };

    /// <summary>
    /// The third value is the shortest length allowed, in seconds.
    /// </summary>
    public static TheoryData<string, Func<AudioClip>, double> Loops => new()
    {
        { "MusicLoop", () => Scenes.Sounds.MusicLoop, 15 },
        { "Crowd", () => Scenes.Sounds.Crowd, 6 },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_audible_finite_and_never_clips(string name, Func<AudioClip> clip)
    {
        var sound = clip();

        Assert.Equal(name, sound.Name);
        Assert.Equal(44100, sound.SampleRate);
        Assert.NotEmpty(sound.Samples);
        Assert.All(sound.Samples, s => Assert.True(float.IsFinite(s)));
        var peak = sound.Samples.Max(MathF.Abs);
        // The lower bound rejects a silent clip, and the upper one keeps headroom below full scale
        // at 1.
        Assert.True(peak > 0.05f && peak <= 0.9f, $"{name} peaks at {peak}");
        // A clip that is loud for a few samples only would be a click, not a sound.
        Assert.True(Rms(sound.Samples, 0, sound.Samples.Length) > 0.02, $"{name} is nearly silent");
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_effect_is_short_and_starts_and_ends_in_silence(string name, Func<AudioClip> clip)
    {
        var samples = clip().Samples;

        // At 44100 samples a second this allows 4410 to 88200 samples.
        Assert.InRange(samples.Length / 44100.0, 0.1, 2.0);
        Assert.True(Math.Abs(samples[0]) < 1e-3 && Math.Abs(samples[^1]) < 1e-3, $"{name} starts or ends on a jump");
        // Sixteen samples are about 0.36 ms, so the edge must ramp and not merely begin at zero.
        Assert.True(samples[..16].Max(MathF.Abs) < 0.05f, $"{name} starts with a click");
        Assert.True(samples[^16..].Max(MathF.Abs) < 0.05f, $"{name} ends with a click");
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void A_second_build_gives_the_same_samples(string name, Func<AudioClip> clip)
    {
        // Repeated reads must give one shared instance; the next line compares content, which
        // would differ if the synthesis used unseeded noise.
        Assert.Same(clip(), clip());
        Assert.Equal<float>(clip().Samples, Scenes.Sounds.Build(name).Samples);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Every_loop_is_long_steady_soft_edged_and_the_same_each_build(string name, Func<AudioClip> clip, double seconds)
    {
        var sound = clip();
        var samples = sound.Samples;

        Assert.Equal(name, sound.Name);
        Assert.True(sound.Length >= seconds, $"{name} lasts {sound.Length} s");
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        Assert.True(samples.Max(MathF.Abs) <= 0.9f);
        // No gap inside: every second of it is heard, none much louder than the rest.
        var rate = sound.SampleRate;
        // Integer division drops an unfinished last second: 15.7 s gives 15 windows, so a fade at
        // the end does not count as a partial window.
        var levels = Enumerable.Range(0, samples.Length / rate).Select(s => Rms(samples, s * rate, rate)).ToList();
        Assert.True(levels.Min() > 0.02, $"{name} drops out");
        Assert.True(levels.Max() < 4 * levels.Min(), $"{name} swells from {levels.Min()} to {levels.Max()}");
        // Started again when it ends, it must not click.
        Assert.True(samples[..16].Max(MathF.Abs) < 0.01f && samples[^16..].Max(MathF.Abs) < 0.01f, $"{name} clicks at its seam");
        Assert.Equal<float>(samples, Scenes.Sounds.Build(name).Samples);
    }

    [Fact]
    public void Every_listed_name_builds()
    {
        var rows = Clips.Select(row => (string)row[0]).Concat(Loops.Select(row => (string)row[0]));
        // Both sides are sorted, so order is free, but a missing, extra or doubled name fails.
        Assert.Equal(rows.Order(), Scenes.Sounds.Names.Order());
        Assert.Throws<ArgumentException>(() => Scenes.Sounds.Build("Kazoo"));
    }

    /// <summary>
    /// Root mean square of a window, summed in double to limit rounding. A steady 0.5 gives 0.5.
    /// The count must be above zero, or the division yields NaN.
    /// </summary>
    private static double Rms(ImmutableArray<float> samples, int start, int count)
    {
        double sum = 0;
        for (var i = start; i < start + count; i++) sum += samples[i] * (double)samples[i];
        return Math.Sqrt(sum / count);
    }
}
