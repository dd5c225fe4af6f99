/*
 * Checks how SoundVoices carries what audio sources ask for to a sound device, above all for clips
 * whose samples are not rendered yet. A source's calls reach the voices through the runtime's
 * audio output, and the voices drive a fake device whose sets show what is loaded, aliased and
 * playing. Time moves only when a test calls Update. A late clip needs its render first, then one
 * Update to load and another to start, while a ready clip sounds from Play alone.
 */
using System.Collections.Immutable;
using Ragbow.Platform;

namespace Ragbow.Desktop.Tests;

public sealed class SoundVoicesTests
{
    private const double Frame = 1.0 / 120;

    [Fact]
    public void A_ready_clip_sounds_at_once_at_its_volume()
    {
        var (device, voices, runtime) = Rig();
        var source = Source(runtime, Ready("hit"), volume: 0.5f);

        source.Play();

        var voice = Assert.Single(device.Playing);
        Assert.Equal(0.5f, device.Volume[voice]);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_loop_still_being_rendered_counts_as_playing_then_starts_silent_and_fades_up_to_its_volume()
    {
        var (device, voices, runtime) = Rig();
        var (clip, render) = Later("music");
        var source = Source(runtime, clip, volume: 0.45f, loop: true);

        source.Play();
        // With no samples rendered this Update has nothing to load, yet the source must already
        // report that it plays, so that game code does not take it for ended.
        voices.Update(Frame);
        Assert.True(source.IsPlaying);
        Assert.Empty(device.Loaded);

        render();
        voices.Update(Frame); // loads it
        voices.Update(Frame); // starts it
        var voice = Assert.Single(device.Playing);
        Assert.Equal(0f, device.Volume[voice]);

        var heard = new List<float>();
        // The extra 0.1 s carries the loop past the end of the fade, so the last volume heard can
        // be compared exactly with the source's own.
        for (var t = 0.0; t < SoundVoices<int>.FadeInSeconds + 0.1; t += Frame)
        {
            voices.Update(Frame);
            heard.Add(device.Volume[voice]);
        }
        // A list equal to its sorted self never falls.
        Assert.Equal(heard.Order(), heard);
        // No step louder than a smooth rise over the fade allows: it fades, it does not jump.
        Assert.All(heard.Zip(heard.Skip(1)), p => Assert.True(p.Second - p.First < 0.45f * 4 * Frame / SoundVoices<int>.FadeInSeconds));
        Assert.Equal(0.45f, heard[^1]);

        // Once the fade is over a new volume reaches the device at once, without an Update.
        source.Volume = 0.2f;
        Assert.Equal(0.2f, device.Volume[voice]);
    }

    [Fact]
    public void A_volume_set_while_fading_in_is_the_one_it_fades_to()
    {
        var (device, voices, runtime) = Rig();
        var (clip, render) = Later("music");
        var source = Source(runtime, clip, volume: 1f, loop: true);
        source.Play();
        render();
        voices.Update(Frame);
        voices.Update(Frame);

        // The fade has started towards 1, so this must move its target: the volume has to end at
        // 0.3, not climb on to the old value.
        source.Volume = 0.3f;
        for (var t = 0.0; t < SoundVoices<int>.FadeInSeconds + 0.1; t += Frame) voices.Update(Frame);

        Assert.Equal(0.3f, device.Volume[Assert.Single(device.Playing)]);
    }

    [Fact]
    public void A_source_paused_while_its_clip_renders_stays_silent_until_resumed()
    {
        var (device, voices, runtime) = Rig();
        var (clip, render) = Later("music");
        var source = Source(runtime, clip, loop: true);
        source.Play();
        source.Pause();

        render();
        // Five updates are more than the two that loading and starting take, so silence here comes
        // from the pause and not from a start still to come.
        for (var i = 0; i < 5; i++) voices.Update(Frame);
        Assert.Empty(device.Playing);
        Assert.False(source.IsPlaying);

        // The clip was loaded during the pause, so resuming starts the voice without another
        // Update.
        source.UnPause();
        Assert.Single(device.Playing);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_source_stopped_while_its_clip_renders_never_sounds()
    {
        var (device, voices, runtime) = Rig();
        var (clip, render) = Later("music");
        var source = Source(runtime, clip, loop: true);
        source.Play();
        // Stop has to cancel the start that is still waiting, or the loop would begin once its
        // clip is rendered.
        source.Stop();

        render();
        for (var i = 0; i < 5; i++) voices.Update(Frame);

        Assert.Empty(device.Playing);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_clip_the_device_cannot_hold_lets_its_waiting_source_go()
    {
        var (device, voices, runtime) = Rig();
        // Load now answers null. The source has to give up waiting then, or it would report that
        // it plays for ever.
        device.Refuse = true;
        var (clip, render) = Later("music");
        var source = Source(runtime, clip, loop: true);
        source.Play();

        render();
        for (var i = 0; i < 3; i++) voices.Update(Frame);

        Assert.Empty(device.Playing);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Closing_unloads_every_sound_and_alias_and_loads_nothing_after()
    {
        var device = new FakeDevice();
        // The loader keeps each load unrun and returns a task that never completes, which leaves
        // the music's load under way when the voices are disposed.
        var pending = new List<Func<int?>>();
        var voices = new SoundVoices<int>(device, load =>
        {
            pending.Add(load);
            return new TaskCompletionSource<int?>().Task;
        });
        var runtime = new Runtime(new RuntimeOptions { AudioOutput = voices });
        Source(runtime, Ready("hit")).Play();
        var (clip, render) = Later("music");
        Source(runtime, clip, loop: true).Play();
        render();
        voices.Update(Frame);
        Assert.Single(pending);

        voices.Dispose();
        // Running the held load now plays the part of a background load that comes too late: it
        // must return null and leave nothing on the device, since nobody is left to unload it.
        Assert.Null(pending[0]());

        Assert.Empty(device.Loaded);
        Assert.Empty(device.Aliases);
    }

    [Theory]
    [InlineData("ends on time", false)]
    [InlineData("paused", false)]
    [InlineData("plays on past its end", true)]
    public void A_device_is_lost_once_a_voice_plays_on_well_past_its_clip(string how, bool lost)
    {
        var (device, voices, runtime) = Rig();
        var source = Source(runtime, Ready("hit"));
        source.Play();
        var voice = Assert.Single(device.Playing);

        // Runs a second past the grace, enough for the short clip and the grace both to end. The
        // third case takes neither branch, so its voice just stays in Playing.
        for (var t = 0.0; t < SoundVoices<int>.StallSeconds + 1; t += Frame)
        {
            // The fake never ends a voice by itself, so the test takes it out to show a clip that
            // finished.
            if (how == "ends on time" && t > 0.01) device.Playing.Remove(voice);
            // The check of IsPlaying makes the pause happen only once.
            if (how == "paused" && t > 0.005 && source.IsPlaying) source.Pause();
            voices.Update(Frame);
            // Never before its clip and the grace have passed.
            if (t < SoundVoices<int>.StallSeconds) Assert.False(voices.Lost, $"{how}: lost at {t:F3} s");
        }

        Assert.Equal(lost, voices.Lost);
    }

    private static (FakeDevice, SoundVoices<int>, Runtime) Rig()
    {
        var device = new FakeDevice();
        // The load runs inside the call and its task is already complete, so no thread is involved
        // and a test can count the updates it needs.
        var voices = new SoundVoices<int>(device, load => Task.FromResult(load()));
        return (device, voices, new Runtime(new RuntimeOptions { AudioOutput = voices }));
    }

    private static AudioSource Source(Runtime runtime, AudioClip clip, float volume = 1f, bool loop = false) =>
        runtime.CreateObject(clip.Name).AddComponent(new AudioSource { Clip = clip, Volume = volume, Loop = loop });

    /// <summary>
    /// The samples are handed over at once, so the clip is ready from the start.
    /// </summary>
    private static AudioClip Ready(string name) => new(name, ImmutableArray.Create(new float[441]), Synth.SampleRate);

    /// <summary>A clip made before its samples, and what renders them.</summary>
    private static (AudioClip Clip, Action Render) Later(string name)
    {
        var clip = new AudioClip(name, 441, Synth.SampleRate, () => ImmutableArray.Create(new float[441]));
        // Reading Samples is what runs the renderer; the value itself is not needed.
        return (clip, () => _ = clip.Samples);
    }

    /// <summary>Sounds and aliases as numbers; what plays stays playing.</summary>
    private sealed class FakeDevice : ISoundDevice<int>
    {
        /// <summary>
        /// Sounds and aliases draw on one counter, so no number is ever both. Passing a sound where
        /// an alias belongs, or the reverse, therefore fails an assertion below.
        /// </summary>
        private int next;

        public HashSet<int> Loaded { get; } = new();
        public HashSet<int> Aliases { get; } = new();
        public HashSet<int> Playing { get; } = new();
        public Dictionary<int, float> Volume { get; } = new();
        public bool Refuse { get; set; }

        public int? Load(AudioClip clip)
        {
            Assert.True(clip.IsReady, "the device was handed a clip that is not rendered");
            if (Refuse) return null;
            Loaded.Add(++next);
            return next;
        }

        public int Alias(int sound)
        {
            Assert.Contains(sound, Loaded);
            Aliases.Add(++next);
            return next;
        }

        /// <summary>
        /// Play and Resume both add the voice, Pause and Stop both remove it, so Playing tells what
        /// can be heard but not why a voice is silent.
        /// </summary>
        public void Play(int voice) => Playing.Add(voice);
        public void Pause(int voice) => Playing.Remove(voice);
        public void Resume(int voice) => Playing.Add(voice);
        public void Stop(int voice) => Playing.Remove(voice);
        public void SetVolume(int voice, float volume) => Volume[voice] = volume;
        public bool IsPlaying(int voice) => Playing.Contains(voice);

        public void UnloadAlias(int voice)
        {
            // Remove is false for an unknown number, so unloading twice fails. The voice must also
            // be stopped before its alias goes.
            Assert.True(Aliases.Remove(voice));
            Assert.DoesNotContain(voice, Playing);
        }

        public void Unload(int sound) => Assert.True(Loaded.Remove(sound));
        public void SetMasterVolume(float volume) { }
    }
}
