using Ragbow.Game;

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
        var frames = 0;
        while (driver.Ledger.Kills == 0 && frames++ < 120 * 60) driver.Play();

        Assert.Equal(1, driver.Ledger.Kills);
        for (var i = 0; i < 3; i++) driver.Idle();
        Assert.Equal(driver.Ledger.Expected, GoldCheck.Of(driver).Stored);
        Assert.Equal(GoldLedger.KillPays + Head_Off.Bonus * driver.Ledger.HeadHits, driver.Ledger.Expected);
    }
}
