namespace Ragbow.Platform;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}

public static class TextAlignmentExtensions
{
    /// <summary>Where along the line its anchor sits: 0 at the left end, 0.5 the centre, 1 the right end.</summary>
    public static float Across(this TextAlignment alignment) => alignment switch
    {
        TextAlignment.Left => 0f,
        TextAlignment.Right => 1f,
        _ => 0.5f,
    };
}
