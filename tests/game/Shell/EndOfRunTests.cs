/*
 * Checks what the end-of-run summary shows, where its numbers come from and how it is laid out.
 * RunOver plays a ground run to its death in a fresh GameHost and hands the host back with the
 * summary open. The tests then find objects by name and compare their texts, the stored values or
 * their screen rectangles. The caller owns the returned host and disposes it with using.
 */
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class EndOfRunTests
{
    /// <summary>
    /// Single throws unless exactly one object has both this name and a Text, so a missing or
    /// doubled label fails here.
    /// </summary>
    private static string Shown(GameHost game, string name) =>
        game.Runtime.Objects.Single(o => o.Name == name && o.GetComponent<Text>() != null).GetComponent<Text>()!.Value;

    /// <summary>A run that killed <paramref name="kills"/> archers and earned 10 gold each, on a store holding a best of 5 and 100 gold.</summary>
    private static GameHost RunOver(int kills)
    {
        var game = new GameHost();
        // The store is filled before the arena loads, since the run's gold total builds on the
        // stored 100.
        game.Prefs.SetInt(Keys.Best, 5);
        game.Prefs.SetInt(Keys.AllGold, 100);
        ShellLab.Arena(game);
        game.Find<Counter>()!.Death = kills;
        var gold = game.Find<Gold_C>()!;
        // Setting the death count pays out nothing by itself here, so both totals are raised by
        // hand: 7 kills give 70 earned and 170 in all.
        gold.Gold += 10 * kills;
        gold.AllGold += 10 * kills;
        var body = game.Find<RelaseTheBody>()!;
        body.arrow = RelaseTheBody.HitsToKill;
        Assert.True(game.RunUntil(() => body.Opd!.Object.ActiveSelf, 2000));
        game.Frames(2);
        return game;
    }

    /// <summary>
    /// With a stored best of 5, a score of 7 replaces it and is marked, a tie at 5 is not marked,
    /// and 3 leaves the 5 standing.
    /// </summary>
    [Theory]
    [InlineData(7, "7", true)]
    [InlineData(5, "5", false)]
    [InlineData(3, "5", false)]
    public void The_summary_shows_the_runs_score_and_gold_the_best_marked_when_beaten_and_the_total(int kills, string best, bool newBest)
    {
        using var game = RunOver(kills);

        Assert.Equal(kills.ToString(System.Globalization.CultureInfo.InvariantCulture), Shown(game, "Run score"));
        Assert.Equal(best, Shown(game, "End best"));
        Assert.Equal(newBest, game.Runtime.Objects.Single(o => o.Name == "New best").ActiveInHierarchy);
        Assert.Equal((10 * kills).ToString(System.Globalization.CultureInfo.InvariantCulture), Shown(game, "Gold earned"));
        Assert.Equal((100 + 10 * kills).ToString(System.Globalization.CultureInfo.InvariantCulture), Shown(game, "End gold total"));
    }

    [Fact]
    public void The_summary_reads_the_gold_total_and_never_writes_it()
    {
        using var game = RunOver(2);
        var holders = game.Runtime.Objects.Select(o => o.GetComponent<Gold_C>()).OfType<Gold_C>().ToList();
        Assert.Single(holders);

        // Gold the run's one holder is given after the panel opened (a reward, say) reaches the store and the summary.
        holders[0].AllGold += 25;
        game.Frames(2);

        // 100 stored, 20 for two kills and 25 added late make 145. A summary that wrote back its
        // earlier 120 would lose the 25.
        Assert.Equal(145, game.Prefs.GetInt(Keys.AllGold));
        Assert.Equal("145", Shown(game, "End gold total"));
    }

    [Fact]
    public void Nothing_of_the_end_of_run_covers_anything_else_and_all_of_it_is_on_screen()
    {
        using var game = RunOver(7);
        game.Frames(120);
        var names = new[] { "Title", "End panel", "Play again", "Menu", "Score panel", "Gold panel" };
        // The list keeps the order of the names, which is why shown[1] below is the end panel.
        var shown = names.Select(n => game.Runtime.Objects.Single(o => o.Name == n && o.GetComponent<UiElement>() is { IsShown: true }).GetComponent<UiElement>()!).ToList();
        var screen = new UiRect(default, new(Camera.ReferenceWidth, Camera.ReferenceHeight));

        foreach (var a in shown)
        {
            Assert.True(UiGeometry.Inside(a.Rect, screen), $"{a.Object.Name} is on screen");
            foreach (var b in shown)
                if (a != b) Assert.False(UiGeometry.Overlap(a.Rect, b.Rect), $"{a.Object.Name} leaves {b.Object.Name} clear");
        }

        var panel = shown[1].Rect;
        // Placing a loose Image is just a way to get the slot's rectangle.
        var slot = EndOfRun.RewardSlot.Place(new Image()).Rect;
        Assert.True(UiGeometry.Inside(slot, panel), "the reward's place is on the summary");
        var texts = game.Runtime.Objects.Select(o => o.GetComponent<Text>()).OfType<Text>().Where(t => t.IsShown && t.Value.Length > 0);
        Assert.All(texts, t => Assert.False(UiGeometry.Overlap(slot, t.Rect), $"the reward's place leaves {t.Object.Name} clear"));
        var onPanel = texts.Where(t => t.Transform.Parent == shown[1].Transform).ToList();
        // Assert.All passes on an empty list, so this first proves that texts were found on the
        // panel; 7 kills beat the best, so the mark is showing.
        Assert.Contains(onPanel, t => t.Object.Name == "New best");
        Assert.All(onPanel, t => Assert.True(UiGeometry.Inside(t.Rect, panel), $"{t.Object.Name} is on the summary"));
    }
}
