namespace Ragbow.Platform;

/// <summary>A line of text in its box: white ringed in the theme's ink by default, aligned left, centre or right.</summary>
public sealed class Text : UiElement
{
    private string value = "";
    private Rgba? outlineColor;
    private float? outlineWidth;

    public string Value { get => value; set => this.value = value ?? ""; }

    public float FontSize { get; set; } = 48f;
    public Rgba Color { get; set; } = Rgba.White;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>The theme's ink unless given.</summary>
    public Rgba OutlineColor { get => outlineColor ?? Theme.Of(this).Ink; set => outlineColor = value; }

    /// <summary>The theme's text outline unless given; 0 draws none.</summary>
    public float OutlineWidth { get => outlineWidth ?? Theme.Of(this).TextOutlineWidth; set => outlineWidth = value; }

    public bool Bold { get; set; }

    internal override void Draw(DrawList list)
    {
        if (value.Length == 0 || Color.A == 0) return;
        var rect = Rect;
        var at = new System.Numerics.Vector2(rect.Min.X + rect.Size.X * Alignment.Across(), rect.Center.Y);
        // The outline fades with the text, so a fading score leaves no dark ghost.
        var ink = OutlineColor;
        var paint = new Paint(Color, ink with { A = (byte)(ink.A * Color.A / 255) }, OutlineWidth);
        list.Add(DrawItem.Label(new DrawPose(at, Order: SortingOrder, Screen: true), value, FontSize * UniformScale, Alignment, Bold, paint));
    }
}
