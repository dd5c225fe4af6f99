/*
 * Checks AdMa by stepping a runtime at 120 frames a second against an offline advert client, whose
 * load times a test can set. Time passes only through Frames and Seconds, so a test can stop one
 * frame short of a deadline and then cross it. A test first requests an advert, then presses to
 * show it, and then reads the client, the gold counters or the button. WatchReward packs that
 * sequence for the reward tests.
 */
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>The advert manager alone, on a bare runtime: its retry, its reward, and the settings it reads.</summary>
public class AdMaTests
{
    private const double FrameSeconds = 1.0 / 120;

    private readonly Runtime runtime = new(new RuntimeOptions { AdUnits = new AdUnits("test/i", "test/r") });
    private readonly AdMa ad;
    private readonly Gold_C gold;
    private readonly SceneObject button;

    /// <summary>
    /// xUnit builds a new instance for every case, so no gold, advert or pending retry carries
    /// over. The button starts inactive so that a test can tell whether the reward switched it on.
    /// </summary>
    public AdMaTests()
    {
        gold = runtime.CreateObject("Run gold").AddComponent<Gold_C>();
        button = runtime.CreateObject("Doubled");
        button.SetActive(false);
        ad = runtime.CreateObject("Adverts").AddComponent(new AdMa { Gold = gold.Object, Button = button });
    }

    private OfflineAdClient Ads => (OfflineAdClient)runtime.Ads;

    private void Frames(int count, bool escape = false)
    {
        for (var i = 0; i < count; i++)
        {
            var input = new InputFrame();
            if (escape) input.KeysPressed.Add(Key.Escape);
            runtime.Tick(FrameSeconds, input);
        }
    }

    /// <summary>
    /// Rounds to the nearest frame, so 2.5 seconds is exactly 300 ticks despite the inexact 1/120.
    /// </summary>
    private void Seconds(double seconds) => Frames((int)Math.Round(seconds / FrameSeconds));

    [Fact]
    public void The_adverts_are_made_for_the_units_the_runtime_was_given()
    {
        ad.RequestInterstitial();
        ad.CreateAndLoadRewardedAd();

        Assert.Equal(("test/i", AdKind.Interstitial), (ad.interstitial!.UnitId, ad.interstitial.Kind));
        Assert.Equal(("test/r", AdKind.Rewarded), (ad.rewardedAd!.UnitId, ad.rewardedAd.Kind));
        Assert.True(Ads.Initialized);
    }

    /// <summary>
    /// The two load times lie on either side of the delay: 1.5 seconds is ready when the single
    /// check comes, 3.0 is not.
    /// </summary>
    [Theory]
    [InlineData(1.5, true)]
    [InlineData(3.0, false)]
    public void ShowInt_shows_the_interstitial_after_the_delay_only_if_it_has_loaded_by_then(double loadSeconds, bool shown)
    {
        Ads.SetLoad(AdKind.Interstitial, OfflineLoad.After(loadSeconds));
        ad.RequestInterstitial();

        ad.ShowInt();
        // Stops one frame before the delay ends, so the next frame alone decides the result.
        Seconds(AdMa.InterstitialDelay - FrameSeconds);
        Assert.False(Ads.Showing);
        Frames(1);
        Assert.Equal(shown, Ads.Showing);

        // A late one is loaded and stays unshown: there is no second try.
        Seconds(10);
        Assert.False(Ads.Showing);
        // An advert that was shown is used up and no longer counts as loaded, while one that came
        // too late still does.
        Assert.Equal(!shown, Ads.IsLoaded(ad.interstitial!));
    }

    /// <summary>
    /// Retries fall 1, 2 and 3 seconds after the press. The load ends just before 2.5, so the retry
    /// at 2 misses it and the one at 3 shows it.
    /// </summary>
    [Fact]
    public void A_press_while_the_advert_loads_shows_it_at_the_first_whole_second_after_it_has_loaded()
    {
        Ads.SetLoad(AdKind.Rewarded, OfflineLoad.After(2.5));
        ad.CreateAndLoadRewardedAd();
        Frames(1);

        ad.ShowAd();
        Seconds(2.5);
        Assert.True(Ads.IsLoaded(ad.rewardedAd!));
        Assert.False(Ads.Showing);
        Seconds(0.5 - FrameSeconds);
        Assert.False(Ads.Showing);
        Frames(1);
        Assert.True(Ads.Showing);
    }

