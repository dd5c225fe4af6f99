namespace Ragbow.Desktop.Tests;

public class DesktopSettingsTests
{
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
        var dir = DesktopSettings.DefaultDataDir(_ => "/ignored", isLinux: false,
            f => f == Environment.SpecialFolder.ApplicationData ? "/appdata" : "/wrong");
        Assert.Equal(Path.Combine("/appdata", "Ragbow"), dir);
    }
}
