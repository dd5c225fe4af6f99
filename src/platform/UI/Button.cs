namespace Ragbow.Platform;

/// <summary>
/// A control the player presses. The scene binds game operations to <see cref="OnPress"/>,
/// <see cref="OnRelease"/> and <see cref="OnClick"/> (a release over the same button). It shows its
/// state: pressed, not <see cref="Interactable"/>, and <see cref="Highlighted"/> (for instance,
/// affordable).
/// </summary>
public sealed class Button : UiElement
{
    private const float PressedShrink = 0.94f;
    private const float InkWidth = 2f;
    private const float HighlightWidth = 5f;

    private bool interactable = true;
    private Rgba? color;
    private float? cornerRadius;

    public List<Action> OnPress { get; } = new();
    public List<Action> OnRelease { get; } = new();
    public List<Action> OnClick { get; } = new();

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            if (!value) LoseHolds();
        }
    }

    public bool Highlighted { get; set; }

    /// <summary>False for a control that only catches presses, such as a screen-wide shot area.</summary>
    public bool Visible { get; set; } = true;

    public string Label { get; set; } = "";
    public float LabelSize { get; set; } = 44f;
    public Rgba LabelColor { get; set; } = Rgba.White;

    /// <summary>The theme's panel unless given.</summary>
    public Rgba Color { get => color ?? Theme.Of(this).Panel; set => color = value; }

    /// <summary>The theme's corner radius unless given.</summary>
    public float CornerRadius { get => cornerRadius ?? Theme.Of(this).CornerRadius; set => cornerRadius = value; }

    /// <summary>Held by at least one finger, the mouse or a scripted press.</summary>
    public bool IsPressed => Holders > 0;

    /// <summary>Pressable now: shown and interactable.</summary>
    public bool CanPress => interactable && IsShown;

    internal int Holders { get; set; }

    /// <summary>Set when the button went away while held; the UI delivers the release next dispatch.</summary>
    internal bool HoldLost { get; set; }

    /// <summary>Presses and releases over the button, as a quick tap would; false when it cannot be pressed.</summary>
    public bool Press()
    {
        if (!Hold()) return false;
        Runtime.Ui.Release(UiSystem.ScriptPointer, this, click: true);
        return true;
    }

    /// <summary>Presses and keeps holding until <see cref="Release"/>.</summary>
    public bool Hold() => CanPress && Runtime.Ui.PressOn(UiSystem.ScriptPointer, this);

    /// <summary>Ends a scripted hold; <paramref name="click"/> as if the finger lifted over the button.</summary>
    public void Release(bool click = true) => Runtime.Ui.Release(UiSystem.ScriptPointer, this, click);

    internal override void Attached() => Runtime.Ui.Register(this);

    internal override void ActiveChanged(bool activeInHierarchy)
    {
        if (!activeInHierarchy) LoseHolds();
    }

    internal override void Destroyed() => Runtime.Ui.Unregister(this);

    internal override void Draw(DrawList list)
    {
        if (!Visible) return;
        var theme = Theme.Of(this);
        var rect = Rect;
        var size = IsPressed ? rect.Size * PressedShrink : rect.Size;
        var panel = Color;
        var fill = !interactable ? theme.DisabledPanel : IsPressed ? panel.Lerp(Rgba.Black with { A = panel.A }, 0.3f) : panel;
        var highlighted = Highlighted && interactable;
        var at = new DrawPose(rect.Center, Order: SortingOrder, Screen: true);
        var paint = highlighted ? new Paint(fill, theme.Highlight, HighlightWidth) : new Paint(fill, theme.Ink, InkWidth);
        list.Add(DrawItem.Rect(at, size, CornerRadius * UniformScale, paint));
        if (Label.Length == 0) return;
        var labelColor = interactable ? LabelColor : LabelColor.WithAlpha(LabelColor.A / 255f * 0.5f);
        var fontSize = LabelSize * UniformScale * (IsPressed ? PressedShrink : 1f);
        var ink = new Paint(labelColor, theme.Ink with { A = labelColor.A }, theme.TextOutlineWidth);
        list.Add(DrawItem.Label(at, Label, fontSize, TextAlignment.Center, bold: true, ink));
    }

    private void LoseHolds()
    {
        if (Holders > 0) HoldLost = true;
    }
}
