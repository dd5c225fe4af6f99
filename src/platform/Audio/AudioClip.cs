using System.Collections.Immutable;

namespace Ragbow.Platform;

/// <summary>
/// A sound as mono samples in [-1, 1]. The samples cannot change once the clip exists, so one built
/// clip can be handed to every runtime and source at once. A clip may also be made before its samples
/// are (a long loop that would hold up a start): its length is known at once, so the game plays and
/// times it alike either way, and the samples are rendered once, by the first to ask for them.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<ImmutableArray<float>> samples;

    public AudioClip(string name, ImmutableArray<float> samples, int sampleRate)
    {
        if (samples.IsDefault) throw new ArgumentException("A clip needs its samples.", nameof(samples));
        Name = name;
        SampleCount = samples.Length;
        SampleRate = sampleRate;
        this.samples = new Lazy<ImmutableArray<float>>(samples);
    }

    /// <summary>A clip of <paramref name="sampleCount"/> samples that <paramref name="render"/> makes when they are first asked for.</summary>
    public AudioClip(string name, int sampleCount, int sampleRate, Func<ImmutableArray<float>> render)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        ArgumentNullException.ThrowIfNull(render);
        Name = name;
        SampleCount = sampleCount;
        SampleRate = sampleRate;
        samples = new Lazy<ImmutableArray<float>>(() =>
        {
            var made = render();
            // A length that moved would make the game time the clip by one length and hear another.
            if (made.IsDefault || made.Length != sampleCount)
                throw new InvalidOperationException($"The clip '{name}' promised {sampleCount} samples and was rendered with {(made.IsDefault ? 0 : made.Length)}.");
            return made;
        }, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    /// <summary>The samples; rendered here if no one has yet, waited for if another thread is rendering them.</summary>
    public ImmutableArray<float> Samples => samples.Value;

    /// <summary>True once the samples exist: reading them then costs nothing.</summary>
    public bool IsReady => samples.IsValueCreated;

    public int SampleCount { get; }
    public int SampleRate { get; }
    public double Length => SampleCount / (double)SampleRate;

    public override string ToString() => Name;
}
