/*
 * Plays the timed parts of the lesson, started by Frame when it sees a death or a target hit.
 * Wait0 to Wait5 go through Step, which shuts the gate Frame tests, rests, then brings in the
 * objects whose deaths or hits Frame watches next. Wait6 leads to WaitGJ, which freezes the game.
 */
using Ragbow.Platform;

namespace Ragbow.Game;

public sealed partial class TutoSpawn
{
    public IEnumerator<Wait> Wait0(float sec) => Step(() => a0 = false, null, sec, Flags.Move0, En1);

    public IEnumerator<Wait> Wait1(float sec) => Step(() => a = false, Flags.Move0, sec, Flags.Move1, En2, CircleGem);

    public IEnumerator<Wait> Wait2(float sec) => Step(() => b = false, Flags.Move1, sec, Flags.Move2, En3);

    public IEnumerator<Wait> Wait3(float sec) => Step(() => c = false, Flags.Move2, sec, Flags.Move3, En4, Bomb);

    public IEnumerator<Wait> Wait4(float sec)
    {
        // Stepped by hand rather than started separately, so Frame is told to watch En5 and En6
        // only once they are in.
        var step = Step(() => d = false, Flags.Move3, sec, Flags.Move4, En5, En6, MBowGem, MBR);
        while (step.MoveNext()) yield return step.Current;
        dx1 = dx2 = true;
    }

    public IEnumerator<Wait> Wait5(float sec) => Step(() => e = false, Flags.Move4, sec, Flags.Move5, BowGem, MBD);

    public IEnumerator<Wait> Wait6(float sec)
    {
        f = false;
        Anim?.SetBool(Flags.Move5, false);
        yield return Platform.Wait.Seconds(sec);
        LAnim?.SetBool(Flags.GJ, true);
        // With Frame's 2.5 s rest, the freeze comes 5.5 s after the last two enemies are dead.
        StartRoutine(WaitGJ(EndFreeze));
    }

    public IEnumerator<Wait> Wait4J(float sec)
    {
        yield return Platform.Wait.Seconds(sec);
        redeye?.GetComponent<Redeye>()?.Jumped();
        // The hint rises about 0.35 s after the hit: 0.15 s here, 0.2 s in WJTI.
        StartRoutine(WJTI(JumpHintDelay));
    }

    public IEnumerator<Wait> WJTI(float sec)
    {
        yield return Platform.Wait.Seconds(sec);
        TAnim?.SetBool(Flags.JTR, true);
    }

    public IEnumerator<Wait> WaitGJ(float sec)
    {
        yield return Platform.Wait.Seconds(sec);
        if (Pause?.GetComponent<Button>() is { } control)
        {
            control.Interactable = false;
            control.Visible = false;
        }
        foreach (var o in new[] { jump, Bend, Stamina, Player, Gold, Score }) o?.SetActive(false);
        Time.Scale = 0;
    }

    /// <summary>One step: its gate closes and the last hint drops at once; after the rest its objects come in and its hint rises.</summary>
    private IEnumerator<Wait> Step(Action closeGate, string? lastHint, float sec, string hint, params SceneObject?[] bringIn)
    {
        // Before the yield, or Frame would start this step again every frame of the rest.
        closeGate();
        if (lastHint != null) Anim?.SetBool(lastHint, false);
        yield return Platform.Wait.Seconds(sec);
        SetActive(true, bringIn);
        Anim?.SetBool(hint, true);
    }
}
