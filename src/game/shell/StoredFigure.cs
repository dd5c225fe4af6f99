using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>Shows a stored number as it stands, and never writes it: a reader beside the key's own writers.</summary>
public sealed class StoredFigure : Behaviour
{
    public string Key = "";

    private readonly NumberText shown = new();
    private Text? text;

    protected override void Create() => text = GetComponent<Text>();

    protected override void Frame()
    {
        if (text != null) text.Value = shown.Of(Prefs.GetInt(Key));
    }
}
