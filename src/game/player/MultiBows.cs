using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The bow power-ups in hand, on the object tagged "BowGem": the multi-bow's extra bows shoot with the
/// main bow for 5 s, and the double bow's three bows loose one volley straight ahead. A bow that is off
/// is not drawn either, so the player sees what a gem switched on.
/// </summary>
public sealed class MultiBows : Behaviour
{
    public const float MultiSeconds = 5;
    public const float DoubleSeconds = 7;

    public List<SceneObject> MBows = new();
    public SceneObject? DB1;
    public SceneObject? DB2;
    public SceneObject? DB3;
    public bool MultiTaken;
    public bool DoubleTaken;
    public bool aloop;

    // Kept from one start to the next: a timeout starts in every frame the multi-bow lasts.
    private Action? stopMulti;

    protected override void Create()
    {
        aloop = false;
        DoubleTaken = false;
        MultiTaken = false;
        CloseCMultiBows();
        CloseDoubleBows();
    }

    protected override void Frame()
    {
        OpenMultiBows();
        OpenDoubleBows();
    }

    /// <summary>A new timeout starts in every frame the flag is up: a gem taken soon after one ended is lost at once.</summary>
    public void OpenMultiBows()
    {
        if (!MultiTaken)
        {
            CloseCMultiBows();
            return;
        }
        foreach (var bow in MBows) Open(bow, arv: false);
        StartTimeout(MultiSeconds, stopMulti ??= StopMulti);
    }

    public void OpenDoubleBows()
    {
        if (!DoubleTaken)
        {
            CloseDoubleBows();
            return;
        }
        if (aloop) return;
        OpenDouble(DB1);
        OpenDouble(DB2);
        OpenDouble(DB3);
        StartRoutine(StopDouble(DoubleSeconds));
    }

    public void CloseCMultiBows()
    {
        foreach (var bow in MBows) Close(bow);
    }

    // Bow by bow rather than over a list of the three: this runs every frame.
    public void CloseDoubleBows()
    {
        Close(DB1);
        Close(DB2);
        Close(DB3);
    }

    /// <summary>What a `StopMulti` timeout does once its seconds are over.</summary>
    public void StopMulti() => MultiTaken = false;

    public IEnumerator<Wait> StopDouble(float seconds)
    {
        aloop = true;
        yield return Wait.Seconds(seconds);
        DoubleTaken = false;
        aloop = false;
    }

    private static void OpenDouble(SceneObject? bow)
    {
        Open(bow, arv: true);
        if (bow?.GetComponent<ForwardShot>() is { } forward) forward.a = false;
    }

    private static void Open(SceneObject? bow, bool arv)
    {
        if (bow?.GetComponent<ModShot>() is not { } shot) return;
        shot.Enabled = true;
        shot.arv = arv;
        Show(bow, true);
    }

    private static void Close(SceneObject? bow)
    {
        if (bow?.GetComponent<ModShot>() is not { } shot) return;
        shot.Enabled = false;
        Show(bow, false);
    }

    private static void Show(SceneObject bow, bool shown)
    {
        if (bow.GetComponent<SpriteRenderer>() is { } limbs) limbs.Enabled = shown;
        var children = bow.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].Object.GetComponent<SpriteRenderer>() is { } part) part.Enabled = shown;
    }
}
