using Ragbow.Platform;

namespace Ragbow.Desktop;

/// <summary>
/// Sources sounding on a device: each clip becomes one sound the first time it plays, each source plays its
/// own alias of it. A clip whose samples are still being rendered (a long loop, at start) is not waited
/// for: its source counts as playing, and once the samples exist they are loaded in the background and
/// the sound starts, fading in over <see cref="FadeInSeconds"/>, so it never cuts in at full volume.
/// </summary>
internal sealed class SoundVoices<TSound>(ISoundDevice<TSound> device, Func<Func<TSound?>, Task<TSound?>> background) : IAudioOutput, IDisposable
    where TSound : struct
{
    public const double FadeInSeconds = 0.8;

    // Longer than any hitch of a busy machine, short enough that the game goes silent soon after.
    public const double StallSeconds = 2;

    private readonly Dictionary<AudioClip, TSound?> sounds = new();
    private readonly Dictionary<AudioClip, Task<TSound?>> loading = new();
    private readonly Dictionary<AudioSource, Voice> voices = new();
    private readonly List<AudioSource> finished = new();
    private readonly List<AudioClip> loaded = new();
    private readonly Lock gate = new();
    private readonly StallWatch<Voice> stalls = new(StallSeconds);
    private double clock;
    private bool closed;

    /// <summary>A voice played on well past its clip's end: the device has stopped taking sound. Nothing more is asked of it.</summary>
    public bool Lost { get; private set; }

    public void Play(AudioSource source, AudioClip clip)
    {
        if (voices.TryGetValue(source, out var voice) && voice.Clip != clip)
        {
            Stop(source);
            voice = null;
        }
        if (voice == null)
        {
            if (!clip.IsReady || loading.ContainsKey(clip)) voice = new Voice(clip) { Faded = 0 };
            else if (SoundOf(clip) is { } sound) voice = new Voice(clip) { Sound = device.Alias(sound) };
            else return;
            voices[source] = voice;
        }
        voice.Paused = false;
        voice.Volume = source.Volume;
        Start(voice);
    }

    public void Pause(AudioSource source)
    {
        if (!voices.TryGetValue(source, out var voice)) return;
        voice.Paused = true;
        stalls.Left(voice);
        if (voice is { Sound: { } sound, Started: true }) device.Pause(sound);
    }

    public void Resume(AudioSource source)
    {
        if (!voices.TryGetValue(source, out var voice) || !voice.Paused) return;
        voice.Paused = false;
        if (voice is { Sound: { } sound, Started: true }) device.Resume(sound);
        else Start(voice);
    }

    public void Stop(AudioSource source)
    {
        if (!voices.Remove(source, out var voice)) return;
        stalls.Left(voice);
        if (voice.Sound is not { } sound) return;
        device.Stop(sound);
        device.UnloadAlias(sound);
    }

    public void SetVolume(AudioSource source, float volume)
    {
        if (!voices.TryGetValue(source, out var voice)) return;
        voice.Volume = volume;
        if (voice.Sound is { } sound) device.SetVolume(sound, voice.Gain);
    }

    public void SetListenerVolume(float volume) => device.SetMasterVolume(volume);

    /// <summary>Playing, paused or not: also while its clip is still being made, as it will sound once made.</summary>
    public bool IsPlaying(AudioSource source) =>
        voices.TryGetValue(source, out var voice) && !voice.Paused
        && (voice.Sound is not { } sound || source.Loop || device.IsPlaying(sound));

    /// <summary>
    /// Once a frame, <paramref name="seconds"/> after the last: clips made since start loading, loaded ones
    /// start their waiting sources, late starts fade in, looping sources that ran out start again and
    /// finished ones let their alias go.
    /// </summary>
    public void Update(double seconds)
    {
        if (Lost) return;
        clock += seconds;
        if (stalls.Stalled(clock))
        {
            Lost = true;
            return;
        }
        loaded.Clear();
        foreach (var (clip, task) in loading)
        {
            if (!task.IsCompleted) continue;
            sounds[clip] = task.IsCompletedSuccessfully ? task.Result : null;
            loaded.Add(clip);
        }
        foreach (var clip in loaded) loading.Remove(clip);

        finished.Clear();
        foreach (var (source, voice) in voices)
        {
            if (voice.Sound is not { } sound)
            {
                if (!voice.Clip.IsReady) continue;
                if (sounds.TryGetValue(voice.Clip, out var made))
                {
                    if (made is not { } ready)
                    {
                        finished.Add(source);
                        continue;
                    }
                    voice.Sound = device.Alias(ready);
                    if (!voice.Paused) Start(voice);
                }
                else if (!loading.ContainsKey(voice.Clip))
                {
                    var clip = voice.Clip;
                    loading[clip] = background(() => Load(clip));
                }
                continue;
            }
            if (voice.Paused || !voice.Started) continue;
            if (voice.Faded < FadeInSeconds)
            {
                voice.Faded += seconds;
                device.SetVolume(sound, voice.Gain);
            }
            if (device.IsPlaying(sound)) continue;
            if (source.Loop && source.Object.Exists)
            {
                device.Play(sound);
                stalls.Started(voice, voice.Clip.Length, clock);
            }
            else finished.Add(source);
        }
        foreach (var source in finished) Stop(source);
    }

    private void Start(Voice voice)
    {
        if (voice.Sound is not { } sound) return;
        device.SetVolume(sound, voice.Gain);
        device.Play(sound);
        voice.Started = true;
        stalls.Started(voice, voice.Clip.Length, clock);
    }

    private TSound? SoundOf(AudioClip clip)
    {
        if (!sounds.TryGetValue(clip, out var sound)) sounds[clip] = sound = Load(clip);
        return sound;
    }

    /// <summary>From any thread; nothing once the device is closing.</summary>
    private TSound? Load(AudioClip clip)
    {
        if (clip.SampleCount == 0 || clip.SampleRate <= 0) return null;
        lock (gate) return closed ? null : device.Load(clip);
    }

    public void Dispose()
    {
        lock (gate) closed = true;
        foreach (var task in loading.Values)
        {
            // A load already under way finishes before the gate opens; none starts after.
            if (task.Wait(TimeSpan.FromSeconds(5)) && task.IsCompletedSuccessfully && task.Result is { } sound) device.Unload(sound);
        }
        loading.Clear();
        foreach (var source in voices.Keys.ToList()) Stop(source);
        foreach (var sound in sounds.Values)
            if (sound is { } s) device.Unload(s);
        sounds.Clear();
    }

    private sealed class Voice(AudioClip clip)
    {
        public AudioClip Clip { get; } = clip;
        public TSound? Sound { get; set; }
        public bool Paused { get; set; }
        public bool Started { get; set; }
        public float Volume { get; set; } = 1f;

        /// <summary>Seconds a late start has been fading in; past <see cref="FadeInSeconds"/> from the first for the others.</summary>
        public double Faded { get; set; } = FadeInSeconds;

        public float Gain => (float)(Volume * Envelope.Rise(Faded, FadeInSeconds));
    }
}
