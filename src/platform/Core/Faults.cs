namespace Ragbow.Platform;

/// <summary>
/// A game rule that throws costs its own step, never the frame or the program. Each behaviour class is
/// told once per step, so a step that fails every frame does not flood the log.
/// </summary>
internal sealed class Faults(Log log)
{
    private readonly HashSet<(string Who, string Step)> told = new();

    /// <summary>What a rule may throw and the game survive: running out of memory is no rule's fault.</summary>
    public static bool IsGameRule(Exception e) => e is not (OutOfMemoryException or InsufficientExecutionStackException);

    /// <summary>Every fault caught, told or not.</summary>
    public int Count { get; private set; }

    /// <summary>What the latest fault was, told or not.</summary>
    public string? Last { get; private set; }

    public void Report(Component where, string step, Exception e) => Report(where.GetType().Name, where.Object.Name, step, e);

    public void Report(string who, string objectName, string step, Exception e)
    {
        Count++;
        Last = $"{who} on '{objectName}' failed in its {step} step, which was skipped ({e.GetType().Name}: {e.Message}); the game goes on.";
        if (told.Add((who, step))) log.Notice(Last);
    }
}
