using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>Tells the player's head that it is in space, so it follows the space arm.</summary>
public sealed class SpaceHell : Behaviour
{
    public HeadP_off? HO;

    protected override void Create()
    {
        if (HO != null) HO.onspace = true;
    }
}
