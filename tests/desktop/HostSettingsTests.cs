using System.Numerics;
using Ragbow.Game;
using Ragbow.Platform;

namespace Ragbow.Desktop.Tests;

public class HostSettingsTests
{
    private static Runtime Launch(string dir, out ISettingsStore settings, out ISettingsStore host)
    {
        settings = DesktopSettings.Open(dir, _ => { });
        host = DesktopSettings.OpenHost(dir, _ => { });
        var runtime = RagbowGame.CreateRuntime(1, settings, hostSettings: host);
        runtime.Scenes.LoadNow(SceneIds.Ground);
        return runtime;
    }

    private static SceneObject Hint(Runtime runtime) => runtime.Objects.Single(o => o.Name == "Hint");

    [Fact]
    public void The_first_arrow_ever_is_remembered_in_the_programs_own_file_and_the_hint_stays_away_after_a_restart()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ragbow-host-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = Launch(dir, out var settings, out var host);
            var idle = new InputFrame { MousePosition = new Vector2(1500, 700) };
            for (var i = 0; i < 240; i++) first.Tick(GameClock.FixedStep, idle);
            var tap = new InputFrame { MousePosition = new Vector2(1500, 700) };
            tap.Touches.Add(new Touch(0, TouchPhase.Began, new Vector2(1500, 700)));
            first.Tick(GameClock.FixedStep, tap);
            for (var i = 0; i < 3; i++) first.Tick(GameClock.FixedStep, idle);
            Assert.False(Hint(first).ActiveInHierarchy);
            DesktopSettings.Close(settings);
            DesktopSettings.Close(host);

            var again = Launch(dir, out settings, out host);
            Assert.False(Hint(again).ActiveInHierarchy);
            Assert.Equal(1, again.HostPrefs.GetInt(HostKeys.ShotOnce));
            Assert.False(again.Prefs.HasKey(HostKeys.ShotOnce));
            Assert.DoesNotContain(HostKeys.ShotOnce, File.ReadAllText(Path.Combine(dir, DesktopSettings.FileName)), StringComparison.Ordinal);
            DesktopSettings.Close(settings);
            DesktopSettings.Close(host);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
