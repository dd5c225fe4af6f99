/*
 * Checks the multi-bow power-up: two extra bows that shoot along with the main one, stop 5 s after
 * the gem, and cannot be won again until 5 s after that. A gem is imitated by setting MultiTaken,
 * and a frame is run so that the bows respond. New arrows are told from old ones by taking the set
 * of arrows before a click and leaving those out afterwards.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class MultiBowTests
{
    private static readonly Vector2 Pointer = new(6, 6);

    [Fact]
    public void With_the_multi_bow_one_touch_looses_an_arrow_from_every_bow_each_aimed_from_its_own_place()
    {
        using var lab = new PowerUpLab();
        lab.Click(Pointer);
        Assert.Single(lab.Arrows());
        // Gives the main bow time to get ready again; if it were still waiting, the next touch
        // would loose too few arrows.
        lab.Host.RunSeconds(1);

        lab.Multi.MultiTaken = true;
        lab.Host.Frames(1);
        var before = lab.Arrows().ToHashSet();
        lab.Click(Pointer);

        var loosed = lab.Arrows().Where(a => !before.Contains(a)).ToList();
        var bows = lab.Multi.MBows.Append(lab.Main.Object).ToList();
        Assert.Equal(bows.Count, loosed.Count);
        Assert.Equal(3, loosed.Count);
        foreach (var bow in bows)
        {
            // The arrow nearest the bow is its own; it flies along the line from that bow to the pointer.
            var from = bow.Transform.Position2;
            var own = loosed.MinBy(a => Vector2.Distance(a.Transform.Position2, from))!;
            var flight = Vector2.Normalize(own.GetComponent<RigidBody>()!.Velocity);
            var aim = Vector2.Normalize(Pointer - from);
            Assert.True(Vector2.Dot(flight, aim) > 0.999f, $"{bow.Name} shot along {flight}, not {aim}");
        }
        // MinBy could hand the same arrow to two bows, so the three separate starting places are
        // checked on their own.
        Assert.Equal(3, loosed.Select(a => a.Transform.Position2).Distinct().Count());
        Assert.All(lab.Multi.MBows, b => Assert.True(b.GetComponent<SpriteRenderer>()!.Enabled, "an extra bow shows while it is on"));
    }

    [Fact]
    public void The_extra_bows_stop_5_s_after_the_gem_while_their_last_arrows_fly_on()
    {
        using var lab = new PowerUpLab();
        lab.Multi.MultiTaken = true;
        var taken = lab.Host.GameTime;
        lab.Host.Frames(1);

        // Waits are worked out from the moment of the gem, so the frames spent on clicks in
        // between do not push the later checks off 4.5 s and 5.05 s.
        lab.Host.RunSeconds(4.5 - (lab.Host.GameTime - taken));
        var before = lab.Arrows().ToHashSet();
        lab.Click(Pointer);
        var late = lab.Arrows().Where(a => !before.Contains(a)).ToList();
        Assert.Equal(3, late.Count);

        lab.Host.RunSeconds(5.05 - (lab.Host.GameTime - taken));
        Assert.False(lab.Multi.MultiTaken);
        Assert.All(lab.Multi.MBows, b => Assert.False(b.GetComponent<ModShot>()!.Enabled));
        Assert.All(lab.Multi.MBows, b => Assert.False(b.GetComponent<SpriteRenderer>()!.Enabled, "an extra bow hides when it is off"));
        Assert.All(late, a => Assert.True(a.Exists && a.GetComponent<RigidBody>()!.Velocity.Length() > 10, "a loosed arrow flies on"));
        // The wait an extra bow began at 4.5 s still ends.
        Assert.True(lab.Host.RunUntil(() => lab.Multi.MBows.All(b => b.GetComponent<ModShot>()!.stop), 60));

        lab.Host.RunSeconds(0.5);
        before = lab.Arrows().ToHashSet();
        lab.Click(Pointer);
        // With the extra bows off, a touch looses the main bow's arrow alone.
        Assert.Single(lab.Arrows(), a => !before.Contains(a));
    }

    /// <summary>
    /// The cases stand on both sides of the 5 s limit: a gem at 4.9 s is taken away within three
    /// frames, while one at 5.2 s is kept.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(4.9, false)]
    [InlineData(5.2, true)]
    public void A_multi_bow_gem_taken_within_5_s_after_the_last_one_ended_is_lost_at_once(double afterEnd, bool lasts)
    {
        using var lab = new PowerUpLab();
        lab.Multi.MultiTaken = true;
        lab.Host.Frames(1);
        Assert.True(lab.Host.RunUntil(() => !lab.Multi.MultiTaken, 5 * 120 + 2));

        lab.Host.RunSeconds(afterEnd);
        lab.Multi.MultiTaken = true;
        lab.Host.Frames(3);

        Assert.Equal(lasts, lab.Multi.MultiTaken);
    }
}
