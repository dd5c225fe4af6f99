using Ragbow.Game;

namespace Ragbow.Soak;

/// <summary>The gold account at the end of a run: what the ledger booked and what the store holds.</summary>
internal sealed record GoldCheck(long Expected, int Stored, int Kills, int HeadHits, int Rewards, int Bought)
{
    public bool Balanced => Expected == Stored;

    public static GoldCheck Of(Driver driver) => new(driver.Ledger.Expected, driver.Host.Prefs.GetInt(Keys.AllGold),
        driver.Ledger.Kills, driver.Ledger.HeadHits, driver.Ledger.Rewards, driver.Ledger.Bought);
}

internal sealed record TourResult(IReadOnlyList<SceneStay> Stays, GoldCheck Gold);

internal sealed record FuzzResult(IReadOnlyList<FuzzStay> Stays, GoldCheck Gold, ulong Hash);

/// <summary>The three long checks, each from a seed, each on a fresh game.</summary>
internal static class Soak
{
    public static TourResult Tour(int seed, double minutesPerScene)
    {
        using var driver = new Driver(seed);
        var tour = new SceneTour(driver, minutesPerScene);
        Guard(driver, tour.Run);
        return new TourResult(tour.Stays, GoldCheck.Of(driver));
    }

    /// <summary>Gold for every offer of the shop, so the storm's presses buy things too.</summary>
    public const int FuzzGold = 60_000;

    public static FuzzResult Fuzz(int seed, int framesPerScene)
    {
        using var driver = new Driver(seed, FuzzGold);
        var fuzz = new InputFuzz(driver, seed, framesPerScene);
        Guard(driver, fuzz.Run);
        return new FuzzResult(fuzz.Stays, GoldCheck.Of(driver), Platform.StateHash.Of(driver.Runtime));
    }

    /// <summary>Kill rounds on one file; the kill comes after 1 to 40 finished flushes, drawn from the seed.</summary>
    public static IReadOnlyList<KillRound> Kills(int seed, int rounds)
    {
        var random = new Platform.RandomSource(seed);
        var folder = Directory.CreateTempSubdirectory("ragbow-killed-writer-");
        try
        {
            var file = Path.Combine(folder.FullName, "settings.txt");
            var results = new List<KillRound>();
            for (var i = 0; i < rounds; i++) results.Add(KilledWriter.Round(file, random.Range(1, 41)));
            return results;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // A rule that threw, under the host, ends the run with its message and the frame it came in.
    private static void Guard(Driver driver, Action run)
    {
        try
        {
            run();
        }
        catch (InvalidOperationException fault)
        {
            throw new SoakFailure($"a rule threw at frame {driver.Frames} in {driver.Runtime.Scenes.ActiveName}: {fault.Message}");
        }
    }
}
