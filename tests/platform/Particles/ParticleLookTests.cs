/*
 * Checks what a particle looks like when drawn, and that a running emitter does not allocate. The
 * look tests share Fading, which stops one particle exactly halfway through its life, so that size
 * and colour are halfway between start and end. The last test calls the emitter directly, without
 * the runtime.
 */
using System.Numerics;

namespace Ragbow.Platform.Tests.Particles;

public sealed class ParticleLookTests
{
    private static EmitterFixture Fading(bool stretch)
    {
        var f = new EmitterFixture();
        f.Emitter.Direction = 90;
        f.Emitter.Spread = 0;
        f.Emitter.Speed = FloatRange.Exactly(2);
        f.Emitter.Lifetime = FloatRange.Exactly(1);
        f.Emitter.StartSize = 0.4f;
        f.Emitter.EndSize = 0;
        f.Emitter.StartColor = Rgba.Hex("#8D0801");
        f.Emitter.EndColor = Rgba.Hex("#8D080100");
        f.Emitter.Stretch = stretch;
        f.Emitter.SortingOrder = 30;
        f.Emitter.BurstCount = 1;
        f.Emitter.Play();
        // Eight ticks are 0.5 s of a life of 1 s.
        f.Ticks(8);
        return f;
    }

    [Fact]
    public void A_particle_shrinks_and_fades_over_its_life_as_a_world_circle()
    {
        var item = Fading(stretch: false).Drawn().Single();

        Assert.Equal(DrawKind.Circle, item.Kind);
        Assert.False(item.Screen);
        Assert.Equal(30, item.Order);
        // Size is a diameter: halfway from 0.4 to 0 it is 0.2, so the radius is 0.1. Alpha is
        // halfway from FF to 00, 127.5, which rounds to hex 80.
        Assert.Equal(0.1f, item.Radii.X, 5);
        Assert.Equal(0.1f, item.Radii.Y, 5);
        Assert.Equal(Rgba.Hex("#8D080180"), item.Fill);
    }

    [Fact]
    public void A_stretched_particle_is_a_capsule_along_its_velocity()
    {
        var item = Fading(stretch: true).Drawn().Single();

        Assert.Equal(DrawKind.Capsule, item.Kind);
        // The particle flies straight up, so the capsule's long axis, X, is turned by 90 degrees.
        // Its thickness stays the normal size of 0.2.
        Assert.Equal(90f, item.Rotation, 3);
        Assert.True(item.Size.X > item.Size.Y);
        Assert.Equal(0.2f, item.Size.Y, 5);
    }

    [Fact]
    public void A_steady_stream_allocates_nothing_per_frame()
    {
        var f = new EmitterFixture();
        f.Emitter.BurstCount = 0;
        f.Emitter.RatePerSecond = 200;
        f.Emitter.Lifetime = FloatRange.Exactly(0.5f);
        f.Emitter.Play();
        var list = new DrawList();
        // Warm-up of 30 ticks, nearly two seconds. The count levels off after 0.5 s, so the
        // buffers and the list have reached their working size before measuring starts.
        for (var i = 0; i < 30; i++)
        {
            f.Emitter.Advance(EmitterFixture.Dt, EmitterFixture.Dt);
            f.Emitter.Draw(list);
            list.Clear();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            // Advance and Draw are called directly, because a runtime tick would need a new
            // InputFrame and spoil the measurement.
            f.Emitter.Advance(EmitterFixture.Dt, EmitterFixture.Dt);
            f.Emitter.Draw(list);
            list.Clear();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 200 a second living 0.5 s makes about 100, which proves that the measured loop really
        // had particles to emit and draw.
        Assert.InRange(f.Emitter.ParticleCount, 90, 110);
    }
}
