using Ragbow.Bench;

// Figures for the frame budget, reported as ratios measured side by side in one run.
var seconds = args.Length > 0 && double.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : 60;
Console.WriteLine($"ragbow bench: {seconds} game seconds of the ground arena under the autoplayer, 1/120 s frames");
var figures = FrameBench.Run(seconds);
Console.WriteLine(figures.Report());
