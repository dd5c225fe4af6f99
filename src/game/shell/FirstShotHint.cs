using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The hint that teaches the shot: it goes with the first arrow the player looses, and after that first
/// arrow ever (remembered by the program, not among the game's keys) it no longer comes back.
/// </summary>
public sealed class FirstShotHint : Behaviour
{
    protected override void Create()
    {
        if (Runtime.HostPrefs.GetInt(HostKeys.ShotOnce) == 1) Object.SetActive(false);
    }

    protected override void Frame()
    {
        if (FindWithTag(Tags.PlayerArrow) == null) return;
        Runtime.HostPrefs.SetInt(HostKeys.ShotOnce, 1);
        Object.SetActive(false);
    }
}
