using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The hint that teaches the shot: it goes with the first arrow the player looses, and after that first
/// arrow ever (remembered by the program, not among the game's keys) it no longer comes back.
/// </summary>
public sealed class FirstShotHint : Behaviour
{
    /// <summary>The tag the arena's own arrows carry.</summary>
    public string Arrow = Tags.PlayerArrow;

    protected override void Create()
    {
        if (Runtime.HostPrefs.GetInt(HostKeys.ShotOnce) == 1) Object.SetActive(false);
    }

    protected override void Frame()
    {
        if (!Loosed()) return;
        Runtime.HostPrefs.SetInt(HostKeys.ShotOnce, 1);
        Object.SetActive(false);
    }

    // The space arrow's tag is also its loose sound's: an arrow is what carries it on a body.
    private bool Loosed()
    {
        foreach (var o in FindAllWithTag(Arrow))
        {
            if (o.GetComponent<RigidBody>() != null) return true;
        }
        return false;
    }
}
