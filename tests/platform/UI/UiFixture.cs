using System.Numerics;
using Ragbow.Platform.Tests.Rendering;

namespace Ragbow.Platform.Tests.UI;

/// <summary>A runtime with buttons that log their events, and input frames to drive them.</summary>
internal sealed class UiFixture
{
    public const double Dt = 1.0 / 120;

    public Runtime Runtime { get; } = new() { Theme = TestThemes.Navy };
    public List<string> Events { get; } = new();

    /// <summary>A button of 200 × 100 centred on (x, y), logging "name:press" and so on.</summary>
    public Button AddButton(string name, float x, float y, int order = 0, SceneObject? parent = null)
    {
        var button = Runtime.CreateObject(name, parent).AddComponent<Button>();
        button.Anchor = Vector2.Zero;
        button.Offset = new Vector2(x, y);
        button.Size = new Vector2(200, 100);
        button.SortingOrder = order;
        button.OnPress.Add(() => Events.Add(name + ":press"));
        button.OnRelease.Add(() => Events.Add(name + ":release"));
        button.OnClick.Add(() => Events.Add(name + ":click"));
        return button;
    }

    /// <summary>What <paramref name="runtime"/> shows now, in drawing order.</summary>
    public static List<DrawItem> Drawn(Runtime runtime)
    {
        var list = new DrawList();
        runtime.Draw(list);
        return [.. list.Items];
    }

    public void Tick(InputFrame? input = null) => Runtime.Tick(Dt, input ?? new InputFrame());

    public void Finger(int id, TouchPhase phase, float x, float y) => Tick(Touch(id, phase, x, y));

    public void Mouse(bool down, bool up, float x, float y) => Tick(MouseFrame(down, up, x, y));

    public static InputFrame Touch(int id, TouchPhase phase, float x, float y)
    {
        var frame = new InputFrame();
        frame.Touches.Add(new Touch(id, phase, new Vector2(x, y)));
        return frame;
    }

    public static InputFrame MouseFrame(bool down, bool up, float x, float y) =>
        new() { MousePosition = new Vector2(x, y), MouseWentDown = down, MouseHeld = down && !up, MouseWentUp = up };

    /// <summary>Presses at (x, y) and lifts at (toX, toY) with a finger or the mouse.</summary>
    public void Tap(bool finger, float x, float y, float toX, float toY)
    {
        if (finger)
        {
            Finger(0, TouchPhase.Began, x, y);
            Finger(0, TouchPhase.Ended, toX, toY);
        }
        else
        {
            Mouse(down: true, up: false, x, y);
            Mouse(down: false, up: true, toX, toY);
        }
    }
}
