using System.Collections.Immutable;

namespace Ragbow.Platform;

/// <summary>
/// A sound as mono samples in [-1, 1]. The samples cannot change once the clip exists, so one built
/// clip can be handed to every runtime and source at once.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, ImmutableArray<float> samples, int sampleRate)
    {
        if (samples.IsDefault) throw new ArgumentException("A clip needs its samples.", nameof(samples));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public ImmutableArray<float> Samples { get; }
    public int SampleRate { get; }
    public double Length => Samples.Length / (double)SampleRate;

    public override string ToString() => Name;
}
