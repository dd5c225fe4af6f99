namespace Ragbow.Platform;

/// <summary>
/// The desktop's settings: one file, values held in memory. The game writes keys every frame, so a
/// write that changes nothing costs nothing, and changes reach the disk at most once per flush interval
/// of real time (and at <see cref="Flush"/> / <see cref="Dispose"/>), through a temporary file renamed
/// over the old one: a crash mid-write leaves the last good file.
/// <para>
/// A damaged or foreign file never stops the game. It is copied aside to a numbered sibling
/// (<c>name.damaged-1</c>, <c>-2</c>, …), one log line says so, and the store starts from what can be
/// trusted: with the settings header, every well-formed line; without it, nothing. The file is
/// replaced only by a complete write of the trusted values, so a failure on the way (a full disk)
/// leaves it, and what it held, where it was. A file larger than any the game writes is damaged and
/// read no further than that size. If the file cannot be copied aside, or it comes from a newer
/// version of the game, it is left as it is and not written over for this session. If the folder
/// cannot be written, the values live on in memory and the log says so once.
/// </para>
/// <para>
/// The schema repairs what a hand edit may leave (a flag that is not 0 or 1, a negative score,
/// stray spaces, a key given twice): each repair is logged, and the repaired values are written back.
/// </para>
/// </summary>
public sealed class FileSettingsStore : ISettingsStore, IDisposable
{
    private readonly Dictionary<string, int> values;
    private readonly Action<string> log;
    private readonly double flushInterval;
    private readonly Func<string, Stream> createTemp;
    private double lastFlushAt = double.NegativeInfinity;
    private bool dirty;
    private bool writeBlocked;
    private bool writeFailureLogged;
    private bool disposed;
    private bool crashed;

    public FileSettingsStore(string path, Action<string>? log = null, double flushIntervalSeconds = 0.25, SettingsSchema? schema = null)
        : this(path, log, flushIntervalSeconds, schema, createTemp: null)
    {
    }

    /// <param name="createTemp">Test seam: opens the temporary file a write goes to.</param>
    internal FileSettingsStore(string path, Action<string>? log, double flushIntervalSeconds, SettingsSchema? schema, Func<string, Stream>? createTemp)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = System.IO.Path.GetFullPath(path);
        this.log = log ?? (static _ => { });
        flushInterval = Math.Max(0, flushIntervalSeconds);
        this.createTemp = createTemp ?? (static temp => new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None));
        values = Load(schema ?? SettingsSchema.None);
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
            using (var file = createTemp(TempPath))
            {
                file.Write(bytes);
                if (file is FileStream disk) disk.Flush(flushToDisk: true);
                else file.Flush();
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

    private Dictionary<string, int> Load(SettingsSchema schema)
    {
        byte[] bytes;
        int length;
        try
        {
            if (!File.Exists(Path)) return new Dictionary<string, int>(StringComparer.Ordinal);
            using var file = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            // One byte past the cap tells an oversized file without reading the rest of it.
            bytes = new byte[(int)Math.Min(file.Length + 1, SettingsFileFormat.MaxFileBytes + 1L)];
            length = file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writeBlocked = true;
            log($"Settings file {Path} could not be read ({e.Message}); starting from defaults and leaving the file untouched.");
            return new Dictionary<string, int>(StringComparer.Ordinal);
        }

        var oversized = length > SettingsFileFormat.MaxFileBytes;
        var read = SettingsFileFormat.Read(bytes.AsSpan(0, Math.Min(length, SettingsFileFormat.MaxFileBytes)), schema);
        if (read.NewerVersion is { } version)
        {
            writeBlocked = true;
            log($"Settings file {Path} comes from a newer version of the game (format {version}); it is kept as it is, and settings live in memory for this session.");
            return read.Values;
        }
        LogRepairs(read.Repairs);
        if (!read.Damaged && !oversized)
        {
            dirty = read.Repairs.Count > 0;
            return read.Values;
        }

        var what = oversized ? $"Settings file {Path} is larger than {SettingsFileFormat.MaxFileBytes / 1024} KiB; kept {read.Values.Count} readable value(s) from its start"
            : read.HeaderProblem != null ? $"Settings file {Path} {read.HeaderProblem}; starting from defaults"
            : $"Settings file {Path} is damaged ({read.BadLines} unreadable line(s), first at line {read.FirstBadLine}); kept {read.Values.Count} readable value(s)";
        var aside = CopyAside();
        if (aside == null)
        {
            writeBlocked = true;
            log($"{what}. The damaged file could not be copied aside, so it is left as it is and settings are not saved this session.");
            return read.Values;
        }
        log($"{what}. The damaged file was copied to {aside}.");
        // Only a complete write replaces it; until then it stays, with what it could give the next start.
        dirty = true;
        return read.Values;
    }

    private void LogRepairs(IReadOnlyList<string> repairs)
    {
        const int Shown = 10;
        foreach (var repair in repairs.Take(Shown)) log($"Settings file {Path}, {repair}.");
        if (repairs.Count > Shown) log($"Settings file {Path}: {repairs.Count - Shown} more line(s) repaired.");
    }

    private string? CopyAside()
    {
        for (var n = 1; n < 1000; n++)
        {
            var aside = $"{Path}.damaged-{n}";
            FileStream copy;
            try
            {
                copy = new FileStream(aside, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (File.Exists(aside))
            {
                continue;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
            try
            {
                using (copy)
                using (var source = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
                {
                    source.CopyTo(copy);
                    copy.Flush(flushToDisk: true);
                }
                return aside;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A half copy (a full disk) is no copy.
                try { File.Delete(aside); } catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
                return null;
            }
        }
        return null;
    }
}
