using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// Holds the run gold and the gold total, stores the total every frame and shows one of them: the total
/// on an object tagged "Gold", the run gold anywhere else.
/// </summary>
public sealed class Gold_C : Behaviour
{
    public int Gold;
    public int AllGold;

    private readonly NumberText shown = new();
    private Text? text;

    protected override void Create()
    {
        Gold = 0;
        AllGold = Prefs.GetInt(Keys.AllGold);
        text = GetComponent<Text>();
    }

    protected override void Frame()
    {
        Prefs.SetInt(Keys.AllGold, AllGold);
        if (text != null) text.Value = shown.Of(Object.Tag == Tags.Gold ? AllGold : Gold);
    }

    /// <summary>Pays the run gold once more into the total and doubles what the run shows.</summary>
    public void Addgold()
    {
        var run = Gold;
        AllGold = Tally.Add(AllGold, run);
        Gold = Tally.Add(run, run);
    }
}
