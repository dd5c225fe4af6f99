using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>Follows the press state of one on-screen control.</summary>
public sealed class NopeShot : Behaviour
{
    public bool touched;

    public void Touched() => touched = true;

    public void UnTouched() => touched = false;
}
