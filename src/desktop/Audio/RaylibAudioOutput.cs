using Raylib_cs;
using Ragbow.Platform;

namespace Ragbow.Desktop;

/// <summary>
/// Sources sound through Raylib's device (<see cref="SoundVoices{TSound}"/>). Without a sound device the
/// game runs silent, and sources still report playing for as long as their clip lasts.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly SoundVoices<Sound>? voices;
    private readonly IAudioOutput output;

    public RaylibAudioOutput(Action<string> log)
    {
        AlsaQuiet.Apply();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            output = voices = new SoundVoices<Sound>(new RaylibSoundDevice(), Task.Run);
            return;
        }
        log("no sound device: running silent");
        output = new RecordingAudioOutput();
    }

    public void Play(AudioSource source, AudioClip clip) => output.Play(source, clip);
    public void Pause(AudioSource source) => output.Pause(source);
    public void Resume(AudioSource source) => output.Resume(source);
    public void Stop(AudioSource source) => output.Stop(source);
    public void SetVolume(AudioSource source, float volume) => output.SetVolume(source, volume);
    public void SetListenerVolume(float volume) => output.SetListenerVolume(volume);
    public bool IsPlaying(AudioSource source) => output.IsPlaying(source);

    /// <summary>Once a frame, <paramref name="seconds"/> after the last.</summary>
    public void Update(double seconds) => voices?.Update(seconds);

    public void Dispose()
    {
        if (voices == null) return;
        voices.Dispose();
        Raylib.CloseAudioDevice();
    }
}
