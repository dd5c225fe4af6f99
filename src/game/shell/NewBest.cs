using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// A mark that shows once the run's score beats the best that stood when the run began. It sits on the
/// end-of-run panel; the best itself rises during the run, so it keeps the old one from its creation.
/// </summary>
public sealed class NewBest : Behaviour
{
    public SceneObject? Mark;
    public bool space;
    public int before;

    private string ScoreKey => space ? Keys.ScoreC2 : Keys.ScoreC;

    protected override void Create()
    {
        before = Prefs.GetInt(space ? Keys.Best2 : Keys.Best);
        Mark?.SetActive(false);
    }

    protected override void Frame() => Mark?.SetActive(Prefs.GetInt(ScoreKey) > before);
}
