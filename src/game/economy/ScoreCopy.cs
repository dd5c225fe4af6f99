using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>A second score display: shows whatever the display tagged "Score" shows.</summary>
public sealed class ScoreCopy : Behaviour
{
    private Text? text;

    protected override void Create() => text = GetComponent<Text>();

    protected override void Frame()
    {
        var source = FindWithTag(Tags.Score)?.GetComponent<Text>();
        if (text != null && source != null) text.Value = source.Value;
    }
}
