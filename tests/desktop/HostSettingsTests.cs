/*
 * Checks that the first arrow shot and the aim guide switch are remembered across a restart, in a
 * file apart from the game's own settings. Launch opens both stores on one folder and builds a
 * runtime over them. A test plays, closes both stores, launches again on the same folder and looks
 * at the new runtime. Closing comes before the second launch, so that what is found there has
 * passed through the files.
 */
using System.Numerics;
using Ragbow.Game;
using Ragbow.Platform;

namespace Ragbow.Desktop.Tests;

public class HostSettingsTests
{
    /// <summary>
    /// The stores go back to the caller through out parameters because the caller has to close
    /// both. Starting again on the same folder stands for a restart.
    /// </summary>
    private static Runtime Launch(string dir, out ISettingsStore settings, out ISettingsStore host, int scene = SceneIds.Ground)
    {
        settings = DesktopSettings.Open(dir, _ => { });
        host = DesktopSettings.OpenHost(dir, _ => { });
        var runtime = RagbowGame.CreateRuntime(1, settings, hostSettings: host);
        runtime.Scenes.LoadNow(scene);
        return runtime;
    }

    /// <summary>The menu's aim guide switch, once the records it sits under have come in.</summary>
    private static Button GuideToggle(Runtime runtime)
    {
        var face = runtime.Objects.Single(o => o.Name == "Aim guide switch").GetComponent<Button>()!;
        // The wait ends as soon as the switch can be pressed and gives up after 1200 ticks, which
        // is ten seconds of game time.
        for (var i = 0; i < 120 * 10 && !face.CanPress; i++) runtime.Tick(GameClock.FixedStep, new InputFrame());
        Assert.True(face.CanPress, "the switch shows");
        return face;
    }

    /// <summary>
    /// Single throws when no object or more than one has this name, so a renamed hint fails the
    /// test instead of passing as hidden.
    /// </summary>
    private static SceneObject Hint(Runtime runtime) => runtime.Objects.Single(o => o.Name == "Hint");

    [Fact]
    public void The_first_arrow_ever_is_remembered_in_the_programs_own_file_and_the_hint_stays_away_after_a_restart()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ragbow-host-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = Launch(dir, out var settings, out var host);
            var idle = new InputFrame { MousePosition = new Vector2(1500, 700) };
            // Two seconds pass without a touch before the finger comes down.
            for (var i = 0; i < 240; i++) first.Tick(GameClock.FixedStep, idle);
            var tap = new InputFrame { MousePosition = new Vector2(1500, 700) };
            tap.Touches.Add(new Touch(0, TouchPhase.Began, new Vector2(1500, 700)));
            // The touch exists for this one tick; the idle frames after it carry no finger.
            first.Tick(GameClock.FixedStep, tap);
            for (var i = 0; i < 3; i++) first.Tick(GameClock.FixedStep, idle);
            Assert.False(Hint(first).ActiveInHierarchy);
            DesktopSettings.Close(settings);
            DesktopSettings.Close(host);

            var again = Launch(dir, out settings, out host);
            // No tick has run since the launch, so the hint must already be hidden once the scene
            // is loaded.
            Assert.False(Hint(again).ActiveInHierarchy);
            Assert.Equal(1, again.HostPrefs.GetInt(HostKeys.ShotOnce));
            // The key must be in the host store only, so it is looked for in the game's settings
            // both through the store and in the raw text of the file.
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

    [Fact]
    public void The_aim_guide_switched_off_in_the_menu_stays_off_after_a_restart_and_only_the_program_s_file_holds_it()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ragbow-host-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = Launch(dir, out var settings, out var host, SceneIds.Menu);
            // Nothing is saved in the new folder, so this also fixes the default: the guide starts
            // switched on.
            Assert.Equal(GuideSwitch.OnLabel, GuideToggle(first).Label);
            Assert.True(GuideToggle(first).Press());
            first.Tick(GameClock.FixedStep, new InputFrame());
            DesktopSettings.Close(settings);
            DesktopSettings.Close(host);

            var again = Launch(dir, out settings, out host, SceneIds.Menu);
            Assert.Equal(GuideSwitch.OffLabel, GuideToggle(again).Label);
            // The label is only what the player reads; this asks for the setting itself.
            Assert.False(GuideSwitch.IsOn(again));
            Assert.DoesNotContain(HostKeys.AimAidOff, File.ReadAllText(Path.Combine(dir, DesktopSettings.FileName)), StringComparison.Ordinal);
            DesktopSettings.Close(settings);
            DesktopSettings.Close(host);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
