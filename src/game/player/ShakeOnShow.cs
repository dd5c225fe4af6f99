using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// A light shake of the picture the moment its object first shows (an arrow's blood in an archer, a
/// bomb's blast), unless the player switched the shake off. The shake moves only what is drawn.
/// </summary>
public sealed class ShakeOnShow : Behaviour
{
    public float Pixels = 6;
    public float Seconds = 0.18f;

    protected override void Create()
    {
        if (GuideSwitch.IsOn(Runtime)) Camera.Shake.Start(Time.RealTime, Pixels, Seconds);
    }
}
