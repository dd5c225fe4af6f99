/*
 * Exercises Pops, which shows a flying coin or a rising mark for something earned in the world.
 * Every test builds a Lab, acts through Coin or Mark, then steps its host a frame at a time, 120
 * frames to a second, reading what is on show from Pops.Showing or from the runtime's drawn images
 * and texts. World positions go in and screen positions come out, so the camera set up by the Lab
 * decides where things appear.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class PopsTests
{
    private static readonly Vector2 Counter = new(130, 1000);
    /// <summary>
    /// Coins are told from other images by this shape, so another image given it would be counted
    /// as a coin.
    /// </summary>
    private static readonly Shape CoinShape = new CircleShape(28);

    private sealed class Lab : IDisposable
    {
        public Lab(int room = 3)
        {
            // Set before anything is earned, since the world-to-screen scale depends on it. With
            // the camera at height 0, 7.5 lies just inside the top of the view and 12 beyond it.
            Runtime.Camera.HalfHeight = 8;
            Pops = Pops.Build(Runtime.CreateObject("Gold"), Counter, new TextLook(56), CoinShape, order: 22, room);
        }

        /// <summary>
        /// A property initializer runs before the constructor's body, so the runtime is ready when
        /// the body uses it.
        /// </summary>
        public GameHost Host { get; } = new(seed: 1);
        public Runtime Runtime => Host.Runtime;
        public Pops Pops { get; }

        /// <summary>The coins in flight, where they are drawn.</summary>
        public List<Vector2> Coins => Runtime.FindAll<Image>().Where(i => i.Shape == CoinShape && i.Enabled && i.Color.A > 0).Select(i => i.Rect.Center).ToList();

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_coin_rises_from_where_it_was_earned_then_flies_to_the_counter_and_is_gone()
    {
        using var lab = new Lab();
        var earned = new Vector2(4, 3);
        var start = lab.Runtime.Camera.WorldToScreen(earned);

        lab.Pops.Coin(10, earned);
        // The coin has to be drawn once before the loop below, which ends at the first frame
        // without exactly one coin.
        lab.Host.Frames(1);
        Assert.Equal(["+10"], lab.Pops.Showing);
        var path = new List<Vector2>();
        while (lab.Coins.Count == 1)
        {
            path.Add(lab.Coins[0]);
            lab.Host.Frames(1);
        }

        Assert.True(Vector2.Distance(path[0], start) < 10, $"the coin starts at {path[0]}, not where it was earned {start}");
        Assert.True(path.Max(p => p.Y) > start.Y + 40, "it rises out of the body first");
        Assert.True(Vector2.Distance(path[^1], Counter) < 15, $"the coin ends at {path[^1]}, not on the counter {Counter}");
        // One position is recorded per frame, so the count measures the flight in 120ths of a
        // second, with a little slack for the frames at both ends.
        Assert.InRange(path.Count, (int)(Pops.CoinSeconds * 120) - 2, (int)(Pops.CoinSeconds * 120) + 1);
        lab.Host.Frames(1);
        Assert.Empty(lab.Pops.Showing);
    }

    [Fact]
    public void With_every_mark_on_show_the_next_takes_the_place_of_the_oldest()
    {
        using var lab = new Lab(room: 2);

        for (var i = 1; i <= 3; i++)
        {
            lab.Pops.Mark("HEAD SHOT", i, new Vector2(i, 2));
            // The gap gives each mark a different age, so that there is an oldest one to replace.
            lab.Host.Frames(5);
        }

        // Sorted, because the order in which the places are listed is not part of the rule.
        Assert.Equal(["HEAD SHOT +2", "HEAD SHOT +3"], lab.Pops.Showing.Order());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(7.5f)]
    [InlineData(12f)]
    public void A_mark_earned_near_the_top_rises_short_of_the_hud(float height)
    {
        using var lab = new Lab();
        var words = new List<Text>();

        lab.Pops.Mark("HEAD SHOT", 5, new Vector2(5, height));
        for (var i = 0; i < Pops.MarkSeconds * 120; i++)
        {
            lab.Host.Frames(1);
            words.AddRange(lab.Runtime.FindAll<Text>().Where(t => t.Color.A > 0 && t.Value.StartsWith("HEAD SHOT", StringComparison.Ordinal)));
        }

        Assert.NotEmpty(words);
        Assert.All(words, t => Assert.True(t.Rect.Center.Y + t.FontSize / 2 <= Camera.ReferenceHeight - Pops.TopBand,
            $"the mark reaches {t.Rect.Center.Y + t.FontSize / 2}, into the HUD's strip"));
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 0f)]
    [InlineData(true, -1.5f)]
    [InlineData(false, 1.5f)]
    public void A_kills_coin_and_its_head_shot_mark_never_cross(bool coinFirst, float markFromCoin)
    {
        using var lab = new Lab();
        var body = new Vector2(4, -2);
        var head = body + new Vector2(markFromCoin, 1);
        var crossings = new List<string>();

        Action coin = () => lab.Pops.Coin(10, body);
        Action mark = () => lab.Pops.Mark("HEAD SHOT", 5, head);
        (coinFirst ? coin : mark)();
        // One frame apart, so the second is asked for while the first is already on its way.
        lab.Host.Frames(1);
        (coinFirst ? mark : coin)();
        for (var i = 0; i < Pops.MarkSeconds * 120; i++)
        {
            lab.Host.Frames(1);
            // A bold face is about 0.6 of its size wide a letter.
            foreach (var words in lab.Runtime.FindAll<Text>().Where(t => t.Color.A > 0 && t.Value.StartsWith("HEAD SHOT", StringComparison.Ordinal)))
            foreach (var at in lab.Coins)
            {
                // At a font size of 56 the 12 characters of "HEAD SHOT +5" give 12 * 56 * 0.6 / 2,
                // about 202 either side of the centre.
                var half = words.Value.Length * words.FontSize * 0.6f / 2;
                // They cross only when they overlap on both axes. The 32 is the coin's radius of
                // 28 and 4 more.
                if (MathF.Abs(at.X - words.Rect.Center.X) < half + 32 && MathF.Abs(at.Y - words.Rect.Center.Y) < words.FontSize / 2 + 32)
                    crossings.Add($"frame {i}: coin at {at}, words at {words.Rect.Center}");
            }
        }

        Assert.Empty(crossings);
    }
}
