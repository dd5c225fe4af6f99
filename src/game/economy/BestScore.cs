namespace Ragbow.Game;

/// <summary>The ground arena's best score, kept under "Best" from the run score "ScoreC".</summary>
public sealed class BestScore() : BestScoreKeeper(Keys.Best, Keys.ScoreC)
{
    public int KeepBest { get => Best; set => Best = value; }

    public int BestCh { get => Latest; set => Latest = value; }
}
