namespace Ragbow.Platform;

/// <summary>What a timed routine waits for before its next step.</summary>
public readonly record struct Wait
{
    private Wait(WaitKind kind, double seconds)
    {
        Kind = kind;
        Duration = seconds;
    }

    public WaitKind Kind { get; }
    public double Duration { get; }

    /// <summary>Seconds of scaled game time: stretches in slow motion, stands still at scale 0.</summary>
    public static Wait ForSeconds(float seconds) => new(WaitKind.Scaled, FromFloat(seconds));

    /// <summary>Short form used by the game's routines.</summary>
    public static Wait Seconds(float seconds) => ForSeconds(seconds);

    /// <summary>Seconds of real time, unaffected by the time scale.</summary>
    public static Wait Realtime(float seconds) => new(WaitKind.Realtime, FromFloat(seconds));

    /// <summary>Resume in the next frame.</summary>
    public static Wait NextFrame => new(WaitKind.NextFrame, 0);

    // The game writes its waits as float literals (0.3f is 0.30000001...); take the decimal value it meant
    // so that a wait ends on the frame a person would count.
    private static double FromFloat(float seconds) =>
        float.IsFinite(seconds) && Math.Abs(seconds) < 1e9f ? (double)(decimal)seconds : seconds;
}

public enum WaitKind
{
    NextFrame,
    Scaled,
    Realtime,
}
