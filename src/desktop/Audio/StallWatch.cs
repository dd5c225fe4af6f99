namespace Ragbow.Desktop;

/// <summary>
/// Tells a sound device that has stopped taking sound (its server ended, its card was pulled): the sound
/// library keeps such voices "playing" for ever, so a voice still playing well after its clip should
/// have ended gives it away. A paused voice has no end to wait for until it is played again.
/// </summary>
internal sealed class StallWatch<TVoice>(double graceSeconds) where TVoice : notnull
{
    private readonly Dictionary<TVoice, double> endsBy = new();

    /// <summary>A voice started, or started over, at <paramref name="now"/>.</summary>
    public void Started(TVoice voice, double clipSeconds, double now) => endsBy[voice] = now + clipSeconds + graceSeconds;

    /// <summary>A voice paused, stopped or came to its end.</summary>
    public void Left(TVoice voice) => endsBy.Remove(voice);

    /// <summary>True when some voice still playing at <paramref name="now"/> should have ended by then.</summary>
    public bool Stalled(double now)
    {
        foreach (var end in endsBy.Values)
            if (now > end) return true;
        return false;
    }
}
