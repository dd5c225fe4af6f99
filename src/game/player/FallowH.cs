using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>Turns its object fully toward the pointer on screen, every frame while switched on.</summary>
public sealed class FallowH : Behaviour
{
    protected override void Frame() => Fallow();

    /// <summary>Points the object at the pointer, measured in screen pixels.</summary>
    public void Fallow() => Transform.Rotation = PointerFollow.AngleToPointer(Transform, Camera, Input);
}
