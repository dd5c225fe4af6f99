/*
 * Simulates playback by noting when each source's clip would end on the runtime's real-time clock,
 * then answering IsPlaying from that note.
 */
namespace Ragbow.Platform;

/// <summary>Plays nothing; remembers what would have sounded, for tests and silent runs.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly Dictionary<AudioSource, (double until, bool paused)> playing = new();

    /// <summary>
    /// Playing again replaces the entry, which restarts the end time and clears any pause.
    /// </summary>
    public void Play(AudioSource source, AudioClip clip) => playing[source] = (source.Runtime.Clock.RealTime + clip.Length, false);

    public void Pause(AudioSource source)
    {
        if (playing.TryGetValue(source, out var p)) playing[source] = p with { paused = true };
    }

    public void Resume(AudioSource source)
    {
        if (playing.TryGetValue(source, out var p)) playing[source] = p with { paused = false };
    }

    public void Stop(AudioSource source) => playing.Remove(source);

    public void SetVolume(AudioSource source, float volume) { }

    public void SetListenerVolume(float volume) { }

    /// <summary>
    /// A 2 s clip started at 10 plays until just before 12. Loop is read on each query and
    /// overrides the end time, but not a pause.
    /// </summary>
    public bool IsPlaying(AudioSource source) =>
        playing.TryGetValue(source, out var p) && !p.paused && (source.Loop || source.Runtime.Clock.RealTime < p.until);
}
