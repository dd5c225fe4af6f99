namespace Ragbow.Platform;

/// <summary>A line of text in its box: white with a dark outline by default, aligned left, centre or right.</summary>
public sealed class Text : UiElement
{
    private string value = "";

    public string Value
    {
        get => value;
        set => this.value = value ?? "";
    }

    public float FontSize { get; set; } = 48f;
    public Rgba Color { get; set; } = Rgba.White;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public Rgba OutlineColor { get; set; } = UiLook.Outline;
    public float OutlineWidth { get; set; } = UiLook.TextOutlineWidth;
    public bool Bold { get; set; }

    internal override void Draw(DrawList list)
    {
        if (value.Length == 0 || Color.A == 0) return;
        var rect = Rect;
        var align = Alignment switch
        {
            TextAlignment.Left => 0f,
            TextAlignment.Right => 1f,
            _ => 0.5f,
        };
        var at = new System.Numerics.Vector2(rect.Min.X + rect.Size.X * align, rect.Center.Y);
        // The outline fades with the text, so a fading score leaves no dark ghost.
        var outline = OutlineColor with { A = (byte)(OutlineColor.A * Color.A / 255) };
        list.Add(UiLook.TextItem(value, at, FontSize * UniformScale, align, Color, outline, OutlineWidth, Bold, SortingOrder));
    }
}
