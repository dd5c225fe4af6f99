/*
 * Runs the soak runner at a small scale and checks the reports it returns: a tour and an input
 * storm give per-scene stays and a gold tally, and the kill run gives one result per round. Each
 * test makes its own runs from fixed seeds, so none depends on another's order.
 */
namespace Ragbow.Soak.Tests;

/// <summary>The long checks, cut to a few game minutes and ten thousand frames a scene; the program runs them whole.</summary>
public class SoakTests
{
    [Fact]
    public void Every_scene_played_a_while_stays_bounded_and_the_gold_total_matches_every_payment()
    {
        var tour = Soak.Tour(seed: 1, minutesPerScene: 2);

        // Pins the order as well as the names, and rules out an empty list, on which the
        // Assert.All checks below would pass.
        Assert.Equal(["Menu", "PLZ", "Space", "Tutorial", "Shop"], tour.Stays.Select(s => s.Scene));
        Assert.All(tour.Stays, s => Assert.True(s.Unbounded == null, $"{s.Scene}: {s.Unbounded}"));
        // The slack forgives floating-point rounding: 1.9999995 minutes passes, 1.99 fails.
        Assert.All(tour.Stays, s => Assert.True(s.GameMinutes >= 2 - 1e-6, $"{s.Scene} ran {s.GameMinutes} game minutes"));
        // Without kills and head hits, the gold totals could agree without exercising those
        // payments.
        Assert.True(tour.Gold.Kills > 20, $"the autoplayer fought: {tour.Gold.Kills} kills");
        Assert.True(tour.Gold.HeadHits > 0);
        Assert.Equal(tour.Gold.Expected, tour.Gold.Stored);
    }

    [Fact]
    public void An_input_storm_in_every_scene_breaks_no_rule_and_buys_only_what_it_pays_for()
    {
        var fuzz = Soak.Fuzz(seed: 3, framesPerScene: 10_000);

        Assert.Equal(5, fuzz.Stays.Count);
        Assert.All(fuzz.Stays, s => Assert.True(s.Unbounded == null, $"{s.Scene}: {s.Unbounded}"));
        Assert.All(fuzz.Stays, s => Assert.True(s.Presses > 20, $"{s.Scene}: {s.Presses} presses"));
        Assert.True(fuzz.Gold.Bought > 0, "the storm bought something in the shop");
        Assert.Equal(fuzz.Gold.Expected, fuzz.Gold.Stored);
    }

    [Fact]
    public void A_seed_replays_the_same_storm_and_another_seed_another()
    {
        var first = Soak.Fuzz(seed: 5, framesPerScene: 2_000);
        var again = Soak.Fuzz(seed: 5, framesPerScene: 2_000);
        var other = Soak.Fuzz(seed: 6, framesPerScene: 2_000);

        Assert.Equal(first.Hash, again.Hash);
        Assert.Equal(first.Stays.Select(s => (s.Presses, s.Returns)), again.Stays.Select(s => (s.Presses, s.Returns)));
        // Guards against a hash that ignores the seed, which would still pass the equality above.
        Assert.NotEqual(first.Hash, other.Hash);
    }

    [Fact]
    public void A_writer_killed_at_any_moment_leaves_a_whole_file_no_older_than_its_last_flush()
    {
        var rounds = Soak.Kills(seed: 2, rounds: 12);

        // Checked first because Assert.All accepts an empty list and rounds[^1] would throw on
        // one.
        Assert.Equal(12, rounds.Count);
        Assert.All(rounds, r => Assert.True(r.Held, $"flushed {r.LastFlushed}, read back {r.ReadBack}: {string.Join(" / ", r.Repairs)}"));
        // One file through every round: each child starts from what the last one left.
        Assert.True(rounds[^1].ReadBack > rounds.Count);
    }
}
