namespace Ragbow.Platform;

/// <summary>How an offline advert's load ends: after some seconds of real time it completes or fails, or never ends.</summary>
public readonly record struct OfflineLoad(double Seconds, bool Fails)
{
    public static OfflineLoad Never => new(double.PositiveInfinity, Fails: false);

    public static OfflineLoad After(double seconds) => new(Checked(seconds), Fails: false);

    public static OfflineLoad FailsAfter(double seconds) => new(Checked(seconds), Fails: true);

    private static double Checked(double seconds) =>
        seconds >= 0 ? seconds : throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A load takes 0 s or more.");
}
