using System.Numerics;

namespace Ragbow.Platform;

/// <summary>
/// Turns pointers into button events before any frame step. Each finger, the mouse (when no finger is
/// down) and scripted presses hold at most one button; a press goes to the topmost pressable button
/// under the pointer. The pointer is not consumed: the game still reads every touch.
/// </summary>
internal sealed class UiSystem(Runtime runtime)
{
    public const int MousePointer = -1;
    public const int ScriptPointer = -2;

    private readonly List<Button> buttons = new();
    private readonly List<(int Pointer, Button Button)> holds = new();

    public Runtime Runtime { get; } = runtime;

    public void Dispatch(InputState input)
    {
        ReleaseLost();
        var count = input.TouchCount;
        for (var i = 0; i < count; i++)
        {
            var t = input.GetTouch(i);
            switch (t.Phase)
            {
                case TouchPhase.Began:
                    PointerDown(t.FingerId, t.Position);
                    break;
                case TouchPhase.Ended:
                    PointerUp(t.FingerId, t.Position, click: true);
                    break;
                case TouchPhase.Canceled:
                    PointerUp(t.FingerId, t.Position, click: false);
                    break;
            }
        }
        if (count > 0) return;
        if (input.GetMouseButtonDown(0)) PointerDown(MousePointer, input.MousePosition);
        if (input.GetMouseButtonUp(0)) PointerUp(MousePointer, input.MousePosition, click: true);
    }

    /// <summary>The topmost pressable button containing <paramref name="point"/>: highest sorting order,
    /// then the one added last, as they are drawn.</summary>
    public Button? HitTest(Vector2 point)
    {
        Button? top = null;
        for (var i = buttons.Count - 1; i >= 0; i--)
        {
            var b = buttons[i];
            if (top != null && b.SortingOrder <= top.SortingOrder) continue;
            if (b.CanPress && b.Rect.Contains(point)) top = b;
        }
        return top;
    }

    /// <summary>Ends every hold without a click, as when something covers the controls.</summary>
    public void CancelHolds()
    {
        for (var i = holds.Count - 1; i >= 0; i--)
            if (i < holds.Count) Release(holds[i].Pointer, null, click: false);
    }

    internal void Register(Button button) => buttons.Add(button);

    // A removed button's scene is gone: its hold ends without running bindings.
    internal void Unregister(Button button)
    {
        buttons.Remove(button);
        holds.RemoveAll(h => h.Button == button);
        button.Holders = 0;
    }

    internal bool PressOn(int pointer, Button button)
    {
        if (IndexOf(pointer) >= 0) Release(pointer, null, click: false);
        holds.Add((pointer, button));
        button.Holders++;
        Run(button, button.OnPress, "press");
        return true;
    }

    /// <summary>Ends <paramref name="pointer"/>'s hold (on <paramref name="only"/>, when given).</summary>
    internal void Release(int pointer, Button? only, bool click)
    {
        var at = IndexOf(pointer);
        if (at < 0) return;
        var button = holds[at].Button;
        if (only != null && button != only) return;
        holds.RemoveAt(at);
        button.Holders--;
        Run(button, button.OnRelease, "release");
        if (click && button.CanPress) Run(button, button.OnClick, "click");
    }

    private void PointerDown(int pointer, Vector2 at)
    {
        var button = HitTest(at);
        if (button != null) PressOn(pointer, button);
        else if (IndexOf(pointer) >= 0) Release(pointer, null, click: false);
    }

    private void PointerUp(int pointer, Vector2 at, bool click)
    {
        var i = IndexOf(pointer);
        if (i < 0) return;
        var over = click && HitTest(at) == holds[i].Button;
        Release(pointer, null, over);
    }

    private void ReleaseLost()
    {
        for (var i = holds.Count - 1; i >= 0; i--)
        {
            if (i >= holds.Count) continue;
            var (pointer, button) = holds[i];
            if (button.HoldLost || !button.CanPress) Release(pointer, button, click: false);
        }
        foreach (var b in buttons) b.HoldLost = false;
    }

    private void Run(Button button, List<Action> bindings, string step)
    {
        // By index: a binding may bind more.
        for (var i = 0; i < bindings.Count; i++)
        {
            try
            {
                bindings[i]();
            }
            catch (Exception e) when (Faults.IsGameRule(e))
            {
                Runtime.Faults.Report(button, step, e);
            }
        }
    }

    private int IndexOf(int pointer)
    {
        for (var i = 0; i < holds.Count; i++)
            if (holds[i].Pointer == pointer) return i;
        return -1;
    }
}
