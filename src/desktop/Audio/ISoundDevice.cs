using Ragbow.Platform;

namespace Ragbow.Desktop;

/// <summary>What <see cref="SoundVoices{TSound}"/> asks of a sound device: Raylib's in the program, a stand-in in the tests.</summary>
internal interface ISoundDevice<TSound> where TSound : struct
{
    /// <summary>The clip's samples as one sound the device holds, or null when it cannot take them. Called from any thread.</summary>
    TSound? Load(AudioClip clip);

    /// <summary>A voice of its own on a loaded sound, so one sound can play from several sources at once.</summary>
    TSound Alias(TSound sound);

    void Play(TSound voice);
    void Pause(TSound voice);
    void Resume(TSound voice);
    void Stop(TSound voice);
    void SetVolume(TSound voice, float volume);
    bool IsPlaying(TSound voice);
    void UnloadAlias(TSound voice);
    void Unload(TSound sound);
    void SetMasterVolume(float volume);
}
