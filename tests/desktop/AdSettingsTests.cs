/*
 * Checks how AdSettings.Read turns two environment variables into a pair of ad unit names. The
 * tests go through the Read helper, which passes a dictionary lookup in place of the real
 * environment and collects the log lines, so the machine's own variables play no part. Each unit
 * is judged by itself: a refused value leaves that unit at the game's default and the other one as
 * given.
 */
using Ragbow.Game;
using Ragbow.Platform;

namespace Ragbow.Desktop.Tests;

public class AdSettingsTests
{
    private static (AdUnits Units, List<string> Log) Read(string? interstitial, string? rewarded)
    {
        var log = new List<string>();
        var environment = new Dictionary<string, string?>
        {
            [AdSettings.InterstitialVariable] = interstitial,
            [AdSettings.RewardedVariable] = rewarded,
        };
        return (AdSettings.Read(name => environment.GetValueOrDefault(name), log.Add), log);
    }

    [Fact]
    public void With_neither_variable_set_the_games_own_units_are_used_and_nothing_is_said()
    {
        var (units, log) = Read(null, null);

        Assert.Equal(RagbowGame.DefaultAdUnits, units);
        Assert.Empty(log);
    }

    [Fact]
    public void Each_variable_names_its_own_unit()
    {
        // The spaces around the first value are trimmed, while slash, colon, underscore, dot and
        // hyphen pass as part of a name.
        var (units, log) = Read("  studio/inter-7 ", "studio:rewarded_2.b");

        Assert.Equal(new AdUnits("studio/inter-7", "studio:rewarded_2.b"), units);
        Assert.Empty(log);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("two words", true)]
    [InlineData("unit\nnext", true)]
    [InlineData("ünit", true)]
    [InlineData("a/b;rm -rf", true)]
    public void A_blank_or_malformed_unit_falls_back_to_the_default_and_a_malformed_one_is_reported(string value, bool reported)
    {
        var (units, log) = Read(value, "r");

        Assert.Equal(RagbowGame.DefaultAdUnits.Interstitial, units.Interstitial);
        Assert.Equal("r", units.Rewarded);
        // The rewarded value "r" is good in every row, so the count speaks for the interstitial
        // alone: 0 lines for a blank value, 1 for a malformed one.
        Assert.Equal(reported ? 1 : 0, log.Count);
        if (reported) Assert.Contains(AdSettings.InterstitialVariable, log[0], StringComparison.Ordinal);
    }

    [Fact]
    public void A_unit_longer_than_the_form_allows_is_refused()
    {
        var (units, log) = Read("i", new string('x', AdUnits.MaxLength + 1));

        Assert.Equal(RagbowGame.DefaultAdUnits.Rewarded, units.Rewarded);
        Assert.Single(log);
        Assert.Equal("i", Read("i", new string('x', AdUnits.MaxLength)).Units.Interstitial);
        // Exactly MaxLength characters are accepted and one more is refused, so the limit is
        // inclusive.
        Assert.Equal(AdUnits.MaxLength, Read("i", new string('x', AdUnits.MaxLength)).Units.Rewarded.Length);
    }
}
