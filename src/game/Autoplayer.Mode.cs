using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>What the autoplayer plays: a survival run leaves the bow alone and only dodges.</summary>
public sealed partial class Autoplayer
{
    /// <summary>Whether it looses arrows; when false the pointer rests where it would while nothing is in sight.</summary>
    public bool Shoots { get; init; } = true;

    /// <summary>
    /// After a death, a demo waits for the summary (it comes after the advert) and lets it be read before
    /// PLAY AGAIN; the bench and the tests play on as soon as they may.
    /// </summary>
    public bool WaitsForSummary { get; init; }

    // The advert and the summary's slide are over in about eight seconds; past twelve it plays on regardless.
    private const int SummaryWaitFrames = 120 * 12;
    private const int SummaryReadingFrames = 120 * 3;

    private int summaryFrames;

    private void Loose(InputFrame input)
    {
        if (!Shoots) pointer = runtime.Camera.WorldToScreen(Idle);
        // The space bow looses on a request from the field, the ground bow on the press itself.
        else if (spaceBow != null) ShootInSpace(input);
        else Shoot(input);
    }
}
