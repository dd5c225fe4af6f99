/*
 * Checks how a saved window rectangle is fitted onto the monitors present, and how it is stored
 * and read back. Restore takes the saved window, the monitors and a least size, here 320 by 180,
 * and yields null or a plan holding a rectangle, a monitor index and the fullscreen mark. The
 * storage tests go through WindowKeys, one over real files in a temporary directory and the others
 * over a memory store.
 */
using Ragbow.Platform;

namespace Ragbow.Desktop.Tests;

public class WindowPlacementTests
{
    private static readonly ScreenRect[] OneMonitor = [new(0, 0, 1920, 1080)];

    // A laptop's panel with a larger monitor to its left, tops aligned.
    private static readonly ScreenRect[] TwoMonitors = [new(0, 0, 1920, 1080), new(-2560, 0, 2560, 1440)];

    /// <summary>
    /// Pushing back keeps the size: an 800 by 450 window can start no further than 1920 - 800 =
    /// 1120 and 1080 - 450 = 630. Centring halves the same room, giving 560 and 315. A width of
    /// 2400 is first cut to 1920, leaving x at 0 and y at (1080 - 900) / 2 = 90.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 800, 450, 100, 50, 800, 450)] // on the monitor: as it was
    [InlineData(0, 0, 1920, 1080, 0, 0, 1920, 1080)] // exactly the monitor
    [InlineData(1500, 900, 800, 450, 1120, 630, 800, 450)] // hanging off the bottom right: pushed back in
    [InlineData(-300, -40, 800, 450, 0, 0, 800, 450)] // hanging off the top left
    [InlineData(200, 100, 2400, 1300, 0, 0, 1920, 1080)] // larger than the monitor: shrunk to it
    [InlineData(5000, -3000, 800, 450, 560, 315, 800, 450)] // on a monitor that is gone: centred
    [InlineData(5000, 0, 2400, 900, 0, 90, 1920, 900)] // gone and too wide: shrunk and centred
    public void A_saved_window_opens_on_the_monitor(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        var plan = WindowPlacement.Restore(new SavedWindow(new ScreenRect(x, y, w, h), false), OneMonitor, 320, 180);
        Assert.NotNull(plan);
        Assert.Equal(new ScreenRect(ex, ey, ew, eh), plan.Rect);
        Assert.Equal(0, plan.Monitor);
        Assert.True(OneMonitor[0].Contains(plan.Rect));
    }

    /// <summary>
    /// The monitors meet at x = 0. A window 1000 wide at -400 has 600 on the right one and goes
    /// there; at -700 it has 700 on the left one, so it moves to -1000, where its right edge meets
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(-2000, 300, 1000, 600, 1, -2000, 300)] // wholly on the left monitor, at negative x
    [InlineData(-400, 100, 1000, 600, 0, 0, 100)] // mostly on the right one: moved onto it
    [InlineData(-700, 100, 1000, 600, 1, -1000, 100)] // mostly on the left one: moved onto it
    [InlineData(-400, 1200, 1000, 200, 1, -1000, 1200)] // below the panel, only the left monitor reaches there
    public void With_two_monitors_the_window_stays_on_the_one_it_covers_most(int x, int y, int w, int h, int monitor, int ex, int ey)
    {
        var plan = WindowPlacement.Restore(new SavedWindow(new ScreenRect(x, y, w, h), true), TwoMonitors, 320, 180);
        Assert.NotNull(plan);
        Assert.Equal(monitor, plan.Monitor);
        Assert.Equal(new ScreenRect(ex, ey, w, h), plan.Rect);
        Assert.True(TwoMonitors[monitor].Contains(plan.Rect));
        Assert.True(plan.Fullscreen);
    }

    /// <summary>
    /// One side too small is enough: 319 by 600 fails on its width alone, 800 by -5 on its height.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(10, 10, 319, 600)]
    [InlineData(10, 10, 800, -5)]
    public void A_size_below_the_least_is_not_restored(int x, int y, int w, int h) =>
        Assert.Null(WindowPlacement.Restore(new SavedWindow(new ScreenRect(x, y, w, h), false), OneMonitor, 320, 180));

    [Fact]
    public void Without_a_monitor_nothing_is_restored() =>
        Assert.Null(WindowPlacement.Restore(new SavedWindow(new ScreenRect(0, 0, 800, 450), false), [], 320, 180));

    /// <summary>
    /// The least size wins over the monitor's 300 by 160, so the window overhangs it by 20 each
    /// way.
    /// </summary>
    [Fact]
    public void A_monitor_smaller_than_the_least_size_keeps_the_window_at_its_corner()
    {
        var plan = WindowPlacement.Restore(new SavedWindow(new ScreenRect(50, 50, 800, 450), false), [new(100, 100, 300, 160)], 320, 180);
        Assert.Equal(new ScreenRect(100, 100, 320, 180), plan!.Rect);
    }

    [Fact]
    public void The_window_is_kept_in_the_programs_own_file_beside_its_other_keys_and_read_back()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ragbow-window-" + Guid.NewGuid().ToString("N"));
        try
        {
            var saved = new SavedWindow(new ScreenRect(-2000, -15, 1000, 600), true);
            var host = DesktopSettings.OpenHost(dir, _ => { });
            // An unrelated key in the same store, to show that writing the window leaves it alone.
            host.SetInt(Ragbow.Game.HostKeys.ShotOnce, 1);
            WindowKeys.Write(host, saved);
            DesktopSettings.Close(host);

            // Collects what the second opening reports; an empty list means the stored values were
            // read without complaint.
            var lines = new List<string>();
            var again = DesktopSettings.OpenHost(dir, lines.Add);
            Assert.Equal(saved, WindowKeys.Read(again));
            Assert.Equal(1, again.GetInt(Ragbow.Game.HostKeys.ShotOnce));
            Assert.Empty(lines);
            DesktopSettings.Close(again);
            Assert.False(File.Exists(Path.Combine(dir, DesktopSettings.FileName)), "not in the game's file");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Theory]
    [InlineData("window-x")]
    [InlineData("window-height")]
    public void A_window_missing_a_part_is_not_read(string missing)
    {
        var store = new MemorySettingsStore();
        WindowKeys.Write(store, new SavedWindow(new ScreenRect(1, 2, 800, 450), false));
        // The window was written whole first, so the one deleted key accounts for the null.
        store.DeleteKey(missing);
        Assert.Null(WindowKeys.Read(store));
    }

    [Fact]
    public void A_fullscreen_mark_that_is_not_a_flag_is_not_read()
    {
        var store = new MemorySettingsStore();
        WindowKeys.Write(store, new SavedWindow(new ScreenRect(1, 2, 800, 450), false));
        // The mark is held as an integer, and 7 is neither 0 nor 1; the rectangle's keys are still
        // good, yet the whole window is refused.
        store.SetInt(WindowKeys.Fullscreen, 7);
        Assert.Null(WindowKeys.Read(store));
    }
}
