/*
 * Plays the game through a Driver and checks that the gold its ledger expects matches the gold the
 * game stores. The ledger books kills, head hits and adverts while frames are played, and
 * GoldCheck.Of compares the two sums at the moment it is called.
 */
using Ragbow.Game;
using Ragbow.Platform;

namespace Ragbow.Soak.Tests;

public class GoldLedgerTests
{
    [Theory]
    [InlineData(10)]
    [InlineData(-5)]
    public void Gold_the_ledger_saw_no_cause_for_shows_as_a_difference(int stray)
    {
        using var driver = new Driver(seed: 1);
        driver.Host.Load(SceneIds.Ground);
        for (var i = 0; i < 600; i++) driver.Play();
        var gold = driver.Runtime.FindWithTag(Tags.Amount)!.GetComponent<Gold_C>()!;

        // Changes the stored gold behind the ledger's back, so Expected stays and Stored is off by
        // exactly the stray amount, whether above or below.
        gold.AllGold += stray;
        for (var i = 0; i < 5; i++) driver.Play();

        var check = GoldCheck.Of(driver);
        Assert.Equal(check.Expected + stray, check.Stored);
        Assert.False(check.Balanced);
    }

    [Fact]
    public void A_kill_is_booked_once_at_its_pay()
    {
        using var driver = new Driver(seed: 1);
        driver.Host.Load(SceneIds.Ground);
        // Bounds the wait, so a run without a kill ends in the failed assertion below instead of
        // looping for ever.
        var frames = 0;
        while (driver.Ledger.Kills == 0 && frames++ < 120 * 60) driver.Play();

        Assert.Equal(1, driver.Ledger.Kills);
        for (var i = 0; i < 3; i++) driver.Idle();
        Assert.Equal(driver.Ledger.Expected, GoldCheck.Of(driver).Stored);
        Assert.Equal(GoldLedger.KillPays + Head_Off.Bonus * driver.Ledger.HeadHits, driver.Ledger.Expected);
    }

    [Fact]
    public void A_watched_advert_is_booked_as_the_run_gold_it_doubles()
    {
        using var driver = new Driver(seed: 1, startGold: 500);
        driver.Host.Load(SceneIds.Ground);
        var body = driver.Host.Find<RelaseTheBody>()!;
        var frames = 0;
        while (driver.Ledger.Kills < 2 && frames++ < 120 * 120) driver.Play();
        body.arrow = RelaseTheBody.HitsToKill;

        // The advert after a death comes and goes by itself first.
        var ads = (OfflineAdClient)driver.Runtime.Ads;
        // The waits must keep this order: the first advert has to show and go before the summary's
        // button is looked for.
        Assert.True(driver.IdleUntil(() => ads.Showing, 120 * 10));
        Assert.True(driver.IdleUntil(() => !ads.Showing, 120 * 10));
        Assert.True(driver.IdleUntil(() => driver.Pressable().Any(b => b.Label == "WATCH AD ×2"), 120 * 20), "the summary offers the advert");
        driver.Press("WATCH AD ×2");
        // Read before the reward is booked, so it is the run's gold not yet doubled.
        var run = driver.Runtime.FindWithTag(Tags.Amount)!.GetComponent<Gold_C>()!.Gold;
        // The result is not checked here; a wait that runs out shows as zero rewards below.
        driver.IdleUntil(() => driver.Ledger.Rewards > 0, 120 * 20);
        for (var i = 0; i < 10; i++) driver.Idle();

        Assert.Equal(1, driver.Ledger.Rewards);
        Assert.True(run >= 2 * GoldLedger.KillPays);
        // The starting 500, plus the run's gold once as earned and once more for the advert.
        Assert.Equal(500 + 2L * run, driver.Ledger.Expected);
        Assert.Equal(driver.Ledger.Expected, GoldCheck.Of(driver).Stored);
    }
}
