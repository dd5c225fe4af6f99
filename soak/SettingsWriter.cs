using Ragbow.Game;
using Ragbow.Platform;

namespace Ragbow.Soak;

/// <summary>
/// The child of the killed-writer check: it writes the settings file over and over, and says on standard
/// output which value each completed flush holds, so the parent that kills it knows what must survive.
/// </summary>
internal static class SettingsWriter
{
    /// <summary>Keys written beside the counter, so a write takes long enough to be cut in the middle.</summary>
    private static readonly string[] Ballast = [Keys.T1A, Keys.BH1, Keys.S1, Keys.HELM, Keys.HA];

    public const string FlushedLine = "flushed ";

    public static int Run(string path)
    {
        using var store = new FileSettingsStore(path, Console.Error.WriteLine, schema: Keys.Schema);
        var start = store.GetInt(Keys.AllGold);
        for (var value = start + 1; ; value++)
        {
            store.SetInt(Keys.AllGold, value);
            foreach (var key in Ballast) store.SetInt(key, value & 1);
            store.Flush();
            Console.Out.WriteLine(FlushedLine + value);
            Console.Out.Flush();
        }
    }
}
