using Ragbow.Platform;

namespace Ragbow.Game;

public sealed partial class RelaseTheBody
{
    public const float NearFreezeScale = 0.00015f;
    public const float NearFreezeSeconds = 0.0001f;
    public const float SlowMotionScale = 0.25f;

    // Kept from one start to the next: a timeout starts in every frame the shell is up.
    private Action? lostC;

    /// <summary>The run opens nearly frozen: 0.0001 game seconds last about two thirds of a real second.</summary>
    public IEnumerator<Wait> W8()
    {
        Time.Scale = NearFreezeScale;
        yield return Wait.Seconds(NearFreezeSeconds);
        Time.Scale = 1;
    }

    public IEnumerator<Wait> TimeWaiter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        StartRoutine(TimeSlowerBig(0.25f));
    }

    public IEnumerator<Wait> TimeSlowerBig(float seconds)
    {
        Time.Scale = SlowMotionScale;
        yield return Wait.Seconds(seconds);
        Time.Scale = 1;
    }

    public IEnumerator<Wait> Stopper(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Time.Scale = 0;
    }

    public IEnumerator<Wait> DP(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Opd?.Active();
    }

    /// <summary>What a `LostC` timeout does once its seconds are over.</summary>
    public void LostC()
    {
        SC = false;
        Circle?.GetComponent<Animator>()?.SetBool(Flags.Circled, false);
    }
}
