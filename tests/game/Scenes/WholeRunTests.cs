/*
 * Plays one run to the player's death with a settings file, then starts a second host on the same
 * file and checks that kills, best score and gold carried over. The first host sits in its own
 * block so that it is disposed before the second reads the file. The expected gold is worked out
 * from the kills and from the heads seen to have paid.
 */
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class WholeRunTests
{
    [Fact]
    public void A_run_to_the_death_stores_what_it_earned_and_the_next_launch_finds_it()
    {
        using var folder = new TempFolder();
        var file = folder.File("settings.txt");
        int kills, gold;
        using (var game = new GameHost(seed: 4, settingsFile: file))
        {
            game.Load(SceneIds.Ground);
            var body = game.Find<RelaseTheBody>()!;
            var player = game.Autoplayer = new Autoplayer(game.Runtime);
            // Heads that paid their bonus, seen before the director clears their corpses.
            var paidHeads = new HashSet<Head_Off>();
            void NoteHeads() => paidHeads.UnionWith(game.FindAll<Head_Off>().Where(h => !h.boost));
            // The autoplayer dodges well enough to outlive any test: it plays for a while, then the player
            // stands still and the archers end the run.
            var died = game.RunUntil(() =>
            {
                NoteHeads();
                if (game.GameTime >= 20) game.Autoplayer = null;
                return body.dead;
            }, 120 * 240);
            Assert.True(died, "the run ends with the player's death");
            // One more second lets the last kills and payments settle. Heads are still noted
            // meanwhile, and the tiny tolerance absorbs rounding in the summed game time.
            var settled = game.GameTime + 1;
            game.RunUntil(() =>
            {
                NoteHeads();
                return game.GameTime >= settled - 1e-9;
            }, 120 * 10);

            kills = game.Find<Counter>()!.Death;
            gold = game.Find<Gold_C>()!.Gold;
            Assert.True(kills >= 2, $"the autoplayer killed {kills} archers with {player.Shots} shots");
            // Each kill pays 10, so 3 kills and one paid head make 30 plus one Bonus.
            Assert.Equal(10 * kills + Head_Off.Bonus * paidHeads.Count, gold);
            Assert.Equal(kills, game.Prefs.GetInt(Keys.ScoreC));
            Assert.Equal(kills, game.Prefs.GetInt(Keys.Best));
            Assert.Equal(gold, game.Prefs.GetInt(Keys.AllGold));
        }

        using var again = new GameHost(seed: 5, settingsFile: file);
        // Read before the arena loads, because that load sets the run's score back to 0, as the
        // last check shows.
        Assert.Equal(kills, again.Prefs.GetInt(Keys.ScoreC));
        Assert.Equal(kills, again.Prefs.GetInt(Keys.Best));
        Assert.Equal(gold, again.Prefs.GetInt(Keys.AllGold));
        again.Load(SceneIds.Ground);
        again.Frames(2);
        Assert.Equal(gold, again.Find<Gold_C>()!.AllGold);
        Assert.Equal(kills, again.Find<BestScore>()!.KeepBest);
        Assert.Equal(0, again.Prefs.GetInt(Keys.ScoreC));
    }
}
