/*
 * Chooses each advert unit separately, taking the environment's value when it is well formed and
 * the game's default otherwise, so one bad variable leaves the other in force.
 */
using Ragbow.Game;
using Ragbow.Platform;

namespace Ragbow.Desktop;

/// <summary>The advert unit identifiers, from two environment variables, else the game's own.</summary>
internal static class AdSettings
{
    public const string InterstitialVariable = "RAGBOW_AD_INTERSTITIAL";
    public const string RewardedVariable = "RAGBOW_AD_REWARDED";

    public static AdUnits Read(Func<string, string?> environment, Action<string> log)
    {
        var defaults = RagbowGame.DefaultAdUnits;
        return new AdUnits(
            Pick(environment, InterstitialVariable, defaults.Interstitial, log),
            Pick(environment, RewardedVariable, defaults.Rewarded, log));
    }

    private static string Pick(Func<string, string?> environment, string variable, string fallback, Action<string> log)
    {
        var value = environment(variable)?.Trim();
        // Unset and blank values fall back without a log line, since leaving a variable out is
        // normal.
        if (string.IsNullOrEmpty(value)) return fallback;
        if (AdUnits.IsWellFormed(value)) return value;
        // The message names the variable and the fallback, but not the rejected text.
        log($"{variable} is not an advert unit (letters, digits and - _ . / : only, at most {AdUnits.MaxLength}); using {fallback}");
        return fallback;
    }
}
