using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>An arena's best score: raised as soon as the stored run score beats it, and shown.</summary>
/// <param name="bestKey">Where the arena's best is stored.</param>
/// <param name="scoreKey">Where the arena's latest run score is stored.</param>
public abstract class BestScoreKeeper(string bestKey, string scoreKey) : Behaviour
{
    private readonly NumberText shown = new();
    private Text? text;

    /// <summary>The best held; each arena shows it under its own name.</summary>
    protected int Best { get; set; }

    /// <summary>The run score as read in the last frame step; each arena shows it under its own name.</summary>
    protected int Latest { get; set; }

    protected override void Create()
    {
        Best = Prefs.GetInt(bestKey);
        text = GetComponent<Text>();
    }

    protected override void Frame()
    {
        Latest = Prefs.GetInt(scoreKey);
        if (Best < Latest)
        {
            Prefs.SetInt(bestKey, Latest);
            Best = Prefs.GetInt(bestKey);
        }
        if (text != null) text.Value = shown.Of(Best);
    }
}
