using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>Fades a window in and out through its animator's "WinFade".</summary>
public sealed class WinFadeS : Behaviour
{
    public SceneObject? Window;

    public void WindowFade() => Window?.GetComponent<Animator>()?.SetBool(Flags.WinFade, false);

    public void WindowFadeOut() => Window?.GetComponent<Animator>()?.SetBool(Flags.WinFade, true);
}
