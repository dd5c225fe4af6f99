/*
 * Checks when the wave director fills, clears and refills its two archer slots, on the ground and
 * in space. Each test builds its own DirectorLab, steps it to an exact frame and counts the spawns
 * it recorded. The clock makes 120 frames a second, so 0.25 s is 30 frames, and a request raised
 * after one frame step is served in the next, which adds the odd frame to the sums below. On the
 * ground the tests empty a slot by dropping a piece on the floor, in space by setting the archer's
 * dead flag. Tests that take the slot as a parameter first run to frame 240 or later, when both
 * archers exist.
 */
using Ragbow.Game;

namespace Ragbow.Game.Tests;

public class EnemySlotTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_enemies_come_at_half_a_second_and_at_two_seconds(bool space)
    {
        using var lab = new DirectorLab(space);

        // Each arrival is pinned from both sides: 0.5 s is 60 frames, so nothing at 59 and an
        // archer at 60; 2 s is 240 frames, so nothing at 239.
        lab.RunTo(59);
        Assert.Null(lab.Archer(1));
        lab.RunTo(60);
        Assert.NotNull(lab.Archer(1));
        lab.RunTo(239);
        Assert.Null(lab.Archer(2));
        lab.RunTo(240);
        Assert.NotNull(lab.Archer(2));
        // Running on to 5 s shows that a filled slot brings no second archer while the first one
        // stands.
        lab.RunTo(600);
        Assert.Single(lab.Of(DirectorLab.SlotKind(1)));
        Assert.Single(lab.Of(DirectorLab.SlotKind(2)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_corpse_piece_striking_the_floor_clears_the_slot_after_1_75_s_and_refills_it_a_quarter_second_later(int slot)
    {
        using var lab = new DirectorLab();
        lab.RunTo(240);
        var corpse = lab.Archer(slot)!;
        var piece = DirectorLab.Pieces(corpse)[0];

        DirectorLab.Drop(piece);
        Assert.True(lab.Host.RunUntil(() => DirectorLab.StruckFloorAt(piece) != null, 60));
        var strike = DirectorLab.StruckFloorAt(piece)!.Value;

        // 1.75 s is 210 frames. The refill then needs one frame to serve the request and 30 to
        // wait, 210 + 1 + 30 = 241 after the strike.
        lab.RunTo(strike + 209);
        Assert.True(corpse.Exists);
        lab.RunTo(strike + 210);
        Assert.False(corpse.Exists);
        // The request is served by the next frame step; its 0.25 s start there.
        lab.RunTo(strike + 240);
        Assert.Single(lab.Of(DirectorLab.SlotKind(slot)));
        lab.RunTo(strike + 241);
        Assert.Equal(2, lab.Of(DirectorLab.SlotKind(slot)).Count);
        Assert.NotNull(lab.Archer(slot));
        Assert.False(slot == 1 ? lab.Wall.end1 : lab.Wall.end2);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Two_pieces_striking_a_frame_apart_clear_the_slot_once(int slot)
    {
        using var lab = new DirectorLab();
        lab.RunTo(240);
        var pieces = DirectorLab.Pieces(lab.Archer(slot)!);

        DirectorLab.Drop(pieces[0]);
        // Both pieces start from the same height at the same speed, so dropping them one frame
        // apart makes them strike one frame apart.
        lab.Host.Frames(1);
        DirectorLab.Drop(pieces[1]);
        Assert.True(lab.Host.RunUntil(() => pieces.All(p => DirectorLab.StruckFloorAt(p) != null), 60));
        Assert.Equal(1, DirectorLab.StruckFloorAt(pieces[1]) - DirectorLab.StruckFloorAt(pieces[0]));
        lab.Host.RunSeconds(5);

        // One first spawn and one refill make two; a second clearing by the later strike would
        // show here as a third.
        Assert.Equal(2, lab.Of(DirectorLab.SlotKind(slot)).Count);
        Assert.Single(lab.Runtime.FindAllWithTag(slot == 1 ? Tags.EnemyR_1 : Tags.EnemyR_2));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void In_space_the_first_corpse_lies_3_s_and_later_ones_1_s_and_the_slot_refills_3_25_s_after_each_removal(int slot)
    {
        using var lab = new DirectorLab(space: true);
        lab.RunTo(300);

        var lying = new List<long>();
        var refills = new List<long>();
        for (var death = 0; death < 3; death++)
        {
            // Fetched anew in each round, because the archer of the round before has been
            // destroyed.
            var corpse = lab.Archer(slot)!;
            // No piece is dropped here: in space the dead flag alone leads to the removal.
            DirectorLab.Kill(corpse);
            var died = lab.Host.Frame;
            Assert.True(lab.Host.RunUntil(() => !corpse.Exists, 600));
            var removed = lab.Host.Frame;
            lying.Add(removed - died);
            var spawnsBefore = lab.Of(DirectorLab.SlotKind(slot)).Count;
            Assert.True(lab.Host.RunUntil(() => lab.Of(DirectorLab.SlotKind(slot)).Count > spawnsBefore, 600));
            refills.Add(lab.Host.Frame - removed);
            lab.Host.Frames(30);
        }

        // Frame-step countdowns: n seconds are n × 120 steps, give or take the rounding of one float step.
        Assert.InRange(lying[0], 360, 361);
        Assert.InRange(lying[1], 120, 121);
        Assert.InRange(lying[2], 120, 121);
        // The countdown of 3 s starts in the frame after the removal; the request is served a frame later.
        Assert.All(refills, r => Assert.InRange(r, 1 + 360 + 30, 1 + 361 + 30));
    }

    [Fact]
    public void In_space_a_living_enemy_is_never_cleared()
    {
        using var lab = new DirectorLab(space: true);
        lab.RunTo(60);
        var archer = lab.Archer(1)!;

        // 20 s is far beyond the 3 s a first corpse lies, so a countdown that ignored the dead
        // flag would have removed the archer by now.
        lab.Host.RunSeconds(20);

        Assert.True(archer.Exists);
        Assert.Single(lab.Of(DirectorLab.SlotKind(1)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_hold_keeps_a_raised_request_waiting_for_3_s(int slot)
    {
        using var lab = new DirectorLab();
        lab.RunTo(240);
        if (slot == 1) lab.Wall.R = true;
        else lab.Wall.RR = true;
        // One frame step passes before the request is raised, so the hold is already running and
        // its 360 frames count from here. With the hold at frame 241, the request is still up at
        // 601 and the new archer comes at 632.
        lab.Host.Frames(1);
        var held = lab.Host.Frame;
        if (slot == 1) lab.Wall.a = true;
        else lab.Wall.b = true;

        lab.RunTo(held + 360);
        Assert.True(slot == 1 ? lab.Wall.a : lab.Wall.b);
        // The hold ends after 3 s; the next frame step starts the 0.25 s spawn.
        lab.RunTo(held + 360 + 30);
        Assert.Single(lab.Of(DirectorLab.SlotKind(slot)));
        lab.RunTo(held + 360 + 31);
        Assert.Equal(2, lab.Of(DirectorLab.SlotKind(slot)).Count);
        Assert.False(slot == 1 ? lab.Wall.cts1 : lab.Wall.cts2);
    }

    [Fact]
    public void A_hold_on_one_slot_does_not_hold_the_other()
    {
        using var lab = new DirectorLab();
        lab.RunTo(240);
        lab.Wall.R = true;
        lab.Host.Frames(1);
        lab.Wall.b = true;

        // One frame serves the request and 30 are its wait. Had the hold on slot 1 reached slot 2,
        // the count would still be 1.
        lab.Host.Frames(31);

        Assert.Equal(2, lab.Of(DirectorLab.SlotKind(2)).Count);
    }
}
