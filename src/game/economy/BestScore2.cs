using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The space arena's best score: raised as soon as the stored run score beats it, and shown.</summary>
public sealed class BestScore2 : Behaviour
{
    public int KeepBest2;
    public int BestCh2;

    private readonly NumberText shown = new();
    private Text? text;

    protected override void Create()
    {
        KeepBest2 = Prefs.GetInt(Keys.Best2);
        text = GetComponent<Text>();
    }

    protected override void Frame()
    {
        BestCh2 = Prefs.GetInt(Keys.ScoreC2);
        if (KeepBest2 < BestCh2)
        {
            Prefs.SetInt(Keys.Best2, BestCh2);
            KeepBest2 = Prefs.GetInt(Keys.Best2);
        }
        if (text != null) text.Value = shown.Of(KeepBest2);
    }
}
