namespace Ragbow.Platform;

/// <summary>
/// The desktop's settings: one file, values held in memory. The game writes keys every frame, so a
/// write that changes nothing costs nothing, and changes reach the disk at most once per flush interval
/// of real time (and at <see cref="Flush"/> / <see cref="Dispose"/>), through a temporary file renamed
/// over the old one: a crash mid-write leaves the last good file.
/// <para>
/// A damaged or foreign file never stops the game. It is moved aside to a numbered sibling
/// (<c>name.damaged-1</c>, <c>-2</c>, …), one log line says so, and the store starts from what can be
/// trusted: with the settings header, every well-formed line; without it, nothing. If the file cannot
/// be moved aside, it is left as it is and not written over for this session. If the folder cannot be
/// written, the values live on in memory and the log says so once.
/// </para>
/// </summary>
public sealed class FileSettingsStore : ISettingsStore, IDisposable
{
    private readonly Dictionary<string, int> values;
    private readonly Action<string> log;
    private readonly double flushInterval;
    private double lastFlushAt = double.NegativeInfinity;
    private bool dirty;
    private bool writeBlocked;
    private bool writeFailureLogged;
    private bool disposed;
    private bool crashed;

    public FileSettingsStore(string path, Action<string>? log = null, double flushIntervalSeconds = 0.25)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = System.IO.Path.GetFullPath(path);
        this.log = log ?? (static _ => { });
        flushInterval = Math.Max(0, flushIntervalSeconds);
        values = Load();
    }

    public string Path { get; }

    public IReadOnlyDictionary<string, int> Values => values;

    private string TempPath => Path + ".tmp";

    /// <summary>Files written so far (renamed into place).</summary>
    internal int WriteCount { get; private set; }

    /// <summary>Test seam: the next flush writes its temporary file and then the process "dies" before the
    /// rename; the store writes nothing more.</summary>
    internal bool CrashBeforeRename { get; set; }

    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var v) ? v : fallback;

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var held) && held == value) return;
        values[key] = value;
        dirty = true;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) dirty = true;
    }

    public void Tick(double realSeconds)
    {
        if (!dirty) return;
        // Another clock (a new runtime on this store) may start lower; measure from it.
        if (realSeconds < lastFlushAt) lastFlushAt = realSeconds;
        if (realSeconds - lastFlushAt < flushInterval) return;
        lastFlushAt = realSeconds;
        Write();
    }

    public void Flush()
    {
        if (dirty) Write();
    }

    public void Dispose()
    {
        if (disposed) return;
        Flush();
        disposed = true;
    }

    private void Write()
    {
        if (disposed || crashed || writeBlocked) return;
        try
        {
            var folder = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var bytes = SettingsFileFormat.Write(values);
            using (var file = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            if (CrashBeforeRename)
            {
                crashed = true;
                return;
            }
            File.Move(TempPath, Path, overwrite: true);
            dirty = false;
            WriteCount++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (writeFailureLogged) return;
            writeFailureLogged = true;
            log($"Settings could not be saved to {Path} ({e.Message}); they are kept in memory for this session.");
        }
    }

    private Dictionary<string, int> Load()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(Path)) return new Dictionary<string, int>(StringComparer.Ordinal);
            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writeBlocked = true;
            log($"Settings file {Path} could not be read ({e.Message}); starting from defaults and leaving the file untouched.");
            return new Dictionary<string, int>(StringComparer.Ordinal);
        }

        var read = SettingsFileFormat.Read(bytes);
        if (!read.Damaged) return read.Values;

        var what = read.HeaderProblem != null
            ? $"Settings file {Path} {read.HeaderProblem}; starting from defaults"
            : $"Settings file {Path} is damaged ({read.BadLines} unreadable line(s), first at line {read.FirstBadLine}); kept {read.Values.Count} readable value(s)";
        var aside = MoveAside();
        if (aside != null)
        {
            log($"{what}. The damaged file was moved to {aside}.");
            // Write the trusted values back at the first chance, so the next start finds a clean file.
            dirty = read.Values.Count > 0;
        }
        else
        {
            writeBlocked = true;
            log($"{what}. The damaged file could not be moved aside, so it is left as it is and settings are not saved this session.");
        }
        return read.Values;
    }

    private string? MoveAside()
    {
        for (var n = 1; n < 1000; n++)
        {
            var aside = $"{Path}.damaged-{n}";
            if (File.Exists(aside)) continue;
            try
            {
                File.Move(Path, aside, overwrite: false);
                return aside;
            }
            catch (IOException) when (File.Exists(aside))
            {
                // Taken between the check and the move: try the next number.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
        return null;
    }
}