    [Fact]
    public void Frozen_time_holds_a_pending_retry_while_a_new_press_shows_the_advert_at_once()
    {
        Ads.SetLoad(AdKind.Rewarded, OfflineLoad.After(0.5));
        ad.CreateAndLoadRewardedAd();
        // A scale of zero stops game time while ticks still pass real time, which separates the
        // load's clock from the retry's.
        runtime.Clock.Scale = 0;

        ad.ShowAd();
        Seconds(3);
        Assert.True(Ads.IsLoaded(ad.rewardedAd!), "loads count real time");
        Assert.False(Ads.Showing, "the retry waits for game time");

        ad.ShowAd();
        Assert.True(Ads.Showing);
    }

    /// <summary>
    /// Presses at 0, 0.25 and 0.5 seconds start three separate retries. The running count must stay
    /// at three above the start for a minute: a retry neither piles up nor gives up.
    /// </summary>
    [Fact]
    public void A_reward_that_never_loads_keeps_one_retry_a_second_for_each_press_and_no_more()
    {
        Ads.SetLoad(AdKind.Rewarded, OfflineLoad.Never);
        ad.CreateAndLoadRewardedAd();
        var before = runtime.RunningRoutines;

        ad.ShowAd();
        Seconds(0.25);
        ad.ShowAd();
        Seconds(0.25);
        ad.ShowAd();
        for (var second = 0; second < 60; second++)
        {
            Seconds(1);
            Assert.Equal(before + 3, runtime.RunningRoutines);
        }
        Assert.False(Ads.Showing);
    }

    /// <summary>
    /// The total gains the run gold as it was before doubling: 40 and 1000 become 80 and 1040. Each
    /// counter is capped by itself, so in the last case the total stops at the top while the run
    /// gold still doubles to 2000.
    /// </summary>
    [Theory]
    [InlineData(40, 1000, 80, 1040)]
    [InlineData(0, 300, 0, 300)]
    [InlineData(15, -20, 30, -5)]
    // A doubling past the counters' range holds at the top instead of wrapping to a debt.
    [InlineData(int.MaxValue / 2 + 10, 100, int.MaxValue, int.MaxValue / 2 + 110)]
    [InlineData(1000, int.MaxValue - 10, 2000, int.MaxValue)]
    public void A_watched_reward_doubles_the_run_gold_and_pays_the_run_gold_into_the_total(int run, int total, int runAfter, int totalAfter)
    {
        gold.Gold = run;
        gold.AllGold = total;
        WatchReward();

        Assert.Equal((runAfter, totalAfter), (gold.Gold, gold.AllGold));
        Assert.True(button.ActiveSelf);
        Assert.Equal(totalAfter, runtime.Prefs.GetInt(Keys.AllGold));
    }

    [Fact]
    public void Each_reward_earned_doubles_the_run_gold_once_more()
    {
        gold.Gold = 40;
        gold.AllGold = 1000;

        WatchReward();
        WatchReward();

        // The second reward works on the doubled amount: the run goes 40, 80, 160 and the total
        // 1000 + 40 + 80 = 1120.
        Assert.Equal((160, 1120), (gold.Gold, gold.AllGold));
    }

    [Fact]
    public void A_reward_left_before_its_countdown_ends_pays_nothing()
    {
        gold.Gold = 40;
        gold.AllGold = 1000;
        ad.CreateAndLoadRewardedAd();
        Seconds(OfflineAdClient.LoadSeconds);
        ad.ShowAd();
        Seconds(OfflineAdClient.RewardedSeconds - 0.5);

        Frames(1, escape: true);
        // Waits well past the moment the countdown would have ended, so a late payment would show.
        Seconds(10);

        Assert.False(Ads.Showing);
        Assert.Equal((40, 1000), (gold.Gold, gold.AllGold));
        Assert.False(button.ActiveSelf);
    }

    /// <summary>
    /// Requests a new advert on each call, so it can be repeated. It waits out the load before
    /// pressing, which makes the advert show at once, and then lets the card close by itself.
    /// </summary>
    private void WatchReward()
    {
        ad.CreateAndLoadRewardedAd();
        Seconds(OfflineAdClient.LoadSeconds);
        ad.ShowAd();
        Assert.True(Ads.Showing);
        Seconds(OfflineAdClient.RewardedSeconds + OfflineAdClient.CloseAfterSeconds);
        Assert.False(Ads.Showing);
    }
}
