/*
 * Checks that an audio clip can promise its length first and render its samples when Samples is
 * read, once for all readers, and that a silent runtime times playback by that promise.
 */
using System.Collections.Immutable;

namespace Ragbow.Platform.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void A_clip_without_samples_is_refused()
    {
        Assert.Throws<ArgumentException>(() => new AudioClip("empty", default, Synth.SampleRate));
    }

    [Fact]
    public void A_clip_made_before_its_samples_knows_its_length_and_renders_once_for_every_thread_that_asks()
    {
        var renders = 0;
        var clip = new AudioClip("loop", 44100 * 3, Synth.SampleRate, () =>
        {
            // Several threads may ask at once, so the count is raised atomically; a plain
            // increment could hide a second render.
            Interlocked.Increment(ref renders);
            return ImmutableArray.Create(new float[44100 * 3]);
        });

        Assert.Equal((3.0, 44100 * 3, false, 0), (clip.Length, clip.SampleCount, clip.IsReady, renders));

        var seen = new ImmutableArray<float>[8];
        Parallel.For(0, seen.Length, i => seen[i] = clip.Samples);

        Assert.Equal(1, renders);
        Assert.True(clip.IsReady);
        Assert.All(seen, s => Assert.Equal(44100 * 3, s.Length));
    }

    /// <summary>
    /// -1 selects a render that returns a default array, which has no storage, unlike one of length
    /// 0. The refusal comes on reading Samples, not from the constructor.
    /// </summary>
    [Theory]
    [InlineData(99)]
    [InlineData(101)]
    [InlineData(-1)]
    public void A_clip_rendered_to_another_length_than_it_promised_is_refused(int made)
    {
        var clip = new AudioClip("loop", 100, Synth.SampleRate, () => made < 0 ? default : ImmutableArray.Create(new float[made]));

        Assert.Throws<InvalidOperationException>(() => clip.Samples);
        Assert.False(clip.IsReady);
    }

    [Fact]
    public void A_silent_run_times_a_clip_by_its_promised_length_without_rendering_it()
    {
        var clip = new AudioClip("loop", Synth.SampleAt(0.5), Synth.SampleRate, () => throw new InvalidOperationException("rendered"));
        var runtime = new Runtime();
        var source = runtime.CreateObject("player").AddComponent(new AudioSource { Clip = clip });

        source.Play();
        // 0.45 s is inside the promised 0.5 s and 0.55 s is beyond it; rendering at any point
        // would throw.
        Run(runtime, 0.45);
        Assert.True(source.IsPlaying);
        Run(runtime, 0.1);

        Assert.False(source.IsPlaying);
        Assert.False(clip.IsReady);
    }

    /// <summary>
    /// Rounds to whole fixed steps; without it a quotient a hair above an integer would run one
    /// step more.
    /// </summary>
    private static void Run(Runtime runtime, double seconds)
    {
        for (var i = 0; i < Math.Round(seconds / GameClock.FixedStep); i++) runtime.Tick(GameClock.FixedStep, new InputFrame());
    }
}
