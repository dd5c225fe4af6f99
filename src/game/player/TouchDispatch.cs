using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// Hands each touch of the frame to a handler; with no touch at all, the mouse stands in for one.
/// </summary>
internal static class TouchDispatch
{
    public delegate void Handler(int fingerId, Vector3 world, TouchPhase phase);

    public static void Run(InputState input, Camera camera, Handler handle)
    {
        var count = input.TouchCount;
        for (var i = 0; i < count; i++)
        {
            var t = input.GetTouch(i);
            handle(t.FingerId, camera.ScreenToWorld(t.Position), t.Phase);
        }
        if (count > 0) return;
        var mouse = camera.ScreenToWorld(input.MousePosition);
        if (input.GetMouseButtonDown(0)) handle(0, mouse, TouchPhase.Began);
        if (input.GetMouseButton(0)) handle(0, mouse, TouchPhase.Moved);
        if (input.GetMouseButtonUp(0)) handle(0, mouse, TouchPhase.Ended);
    }

    /// <summary>The pointer in the world: the mouse, or the primary touch on a touch screen.</summary>
    public static Vector2 PointerWorld(InputState input, Camera camera)
    {
        var p = camera.ScreenToWorld(input.MousePosition);
        return new Vector2(p.X, p.Y);
    }
}
