/*
 * Checks the double-bow power-up: its volley of three, the short slow motion that follows, and its
 * end 7 s after the first gem. A gem is imitated by setting two flags on the lab's Multi, and the
 * frames run after that let the bows react. Lengths are measured in game time, which advances more
 * slowly per frame while time is slowed.
 */
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class DoubleBowTests
{
    /// <summary>As a double-bow gem does when it is shot.</summary>
    private static void TakeGem(PowerUpLab lab)
    {
        lab.Multi.DoubleTaken = true;
        // For a gem taken while the power-up is on, DoubleTaken is already true, so clearing aloop
        // is what brings the next volley.
        lab.Multi.aloop = false;
    }

    [Fact]
    public void A_gem_looses_three_arrows_along_the_double_bows_then_slows_time_to_0_2_for_a_tenth_of_a_game_second()
    {
        using var lab = new PowerUpLab();
        var background = lab.Host.FindWithTag(Tags.BG)!.GetComponent<Animator>()!;
        TakeGem(lab);
        var taken = lab.Host.GameTime;
        lab.Host.Frames(2);

        var volley = lab.Arrows();
        Assert.Equal(3, volley.Count);
        SceneObject[] bows = [lab.Multi.DB1!, lab.Multi.DB2!, lab.Multi.DB3!];
        foreach (var bow in bows)
        {
            var facing = bow.Transform.Right;
            // A dot product above 0.999 allows about 2.6 degrees between an arrow's flight and its
            // bow's facing.
            Assert.Contains(volley, a => System.Numerics.Vector2.Dot(System.Numerics.Vector2.Normalize(a.GetComponent<RigidBody>()!.Velocity), facing) > 0.999f);
        }

        // Slow motion starts 0.65 game seconds after the volley and lasts 0.1 game seconds.
        double? slowFrom = null, slowTo = null;
        var slowSeen = false;
        // At full speed 0.65 s takes 78 frames, and 0.1 s at scale 0.2 takes 60, so the limit of
        // 240 frames leaves room.
        for (var frame = 0; frame < 2 * 120 && slowTo == null; frame++)
        {
            lab.Host.Frames(1);
            if (lab.Host.TimeScale == ForwardShot.SlowScale && slowFrom == null) slowFrom = lab.Host.GameTime;
            if (slowFrom != null) slowSeen |= background.GetBool(Flags.Slow);
            if (slowFrom != null && lab.Host.TimeScale == 1) slowTo = lab.Host.GameTime;
        }
        Assert.NotNull(slowTo);
        Assert.InRange(slowFrom!.Value - taken, 0.65, 0.65 + 2.0 / 120);
        // The margin is 0.2 / 120 because that is all the game time a slowed frame adds.
        Assert.InRange(slowTo!.Value - slowFrom.Value, 0.1 - 0.2 / 120, 0.1 + 0.2 / 120);
        Assert.True(slowSeen, "the background shows the slow motion");
        Assert.False(background.GetBool(Flags.Slow));

        // One volley per gem, and touches do not fire the double bows.
        lab.Click(new System.Numerics.Vector2(6, 6));
        Assert.Equal(4, lab.Arrows().Count);
    }

    [Fact]
    public void A_second_gem_3_s_later_fires_a_second_volley_at_once_and_the_power_up_still_ends_7_s_after_the_first()
    {
        using var lab = new PowerUpLab();
        TakeGem(lab);
        var first = lab.Host.GameTime;
        lab.Host.Frames(2);
        Assert.Equal(3, lab.Arrows().Count);

        lab.Host.RunSeconds(3 - (lab.Host.GameTime - first));
        TakeGem(lab);
        lab.Host.Frames(2);
        var ever = new HashSet<SceneObject>(lab.Arrows());
        Assert.Equal(6, ever.Count(a => a.Exists));

        // Four seconds are 480 frames at full speed, and a slowed tenth of a second costs 60
        // frames in place of 12; the limit of 600 covers both.
        Assert.True(lab.Host.RunUntil(() => !lab.Multi.DoubleTaken, 5 * 120));
        Assert.InRange(lab.Host.GameTime - first, 7 - 1.0 / 120, 7 + 1.5 / 120);
        lab.Host.Frames(1);
        Assert.False(lab.Multi.DB1!.GetComponent<ModShot>()!.Enabled);
        Assert.False(lab.Multi.DB1!.GetComponent<SpriteRenderer>()!.Enabled, "the double bows hide when the power-up ends");
    }
}
