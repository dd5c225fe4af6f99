/*
 * Checks what survives a scene load and what survives the end of the game. The first two tests
 * take one EconomyLab through repeated loads and look at objects, run values and totals. The third
 * closes one GameHost and opens another on the same settings file, so the file is what carries
 * values across.
 */
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class SceneLifeTests
{
    [Fact]
    public void A_kept_object_survives_scene_loads_and_others_do_not()
    {
        var lab = new EconomyLab();
        lab.Load(EconomyLab.Empty);
        var kept = lab.Runtime.CreateObject("Kept");
        kept.AddComponent<Keep_GD>();
        // The child gets no Keep_GD of its own, so it lasts only through its parent.
        var child = lab.Runtime.CreateObject("Kept child", kept);
        var plain = lab.Runtime.CreateObject("Plain");

        lab.Load(EconomyLab.Ground);
        lab.Frames(1);
        lab.Load(EconomyLab.Empty);

        Assert.True(kept.Exists);
        Assert.True(child.Exists);
        Assert.False(plain.Exists);
    }

    [Fact]
    public void A_new_run_starts_with_no_run_gold_and_the_pulse_waiting_for_1()
    {
        var lab = new EconomyLab();
        lab.Load(EconomyLab.Ground);
        lab.Counter.Death = 2;
        lab.Counter.s_catch = 3;
        lab.Gold.Gold = 20;
        lab.Gold.AllGold = 20;
        lab.Frames(1);

        // Loading the same scene again begins the new run: the run's 20 gold and the 2 in Death
        // return to 0, the total of 20 stays, and s_catch goes from 3 to 1.
        lab.Load(EconomyLab.Ground);

        Assert.Equal(0, lab.Gold.Gold);
        Assert.Equal(20, lab.Gold.AllGold);
        Assert.Equal(1, lab.Counter.s_catch);
        Assert.Equal(0, lab.Counter.Death);
    }

    [Fact]
    public void The_gold_total_and_the_best_outlive_the_program()
    {
        using var folder = new TempFolder();
        var file = folder.File("settings.txt");
        using (var first = new GameHost(seed: 1, settingsFile: file))
        {
            Hud.Build(first.Runtime);
            first.Frames(1);
            var gold = first.Find<Gold_C>()!;
            gold.Gold += 10;
            gold.AllGold += 10;
            first.Find<Counter>()!.Death = 4;
            // The test writes nothing to Prefs itself; these frames let the game's own steps store
            // the values set above.
            first.Frames(2);
        }

        using var second = new GameHost(seed: 1, settingsFile: file);
        Hud.Build(second.Runtime);
        second.Frames(1);

        Assert.Equal(10, second.Prefs.GetInt(Keys.AllGold));
        Assert.Equal(4, second.Prefs.GetInt(Keys.Best));
        Assert.Equal(10, second.Find<Gold_C>()!.AllGold);
        Assert.Equal("0", Text(second, Tags.Amount));
        Assert.Equal("4", second.Find<BestScore>()!.Object.GetComponent<Text>()!.Value);
    }

    private static string Text(GameHost game, string tag) => game.FindWithTag(tag)!.GetComponent<Text>()!.Value;
}
