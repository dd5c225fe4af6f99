using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The one switch for the aim guide and the camera shake, on its control. The program running the game
/// keeps it (not the game's own keys), and it is on until the player turns it off.
/// </summary>
public sealed class GuideSwitch : Behaviour
{
    public const string OnLabel = "AIM GUIDE & SHAKE: ON";
    public const string OffLabel = "AIM GUIDE & SHAKE: OFF";

    public Button? Face;

    public static bool IsOn(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.HostPrefs.GetInt(HostKeys.AimAidOff) == 0;
    }

    protected override void Create() => Show();

    public void Flip()
    {
        Runtime.HostPrefs.SetInt(HostKeys.AimAidOff, IsOn(Runtime) ? 1 : 0);
        Show();
    }

    private void Show()
    {
        if (Face != null) Face.Label = IsOn(Runtime) ? OnLabel : OffLabel;
    }
}
