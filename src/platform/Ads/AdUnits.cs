namespace Ragbow.Platform;

/// <summary>The two advert unit identifiers a game shows its adverts under: settings, never code.</summary>
public sealed record AdUnits(string Interstitial, string Rewarded)
{
    /// <summary>The longest identifier taken, and the characters it may hold: an advert service's unit form.</summary>
    public const int MaxLength = 64;

    /// <summary>What a runtime given no units uses: each kind named for itself.</summary>
    public static AdUnits Unnamed { get; } = new("interstitial", "rewarded");

    public string For(AdKind kind) => kind == AdKind.Rewarded ? Rewarded : Interstitial;

    /// <summary>True for a non-empty identifier of letters, digits and <c>- _ . / :</c>, at most <see cref="MaxLength"/> long.</summary>
    public static bool IsWellFormed(string? unitId) =>
        !string.IsNullOrEmpty(unitId) && unitId.Length <= MaxLength &&
        unitId.All(static c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' or '/' or ':');
}
