using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests.Sounds;

public sealed class SoundsTests
{
    public static TheoryData<string, Func<AudioClip>> Clips => new()
    {
        { "BowLoose", () => Scenes.Sounds.BowLoose },
        { "ArrowHitBody", () => Scenes.Sounds.ArrowHitBody },
        { "ArrowHitWall", () => Scenes.Sounds.ArrowHitWall },
        { "Deflect", () => Scenes.Sounds.Deflect },
        { "PowerUp", () => Scenes.Sounds.PowerUp },
        { "DoubleBow", () => Scenes.Sounds.DoubleBow },
        { "Potion", () => Scenes.Sounds.Potion },
        { "Shell", () => Scenes.Sounds.Shell },
        { "BlackHole", () => Scenes.Sounds.BlackHole },
        { "Crack", () => Scenes.Sounds.Crack },
        { "Bomb", () => Scenes.Sounds.Bomb },
        { "Slide", () => Scenes.Sounds.Slide },
        { "Dead", () => Scenes.Sounds.Dead },
        { "MusicLoop", () => Scenes.Sounds.MusicLoop },
    };

    public static TheoryData<string, Func<AudioClip>> Effects
    {
        get
        {
            var effects = new TheoryData<string, Func<AudioClip>>();
            foreach (var row in Clips)
                if ((string)row[0] != "MusicLoop") effects.Add((string)row[0], (Func<AudioClip>)row[1]);
            return effects;
        }
    }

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
        Assert.True(peak > 0.05f && peak <= 0.9f, $"{name} peaks at {peak}");
        // A clip that is loud for a few samples only would be a click, not a sound.
        Assert.True(Rms(sound.Samples, 0, sound.Samples.Length) > 0.02, $"{name} is nearly silent");
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_effect_is_short_and_starts_and_ends_in_silence(string name, Func<AudioClip> clip)
    {
        var samples = clip().Samples;

        Assert.InRange(samples.Length / 44100.0, 0.1, 2.0);
        Assert.True(Math.Abs(samples[0]) < 1e-3 && Math.Abs(samples[^1]) < 1e-3, $"{name} starts or ends on a jump");
        Assert.True(samples[..16].Max(MathF.Abs) < 0.05f, $"{name} starts with a click");
        Assert.True(samples[^16..].Max(MathF.Abs) < 0.05f, $"{name} ends with a click");
    }

    [Fact]
    public void The_music_loop_joins_its_end_to_its_start_without_a_jump()
    {
        var music = Scenes.Sounds.MusicLoop.Samples;
        Assert.InRange(music.Length / 44100.0, 8, 16);

        // Played round, the step from the last sample to the first is no bigger than the tune's usual steps.
        var seam = Math.Abs(music[0] - music[^1]);
        var steps = new float[music.Length - 1];
        for (var i = 1; i < music.Length; i++) steps[i - 1] = Math.Abs(music[i] - music[i - 1]);
        Array.Sort(steps);
        var usual = steps[(int)(steps.Length * 0.95)];
        Assert.True(seam <= usual, $"the seam steps {seam}; 95% of the loop's steps are within {usual}");

        // No fade at the seam either, or the music would dip each time round.
        var window = 44100 / 50;
        var whole = Rms(music, 0, music.Length);
        Assert.True(Rms(music, music.Length - window, window) > 0.25 * whole, "the loop fades out at its end");
        Assert.True(Rms(music, 0, window) > 0.25 * whole, "the loop fades in at its start");
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void A_second_build_gives_the_same_samples(string name, Func<AudioClip> clip)
    {
        Assert.Same(clip(), clip());
        Assert.Equal(clip().Samples, Scenes.Sounds.Build(name).Samples);
    }

    [Fact]
    public void Every_listed_name_builds()
    {
        Assert.Equal(Clips.Select(row => (string)row[0]).Order(), Scenes.Sounds.Names.Order());
        Assert.Throws<ArgumentException>(() => Scenes.Sounds.Build("Kazoo"));
    }

    private static double Rms(float[] samples, int start, int count)
    {
        double sum = 0;
        for (var i = start; i < start + count; i++) sum += samples[i] * (double)samples[i];
        return Math.Sqrt(sum / count);
    }
}
