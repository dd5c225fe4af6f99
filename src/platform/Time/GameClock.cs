namespace Ragbow.Platform;

/// <summary>
/// The one clock of a runtime. Game time is scaled and kept in double precision; real time is the sum
/// of the unscaled frame times the backend reported. Nothing here reads the wall clock.
/// </summary>
public sealed class GameClock
{
    /// <summary>The longest frame that counts; a stall beyond it is not played back as a jump.</summary>
    public const double MaxFrameSeconds = 0.1;

    /// <summary>The fixed physics step, in seconds of game time.</summary>
    public const double FixedStep = 1.0 / 120;

    private float scale = 1f;

    /// <summary>The global time scale; the last writer wins, a scene load sets it back to 1.</summary>
    public float Scale
    {
        get => scale;
        set
        {
            if (float.IsNaN(value) || value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale is 0 or more.");
            scale = value;
        }
    }

    /// <summary>This frame's scaled time step in seconds.</summary>
    public float Delta { get; private set; }

    /// <summary>This frame's unscaled time step in seconds (capped).</summary>
    public float UnscaledDelta { get; private set; }

    /// <summary>Scaled seconds since the runtime started.</summary>
    public double GameTime { get; private set; }

    /// <summary>Unscaled seconds since the runtime started.</summary>
    public double RealTime { get; private set; }

    /// <summary>Frames run so far; the first frame is 1.</summary>
    public long Frame { get; private set; }

    /// <summary>The target frame rate the desktop runs frame steps at.</summary>
    public int TargetFrameRate { get; set; } = 120;

    /// <summary>The scaled step of the fixed physics step, as the game's physics steps see it.</summary>
    public float FixedDelta => (float)FixedStep;

    internal double BeginFrame(double unscaledSeconds)
    {
        if (double.IsNaN(unscaledSeconds) || unscaledSeconds < 0) unscaledSeconds = 0;
        var real = Math.Min(unscaledSeconds, MaxFrameSeconds);
        var scaled = real * scale;
        Frame++;
        UnscaledDelta = (float)real;
        Delta = (float)scaled;
        RealTime += real;
        GameTime += scaled;
        return scaled;
    }
}
