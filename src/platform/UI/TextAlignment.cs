namespace Ragbow.Platform;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
