using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>One piece of the player's body: counts the arrows that strike it, and meteors and black holes.</summary>
public sealed class Player_Pieceses : Behaviour
{
    public RelaseTheBody? rlb;
    public bool bomb;

    protected override void TriggerBegin(Collider other)
    {
        var hit = other.Object;
        if (hit.Tag is Tags.En_Ar or Tags.SD_Ar)
        {
            // Re-tagged so that an arrow touching two pieces counts once.
            hit.Tag = Tags.Untagged;
            if (rlb != null) rlb.arrow += IsHead ? 2 : 1;
        }
        if (hit.Tag == Tags.HoleCore) Object.Layer = Layers.Spent;
        if (hit.Tag == Tags.MeteorRock) bomb = true;
    }

    private bool IsHead => GetComponent<HeadP_off>() != null || GetComponent<S_HeadPoff>() != null;
}
