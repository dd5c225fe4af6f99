using System.Globalization;
using System.Runtime;
using Ragbow.Bench;

// The engine's cost per frame, measured beside the physics library's own step in the same frames, and the
// window's start and frame rate beside a bare Raylib window.
//   ragbow-bench [SECONDS] [--quick] [--cold] [--only ground|stress|window] [--ragbow PROGRAM] | --hash | --alloc | --made | --count WARM FRAMES
// SECONDS: game seconds of the ground arena to measure (600: ten game minutes, for the collections).
// --quick: a few seconds in all. --cold: measure once two seconds have passed, the JIT still at work.
// --ragbow: the program to start for the window figures (bench/run passes the published one); they
// need a display. --hash: no timing; the state of both scenes after a fixed number of frames.
// --alloc: no timing; the types the ground arena allocates, sampled by the runtime, heaviest first.
// --made: no timing; the ground arena's bytes outside the library by what each frame made.
// --count: no timing; WARM ground frames, then FRAMES more, for an instruction counter: two runs that
// differ only in FRAMES differ by the cost of those frames, whatever else the machine runs.
// Exit code 1 when a target is missed.
const string Usage = "usage: ragbow-bench [SECONDS] [--quick] [--cold] [--only ground|stress|window] [--ragbow PROGRAM] | --hash | --alloc | --made | --count WARM FRAMES";
if (args.Length == 3 && args[0] == BareWindow.Mode && TryParseSize(args[1], out var bw, out var bh) && int.TryParse(args[2], CultureInfo.InvariantCulture, out var bareFrames))
    return BareWindow.Run(bw, bh, bareFrames);
if (args.Contains("--hash"))
{
    using var ground = new GroundArenaScenario();
    Console.WriteLine($"ground arena, 7200 frames: {StateHash.Run(ground, 7200):X16}");
    Console.WriteLine($"stress, 1200 frames:       {StateHash.Run(new StressScenario(), 1200):X16}");
    return 0;
}
if (args.Contains("--made"))
{
    using var ground = new GroundArenaScenario();
    Console.Write(MadeBytes.Run(ground, warmFrames: 60 * 120, frames: (int)Report.GroundGameSeconds * 120));
    return 0;
}
if (args.Contains("--alloc"))
{
    using var ground = new GroundArenaScenario();
    Console.Write(AllocationProbe.Run(ground, warmFrames: 60 * 120, frames: (int)Report.GroundGameSeconds * 120));
    return 0;
}
if (args.Length == 3 && args[0] == "--count" && int.TryParse(args[1], CultureInfo.InvariantCulture, out var warm) && int.TryParse(args[2], CultureInfo.InvariantCulture, out var counted) && warm >= 0 && counted >= 0)
{
    // As the program does at its start: synthesised inside the frames, the clips would weigh some of them.
    Ragbow.Game.Scenes.Sounds.PrepareEffects();
    Ragbow.Game.Scenes.Sounds.PrepareLoops();
    using var ground = new GroundArenaScenario();
    var play = StateHash.Count(ground, warm, counted);
    Console.WriteLine($"ground arena, {counted} frames after {warm}: {play} play frames, state {Ragbow.Platform.StateHash.Of(ground.Runtime):X16}");
    return 0;
}
var quick = args.Contains("--quick");
var cold = args.Contains("--cold");
var only = Option("--only");
var ragbow = Option("--ragbow");
if (args.Contains("--help") || (only is not (null or "ground" or "stress" or "window")))
{
    Console.WriteLine(Usage);
    return args.Contains("--help") ? 0 : 2;
}
var groundSeconds = quick ? 20 : Report.GroundGameSeconds;
if (args.Length > 0 && double.TryParse(args[0], CultureInfo.InvariantCulture, out var given) && given > 0) groundSeconds = given;
var stressSeconds = quick ? 2 : 10;
var (warmGame, warmWall) = quick ? (2.0, 1.0) : (10.0, 2.0);

// As the ragbow program plays.
GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
var report = new Report();
report.Header((quick ? "quick" : "standard") + (cold ? ", cold JIT" : ""));
if (only is null or "ground")
{
    using var ground = new GroundArenaScenario();
    report.Ground(FrameBench.Run(ground, warmGame, warmWall, groundSeconds, waitForJit: !cold, PlayFrame.Of));
}
if (only is null or "stress")
    report.Stress(FrameBench.Run(new StressScenario(), 1.0, warmWall, stressSeconds, waitForJit: !cold));
if (only is null or "window")
{
    if (ragbow == null) report.WindowSkipped("no --ragbow PROGRAM; bench/run passes the published program");
    else if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) report.WindowSkipped("no display; bench/run starts a virtual one");
    else report.Window(WindowBench.Run(ragbow, quick ? 3 : 7));
}
report.Verdict();
Console.Write(report);
return report.AllWithinBudget ? 0 : 1;

string? Option(string name)
{
    var at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
}

static bool TryParseSize(string s, out int width, out int height)
{
    var parts = s.Split('x');
    width = height = 0;
    return parts.Length == 2 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out width) && int.TryParse(parts[1], CultureInfo.InvariantCulture, out height);
}
