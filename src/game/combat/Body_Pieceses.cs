using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>One piece of an enemy archer: remembers whether an arrow or a blast ever reached it.</summary>
public sealed class Body_Pieceses : Behaviour
{
    public bool Arrow_Hit;
    public bool Bomb;

    protected override void TriggerBegin(Collider other)
    {
        var tag = other.Object.Tag;
        if (tag is Tags.PlayerArrow or Tags.SD_Ar) Arrow_Hit = true;
        if (tag is Tags.Bomb or Tags.WokenHole)
        {
            Bomb = true;
            Object.Layer = Layers.Spent;
        }
        if (tag == Tags.MeteorRock) Bomb = true;
        if (tag == Tags.S_Arrow) Arrow_Hit = true;
    }
}
