/*
 * Checks how many particles an emitter holds over time: bursts, streaming, the maximum, lifetimes,
 * stopping, deactivation and reuse after removal. Most tests set up an EmitterFixture, call Play,
 * step it by ticks of 1/16 s and count. Settings go in before Play, because the burst happens
 * inside that call. Lifetimes and rates are picked so that they fall on whole ticks and the counts
 * are exact.
 */
namespace Ragbow.Platform.Tests.Particles;

public sealed class EmissionTests
{
    [Theory]
    [InlineData(10, 0, 256, 10)]
    [InlineData(10, 5, 256, 15)]
    [InlineData(50, 0, 20, 20)]
    [InlineData(15, 10, 20, 20)]
    [InlineData(0, 0, 256, 0)]
    public void Play_bursts_and_emit_adds_within_the_maximum(int burst, int extra, int max, int expected)
    {
        var f = new EmitterFixture();
        f.Emitter.BurstCount = burst;
        f.Emitter.MaxParticles = max;

        f.Emitter.Play();
        // No tick runs in between, so nothing has aged yet. In row four 15 + 10 = 25 is cut to the
        // maximum of 20, and in row three the burst alone is cut from 50 to 20.
        f.Emitter.Emit(extra);

        Assert.Equal(expected, f.Emitter.ParticleCount);
        Assert.Equal(expected, f.Drawn().Count);
    }

    /// <summary>
    /// A life of 0.5 s is 8 ticks: the ten particles of the default burst are alive after 7 and
    /// gone after 8. In the second row the shortest life is 4 ticks and the longest 12, so the
    /// check at 3 comes before the first can end.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 7, 10, 8)]
    [InlineData(0.25f, 0.75f, 3, 10, 12)]
    public void Particles_live_for_their_lifetime_and_then_vanish(float shortest, float longest, int ticksAllAlive, int aliveThen, int ticksAllGone)
    {
        var f = new EmitterFixture();
        f.Emitter.Lifetime = new FloatRange(shortest, longest);
        f.Emitter.Play();

        f.Ticks(ticksAllAlive);
        Assert.Equal(aliveThen, f.Emitter.ParticleCount);
        f.Ticks(ticksAllGone - ticksAllAlive);

        Assert.Equal(0, f.Emitter.ParticleCount);
        Assert.Empty(f.Drawn());
    }

    /// <summary>
    /// At 32 a second a tick brings two particles. At 4 a second it brings a quarter, which must be
    /// carried over: three ticks make 0.75 and no particle, the fourth completes one.
    /// </summary>
    [Theory]
    [InlineData(32f, 16, 32)]
    [InlineData(10f, 16, 10)]
    [InlineData(4f, 3, 0)]
    [InlineData(4f, 4, 1)]
    public void A_playing_emitter_streams_at_its_rate(float rate, int ticks, int expected)
    {
        var f = new EmitterFixture();
        f.Emitter.BurstCount = 0;
        f.Emitter.RatePerSecond = rate;
        // Ten seconds outlasts the longest run here, so no particle ends and the count equals the
        // number emitted.
        f.Emitter.Lifetime = FloatRange.Exactly(10);

        f.Emitter.Play();
        f.Ticks(ticks);

        Assert.Equal(expected, f.Emitter.ParticleCount);
    }

    [Fact]
    public void Stop_ends_emission_and_lets_live_particles_finish()
    {
        var f = new EmitterFixture();
        f.Emitter.BurstCount = 0;
        f.Emitter.RatePerSecond = 32;
        f.Emitter.Lifetime = FloatRange.Exactly(0.5f);
        f.Emitter.Play();
        // Two particles a tick, living 8 ticks, settle at 16. After Stop the two oldest go on the
        // next tick, leaving 14, and the other 7 ticks empty the emitter.
        f.Ticks(16);
        var streaming = f.Emitter.ParticleCount;

        f.Emitter.Stop();
        f.Ticks(1);
        var justAfter = f.Emitter.ParticleCount;
        f.Ticks(7);

        Assert.False(f.Emitter.IsPlaying);
        Assert.Equal(16, streaming);
        Assert.Equal(14, justAfter);
        Assert.Equal(0, f.Emitter.ParticleCount);
    }

    [Fact]
    public void Play_on_create_bursts_where_a_clone_is_placed()
    {
        var runtime = new Runtime();
        var blood = new Template("blood", o =>
        {
            var e = o.AddComponent<ParticleEmitter>();
            // Set before BurstCount, yet the burst below is 12 and not the default, so playing
            // starts only once this setup has finished.
            e.PlayOnCreate = true;
            e.BurstCount = 12;
            e.Lifetime = FloatRange.Exactly(1);
        });

        var clone = runtime.Clone(blood, new System.Numerics.Vector3(3, 4, 0), 0);
        var emitter = clone.GetComponent<ParticleEmitter>()!;

        // Counted without a tick: the burst happens during Clone. The count also keeps the
        // Assert.All below from passing on an empty list.
        Assert.Equal(12, emitter.ParticleCount);
        var list = new DrawList();
        runtime.Draw(list);
        Assert.All(list.Items.ToArray(), i => Assert.Equal(new System.Numerics.Vector2(3, 4), i.Position));
    }

    [Fact]
    public void Deactivating_the_object_clears_its_particles()
    {
        var f = new EmitterFixture();
        f.Emitter.Play();

        f.Emitter.Object.SetActive(false);
        // Switching the object on again neither restarts the emitter nor brings the old particles
        // back.
        f.Emitter.Object.SetActive(true);

        Assert.False(f.Emitter.IsPlaying);
        Assert.Equal(0, f.Emitter.ParticleCount);
    }

    /// <summary>The buffers of gone emitters are handed to new ones: none of the old particles may show.</summary>
    [Theory]
    [InlineData(40, 40)]
    [InlineData(40, 7)]
    [InlineData(8, 30)]
    public void An_emitter_made_after_another_went_draws_as_one_in_a_fresh_scene(int goneBurst, int burst)
    {
        // The seed is the same in both calls, so a difference can come only from what the runtime
        // held before.
        List<System.Numerics.Vector2> After(Runtime runtime)
        {
            var f = new EmitterFixture(9, runtime);
            f.Emitter.BurstCount = burst;
            f.Emitter.Play();
            f.Ticks(2);
            return f.Positions();
        }
        var used = new Runtime();
        var gone = new EmitterFixture(1, used);
        gone.Emitter.Object.Transform.LocalPosition = new System.Numerics.Vector3(50, 50, 0);
        gone.Emitter.BurstCount = goneBurst;
        gone.Emitter.Play();
        // Doubles the count, so in the first two rows more old particles existed than new ones
        // will, while in the last 16 old ones are followed by 30 new. The place (50, 50) makes a
        // leftover stand out.
        gone.Emitter.Emit(goneBurst);
        gone.Ticks(1);
        // Must come before the second emitter is made, or the old buffers would still be in use.
        used.DestroyImmediate(gone.Emitter.Object);

        var fresh = After(new Runtime());
        var reused = After(used);

        Assert.Equal(burst, reused.Count);
        Assert.Equal(fresh, reused);
    }
}
