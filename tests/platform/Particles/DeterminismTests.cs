/*
 * Checks that particle effects repeat exactly and do not disturb the game's own random numbers.
 * Run plays a seeded emitter for ten ticks and returns the drawn positions, which the tests
 * compare bit for bit. Emitters without a seed are covered by building the same small scene twice.
 */
using System.Numerics;

namespace Ragbow.Platform.Tests.Particles;

public sealed class DeterminismTests
{
    private static List<Vector2> Run(int seed, Runtime? runtime = null)
    {
        var f = new EmitterFixture(seed, runtime);
        f.Emitter.RatePerSecond = 20;
        f.Emitter.Gravity = new Vector2(0, -9.8f);
        f.Emitter.Play();
        f.Ticks(10);
        return f.Positions();
    }

    [Fact]
    public void The_same_seed_draws_the_same_particles_and_another_seed_does_not()
    {
        var first = Run(42);
        var again = Run(42);
        var other = Run(43);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void Emitters_leave_the_games_random_sequence_alone()
    {
        var quiet = new Runtime(new RuntimeOptions { Seed = 5 });
        var busy = new Runtime(new RuntimeOptions { Seed = 5 });
        // The busy runtime gets an emitter and ten ticks, the quiet one a single empty tick. If
        // emission drew from Runtime.Random, the next numbers would differ.
        Run(42, busy);
        quiet.Tick(EmitterFixture.Dt, new InputFrame());

        Assert.Equal(quiet.Random.NextUInt(), busy.Random.NextUInt());
    }

    [Fact]
    public void Emitters_without_a_seed_still_repeat_from_run_to_run_but_differ_from_each_other()
    {
        List<Vector2>[] Scene()
        {
            var runtime = new Runtime();
            var a = runtime.CreateObject("a").AddComponent<ParticleEmitter>();
            var b = runtime.CreateObject("b").AddComponent<ParticleEmitter>();
            a.Play();
            b.Play();
            runtime.Tick(EmitterFixture.Dt, new InputFrame());
            var list = new DrawList();
            runtime.Draw(list);
            // The split at ten relies on the default burst of ten particles and on a being drawn
            // before b.
            var items = list.Items.ToArray();
            return [items[..10].Select(i => i.Position).ToList(), items[10..].Select(i => i.Position).ToList()];
        }

        var one = Scene();
        var two = Scene();

        Assert.Equal(one[0], two[0]);
        Assert.Equal(one[1], two[1]);
        // Both emitters have the same settings and place, so only different random sequences can
        // set them apart.
        Assert.NotEqual(one[0], one[1]);
    }
}
