using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>Tells whether the finger rests on one of the two marked controls.</summary>
public sealed class TouchB : Behaviour
{
    public NopeShot? NP1;
    public NopeShot? NP2;
    public bool Shot;

    protected override void Create() => Shot = false;

    protected override void Frame() => Shot = !(NP1?.touched ?? false) && !(NP2?.touched ?? false);
}
