/*
 * Runs the settings store against failures made by the operating system instead of an injected
 * exception. One test fills a tiny mounted file system and later frees it, the other uses a folder
 * that refuses writes. In both, the store must keep working from memory, log the trouble once and
 * leave the last good file readable. ReadBack opens a separate store to see what is really on
 * disk.
 */
namespace Ragbow.Platform.Tests.Settings;

/// <summary>The settings file on a disk that is really full or really read-only.</summary>
public class SettingsOnRealDisksTests
{
    private readonly List<string> log = new();

    [SmallFileSystemFact]
    public void A_full_disk_keeps_the_last_good_file_and_saves_once_there_is_room_again()
    {
        using var disk = new SmallFileSystem(16);
        var path = disk.File("settings.txt");
        using (var store = new FileSettingsStore(path, log.Add))
        {
            store.SetInt("AllGold", 60);
            // The good file has to exist before the filler takes the remaining space.
            store.Flush();
        }
        var filler = disk.Fill();

        using (var store = new FileSettingsStore(path, log.Add))
        {
            // Hundreds of new keys make the next file far larger than the one already there.
            for (var i = 0; i < 400; i++) store.SetInt($"Key{i}", i);
            store.SetInt("AllGold", 70);
            store.Flush();
            // The second flush fails as well, and the single log line shows that the repeat stays
            // silent.
            store.Flush();
            Assert.Contains("kept in memory", Assert.Single(log), StringComparison.Ordinal);
            // The open store holds 70 in memory, so only a fresh one can show that the disk still
            // has 60.
            Assert.Equal(60, ReadBack(path));

            File.Delete(filler);
            // A new change after space is freed must be saved by the same store, without reopening
            // it.
            store.SetInt("AllGold", 80);
            store.Flush();
        }
        Assert.Equal(80, ReadBack(path));
    }

    [Fact]
    public void A_read_only_folder_starts_from_the_file_says_so_once_and_never_changes_it()
    {
        using var readOnly = new ReadOnlyFolder();
        var path = readOnly.File;
        var before = File.ReadAllBytes(path);

        using (var store = new FileSettingsStore(path, log.Add))
        {
            Assert.Equal(60, store.GetInt("AllGold"));
            store.SetInt("AllGold", 70);
            store.Flush();
            store.SetInt("AllGold", 75);
            store.Flush();
            Assert.Equal(75, store.GetInt("AllGold"));
        }

        Assert.Contains("kept in memory", Assert.Single(log), StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(path));
    }

    private static int ReadBack(string path)
    {
        using var store = new FileSettingsStore(path);
        return store.GetInt("AllGold");
    }

    /// <summary>A folder holding a settings file with AllGold=60, that nobody can write to: a read-only
    /// mount where root would write through file modes, the modes elsewhere.</summary>
    private sealed class ReadOnlyFolder : IDisposable
    {
        /// <summary>
        /// Exactly one of these two is set, depending on whether a small file system can be mounted
        /// here.
        /// </summary>
        private readonly SmallFileSystem? disk;
        private readonly TempFolder? folder;

        public ReadOnlyFolder()
        {
            var where = SmallFileSystem.Unavailable == null ? (disk = new SmallFileSystem(16)).Path : (folder = new TempFolder()).Path;
            File = Path.Combine(where, "settings.txt");
            // Written while the folder still allows it; the lock comes after.
            using (var store = new FileSettingsStore(File)) store.SetInt("AllGold", 60);
            if (disk != null) disk.MakeReadOnly();
            else if (!OperatingSystem.IsWindows()) System.IO.File.SetUnixFileMode(where, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            // Tries a real write instead of trusting the modes, since root ignores them. Without
            // this the test could pass on a folder that was never read-only.
            if (CanWrite(where)) throw new InvalidOperationException($"{where} could not be made read-only on this machine");
        }

        /// <summary>
        /// Hides System.IO.File inside this class, hence the full names around it.
        /// </summary>
        public string File { get; }

        public void Dispose()
        {
            disk?.Dispose();
            if (folder == null) return;
            // Write permission must come back first, or the files inside could not be deleted.
            if (!OperatingSystem.IsWindows()) System.IO.File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            folder.Dispose();
        }

        private static bool CanWrite(string folder)
        {
            try
            {
                System.IO.File.WriteAllText(Path.Combine(folder, "probe"), "");
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }
}
