using Ragbow.Game;
using Ragbow.Platform;

namespace Ragbow.Desktop;

/// <summary>The settings store the program runs on, and where it lives.</summary>
internal static class DesktopSettings
{
    public const string FileName = "settings.txt";

    /// <summary>The program's own settings, apart from the game's keys.</summary>
    public const string HostFileName = "desktop.txt";

    /// <summary>The one place the program gets its store: one file in the data folder.</summary>
    public static ISettingsStore Open(string dataDir, Action<string> log)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDir);
        return new FileSettingsStore(Path.Combine(dataDir, FileName), log, schema: Keys.Schema);
    }

    /// <summary>What the file holds, in memory: played on, it writes nothing back.</summary>
    public static MemorySettingsStore Copy(string dataDir, Action<string> log) => Copy(Path.Combine(dataDir, FileName), Keys.Schema, log);

    /// <summary>What the program's own file holds, in memory, as <see cref="Copy(string, Action{string})"/>.</summary>
    public static MemorySettingsStore CopyHost(string dataDir, Action<string> log) => Copy(Path.Combine(dataDir, HostFileName), HostKeys.Schema, log);

    private static MemorySettingsStore Copy(string path, SettingsSchema schema, Action<string> log)
    {
        var copy = new MemorySettingsStore();
        using var file = new FileSettingsStore(path, log, schema: schema);
        foreach (var (key, value) in file.Values) copy.SetInt(key, value);
        return copy;
    }

    /// <summary>The program's own store beside it, for what it remembers for the game (see <c>Runtime.HostPrefs</c>).</summary>
    public static ISettingsStore OpenHost(string dataDir, Action<string> log)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDir);
        return new FileSettingsStore(Path.Combine(dataDir, HostFileName), log, schema: HostKeys.Schema);
    }

    /// <summary>Flushes what is pending and lets the store go.</summary>
    public static void Close(ISettingsStore store)
    {
        store.Flush();
        (store as IDisposable)?.Dispose();
    }

    /// <summary>$XDG_DATA_HOME/ragbow or ~/.local/share/ragbow on Linux; the application-data folder elsewhere.</summary>
    public static string DefaultDataDir(Func<string, string?> environment, bool isLinux, Func<Environment.SpecialFolder, string> folder)
    {
        if (isLinux)
        {
            // Relative values are to be ignored, so a stray setting cannot scatter files.
            var xdg = environment("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "ragbow");
            var home = environment("HOME");
            if (string.IsNullOrEmpty(home)) home = folder(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, ".local", "share", "ragbow");
        }
        return Path.Combine(folder(Environment.SpecialFolder.ApplicationData), "Ragbow");
    }

    public static string DefaultDataDir() =>
        DefaultDataDir(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux(), Environment.GetFolderPath);
}
