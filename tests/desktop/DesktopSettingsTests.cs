/*
 * Checks where the desktop program keeps its settings and how it opens, copies and repairs the
 * settings file. The folder tests pass in the environment and special folder lookups as functions,
 * so they give the same answer on any system. The file tests each work in a temp folder with a
 * unique name and delete it in a finally block, even when an assertion fails.
 */
namespace Ragbow.Desktop.Tests;

public class DesktopSettingsTests
{
    /// <summary>
    /// An absolute XDG folder wins. A relative one is ignored in favour of .local/share under HOME,
    /// and without HOME the folder from the third argument takes its place.
    /// </summary>
    [Theory]
    [InlineData("/data/xdg", "/home/ann", "/data/xdg/ragbow")]
    [InlineData("relative/xdg", "/home/ann", "/home/ann/.local/share/ragbow")]
    [InlineData(null, "/home/ann", "/home/ann/.local/share/ragbow")]
    [InlineData("", null, "/profile/.local/share/ragbow")]
    public void On_Linux_settings_live_in_the_XDG_data_folder(string? xdg, string? home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        var dir = DesktopSettings.DefaultDataDir(k => env.GetValueOrDefault(k), isLinux: true, _ => "/profile");
        Assert.Equal(expected, dir);
    }

    [Fact]
    public void Elsewhere_settings_live_in_the_application_data_folder()
    {
        // The environment lookup answers every name with /ignored and any other special folder
        // gives /wrong, so a lookup in the wrong place would show in the result.
        var dir = DesktopSettings.DefaultDataDir(_ => "/ignored", isLinux: false,
            f => f == Environment.SpecialFolder.ApplicationData ? "/appdata" : "/wrong");
        Assert.Equal(Path.Combine("/appdata", "Ragbow"), dir);
    }

    [Fact]
    public void A_copy_holds_what_the_file_holds_and_writes_nothing_back()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ragbow-copy-" + Guid.NewGuid().ToString("N"));
        try
        {
            var file = DesktopSettings.Open(dir, _ => { });
            file.SetInt("Best", 12);
            DesktopSettings.Close(file);
            // The text is taken after Close, so the later comparison is against the finished file.
            var before = File.ReadAllText(Path.Combine(dir, DesktopSettings.FileName));

            var copy = DesktopSettings.Copy(dir, _ => { });
            copy.SetInt("Best", 40);
            DesktopSettings.Close(copy);

            Assert.Equal(40, copy.GetInt("Best"));
            Assert.Equal(before, File.ReadAllText(Path.Combine(dir, DesktopSettings.FileName)));
            // The copy must not leave a second file beside the original either.
            Assert.Single(Directory.GetFiles(dir));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void The_program_repairs_a_hand_edit_by_the_games_own_keys()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ragbow-edit-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(dir);
            // What counts as valid depends on the key: AllGold may be negative and keeps -60,
            // while Best=-1 and BH1=7 read back as 0 and HC=1 stays.
            File.WriteAllText(Path.Combine(dir, DesktopSettings.FileName), "ragbow-settings 1\n AllGold=-60\nBH1=7\nBest=-1\nHC=1\n");
            var log = new List<string>();

            var store = DesktopSettings.Open(dir, log.Add);
            DesktopSettings.Close(store);

            Assert.Equal(-60, store.GetInt("AllGold"));
            Assert.Equal(0, store.GetInt("BH1"));
            Assert.Equal(0, store.GetInt("Best"));
            Assert.Equal(1, store.GetInt("HC"));
            Assert.Equal(3, log.Count);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
