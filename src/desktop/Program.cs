/*
 * Parses the arguments, then takes the first path that applies: usage, replay or the game window.
 * Bad options, a scene problem or a display problem end it with exit code 2.
 */
using Ragbow.Desktop;
using Ragbow.Game;

var (options, error) = DesktopOptions.Parse(args);
if (options == null)
{
    Console.Error.WriteLine($"ragbow: {error}");
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}
var timeline = options.StartTimeline ? StartTimeline.SinceProcessStart() : null;
timeline?.Mark("main: options read");
if (options.Help)
{
    Console.WriteLine(DesktopOptions.Usage);
    return 0;
}
// Returns before the scene and display checks, so neither applies to a replay.
if (options.Replay is { } replay) return ReplayCommand.Run(options, replay);
if (options.Scene is int scene && StartScene.Problem(RagbowGame.CreateCatalogue(), scene) is { } sceneProblem)
{
    Console.Error.WriteLine($"ragbow: {sceneProblem}");
    return 2;
}
if (DisplayCheck.Problem() is { } problem)
{
    Console.Error.WriteLine($"ragbow: {problem}");
    return 2;
}
timeline?.Mark("main: display checked");
return new DesktopHost(options, timeline: timeline).Run();
