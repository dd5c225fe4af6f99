/*
 * Checks that each kind of burst shows all its particles at once, loses them when their time is
 * up, and starts at the right moment. Tests pass a burst's name to Preset, which builds the
 * emitter from one shared ink, and then read ParticleCount after a set number of frames.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>The kit's bursts, played in a world of their own.</summary>
public class BurstsTests
{
    private static readonly EffectInk Ink = new(Rgba.Hex("#8D0801"), Rgba.Hex("#5A050199"), Rgba.Hex("#2B2D42"), 40);

    public static TheoryData<string> Presets => new() { "spurt", "spray", "splats", "death smoke", "blood mist", "flash", "debris" };

    /// <summary>
    /// Blood mist has no arm of its own: it comes from the last one, which also takes any name not
    /// listed.
    /// </summary>
    private static ParticleEmitter Preset(string name) => name switch
    {
        "spurt" => Bursts.Spurt(90, Ink),
        "spray" => Bursts.Spray(90, Ink),
        "splats" => Bursts.Splats(90, Ink),
        "death smoke" => Bursts.DeathSmoke(Ink),
        "flash" => Bursts.Flash(Ink.Fresh, Ink.Smoke, Ink.Order),
        "debris" => Bursts.Debris(Ink.Smoke, Ink.Clotted, Ink.Order),
        _ => Bursts.BloodMist(Ink),
    };

    [Theory]
    [MemberData(nameof(Presets))]
    public void A_played_burst_shows_all_its_particles_at_once_and_none_once_they_have_lived(string name)
    {
        using var host = new GameHost(seed: 4);
        var emitter = host.Runtime.CreateObject("Burst").AddComponent(Preset(name));

        // Puffs play as they are made; the blood waits for a wound to play it.
        if (!emitter.PlayOnCreate) emitter.Play();
        host.Frames(1);
        // The full count after a single frame shows that the burst is not spread over time.
        Assert.Equal(emitter.BurstCount, emitter.ParticleCount);

        // Waits out the longest lifetime a particle can have, with 0.05 seconds to spare.
        host.RunSeconds(emitter.Lifetime.Max + 0.05);
        Assert.Equal(0, emitter.ParticleCount);
    }

    [Theory]
    [InlineData("death smoke", true)]
    [InlineData("blood mist", true)]
    [InlineData("spurt", false)]
    public void A_hidden_puff_plays_as_it_is_shown_while_an_arterys_burst_waits_for_its_wound(string name, bool plays)
    {
        using var host = new GameHost(seed: 4);
        var parent = host.Runtime.CreateObject("Body");
        var effect = plays
            ? Bursts.Hidden(host.Runtime, parent, "Puff", new Vector2(0, 1), Preset(name))
            : Bursts.Artery(host.Runtime, parent, "Artery", "Artery", new Vector2(0, 1), Preset(name));
        var emitter = effect.GetComponent<ParticleEmitter>()!;
        // Neither kind may make particles in the frames before it is shown.
        host.Frames(2);
        Assert.Equal(0, emitter.ParticleCount);

        effect.SetActive(true);
        host.Frames(1);

        // Showing a puff is enough to play it, while the artery's emitter stays at 0 because
        // nothing has called for its burst.
        Assert.Equal(plays ? emitter.BurstCount : 0, emitter.ParticleCount);
    }
}
