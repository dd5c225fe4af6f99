using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// Hides the panel it sits on as the scene starts and shows it when asked: the panel must be active when
/// the scene loads, or its first activation would run this creation step and hide it again at once.
/// </summary>
public abstract class PanelOpener : Behaviour
{
    protected override void Create() => Object.SetActive(false);

    public void Active() => Object.SetActive(true);
}
