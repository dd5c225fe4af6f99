using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The score display of an arena: shows and stores the run's kill count (the space count where
/// <see cref="space"/> is set) and pulses once for each score from 1 upward.
/// </summary>
public sealed class Counter : Behaviour
{
    public const float PulseSeconds = 0.5f;

    public int Death;
    public int Death2;
    public int score;
    public int s_catch;
    public SceneObject? space;

    private readonly NumberText shown = new();
    private Text? text;
    private Animator? anim;

    protected override void Create()
    {
        s_catch = 1;
        text = GetComponent<Text>();
        anim = GetComponent<Animator>();
    }

    protected override void Frame()
    {
        if (space == null) Show(Death, Keys.ScoreC);
        else Show(Death2, Keys.ScoreC2);
    }

    private void Show(int count, string key)
    {
        Prefs.SetInt(key, count);
        if (text != null) text.Value = shown.Of(count);
        score = Prefs.GetInt(key);
        // Equality, not "reached": two kills in one frame step past it, and the pulse is over for the run.
        if (score == s_catch)
        {
            anim?.SetBool(Flags.Scale, true);
            StartRoutine(W8(PulseSeconds));
            s_catch++;
        }
    }

    public IEnumerator<Wait> W8(float sec)
    {
        yield return Wait.Seconds(sec);
        anim?.SetBool(Flags.Scale, false);
    }
}
