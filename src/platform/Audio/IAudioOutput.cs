namespace Ragbow.Platform;

/// <summary>Where sources sound: a sound card on the desktop, a recording in tests.</summary>
public interface IAudioOutput
{
    void Play(AudioSource source, AudioClip clip);
    void Pause(AudioSource source);
    void Resume(AudioSource source);
    void Stop(AudioSource source);
    void SetVolume(AudioSource source, float volume);
    void SetListenerVolume(float volume);
    bool IsPlaying(AudioSource source);
}

/// <summary>One sound that started, with the frame it started in.</summary>
public readonly record struct PlayedSound(string Clip, string Source, long Frame);
