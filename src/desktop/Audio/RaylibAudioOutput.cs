using Raylib_cs;
using Ragbow.Platform;

namespace Ragbow.Desktop;

/// <summary>
/// Sources sound through Raylib's device (<see cref="SoundVoices{TSound}"/>). Without a sound device the
/// game runs silent, and sources still report playing for as long as their clip lasts; a device lost
/// during play leaves the rest of the session silent the same way.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    // A lost device can keep its own thread waiting for ever, and closing it waits for that thread.
    private static readonly TimeSpan CloseLimit = TimeSpan.FromSeconds(1);

    private readonly Action<string> log;
    private readonly SoundVoices<Sound>? voices;
    private IAudioOutput output;

    public RaylibAudioOutput(Action<string> log)
    {
        this.log = log;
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
    public void Update(double seconds)
    {
        if (voices == null || output != voices) return;
        voices.Update(seconds);
        if (!voices.Lost) return;
        // The library is not asked anything more of a dead device.
        log("the sound device was lost: running silent");
        output = new RecordingAudioOutput();
    }

    public void Dispose()
    {
        if (voices == null || voices.Lost) return;
        // The device may have gone in the last moments, too late to be seen: the program leaves regardless.
        var closing = Task.Run(() =>
        {
            voices.Dispose();
            Raylib.CloseAudioDevice();
        });
        if (!closing.Wait(CloseLimit)) log("the sound device did not close; leaving it");
    }
}
