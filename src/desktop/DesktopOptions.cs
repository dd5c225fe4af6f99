/*
 * Turns the command line into one immutable record of options, or into a one-line error. Parse
 * walks the arguments once, replacing the record with a changed copy for each option it accepts,
 * and returns at the first problem, so exactly one of its two results is non-null. Rules that
 * involve two options are checked after the walk, which lets the options come in any order.
 * Nothing is printed, opened or started here: Help is only a flag, and paths are not looked up on
 * disk.
 */
using System.Globalization;

namespace Ragbow.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed record DesktopOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public bool Help { get; init; }
    /// <summary>
    /// Null means the option was not given, here and in the other nullable options. Parse needs
    /// that to tell "--scene 0" from no --scene at all.
    /// </summary>
    public int? Scene { get; init; }
    public int? Frames { get; init; }
    public string? Replay { get; init; }
    public bool Headless { get; init; }
    public bool Autoplay { get; init; }
    public bool StartTimeline { get; init; }
    public string? Screenshot { get; init; }
    public string? DataDir { get; init; }
    public int Seed { get; init; } = 1;
    public int WindowWidth { get; init; } = DefaultWidth;
    public int WindowHeight { get; init; } = DefaultHeight;

    /// <summary>--window was given: that size, not the one remembered from the last launch.</summary>
    public bool WindowGiven { get; init; }

    /// <summary>
    /// The default size and seed are written out in this text, so a change to the constants or to
    /// Seed's initial value has to be made here too.
    /// </summary>
    public const string Usage = """
        usage: ragbow [options]
          --scene N          start in scene N (default 0, the menu; 1 is the ground arena)
          --frames N         quit after N game frames (1/120 s each)
          --screenshot FILE  save the last frame as a PNG (folders are created)
          --data-dir DIR     where settings and the last 20 runs' replays are kept
          --seed N           seed of the game's random source (default 1)
          --window WxH       window size in pixels (default: as last closed, or 1280x720)
          --replay FILE      play a kept run again (its seed, scene and input)
          --headless         with --replay: play it without a window and print the final state
          --autoplay         watch the game play itself, run after run (keeps nothing)
          --start-timeline   print where the start's milliseconds went, once the first frame is drawn
          --help             show this help
        Escape pauses and resumes a run; F11 toggles fullscreen.
        """;

    /// <summary>
    /// The options, or a one-line reason they are wrong. Accepts "--name value" and "--name=value"; a
    /// value that starts with "--" only in the second form, so a forgotten value never swallows the next
    /// option. An option given twice is refused rather than one of its values silently kept.
    /// </summary>
    public static (DesktopOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        // Seed is 1 both by default and after "--seed 1", so its value cannot show whether it was
        // given. The --replay check at the end needs to know.
        var seeded = false;
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            var eq = arg.IndexOf('=', StringComparison.Ordinal);
            // Splits at the first '=' only, so "--replay=a=b" gives the value "a=b". A single-dash
            // argument is left whole: "-h=1" ends up as an unknown option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            if (arg is "--help" or "-h" or "--headless" or "--autoplay" or "--start-timeline")
            {
                // -h is entered under its long name, so "-h --help" counts as the same option
                // twice.
                if (!given.Add(arg is "-h" ? "--help" : arg)) return (null, $"{arg} is given twice");
                if (inline != null) return (null, $"{arg} takes no value");
                // Help does not end the walk: a wrong argument after it still makes the whole
                // result an error.
                o = arg switch
                {
                    "--headless" => o with { Headless = true },
                    "--autoplay" => o with { Autoplay = true },
                    "--start-timeline" => o with { StartTimeline = true },
                    _ => o with { Help = true },
                };
                continue;
            }

            // Checked before a value is looked for, and quotes args[i] rather than arg so that the
            // message shows any "=value" part too.
            if (arg is not ("--scene" or "--frames" or "--screenshot" or "--data-dir" or "--seed" or "--window" or "--replay"))
                return (null, $"unknown option '{args[i]}'");
            if (!given.Add(arg)) return (null, $"{arg} is given twice");

            string value;
            // Taking the next argument also moves i past it, or it would be read as an option on
            // the next turn. Only a leading "--" bars it, so "--seed -5" gives the seed -5.
            if (inline != null) value = inline;
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
            else if (i + 1 < args.Count) return (null, $"{arg} needs a value, not the option '{args[i + 1]}' (write {arg}={args[i + 1]} if that is the value)");
            else return (null, $"{arg} needs a value");
            // Catches both "--seed=" and an empty argument after the name.
            if (value.Length == 0) return (null, $"{arg} needs a value");

            switch (arg)
            {
                case "--scene":
                    if (!TryInt(value, out var scene) || scene < 0) return (null, $"--scene wants a scene number, not '{value}'");
                    o = o with { Scene = scene };
                    break;
                case "--frames":
                    if (!TryInt(value, out var frames) || frames < 1) return (null, $"--frames wants a count of 1 or more, not '{value}'");
                    o = o with { Frames = frames };
                    break;
                case "--seed":
                    if (!TryInt(value, out var seed)) return (null, $"--seed wants a whole number, not '{value}'");
                    o = o with { Seed = seed };
                    seeded = true;
                    break;
                case "--replay":
                    o = o with { Replay = value };
                    break;
                case "--screenshot":
                    if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return (null, $"--screenshot saves PNG files: '{value}' does not end in .png");
                    o = o with { Screenshot = value };
                    break;
                case "--data-dir":
                    o = o with { DataDir = value };
                    break;
                case "--window":
                    if (!TryWindowSize(value, out var w, out var h)) return (null, $"--window wants WIDTHxHEIGHT such as 1280x720, not '{value}'");
                    o = o with { WindowWidth = w, WindowHeight = h, WindowGiven = true };
                    break;
            }
        }
        // These checks wait until every argument is read, since either option of a pair may come
        // first. The first one that fails decides the message.
        if (o.Headless && o.Replay == null) return (null, "--headless plays a replay: it needs --replay FILE");
        if (o.Headless && o.Screenshot != null) return (null, "--headless has no window to take a --screenshot of");
        if (o.Replay != null && (seeded || o.Scene != null)) return (null, "--replay brings its own seed and scene: drop --seed and --scene");
        if (o.Replay != null && o.Autoplay) return (null, "--autoplay plays a run of its own: it cannot play a --replay");
        return (o, null);
    }

    /// <summary>
    /// Takes digits with an optional leading sign, whatever the system's culture: "-7" and "+7"
    /// parse, while " 7", "1,000" and numbers beyond the range of int return false.
    /// </summary>
    private static bool TryInt(string s, out int value) =>
        int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    private static bool TryWindowSize(string s, out int width, out int height)
    {
        // Both need a value before the chain of && below, which can stop before either is parsed.
        // They mean something only when the result is true.
        width = height = 0;
        var x = s.IndexOfAny(['x', 'X']);
        // A position of 0 or -1 means no width or no separator. "1280x720" splits at 4 into 1280
        // and 720; "1280x720x2" fails because "720x2" is not all digits, and signs and spaces fail
        // likewise. The limits are inclusive, so 160x90 passes and 159x90 does not.
        return x > 0
            && int.TryParse(s.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(s.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 160 and <= 16384 && height is >= 90 and <= 16384;
    }
}
