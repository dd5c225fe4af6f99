namespace Ragbow.Game.Tests;

/// <summary>
/// The ground arena's fight is fair: every enemy arrow can be seen coming and dodged. A player who only
/// dodges, bow untouched, lives on; one who stands still does not.
/// </summary>
public class FairFightTests
{
    /// <summary>Runs stop here: a longer life counts as this long.</summary>
    private const double Cap = 90;

    private static readonly int[] Seeds = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10];

    [Fact]
    public void Dodging_with_the_bow_off_lives_a_minute_on_average_over_ten_seeds_and_standing_still_dies_in_each()
    {
        var dodging = new double[Seeds.Length];
        var still = new double[Seeds.Length];
        Parallel.For(0, Seeds.Length, i =>
        {
            dodging[i] = Life(Seeds[i], dodge: true);
            still[i] = Life(Seeds[i], dodge: false);
        });

        var lives = string.Join(", ", dodging.Select(s => s.ToString("0.0")));
        Assert.True(dodging.Average() >= 60, $"dodging, the player lived {dodging.Average():0.0} s on average ({lives})");
        Assert.All(still, s => Assert.True(s < 20, $"standing still, the player lived {s:0.0} s"));
    }

    /// <summary>Game seconds until the player fell, at most <see cref="Cap"/>.</summary>
    private static double Life(int seed, bool dodge)
    {
        using var game = new GameHost(seed: seed);
        game.Load(SceneIds.Ground);
        var body = game.Find<RelaseTheBody>()!;
        var player = game.Autoplayer = dodge ? new Autoplayer(game.Runtime) { Shoots = false } : null;
        game.RunUntil(() => body.dead, (int)(Cap * 120));
        Assert.Equal(0, player?.Shots ?? 0);
        return Math.Min(game.GameTime, Cap);
    }
}
