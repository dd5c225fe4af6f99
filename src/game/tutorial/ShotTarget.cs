using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>What the lesson's two targets share: clear at creation, marked by a player's arrow; each keeps the mark in its own field.</summary>
public abstract class ShotTarget : Behaviour
{
    protected override void Create() => Mark(false);

    protected override void TriggerBegin(Collider other)
    {
        if (other.Object.Tag == Tags.PlayerArrow) Mark(true);
    }

    protected abstract void Mark(bool hit);
}
