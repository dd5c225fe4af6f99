namespace Ragbow.Desktop;

/// <summary>Where the engine's log lines go: standard error, marked as ours.</summary>
internal static class StderrLog
{
    public static void Write(string line) => Console.Error.WriteLine("ragbow: " + line);
}
