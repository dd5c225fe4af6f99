using Raylib_cs;
using Ragbow.Platform;

namespace Ragbow.Desktop;

/// <summary>Raylib's sound device, opened: clips become sounds in the device's own format, sources play aliases of them.</summary>
internal sealed unsafe class RaylibSoundDevice : ISoundDevice<Sound>
{
    public Sound? Load(AudioClip clip)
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
        return sound.FrameCount > 0 ? sound : null;
    }

    public Sound Alias(Sound sound) => Raylib.LoadSoundAlias(sound);
    public void Play(Sound voice) => Raylib.PlaySound(voice);
    public void Pause(Sound voice) => Raylib.PauseSound(voice);
    public void Resume(Sound voice) => Raylib.ResumeSound(voice);
    public void Stop(Sound voice) => Raylib.StopSound(voice);
    public void SetVolume(Sound voice, float volume) => Raylib.SetSoundVolume(voice, volume);
    public bool IsPlaying(Sound voice) => Raylib.IsSoundPlaying(voice);
    public void UnloadAlias(Sound voice) => Raylib.UnloadSoundAlias(voice);
    public void Unload(Sound sound) => Raylib.UnloadSound(sound);
    public void SetMasterVolume(float volume) => Raylib.SetMasterVolume(volume);
}
