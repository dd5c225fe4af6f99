using System.Collections.Immutable;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// The game's sounds, synthesised rather than loaded (one recipe a file beside this). Each clip is made
/// the first time it is asked for and then shared: its samples cannot change. Every effect lasts under
/// 2 s and is rendered when it is made; the two loops (the music and the onlookers) last longer and are
/// made before their samples, which they render once asked for them (<see cref="PrepareLoops"/>), so that
/// nothing waits on them. Every clip starts and ends in silence and peaks at most 0.9.
/// </summary>
public static class Sounds
{
    public static IReadOnlyList<string> Names { get; } =
        [
            nameof(BowLoose), nameof(ArrowHitBody), nameof(ArrowHitWall), nameof(Deflect), nameof(Slide),
            nameof(PowerUp), nameof(DoubleBow), nameof(Potion), nameof(Shell), nameof(Bomb), nameof(BlackHole), nameof(Crack),
            nameof(MusicLoop), nameof(Crowd), nameof(Purchase),
        ];

    private static readonly string[] Loops = [nameof(MusicLoop), nameof(Crowd)];

    // After the names: each entry made once, even when two threads ask at the same moment.
    private static readonly Dictionary<string, Lazy<AudioClip>> Cache =
        Names.ToDictionary(name => name, name => new Lazy<AudioClip>(() => Build(name)), StringComparer.Ordinal);

    public static AudioClip BowLoose => Get(nameof(BowLoose));
    public static AudioClip ArrowHitBody => Get(nameof(ArrowHitBody));
    public static AudioClip ArrowHitWall => Get(nameof(ArrowHitWall));
    public static AudioClip Deflect => Get(nameof(Deflect));
    public static AudioClip Slide => Get(nameof(Slide));
    public static AudioClip PowerUp => Get(nameof(PowerUp));
    public static AudioClip DoubleBow => Get(nameof(DoubleBow));
    public static AudioClip Potion => Get(nameof(Potion));
    public static AudioClip Shell => Get(nameof(Shell));
    public static AudioClip Bomb => Get(nameof(Bomb));
    public static AudioClip BlackHole => Get(nameof(BlackHole));
    public static AudioClip Crack => Get(nameof(Crack));
    public static AudioClip MusicLoop => Get(nameof(MusicLoop));
    public static AudioClip Crowd => Get(nameof(Crowd));
    public static AudioClip Purchase => Get(nameof(Purchase));

    /// <summary>Synthesises every effect now, side by side, so that a program can do it beside its other start-up work.</summary>
    public static void PrepareEffects() => Parallel.ForEach(Names.Except(Loops), name => _ = Get(name));

    /// <summary>Renders the two loops now, side by side: until then they are silent.</summary>
    public static void PrepareLoops() => Parallel.ForEach(Loops, name => _ = Get(name).Samples);

    /// <summary>
    /// A fresh copy of the named clip (the properties share one): an effect synthesised now, a loop whose
    /// samples are rendered when first asked for.
    /// </summary>
    public static AudioClip Build(string name) => name switch
    {
        nameof(MusicLoop) => new(name, MusicLoopSound.SampleCount, Synth.SampleRate, MusicLoopSound.Render),
        nameof(Crowd) => new(name, CrowdSound.SampleCount, Synth.SampleRate, CrowdSound.Render),
        _ => new(name, Render(name), Synth.SampleRate),
    };

    private static AudioClip Get(string name) =>
        Cache.TryGetValue(name, out var clip) ? clip.Value : throw new ArgumentException($"There is no sound called '{name}'.", nameof(name));

    private static ImmutableArray<float> Render(string name) => name switch
    {
        nameof(BowLoose) => BowLooseSound.Render(),
        nameof(ArrowHitBody) => ArrowHitBodySound.Render(),
        nameof(ArrowHitWall) => ArrowHitWallSound.Render(),
        nameof(Deflect) => DeflectSound.Render(),
        nameof(Slide) => SlideSound.Render(),
        nameof(PowerUp) => PowerUpSound.Render(),
        nameof(DoubleBow) => DoubleBowSound.Render(),
        nameof(Potion) => PotionSound.Render(),
        nameof(Shell) => ShellSound.Render(),
        nameof(Bomb) => BombSound.Render(),
        nameof(BlackHole) => BlackHoleSound.Render(),
        nameof(Crack) => CrackSound.Render(),
        nameof(Purchase) => PurchaseSound.Render(),
        _ => throw new ArgumentException($"There is no sound called '{name}'.", nameof(name)),
    };
}
