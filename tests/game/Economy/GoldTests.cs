/*
 * Checks the gold counters, their displays and the locked gold grant, mostly through the total
 * that ends up in the settings. Gold_C reads the stored total when it loads and writes its own
 * total back each frame, so changes need a frame before the store shows them. The grant changes
 * the stored total with no Gold_C present, and its tests therefore use the empty scene.
 */
namespace Ragbow.Game.Tests;

public class GoldTests
{
    [Fact]
    public void The_stored_total_follows_the_gold_total_every_frame()
    {
        var lab = new EconomyLab((Keys.AllGold, 250));
        lab.Load(EconomyLab.Ground);
        var gold = lab.Gold;
        Assert.Equal(250, gold.AllGold);
        Assert.Equal(0, gold.Gold);

        // The total is stored as it stands, whether it rises, falls or goes below zero.
        foreach (var total in new[] { 260, 265, -40 })
        {
            gold.AllGold = total;
            lab.Frames(1);
            Assert.Equal(total, lab.Prefs.GetInt(Keys.AllGold));
        }
    }

    /// <summary>
    /// Both amounts are set, 15 for the run and 1300 in total, so the tag alone decides which one
    /// appears.
    /// </summary>
    [Theory]
    [InlineData(Tags.Amount, "15")]
    [InlineData(Tags.Gold, "1300")]
    public void A_display_tagged_Gold_shows_the_total_any_other_the_run_gold(string tag, string shown)
    {
        var lab = new EconomyLab((Keys.AllGold, 1300));
        lab.Load(EconomyLab.Empty);
        var gold = lab.Display(new Gold_C(), tag);
        gold.Gold = 15;

        lab.Frames(1);

        Assert.Equal(shown, EconomyLab.TextOf(gold));
    }

    [Fact]
    public void Addgold_doubles_the_run_gold_and_pays_the_same_into_the_total()
    {
        var lab = new EconomyLab((Keys.AllGold, 500));
        lab.Load(EconomyLab.Ground);
        var gold = lab.Gold;
        // Earned gold goes to both counters: 30 and 530. Addgold then adds the run's 30 to each,
        // giving 60 and 560.
        gold.Gold += 30;
        gold.AllGold += 30;

        gold.Addgold();
        lab.Frames(1);

        Assert.Equal(60, gold.Gold);
        Assert.Equal(560, lab.Prefs.GetInt(Keys.AllGold));
        Assert.Equal("60", EconomyLab.TextOf(gold));
    }

    [Fact]
    public void A_negative_amount_shows_with_a_leading_minus()
    {
        var lab = new EconomyLab();
        lab.Load(EconomyLab.Ground);
        lab.Gold.Gold = -1250;

        lab.Frames(1);

        Assert.Equal("-1250", EconomyLab.TextOf(lab.Gold));
    }

    [Fact]
    public void A_second_display_mirrors_a_gold_display()
    {
        var lab = new EconomyLab();
        lab.Load(EconomyLab.Ground);
        var mirror = lab.Display(new Last_S { Gold = lab.Gold.Object });
        lab.Gold.Gold = 45;

        lab.Frames(2);

        Assert.Equal("45", EconomyLab.TextOf(mirror));
    }

    [Fact]
    public void Two_presses_unlock_nothing_a_third_unlocks_every_later_grant()
    {
        var lab = new EconomyLab((Keys.AllGold, 700));
        lab.Load(EconomyLab.Empty);
        var grant = lab.Runtime.CreateObject("Grant").AddComponent(new risegold());
        // The grant points to itself, so presses and payment meet on the same component.
        grant.goldb = grant.Object;

        grant.Riseche();
        grant.Riseche();
        lab.Frames(1);
        // Two presses are not enough even after a frame has run, so the total stays at 700.
        grant.Give_Gold();
        lab.Frames(1);
        Assert.Equal(700, lab.Prefs.GetInt(Keys.AllGold));

        grant.Riseche();
        // The third press unlocks only when the next frame runs, so a grant asked for in the same
        // frame still pays nothing.
        grant.Give_Gold();
        lab.Frames(1);
        Assert.Equal(700, lab.Prefs.GetInt(Keys.AllGold));

        grant.Give_Gold();
        lab.Frames(1);
        Assert.Equal(100700, lab.Prefs.GetInt(Keys.AllGold));
        // Two grants between frames both count: 100700 + 2 x 100000 = 300700.
        grant.Give_Gold();
        grant.Give_Gold();
        lab.Frames(1);
        Assert.Equal(300700, lab.Prefs.GetInt(Keys.AllGold));
    }

    /// <summary>
    /// The pressed control only passes the press on: the count and the unlocking happen on the
    /// object in goldb, and the control's own fields stay untouched.
    /// </summary>
    [Fact]
    public void The_presses_count_on_the_grant_the_control_points_to()
    {
        var lab = new EconomyLab();
        lab.Load(EconomyLab.Empty);
        var counted = lab.Runtime.CreateObject("Grant").AddComponent(new risegold());
        var control = lab.Runtime.CreateObject("Grant control").AddComponent(new risegold { goldb = counted.Object });

        for (var i = 0; i < 3; i++) control.Riseche();
        lab.Frames(1);

        Assert.Equal(3, counted.che);
        Assert.True(counted.let);
        Assert.Equal(0, control.che);
        Assert.False(control.let);
    }

    [Fact]
    public void Addgold_and_a_grant_near_the_integers_end_stop_there()
    {
        var lab = new EconomyLab((Keys.AllGold, int.MaxValue - 50));
        lab.Load(EconomyLab.Ground);
        var gold = lab.Gold;
        // Doubling and paying in would both pass the integer limit, so the two counters must stop
        // at it separately.
        gold.Gold = int.MaxValue - 5;
        gold.Addgold();
        lab.Frames(1);
        Assert.Equal((int.MaxValue, int.MaxValue), (gold.Gold, lab.Prefs.GetInt(Keys.AllGold)));

        var granted = new EconomyLab((Keys.AllGold, int.MaxValue - 10));
        granted.Load(EconomyLab.Empty);
        var grant = granted.Runtime.CreateObject("Grant").AddComponent(new risegold());
        grant.goldb = grant.Object;
        for (var i = 0; i < 3; i++) grant.Riseche();
        // This frame turns the three presses into the unlocked state; without it the grant would
        // pay nothing and the total would stay 10 short of the limit.
        granted.Frames(1);
        grant.Give_Gold();
        granted.Frames(1);
        Assert.Equal(int.MaxValue, granted.Prefs.GetInt(Keys.AllGold));
    }
}
