namespace Ragbow.Game;

/// <summary>The space arena's best score, kept under "Best2" from the run score "ScoreC2".</summary>
public sealed class BestScore2() : BestScoreKeeper(Keys.Best2, Keys.ScoreC2)
{
    public int KeepBest2 { get => Best; set => Best = value; }

    public int BestCh2 { get => Latest; set => Latest = value; }
}
