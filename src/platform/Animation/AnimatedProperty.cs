namespace Ragbow.Platform;

/// <summary>What a number track of a clip drives on its target object.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    Rotation,
    ScaleX,
    ScaleY,
    /// <summary>The alpha (0..1) of the object's sprite renderer, image or text.</summary>
    Alpha,
}
