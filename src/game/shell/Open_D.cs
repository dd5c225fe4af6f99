using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// Opens the end-of-run panel it sits on. A placeholder until the pause and panels land: it already
/// hides its panel as the scene starts (so the panel must be active when the scene loads) and shows
/// it when asked.
/// </summary>
public sealed class Open_D : Behaviour
{
    protected override void Create() => Object.SetActive(false);

    public void Active() => Object.SetActive(true);
}
