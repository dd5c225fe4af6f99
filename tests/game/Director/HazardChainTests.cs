/*
 * Checks the director's chains of pickups and hazards: which of them run in which arena, what
 * holds a request back, where each thing appears and whether a seed repeats a run. A chain waits a
 * random whole number of seconds, spawns its thing and then stands still until its flag on Wall_C
 * is raised again. The lab's templates raise that flag themselves only with recycle on; the other
 * tests raise it by hand, so they can count spawns per request. Frame sums use 120 frames a second
 * plus one frame step that takes up the request.
 */
using Ragbow.Game;

namespace Ragbow.Game.Tests;

public class HazardChainTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Each_arena_runs_only_its_own_chains_even_when_the_others_are_asked_again(bool space, bool switchAfterDirector)
    {
        using var lab = new DirectorLab(space, switchAfterDirector: switchAfterDirector);
        // 20 s outlasts the longest wait, the 15 s of CircleGem, so each chain of this arena has
        // spawned once before the flags go up, and once more after the second 20 s.
        lab.Host.RunSeconds(20);
        RaiseEverything(lab.Wall);
        lab.Host.RunSeconds(20);

        var own = space ? DirectorLab.SpaceOnly : DirectorLab.GroundOnly;
        var others = space ? DirectorLab.GroundOnly : DirectorLab.SpaceOnly;
        Assert.All(others, kind => Assert.Empty(lab.Of(kind)));
        // Placeholders in the arena do not ask again, but the test did, once.
        Assert.All(own, kind => Assert.Equal(2, lab.Of(kind).Count));
        // The potion is in neither list because its chain runs in both arenas.
        Assert.Equal(2, lab.Of(nameof(Wall_C.S_Potion)).Count);
    }

    [Fact]
    public void A_meteor_request_waits_while_two_meteors_are_in_the_zone_and_comes_3_to_5_s_after_one_leaves()
    {
        using var lab = new DirectorLab(space: true);
        // The longest meteor wait is 5 s, or 600 frames; the extra two leave room for the frame
        // step that starts it.
        Assert.True(lab.Host.RunUntil(() => lab.Of(nameof(Wall_C.Meteor)).Count == 1, 5 * 120 + 2));

        // As the meteor counter does: a second meteor is in the zone, and the one that entered asks again.
        lab.Wall.i = 2;
        lab.Wall.met = true;
        // Twice the longest wait, so a request that was merely slow would have been served by now.
        lab.Host.RunSeconds(10);
        Assert.Single(lab.Of(nameof(Wall_C.Meteor)));
        Assert.True(lab.Wall.met);

        lab.Wall.i = 1;
        var left = lab.Host.Frame;
        Assert.True(lab.Host.RunUntil(() => lab.Of(nameof(Wall_C.Meteor)).Count == 2, 5 * 120 + 2));
        // The frame step that takes up the request is not part of the wait: a meteor 481 frames
        // after the count fell gives 480, which is 4 s.
        var wait = lab.Host.Frame - left - 1;
        Assert.Equal(0, wait % 120);
        Assert.InRange(wait / 120, 3, 5);
    }

    [Fact]
    public void The_meteor_count_never_stays_below_zero()
    {
        using var lab = new DirectorLab(space: true);
        lab.Host.Frames(1);
        lab.Wall.i = -2;
        lab.Host.Frames(1);

        Assert.Equal(0, lab.Wall.i);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_bomb_lock_is_read_when_the_wait_ends(bool lockedAtTheEnd)
    {
        const int seed = 11;
        long bombFrame;
        // The same seed gives the same waits, so this first run tells the second at which frame
        // its bomb is due.
        using (var reference = new DirectorLab(seed: seed))
        {
            Assert.True(reference.Host.RunUntil(() => reference.Of(nameof(Wall_C.Bomb)).Count == 1, 10 * 120));
            bombFrame = reference.Host.Frame;
        }

        using var lab = new DirectorLab(seed: seed);
        lab.Host.Frames(1);
        lab.Wall.ls = true;
        // The lock is up for nearly the whole wait and gets its final value one frame before the
        // end. An unlocked end must still bring the bomb, which shows that the earlier lock did
        // not count.
        lab.RunTo(bombFrame - 1);
        lab.Wall.ls = lockedAtTheEnd;
        lab.RunTo(bombFrame);

        Assert.Equal(lockedAtTheEnd ? 0 : 1, lab.Of(nameof(Wall_C.Bomb)).Count);
        if (!lockedAtTheEnd) return;

        // Nothing asks for the next bomb: the chain stands still until a bomb asks again.
        lab.Host.RunSeconds(20);
        Assert.Empty(lab.Of(nameof(Wall_C.Bomb)));
        Assert.False(lab.Wall.l);
        lab.Wall.ls = false;
        lab.Wall.l = true;
        // The longest bomb wait is 9 s; the extra 0.1 s covers the frame step that starts it.
        lab.Host.RunSeconds(9.1);
        Assert.Single(lab.Of(nameof(Wall_C.Bomb)));
    }

    [Theory]
    [InlineData(1, -2, 8.8f, 6, 9.7f)]
    [InlineData(2, -2, 8.8f, 0.9f, 3.8f)]
    [InlineData(3, -2, 8.8f, -4.6f, 4.6f)]
    [InlineData(4, -2, 8.8f, -4.6f, 4.6f)]
    [InlineData(5, -2, 8.8f, -4.6f, 4.6f)]
    [InlineData(6, -2, 8.8f, -4.6f, 4.6f)]
    [InlineData(7, -2, 8.8f, -4.6f, 4.6f)]
    [InlineData(8, -2, 8.8f, -4.6f, 4.6f)]
    [InlineData(9, -2, 8.8f, -4.6f, 4.6f)]
    [InlineData(10, -2, 8, -4.6f, 0)]
    [InlineData(11, 12.5f, 12.5f, -5.5f, 5.5f)]
    public void Each_spawn_fills_its_box_on_the_arena_plane_unturned(int spawn, float xLo, float xHi, float yLo, float yHi)
    {
        using var lab = new DirectorLab();
        Action[] spawns =
        [
            lab.Wall.Spawn_1, lab.Wall.Spawn_2, lab.Wall.Spawn_3, lab.Wall.Spawn_4, lab.Wall.Spawn_5, lab.Wall.Spawn_6,
            lab.Wall.Spawn_7, lab.Wall.Spawn_8, lab.Wall.Spawn_9, lab.Wall.Spawn_10, lab.Wall.Spawn_11,
        ];
        // Index for index the same order as the spawn methods above, so Spawn_3 makes the first of
        // HazardKinds and Spawn_11 the last. A change to the order of HazardKinds breaks this
        // pairing.
        string[] kinds =
        [
            nameof(Wall_C.Pre_En1), nameof(Wall_C.Pre_En2), .. DirectorLab.HazardKinds,
        ];
        // The methods are called directly and no frame runs in between, so the chains add nothing
        // to the 400.
        for (var k = 0; k < 400; k++) spawns[spawn - 1]();

        var made = lab.Of(kinds[spawn - 1]);
        Assert.Equal(400, made.Count);
        Assert.All(made, m =>
        {
            Assert.InRange(m.At.X, xLo, xHi);
            Assert.InRange(m.At.Y, yLo, yHi);
            Assert.Equal(0, m.At.Z);
            Assert.Equal(0, m.Rotation);
        });
        // Spread over the whole box, not a corner of it.
        var spanX = xHi - xLo;
        var spanY = yHi - yLo;
        // Some spawn must fall within 3 % of each edge: for Spawn_1 the height spans 3.7, so
        // within 0.111 of 6 and of 9.7. Evenly spread, 400 draws miss one such band about five
        // times in a million. Spawn_11 has no width, so its x must be exactly 12.5.
        Assert.True(made.Min(m => m.At.X) <= xLo + 0.03f * spanX && made.Max(m => m.At.X) >= xHi - 0.03f * spanX);
        Assert.True(made.Min(m => m.At.Y) <= yLo + 0.03f * spanY && made.Max(m => m.At.Y) >= yHi - 0.03f * spanY);
    }

    [Fact]
    public void The_same_seed_brings_the_same_things_at_the_same_frames_and_places()
    {
        static List<DirectorLab.Spawned> Run(int seed)
        {
            using var lab = new DirectorLab(seed: seed, recycle: true);
            lab.Host.RunSeconds(90);
            return lab.Spawns;
        }

        var first = Run(5);
        // Keeps the comparison from passing on empty or very short lists.
        Assert.True(first.Count > 40);
        // Spawned is a record, so the lists are compared by value: kind, frame, position and
        // rotation, in order.
        Assert.Equal(first, Run(5));
        Assert.NotEqual(first, Run(6));
    }

    private static void RaiseEverything(Wall_C wall)
    {
        // Sets the request flags of both arenas, so the chains that do not belong to the lab's
        // arena are asked as well.
        wall.c = wall.d = wall.e = wall.f = wall.g = wall.s = wall.l = wall.m = wall.met = true;
    }
}
