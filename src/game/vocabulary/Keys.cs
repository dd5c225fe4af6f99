using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>Every stored-settings key the game reads or writes, exactly as the store holds it.</summary>
public static class Keys
{
    // Score and gold.
    public const string ScoreC = "ScoreC";
    public const string ScoreC2 = "ScoreC2";
    public const string Best = "Best";
    public const string Best2 = "Best2";
    public const string AllGold = "AllGold";

    // Tails: bought, then equipped.
    public const string T1A = "T1A";
    public const string T2A = "T2A";
    public const string T3A = "T3A";
    public const string T4A = "T4A";
    public const string Tail_E1 = "Tail_E1";
    public const string Tail_E2 = "Tail_E2";
    public const string Tail_E3 = "Tail_E3";
    public const string Tail_E4 = "Tail_E4";

    // Helmets: bought, chosen, and whether any is bought.
    public const string BH1 = "BH1";
    public const string BH2 = "BH2";
    public const string BH3 = "BH3";
    public const string HA = "HA";
    public const string HB = "HB";
    public const string HC = "HC";
    public const string HELM = "HELM";

    // Stamina levels: bought, then in use.
    public const string S1 = "S1";
    public const string S2 = "S2";
    public const string S3 = "S3";
    public const string S4 = "S4";
    public const string A = "A";
    public const string B = "B";
    public const string C = "C";
    public const string D = "D";

    // Sound.
    public const string First = "First";
    public const string Mute = "Mute";
    public const string MusV = "MusV";

    /// <summary>What the store may repair in a hand-edited file: every flag holds 0 or 1, no score is below 0.
    /// The gold total keeps its sign.</summary>
    public static SettingsSchema Schema { get; } = new(
        flags: [T1A, T2A, T3A, T4A, Tail_E1, Tail_E2, Tail_E3, Tail_E4, BH1, BH2, BH3, HA, HB, HC, HELM,
            S1, S2, S3, S4, A, B, C, D, First, Mute, MusV],
        counts: [ScoreC, ScoreC2, Best, Best2]);
}
