using System.Diagnostics;
using Raylib_cs;
using Ragbow.Platform;

namespace Ragbow.Desktop;

/// <summary>
/// Sources sound through Raylib: each clip becomes one sound the first time it plays, each source plays
/// its own alias of it, so one clip can sound from several sources at once. Without a sound device the
/// game runs silent, and sources still report playing for as long as their clip lasts; a device lost
/// during play leaves the rest of the session silent the same way.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    // Longer than any hitch of a busy machine, short enough that the game goes silent soon after.
    private const double StallSeconds = 2;

    // A lost device can keep its own thread waiting for ever, and closing it waits for that thread.
    private static readonly TimeSpan CloseLimit = TimeSpan.FromSeconds(1);

    private readonly Dictionary<AudioClip, Sound> sounds = new();
    private readonly Dictionary<AudioSource, Voice> voices = new();
    private readonly List<AudioSource> finished = new();
    private readonly StallWatch<Voice> stalls = new(StallSeconds);
    private readonly Action<string> log;
    private RecordingAudioOutput? silent;
    private bool lost;

    public RaylibAudioOutput(Action<string> log)
    {
        this.log = log;
        AlsaQuiet.Apply();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return;
        log("no sound device: running silent");
        silent = new RecordingAudioOutput();
    }

    private static double Now => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    public void Play(AudioSource source, AudioClip clip)
    {
        if (silent != null)
        {
            silent.Play(source, clip);
            return;
        }
        if (!SoundOf(clip, out var sound)) return;
        if (voices.TryGetValue(source, out var voice) && voice.Clip != clip)
        {
            Raylib.StopSound(voice.Sound);
            Raylib.UnloadSoundAlias(voice.Sound);
            voices.Remove(source);
            voice = null;
        }
        if (voice == null)
        {
            voice = new Voice(clip, Raylib.LoadSoundAlias(sound));
            voices[source] = voice;
        }
        voice.Paused = false;
        Raylib.SetSoundVolume(voice.Sound, source.Volume);
        Raylib.PlaySound(voice.Sound);
        stalls.Started(voice, clip.Length, Now);
    }

    public void Pause(AudioSource source)
    {
        silent?.Pause(source);
        if (!voices.TryGetValue(source, out var voice)) return;
        voice.Paused = true;
        Raylib.PauseSound(voice.Sound);
        stalls.Left(voice);
    }

    public void Resume(AudioSource source)
    {
        silent?.Resume(source);
        if (!voices.TryGetValue(source, out var voice) || !voice.Paused) return;
        voice.Paused = false;
        Raylib.ResumeSound(voice.Sound);
    }

    public void Stop(AudioSource source)
    {
        silent?.Stop(source);
        if (!voices.Remove(source, out var voice)) return;
        stalls.Left(voice);
        Raylib.StopSound(voice.Sound);
        Raylib.UnloadSoundAlias(voice.Sound);
    }

    public void SetVolume(AudioSource source, float volume)
    {
        if (voices.TryGetValue(source, out var voice)) Raylib.SetSoundVolume(voice.Sound, volume);
    }

    public void SetListenerVolume(float volume)
    {
        if (silent == null) Raylib.SetMasterVolume(volume);
    }

    public bool IsPlaying(AudioSource source)
    {
        if (silent != null) return silent.IsPlaying(source);
        return voices.TryGetValue(source, out var voice) && !voice.Paused && (Raylib.IsSoundPlaying(voice.Sound) || source.Loop);
    }

    /// <summary>Once a frame: looping sources that ran out start again; finished ones let their alias go.</summary>
    public void Update()
    {
        if (silent != null) return;
        var now = Now;
        if (stalls.Stalled(now))
        {
            Lose();
            return;
        }
        finished.Clear();
        foreach (var (source, voice) in voices)
        {
            if (voice.Paused || Raylib.IsSoundPlaying(voice.Sound)) continue;
            if (source.Loop && source.Object.Exists)
            {
                Raylib.PlaySound(voice.Sound);
                stalls.Started(voice, voice.Clip.Length, now);
            }
            else finished.Add(source);
        }
        foreach (var source in finished) Stop(source);
    }

    // The voices are left as they are: the library is not asked anything more of a dead device.
    private void Lose()
    {
        log("the sound device was lost: running silent");
        lost = true;
        silent = new RecordingAudioOutput();
        voices.Clear();
    }

    private bool SoundOf(AudioClip clip, out Sound sound)
    {
        if (sounds.TryGetValue(clip, out sound)) return sound.FrameCount > 0;
        sound = clip.Samples.Length == 0 || clip.SampleRate <= 0 ? default : FromSamples(clip);
        sounds[clip] = sound;
        return sound.FrameCount > 0;
    }

    private static Sound FromSamples(AudioClip clip)
    {
        var samples = clip.Samples;
        var bytes = (uint)(samples.Length * sizeof(float));
        // Raylib frees a wave's data with its own allocator, so the copy lives in memory it handed out.
        var data = (float*)Raylib.MemAlloc(bytes);
        samples.AsSpan().CopyTo(new Span<float>(data, samples.Length));
        var wave = new Wave
        {
            SampleCount = (uint)samples.Length,
            SampleRate = (uint)clip.SampleRate,
            SampleSize = 32,
            Channels = 1,
            Data = data,
        };
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return sound;
    }

    public void Dispose()
    {
        if (lost || !Raylib.IsAudioDeviceReady()) return;
        // The device may have gone in the last moments, too late to be seen: the program leaves regardless.
        var closing = Task.Run(Close);
        if (!closing.Wait(CloseLimit)) log("the sound device did not close; leaving it");
    }

    private void Close()
    {
        foreach (var voice in voices.Values)
        {
            Raylib.StopSound(voice.Sound);
            Raylib.UnloadSoundAlias(voice.Sound);
        }
        voices.Clear();
        foreach (var sound in sounds.Values)
            if (sound.FrameCount > 0) Raylib.UnloadSound(sound);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private sealed class Voice(AudioClip clip, Sound sound)
    {
        public AudioClip Clip { get; } = clip;
        public Sound Sound { get; } = sound;
        public bool Paused { get; set; }
    }
}
