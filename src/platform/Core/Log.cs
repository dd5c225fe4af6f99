namespace Ragbow.Platform;

/// <summary>
/// The engine's log. <see cref="Enabled"/> is the switch the game turns off; <see cref="Notice"/> is for
/// what a player must hear of even then (a damaged settings file, no sound device).
/// </summary>
public sealed class Log(Action<string>? sink)
{
    private readonly Action<string> sink = sink ?? (static _ => { });

    public bool Enabled { get; set; } = true;

    public void Info(string message)
    {
        if (Enabled) sink(message);
    }

    public void Notice(string message) => sink(message);
}
