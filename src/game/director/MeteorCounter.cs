using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>A zone of the space arena: each meteor that enters asks for the next, and the director holds back while two are inside.</summary>
public sealed class MeteorCounter : Behaviour
{
    public Wall_C? Wallc;

    protected override void TriggerBegin(Collider other)
    {
        if (other.Object.Tag != Tags.MeteorC || Wallc == null) return;
        Wallc.i += 1;
        Wallc.met = true;
    }

    protected override void TriggerEnd(Collider other)
    {
        if (other.Object.Tag != Tags.MeteorC) return;
        if (Wallc != null) Wallc.i -= 1;
        Destroy(other.Object);
    }
}
