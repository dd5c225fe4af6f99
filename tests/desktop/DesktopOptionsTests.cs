/*
 * Checks DesktopOptions.Parse, which answers with a pair: options and a null error, or null
 * options and a one line message. The arguments are handed over as arrays, so no window or process
 * is started. The tests cover the defaults, the two ways to write a value (as the next argument or
 * after an equals sign), the combinations that are allowed, and the input that is refused.
 */
namespace Ragbow.Desktop.Tests;

public class DesktopOptionsTests
{
    [Fact]
    public void No_arguments_give_the_defaults()
    {
        var (o, error) = DesktopOptions.Parse([]);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.False(o.Help);
        Assert.Null(o.Scene);
        Assert.Null(o.Frames);
        Assert.Null(o.Screenshot);
        Assert.Null(o.DataDir);
        Assert.Equal(1, o.Seed);
        Assert.Equal((1280, 720), (o.WindowWidth, o.WindowHeight));
        // The default size alone cannot tell whether the user asked for 1280x720, so a separate
        // flag records that.
        Assert.False(o.WindowGiven);
    }

    [Fact]
    public void Every_option_is_read_in_either_form()
    {
        // The row mixes both forms and some edge cases: the .PNG ending is accepted in capitals,
        // the space in the data folder survives because it is inside one argument, and a seed may
        // be negative.
        var (o, error) = DesktopOptions.Parse(
            ["--scene", "3", "--frames=240", "--screenshot", "out/shot.PNG", "--data-dir=/tmp/rb data", "--seed", "-7", "--window", "900x900"]);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal(3, o.Scene);
        Assert.Equal(240, o.Frames);
        Assert.Equal("out/shot.PNG", o.Screenshot);
        Assert.Equal("/tmp/rb data", o.DataDir);
        Assert.Equal(-7, o.Seed);
        Assert.Equal((900, 900), (o.WindowWidth, o.WindowHeight));
        Assert.True(o.WindowGiven);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--frames 5 --help")]
    public void Help_is_recognised(string line)
    {
        // Splitting at spaces gives the third row three arguments, which shows that help is also
        // found after another option.
        var (o, error) = DesktopOptions.Parse(line.Split(' '));
        Assert.Null(error);
        Assert.True(o!.Help);
    }

    /// <summary>
    /// The rows cover unknown names, missing values, values out of range or of the wrong form,
    /// flags given a value, options that exclude each other, and repeats. The seed 99999999999 does
    /// not fit in 32 bits. An option followed by another one, as in --data-dir --frames 2, lacks
    /// its value instead of swallowing the next name. The short -h counts as --help, so giving both
    /// is a repeat.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fast" }, "--fast")]
    [InlineData(new[] { "scene" }, "scene")]
    [InlineData(new[] { "--frames" }, "--frames")]
    [InlineData(new[] { "--frames", "0" }, "--frames")]
    [InlineData(new[] { "--frames", "ten" }, "--frames")]
    [InlineData(new[] { "--frames=" }, "--frames")]
    [InlineData(new[] { "--scene", "-1" }, "--scene")]
    [InlineData(new[] { "--scene", "1.5" }, "--scene")]
    [InlineData(new[] { "--seed", "99999999999" }, "--seed")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "--screenshot")]
    [InlineData(new[] { "--window", "900" }, "--window")]
    [InlineData(new[] { "--window", "10x10" }, "--window")]
    [InlineData(new[] { "--window", "x720" }, "--window")]
    [InlineData(new[] { "--help=yes" }, "--help")]
    [InlineData(new[] { "--replay" }, "--replay")]
    [InlineData(new[] { "--headless" }, "--headless")]
    [InlineData(new[] { "--headless=yes", "--replay", "r.txt" }, "--headless")]
    [InlineData(new[] { "--replay", "r.txt", "--seed", "3" }, "--seed")]
    [InlineData(new[] { "--scene=1", "--replay=r.txt" }, "--scene")]
    [InlineData(new[] { "--replay=r.txt", "--headless", "--screenshot", "r.png" }, "--screenshot")]
    [InlineData(new[] { "--autoplay=yes" }, "--autoplay")]
    [InlineData(new[] { "--autoplay", "--replay", "r.txt" }, "--autoplay")]
    [InlineData(new[] { "--data-dir", "--frames", "2" }, "--data-dir needs a value")]
    [InlineData(new[] { "--seed", "--autoplay" }, "--seed needs a value")]
    [InlineData(new[] { "--frames", "5", "--frames=6" }, "--frames is given twice")]
    [InlineData(new[] { "--data-dir", "a", "--scene", "1", "--data-dir", "b" }, "--data-dir is given twice")]
    [InlineData(new[] { "--autoplay", "--autoplay" }, "--autoplay is given twice")]
    [InlineData(new[] { "--start-timeline=yes" }, "--start-timeline takes no value")]
    [InlineData(new[] { "-h", "--help" }, "--help is given twice")]
    public void Bad_options_name_what_is_wrong_in_one_line(string[] args, string named)
    {
        var (o, error) = DesktopOptions.Parse(args);
        Assert.Null(o);
        Assert.NotNull(error);
        // Only a fragment is compared, so the wording may change as long as the message still
        // holds it.
        Assert.Contains(named, error, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error);
    }

    [Fact]
    public void A_replay_is_played_in_the_window_or_headless()
    {
        // A replay takes a frame count and a screenshot when it plays in a window; together with
        // --headless the screenshot is refused, as a row above shows.
        var (window, _) = DesktopOptions.Parse(["--replay", "runs/r.txt", "--frames", "60", "--screenshot", "r.png"]);
        var (headless, _) = DesktopOptions.Parse(["--headless", "--replay=r.txt"]);

        Assert.Equal(("runs/r.txt", false, 60), (window!.Replay, window.Headless, window.Frames));
        Assert.Equal(("r.txt", true), (headless!.Replay, headless.Headless));
    }

    [Fact]
    public void Autoplay_goes_with_a_seed_a_frame_count_and_a_screenshot()
    {
        // Autoplay accepts a seed, whereas a replay refuses one.
        var (o, error) = DesktopOptions.Parse(["--autoplay", "--seed", "7", "--frames", "600", "--screenshot", "demo.png"]);

        Assert.Null(error);
        Assert.Equal((true, 7, 600, "demo.png"), (o!.Autoplay, o.Seed, o.Frames, o.Screenshot));
        Assert.False(DesktopOptions.Parse([]).Options!.Autoplay);
    }

    [Fact]
    public void The_start_timeline_is_asked_for_beside_a_normal_start()
    {
        var (o, error) = DesktopOptions.Parse(["--frames", "1", "--start-timeline"]);

        Assert.Null(error);
        Assert.Equal((true, 1), (o!.StartTimeline, o.Frames));
        Assert.False(DesktopOptions.Parse([]).Options!.StartTimeline);
    }

    [Fact]
    public void A_value_that_looks_like_an_option_is_the_value_when_joined_to_its_name()
    {
        // Everything after the first equals sign is the value, so --frames ends up as the folder
        // name and Frames stays null. Written as two arguments, the same text would be an error.
        var (o, _) = DesktopOptions.Parse(["--data-dir=--frames"]);
        Assert.Equal("--frames", o!.DataDir);
        Assert.Null(o.Frames);
        // A single dash before a number does not make it an option name, so -5 is read as the seed
        // even as a separate argument.
        Assert.Equal(-5, DesktopOptions.Parse(["--seed", "-5"]).Options!.Seed);
    }
}
