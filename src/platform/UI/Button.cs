using System.Numerics;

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

    private bool interactable = true;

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
    public Rgba Color { get; set; } = UiLook.Panel;
    public float CornerRadius { get; set; } = UiLook.CornerRadius;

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
        var rect = Rect;
        var size = IsPressed ? rect.Size * PressedShrink : rect.Size;
        var fill = !interactable ? UiLook.DisabledPanel : IsPressed ? Color.Lerp(Rgba.Black with { A = Color.A }, 0.3f) : Color;
        var highlighted = Highlighted && interactable;
        list.Add(new DrawItem
        {
            Kind = DrawKind.Rect,
            Screen = true,
            Order = SortingOrder,
            Position = rect.Center,
            Size = size,
            Radius = CornerRadius * UniformScale,
            Fill = fill,
            Outline = highlighted ? UiLook.Gold : UiLook.Outline,
            OutlineWidth = highlighted ? 5f : 2f,
        });
        if (Label.Length == 0) return;
        var labelColor = interactable ? LabelColor : LabelColor.WithAlpha(LabelColor.A / 255f * 0.5f);
        var fontSize = LabelSize * UniformScale * (IsPressed ? PressedShrink : 1f);
        list.Add(UiLook.TextItem(Label, new Vector2(rect.Center.X, rect.Center.Y), fontSize, 0.5f, labelColor,
            UiLook.Outline with { A = labelColor.A }, UiLook.TextOutlineWidth, bold: true, SortingOrder));
    }

    private void LoseHolds()
    {
        if (Holders > 0) HoldLost = true;
    }
}
