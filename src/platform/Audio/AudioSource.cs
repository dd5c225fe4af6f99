/*
 * Forwards playback to the runtime's audio output, which tracks what is sounding, while the source
 * keeps only its settings.
 */
namespace Ragbow.Platform;

/// <summary>Plays one clip on its object: play, pause, unpause, volume, loop.</summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnCreate { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            // An unattached source just stores the clamped value.
            if (IsAttached) Runtime.Audio.Output.SetVolume(this, volume);
        }
    }

    public bool IsPlaying => IsAttached && Runtime.Audio.Output.IsPlaying(this);

    public void Play()
    {
        // Returning here also keeps a sound that cannot start out of the played log.
        if (Clip == null || !Object.Exists) return;
        Runtime.Audio.Record(this, Clip);
        Runtime.Audio.Output.Play(this, Clip);
    }

    public void Pause() => Runtime.Audio.Output.Pause(this);

    public void UnPause() => Runtime.Audio.Output.Resume(this);

    public void Stop() => Runtime.Audio.Output.Stop(this);

    internal override void ActiveChanged(bool activeInHierarchy)
    {
        // The IsPlaying check keeps activation from restarting a sound already running.
        // Deactivation stops the sound, even one started by hand.
        if (activeInHierarchy && PlayOnCreate && !IsPlaying) Play();
        else if (!activeInHierarchy) Stop();
    }

    internal override void Destroyed() => Runtime.Audio.Output.Stop(this);
}
