namespace Ragbow.Platform;

/// <summary>The listener and the log of what played, shared by every audio source of a runtime.</summary>
public sealed class AudioSystem
{
    private readonly Runtime runtime;
    private readonly List<PlayedSound> played = new();
    private float listenerVolume = 1f;

    internal AudioSystem(Runtime runtime, IAudioOutput output)
    {
        this.runtime = runtime;
        Output = output;
    }

    public IAudioOutput Output { get; }

    /// <summary>Every sound started so far, in order.</summary>
    public IReadOnlyList<PlayedSound> Played => played;

    /// <summary>The global listener volume, 0 to 1.</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set
        {
            listenerVolume = Math.Clamp(value, 0f, 1f);
            Output.SetListenerVolume(listenerVolume);
        }
    }

    internal void Record(AudioSource source, AudioClip clip) =>
        played.Add(new PlayedSound(clip.Name, source.Object.Name, runtime.Clock.Frame));
}
