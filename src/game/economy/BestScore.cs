namespace Ragbow.Game;

/// <summary>The ground arena's best score, kept under "Best" from the run score "ScoreC".</summary>
public sealed class BestScore() : BestScoreKeeper(Keys.Best, Keys.ScoreC)
{
    public int KeepBest;
    public int BestCh;

    protected override ref int Best => ref KeepBest;

    protected override ref int Latest => ref BestCh;
}
