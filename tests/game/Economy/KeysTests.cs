/*
 * Holds the constants of Keys to the names already stored in players' settings, and checks that a
 * key nothing has written reads as 0. Both tests take their keys from Declared, which reflects
 * over Keys, so a constant added there is tested without being listed by hand, while Stored is the
 * fixed list it must match.
 */
using System.Reflection;

namespace Ragbow.Game.Tests;

public class KeysTests
{
    // What players' settings files already hold: a key spelled otherwise would lose their saves.
    private static readonly string[] Stored =
    [
        "ScoreC", "ScoreC2", "Best", "Best2", "AllGold",
        "T1A", "T2A", "T3A", "T4A", "Tail_E1", "Tail_E2", "Tail_E3", "Tail_E4",
        "BH1", "BH2", "BH3", "HA", "HB", "HC", "HELM",
        "S1", "S2", "S3", "S4", "A", "B", "C", "D",
        "First", "Mute", "MusV",
    ];

    public static TheoryData<string> EveryKey()
    {
        var data = new TheoryData<string>();
        foreach (var key in Declared()) data.Add(key);
        return data;
    }

    [Fact]
    public void The_game_names_exactly_the_31_stored_keys()
    {
        var declared = Declared();

        Assert.Equal(31, declared.Count);
        // Sorting both sides makes the order of declaration irrelevant, while a changed letter, a
        // different case or a duplicate still fails.
        Assert.Equal(Stored.Order(StringComparer.Ordinal), declared.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(EveryKey))]
    public void A_fresh_install_reads_0(string key)
    {
        using var folder = new TempFolder();
        using var memory = new GameHost();
        using var file = new GameHost(seed: 1, settingsFile: folder.File("settings.txt"));

        Assert.Equal(0, memory.Prefs.GetInt(key));
        Assert.Equal(0, file.Prefs.GetInt(key));
    }

    /// <summary>
    /// Only constants count: a static readonly field is passed over, and a public constant that is
    /// not a string fails the cast.
    /// </summary>
    private static List<string> Declared() =>
        typeof(Keys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToList();
}
