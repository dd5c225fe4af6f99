/*
 * Tests the settings store against real files in a temporary folder. Most tests follow one path: a
 * store is opened, changed and disposed, which writes the file, and a second store on the same
 * path shows what survived. Others put a prepared file in place first and check what is read, what
 * is logged and what becomes of the file. The rest count writes while Tick is given a made-up
 * time. Log lines gather in one list for the whole test, so tests that reopen a store clear it
 * when they need to tell the two openings apart.
 */
using System.Text;

namespace Ragbow.Platform.Tests.Settings;

public sealed class FileSettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case has its own folder
    /// and an empty log.
    /// </summary>
    private readonly TempFolder folder = new();
    private readonly List<string> logLines = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Two folder levels that do not exist yet, so the store has to create them before its first
    /// write.
    /// </summary>
    private string SettingsPath => folder.File("data", "ragbow", "settings.txt");

    private FileSettingsStore Open(string? path = null) => new(path ?? SettingsPath, logLines.Add);

    /// <summary>
    /// Keys that clash with a file of key=value lines: the separator, line breaks, the escape sign,
    /// spaces at the edges and control characters. The lone surrogates have no UTF-8 form and would
    /// come back as replacement characters if written plainly. The key that looks escaped must come
    /// back as typed, not as the letter A.
    /// </summary>
    public static TheoryData<string, int> Keys => new()
    {
        { "Coins", 1250 },
        { "a=b", 7 },
        { "=", -1 },
        { "line\nbreak\r\n", 3 },
        { @"back\slash", 4 },
        { @"ends\", 5 },
        { @"\=", 6 },
        { "", 8 },
        { "tab\tand\u0001control\u007f", 9 },
        { "ünïcødé €", 10 },
        { "arrow 🎯 target", 11 },
        { "lone \ud800 surrogate \udc00", 12 },
        { @"\u0041 looks escaped", 13 },
        { " edge spaces\t ", 14 },
        { "Max", int.MaxValue },
        { "Min", int.MinValue },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_value_survives_a_restart_whatever_its_key(string key, int value)
    {
        using (var first = Open())
        {
            // The neighbours on both sides show that an awkward key does not spill into the lines
            // around it.
            first.SetInt("Before", 1);
            first.SetInt(key, value);
            first.SetInt("After", 2);
        }

        using var second = Open();
        Assert.Equal(value, second.GetInt(key));
        Assert.Equal(1, second.GetInt("Before"));
        Assert.Equal(2, second.GetInt("After"));
        Assert.Empty(logLines);
    }

    [Fact]
    public void All_keys_share_one_file_without_mixing_up()
    {
        using (var first = Open())
            foreach (var row in Keys)
                first.SetInt((string)row[0], (int)row[1]);

        using var second = Open();
        foreach (var row in Keys)
            Assert.Equal((int)row[1], second.GetInt((string)row[0]));
        Assert.False(second.HasKey("Missing"));
        Assert.Equal(0, second.GetInt("Missing"));
        Assert.Equal(-5, second.GetInt("Missing", -5));
    }

    [Fact]
    public void A_deleted_key_stays_deleted_after_a_restart()
    {
        using (var first = Open())
        {
            first.SetInt("Keep", 1);
            first.SetInt("Drop", 2);
            // Puts Drop on disk first, so that the deletion has to reach the file and does not
            // merely cancel an unsaved change.
            first.Flush();
            first.DeleteKey("Drop");
        }

        using var second = Open();
        Assert.True(second.HasKey("Keep"));
        Assert.False(second.HasKey("Drop"));
    }

    [Fact]
    public void A_crash_between_writing_and_renaming_leaves_the_last_good_file()
    {
        using (var first = Open())
        {
            first.SetInt("Coins", 100);
            first.Flush();
            first.SetInt("Coins", 200);
            first.SetInt("Best", 9);
            // From here a flush stops after writing the temporary file, so 200 and Best never
            // reach the real one, not even when the store is disposed.
            first.CrashBeforeRename = true;
            first.Flush();
            Assert.True(File.Exists(SettingsPath + ".tmp"), "the crash should leave the half-done temporary file");
        }

        using (var restarted = Open())
        {
            Assert.Equal(100, restarted.GetInt("Coins"));
            Assert.False(restarted.HasKey("Best"));
            Assert.Empty(logLines);
            // Saving again has to cope with the leftover temporary file, which is gone once the
            // save is complete.
            restarted.SetInt("Coins", 300);
        }

        using var again = Open();
        Assert.Equal(300, again.GetInt("Coins"));
        Assert.False(File.Exists(SettingsPath + ".tmp"));
    }

    /// <summary>
    /// Each case gives the file's bytes and the pairs that still count. A last line without a line
    /// break is dropped, since Best=4 may be the start of a longer number. 2147483648 is one above
    /// the int range, while -2147483648 just fits. An overlong line is skipped and reading goes on
    /// after it, but in a file over the size limit Best, which comes after the long run, is lost.
    /// </summary>
    public static TheoryData<string, byte[], string[]> DamagedFiles => new()
    {
        { "cut off mid-line", Bytes("ragbow-settings 1\nCoins=120\nBest=4"), ["Coins=120"] },
        { "cut off in the header", Bytes("ragbow-sett"), [] },
        { "empty", [], [] },
        { "garbage bytes", [0xFF, 0x00, 0x13, 0xC3, 0x28, 0x0A, 0x9F, 0x3D, 0x31, 0x0A], [] },
        { "garbage line", [.. Bytes("ragbow-settings 1\nCoins=5\n"), 0xFF, 0xFE, (byte)'=', (byte)'1', (byte)'\n', .. Bytes("Best=3\n")], ["Coins=5", "Best=3"] },
        { "not a whole number", Bytes("ragbow-settings 1\nCoins=12.5\nBest=4\n"), ["Best=4"] },
        { "beyond 32 bits", Bytes("ragbow-settings 1\nCoins=2147483648\nLow=-2147483649\nBest=-2147483648\n"), ["Best=-2147483648"] },
        { "no value", Bytes("ragbow-settings 1\nCoins\nBest=\nLevel=2\n"), ["Level=2"] },
        { "bad escape", Bytes("ragbow-settings 1\nCo\\ins=1\nLevel=2\n"), ["Level=2"] },
        { "foreign header", Bytes("[settings]\nCoins=5\n"), [] },
        { "a line longer than any key", Bytes("ragbow-settings 1\nCoins=5\n" + new string('k', 2000) + "=1\nBest=3\n"), ["Coins=5", "Best=3"] },
        { "larger than any settings file", Bytes("ragbow-settings 1\nCoins=5\n" + new string('x', 70_000) + "\nBest=3\n"), ["Coins=5"] },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_and_the_game_starts_from_what_can_be_trusted(string what, byte[] content, string[] trusted)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        File.WriteAllBytes(SettingsPath, content);

        using (var store = Open())
        {
            // Opening alone must report the damage, in a single line that names both the file and
            // where it was put.
            var line = Assert.Single(logLines);
            var aside = SettingsPath + ".damaged-1";
            Assert.Contains(SettingsPath, line, StringComparison.Ordinal);
            Assert.Contains(aside, line, StringComparison.Ordinal);
            Assert.True(File.Exists(aside), $"{what}: the damaged file should be kept aside");
            Assert.Equal(content, File.ReadAllBytes(aside));
            Assert.Equal(Expected(trusted), store.Values);
            // This change makes the dispose write a fresh file, which the restart below must read
            // without any complaint.
            store.SetInt("Played", 1);
        }

        logLines.Clear();
        using var restarted = Open();
        Assert.Empty(logLines);
        Assert.Equal(1, restarted.GetInt("Played"));
        foreach (var (key, value) in Expected(trusted))
            Assert.Equal(value, restarted.GetInt(key));
    }

    [Fact]
    public void A_full_disk_never_loses_what_a_damaged_file_held()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        byte[] damaged = [.. Bytes("ragbow-settings 1\nAllGold=60\n"), 0xFF, (byte)'\n'];
        File.WriteAllBytes(SettingsPath, damaged);

        // The last argument is a callback that throws as a full disk would, so neither a copy of
        // the damaged file nor a new one can be written.
        using (var full = new FileSettingsStore(SettingsPath, logLines.Add, 0.25, null, _ => throw new IOException("No space left on device")))
        {
            Assert.Equal(60, full.GetInt("AllGold"));
            full.SetInt("AllGold", 70);
        }

        // The damaged file stays at its own path, byte for byte, because it could not be kept
        // aside. The next start can therefore still recover 60.
        Assert.Equal(damaged, File.ReadAllBytes(SettingsPath));
        Assert.Contains(logLines, line => line.Contains("No space left", StringComparison.Ordinal));
        using var next = Open();
        Assert.Equal(60, next.GetInt("AllGold"));
    }

    [Fact]
    public void A_file_from_a_newer_version_is_kept_as_it_is()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        // The header's number is higher than the 1 in the other files. Such a file is not treated
        // as damaged: changes stay in memory and the flush leaves it alone.
        var newer = Bytes("ragbow-settings 2\nCoins=5\n");
        File.WriteAllBytes(SettingsPath, newer);

        using (var store = Open())
        {
            store.SetInt("Coins", 9);
            store.Flush();
            Assert.Equal(9, store.GetInt("Coins"));
        }

        Assert.Contains("newer version", Assert.Single(logLines), StringComparison.Ordinal);
        Assert.Equal(newer, File.ReadAllBytes(SettingsPath));
        Assert.False(File.Exists(SettingsPath + ".damaged-1"));
    }

    /// <summary>
    /// Each case gives the added lines, a word the log must hold and the pairs kept. Of two valid
    /// values the later wins, but a refused one does not displace an earlier valid one, so BH1=1
    /// followed by -1 stays 1. Being below 0 is refused only for keys listed as counts, which is
    /// why AllGold may be -60.
    /// </summary>
    public static TheoryData<string, string, string[]> HandEdits => new()
    {
        { " AllGold=60\n", "spaces", ["AllGold=60"] },
        { "AllGold = -60 \t\n", "spaces", ["AllGold=-60"] },
        { "AllGold=5\nAllGold=7\n", "given again", ["AllGold=7"] },
        { "BH1=7\n", "flag", [] },
        { "BH1=1\nBH1=-1\n", "flag", ["BH1=1"] },
        { "Best=-3\n", "below 0", [] },
    };

    [Theory]
    [MemberData(nameof(HandEdits))]
    public void Each_repair_of_a_hand_edit_is_told_once_and_written_back(string lines, string told, string[] kept)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        File.WriteAllText(SettingsPath, "ragbow-settings 1\nLevel=2\n" + lines);
        var schema = new SettingsSchema(flags: ["BH1"], counts: ["Best"]);

        // Nothing is set here, so the repair alone has to cause the write. The second opening
        // proves it by logging nothing.
        using (var store = new FileSettingsStore(SettingsPath, logLines.Add, schema: schema))
            Assert.Equal(Expected(["Level=2", .. kept]), store.Values);

        Assert.Contains(told, Assert.Single(logLines), StringComparison.Ordinal);
        logLines.Clear();
        using var again = new FileSettingsStore(SettingsPath, logLines.Add, schema: schema);
        Assert.Empty(logLines);
        Assert.Equal(Expected(["Level=2", .. kept]), again.Values);
    }

    [Fact]
    public void A_second_damaged_file_does_not_overwrite_the_first_one_kept()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        File.WriteAllText(SettingsPath, "first damaged");
        // Opening is enough to move the damaged file aside, which frees the path for the second
        // one.
        Open().Dispose();
        File.WriteAllText(SettingsPath, "second damaged");
        Open().Dispose();

        Assert.Equal("first damaged", File.ReadAllText(SettingsPath + ".damaged-1"));
        Assert.Equal("second damaged", File.ReadAllText(SettingsPath + ".damaged-2"));
        Assert.Equal(2, logLines.Count);
    }

    [Fact]
    public void Many_changes_within_one_interval_make_one_write()
    {
        using var store = Open();
        store.SetInt("Score", 0);
        // The first change is written at the first tick, and the interval of 0.25 s counts from
        // there.
        store.Tick(10.0);
        Assert.Equal(1, store.WriteCount);

        for (var frame = 1; frame < 30; frame++)
        {
            store.SetInt("Score", frame);
            store.SetInt("Frame", frame);
            // The last of these ticks is at 10 + 29 / 120 = 10.242, just short of 10.25, so all 29
            // frames of changes wait for one write.
            store.Tick(10.0 + frame / 120.0);
        }
        Assert.Equal(1, store.WriteCount);

        store.Tick(10.25);
        Assert.Equal(2, store.WriteCount);
        using var reader = Open(SettingsPath);
        Assert.Equal(29, reader.GetInt("Score"));
    }

    [Fact]
    public void Writing_what_is_already_held_never_touches_the_disk()
    {
        var store = Open();
        store.SetInt("Coins", 40);
        store.SetInt("Best", 0);
        store.Flush();
        Assert.Equal(1, store.WriteCount);

        // 600 frames are 5 s, many times the write interval, so a store that counted equal values
        // or the deletion of an unknown key as changes would write again.
        for (var frame = 1; frame <= 600; frame++)
        {
            store.SetInt("Coins", 40);
            store.SetInt("Best", 0);
            store.DeleteKey("NeverSet");
            store.Tick(frame / 120.0);
        }
        store.Flush();
        // Disposed by hand before the count is read, so that a write on dispose would be noticed
        // too.
        store.Dispose();
        Assert.Equal(1, store.WriteCount);
    }

    [Fact]
    public void A_store_that_never_changes_writes_no_file()
    {
        Open().Dispose();
        Assert.False(File.Exists(SettingsPath));
        Assert.False(Directory.Exists(Path.GetDirectoryName(SettingsPath)));
    }

    [Fact]
    public void An_unwritable_folder_is_logged_once_and_the_values_live_on_in_memory()
    {
        // A plain file where the folder should be: no folder can be made there, whoever runs the test.
        var blocker = folder.File("blocker");
        File.WriteAllText(blocker, "not a folder");
        var store = Open(Path.Combine(blocker, "ragbow", "settings.txt"));

        // The value changes in every frame for 2 s, so the store has reason to retry many times,
        // yet only the first failure may be logged.
        for (var frame = 1; frame <= 240; frame++)
        {
            store.SetInt("Score", frame);
            store.Tick(frame / 120.0);
        }
        store.Flush();
        store.Dispose();

        Assert.Single(logLines);
        Assert.Contains("kept in memory", logLines[0], StringComparison.Ordinal);
        Assert.Equal(240, store.GetInt("Score"));
        Assert.Equal(0, store.WriteCount);
    }

    [Fact]
    public void The_runtime_flushes_a_key_written_every_frame_a_few_times_a_second()
    {
        using var store = Open();
        var runtime = new Runtime(new RuntimeOptions { Settings = store });
        runtime.CreateObject("Counter").AddComponent<FrameCounter>();

        // 240 ticks of 1/120 s make 2 s, which is 8 intervals of 0.25 s. With the first write that
        // gives the upper bound of 9.
        for (var frame = 0; frame < 240; frame++) runtime.Tick(1.0 / 120, new InputFrame());

        // The first change goes out at once, then at most one write per 0.25 s.
        Assert.InRange(store.WriteCount, 1, 9);
        store.Flush();
        using var reader = Open(SettingsPath);
        Assert.Equal(240, reader.GetInt("Frames"));
    }

    /// <summary>
    /// Changes one key in each game frame through Prefs, which reaches the store handed to the
    /// runtime. The final 240 also shows that no frame was lost between writes.
    /// </summary>
    private sealed class FrameCounter : Behaviour
    {
        protected internal override void Frame() => Prefs.SetInt("Frames", Prefs.GetInt("Frames") + 1);
    }

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Splits at each equals sign and takes the first two pieces, so it suits only plain keys, not
    /// those in Keys.
    /// </summary>
    private static Dictionary<string, int> Expected(string[] pairs) =>
        pairs.Select(p => p.Split('=')).ToDictionary(p => p[0], p => int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture));
}
