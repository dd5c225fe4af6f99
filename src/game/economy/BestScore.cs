using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The ground arena's best score: raised as soon as the stored run score beats it, and shown.</summary>
public sealed class BestScore : Behaviour
{
    public int KeepBest;
    public int BestCh;

    private readonly NumberText shown = new();
    private Text? text;

    protected override void Create()
    {
        KeepBest = Prefs.GetInt(Keys.Best);
        text = GetComponent<Text>();
    }

    protected override void Frame()
    {
        BestCh = Prefs.GetInt(Keys.ScoreC);
        if (KeepBest < BestCh)
        {
            Prefs.SetInt(Keys.Best, BestCh);
            KeepBest = Prefs.GetInt(Keys.Best);
        }
        if (text != null) text.Value = shown.Of(KeepBest);
    }
}
