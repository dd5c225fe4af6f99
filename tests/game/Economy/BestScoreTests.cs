/*
 * Checks how the best score follows the stored score of a run, for the ground and the space arena.
 * A test seeds the settings, loads a display, changes the kill count and steps frames; the count
 * reaches the settings first and the best is compared with it there. EconomyLab clears its write
 * log after seeding, so the logged writes come from the displays alone.
 */
namespace Ragbow.Game.Tests;

public class BestScoreTests
{
    /// <summary>
    /// With a stored best of 5, scores of 4 and 5 must cause no write at all, and 6 exactly one,
    /// even though three frames run.
    /// </summary>
    [Theory]
    [InlineData(4, 5, false)]
    [InlineData(5, 5, false)]
    [InlineData(6, 6, true)]
    public void The_best_rises_only_on_a_strictly_greater_score(int run, int best, bool written)
    {
        var lab = new EconomyLab((Keys.Best, 5));
        lab.Load(EconomyLab.Ground);
        lab.Counter.Death = run;

        lab.Frames(3);

        Assert.Equal(best, lab.Prefs.GetInt(Keys.Best));
        Assert.Equal(best.ToString(System.Globalization.CultureInfo.InvariantCulture), EconomyLab.TextOf(lab.Runtime.Find<BestScore>()!));
        Assert.Equal(written ? 1 : 0, lab.Store.WritesOf(Keys.Best));
    }

    [Fact]
    public void The_best_follows_a_run_live_while_it_beats_it()
    {
        var lab = new EconomyLab((Keys.Best, 2));
        lab.Load(EconomyLab.Ground);
        var best = lab.Runtime.Find<BestScore>()!;

        for (var kills = 1; kills <= 5; kills++)
        {
            lab.Counter.Death = kills;
            lab.Frames(2);
            Assert.Equal(Math.Max(2, kills), best.KeepBest);
        }
        Assert.Equal(5, lab.Prefs.GetInt(Keys.Best));
        // Kills 1 and 2 do not beat the stored 2, so the writes begin at 3 and come once per new
        // best.
        Assert.Equal([3, 4, 5], lab.Store.Writes.Where(w => w.Key == Keys.Best).Select(w => w.Value));
    }

    /// <summary>
    /// There is no counter in the empty scene: the 12 left in the settings by an earlier run is
    /// enough to lift the best from 7.
    /// </summary>
    [Fact]
    public void A_finished_run_raises_the_best_the_next_time_a_best_display_is_shown()
    {
        var lab = new EconomyLab((Keys.ScoreC, 12), (Keys.Best, 7));
        lab.Load(EconomyLab.Empty);
        var best = lab.Display(new BestScore());

        lab.Frames(1);

        Assert.Equal(12, lab.Prefs.GetInt(Keys.Best));
        Assert.Equal("12", EconomyLab.TextOf(best));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_touches_only_its_own_arenas_best(bool space)
    {
        var lab = new EconomyLab((Keys.Best, 1), (Keys.Best2, 1));
        lab.Load(space ? EconomyLab.Space : EconomyLab.Ground);
        // Both counts are set to 8, so a display reading or writing the wrong arena's key would
        // raise the other best from 1.
        lab.Counter.Death = 8;
        lab.Counter.Death2 = 8;

        lab.Frames(3);

        Assert.Equal(space ? 1 : 8, lab.Prefs.GetInt(Keys.Best));
        Assert.Equal(space ? 8 : 1, lab.Prefs.GetInt(Keys.Best2));
        var shown = space ? EconomyLab.TextOf(lab.Runtime.Find<BestScore2>()!) : EconomyLab.TextOf(lab.Runtime.Find<BestScore>()!);
        Assert.Equal("8", shown);
    }
}
