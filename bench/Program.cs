using System.Globalization;
using Ragbow.Bench;

// The engine's cost per frame, measured beside the physics library's own step in the same frames.
//   ragbow-bench [SECONDS] [--quick | --soak | --hash] [--settled] [--only ground|stress]
// SECONDS: game seconds of the ground arena to measure (60). --quick: a few seconds in all.
// --soak: ten game minutes of the ground arena, for the gen-2 budget. Exit code 1 when a budget is missed.
// --settled: the warm-up also lasts until the JIT has compiled nothing for a second.
// --hash: no timing; the state of both scenes after a fixed number of frames, to compare two builds.
if (args.Contains("--hash"))
{
    using var ground = new GroundArenaScenario();
    Console.WriteLine($"ground arena, 7200 frames: {StateHash.Run(ground, 7200):X16}");
    Console.WriteLine($"stress, 1200 frames:       {StateHash.Run(new StressScenario(), 1200):X16}");
    return 0;
}
var quick = args.Contains("--quick");
var settled = args.Contains("--settled");
var soak = args.Contains("--soak");
var onlyAt = Array.IndexOf(args, "--only");
var only = onlyAt >= 0 && onlyAt + 1 < args.Length ? args[onlyAt + 1] : null;
if (args.Contains("--help") || (quick && soak) || (only is not (null or "ground" or "stress")))
{
    Console.WriteLine("usage: ragbow-bench [SECONDS] [--quick | --soak | --hash] [--settled] [--only ground|stress]");
    return args.Contains("--help") ? 0 : 2;
}
var groundSeconds = soak ? Report.SoakGameSeconds : quick ? 5 : 60;
if (args.Length > 0 && double.TryParse(args[0], CultureInfo.InvariantCulture, out var given) && given > 0) groundSeconds = given;
var stressSeconds = quick ? 2 : 10;
var (warmGame, warmWall) = quick ? (2.0, 1.0) : (10.0, 2.0);

var report = new Report();
report.Header((soak ? "soak" : quick ? "quick" : "standard") + (settled ? ", settled JIT" : ""));
if (only is null or "ground")
{
    using var ground = new GroundArenaScenario();
    report.Ground(FrameBench.Run(ground, warmGame, warmWall, groundSeconds, settled), soak);
}
if (only is null or "stress")
    report.Stress(FrameBench.Run(new StressScenario(), 1.0, warmWall, stressSeconds, settled));
report.Verdict();
Console.Write(report);
return report.AllWithinBudget ? 0 : 1;
