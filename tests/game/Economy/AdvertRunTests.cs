/*
 * Plays whole runs in the ground arena through GameHost, kills the player and watches which advert
 * cards come up and when. Die forces the death and gives its time, and CountCards then steps the
 * game and records each card's appearance. The interstitial follows the death by itself, whereas
 * the rewarded advert needs a press on the end-of-run panel, so the reward test lets the first
 * come and go before pressing.
 */
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>The adverts in the ground arena, as a run meets them: after the death, and on the end-of-run panel.</summary>
public class AdvertRunTests
{
    private const double Tolerance = 1e-6;

    private static OfflineAdClient Ads(GameHost game) => (OfflineAdClient)game.Runtime.Ads;

    /// <summary>Kills the player; the game time of the death step.</summary>
    private static double Die(GameHost game)
    {
        var body = game.Find<RelaseTheBody>()!;
        body.arrow = RelaseTheBody.HitsToKill;
        Assert.True(game.RunUntil(() => body.dead, 10));
        return game.GameTime;
    }

    /// <summary>Runs frames, counting the moments a card came up and when the first did.</summary>
    private static (int Shown, double FirstAt) CountCards(GameHost game, int frames)
    {
        var shown = 0;
        var firstAt = double.NaN;
        // Starting from the present state keeps a card that is already up from being counted as
        // new.
        var was = Ads(game).Showing;
        for (var i = 0; i < frames; i++)
        {
            game.Frames(1);
            var now = Ads(game).Showing;
            // Counts only the change from hidden to showing. The increment runs once per card, and
            // its old value is zero only for the first, which fixes the time; with no card the
            // time stays NaN.
            if (now && !was && shown++ == 0) firstAt = game.GameTime;
            was = now;
        }
        return (shown, firstAt);
    }

    [Fact]
    public void An_interstitial_that_loaded_shows_once_two_and_three_quarter_seconds_after_the_death()
    {
        using var game = new GameHost(seed: 3);
        game.Load(SceneIds.Ground);
        game.RunSeconds(2);
        var dead = Die(game);

        var (shown, firstAt) = CountCards(game, 120 * 30);

        Assert.Equal(1, shown);
        // The delay is counted from one frame after the death step, hence the extra frame in the
        // expected time.
        Assert.Equal(dead + game.FrameSeconds + AdMa.InterstitialDelay, firstAt, Tolerance);
        Assert.Equal(AdKind.Interstitial, game.Find<AdMa>()!.interstitial!.Kind);
    }

    [Fact]
    public void An_interstitial_still_loading_after_the_delay_is_skipped_and_the_next_run_requests_a_fresh_one()
    {
        using var game = new GameHost(seed: 3);
        // Must be set before the scene loads, because the run requests its interstitial while
        // starting.
        Ads(game).SetLoad(AdKind.Interstitial, OfflineLoad.After(60));
        game.Load(SceneIds.Ground);
        var first = game.Find<AdMa>()!.interstitial!;
        game.RunSeconds(2);
        Die(game);

        // It loads long after its moment, and is still not shown in this run.
        var (shown, _) = CountCards(game, 120 * 70);
        Assert.Equal(0, shown);
        Assert.True(Ads(game).IsLoaded(first));

        // Restores the short load before the restart, so the next run's request is the one that
        // gets it.
        Ads(game).SetLoad(AdKind.Interstitial, OfflineLoad.After(OfflineAdClient.LoadSeconds));
        game.Press(game.Find<RelaseTheBody>()!.BT1!.GetComponent<Button>()!);
        // The restart takes some frames, during which the manager may be missing or still be the
        // old one. Comparing adverts tells the new run from the last.
        Assert.True(game.RunUntil(() => game.Find<AdMa>() is { } next && next.interstitial != first, 120 * 3));
        var fresh = game.Find<AdMa>()!.interstitial!;
        Assert.False(Ads(game).IsLoaded(first), "the last run's advert is dropped");
        Assert.False(Ads(game).IsLoaded(fresh));
        game.RunSeconds(2);
        Assert.True(Ads(game).IsLoaded(fresh));
        var dead = Die(game);
        var (again, at) = CountCards(game, 120 * 10);
        Assert.Equal(1, again);
        Assert.Equal(dead + game.FrameSeconds + AdMa.InterstitialDelay, at, Tolerance);
    }

    /// <summary>
    /// Watched to the end, 40 run gold becomes 80 and the total goes from 1000 to 1040. Left early,
    /// both stay as they were.
    /// </summary>
    [Theory]
    [InlineData(true, 80, 1040)]
    [InlineData(false, 40, 1000)]
    public void The_panels_reward_control_doubles_the_run_gold_for_an_advert_watched_to_the_end(bool watched, int run, int total)
    {
        using var game = new GameHost(seed: 3);
        // Stored before loading because the gold display takes its starting total from the
        // settings.
        game.Prefs.SetInt(Keys.AllGold, 960);
        game.Load(SceneIds.Ground);
        game.RunSeconds(2);
        var gold = game.FindWithTag(Tags.Amount)!.GetComponent<Gold_C>()!;
        gold.Gold = 40;
        gold.AllGold = 1000;
        Die(game);
        var ad = game.Find<AdMa>()!;
        // The interstitial comes and goes by itself.
        Assert.True(game.RunUntil(() => Ads(game).Showing, 120 * 4));
        Assert.True(game.RunUntil(() => !Ads(game).Showing, 120 * 10));
        // Game time stands still on the panel, so a retry could not fire here; the rewarded advert
        // has to be loaded already for the press to show it.
        Assert.Equal(0f, game.TimeScale);

        var watch = game.FindAll<Button>().Single(b => b.Object.Name == "Watch for double");
        game.Press(watch);
        Assert.True(Ads(game).Showing);
        Assert.Equal(AdKind.Rewarded, ad.rewardedAd!.Kind);
        Assert.False(watch.Interactable, "a second advert never loads in a run");
        if (watched) game.Frames((int)(120 * (OfflineAdClient.RewardedSeconds + OfflineAdClient.CloseAfterSeconds)));
        else
        {
            game.Frames(120 * 2);
            game.Key(Key.Escape);
            game.Frames(1);
        }
        Assert.False(Ads(game).Showing);
        // Gives the panel texts time to take up the new amounts, and would expose a payment made
        // after closing.
        game.Frames(240);

        Assert.Equal((run, total), (gold.Gold, gold.AllGold));
        Assert.Equal(total, game.Prefs.GetInt(Keys.AllGold));
        Assert.Equal(watched, ad.Button!.ActiveInHierarchy);
        // Several texts can share an object name, and ToDictionary throws on a repeated key, so
        // only the first active one of each name is kept.
        var panel = game.FindAll<Text>().Where(t => t.Object.ActiveInHierarchy).DistinctBy(t => t.Object.Name).ToDictionary(t => t.Object.Name, t => t.Value);
        Assert.Equal(run.ToString(System.Globalization.CultureInfo.InvariantCulture), panel["Gold earned"]);
        Assert.Equal(total.ToString(System.Globalization.CultureInfo.InvariantCulture), panel["End gold total"]);
    }
}
