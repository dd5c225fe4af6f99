using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>A second gold display: shows whatever the display on <see cref="Gold"/> shows.</summary>
public sealed class Last_S : Behaviour
{
    public SceneObject? Gold;

    private Text? text;

    protected override void Create() => text = GetComponent<Text>();

    protected override void Frame()
    {
        var source = Gold?.GetComponent<Text>();
        if (text != null && source != null) text.Value = source.Value;
    }
}
