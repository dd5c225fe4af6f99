using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// The curtain a scene passage draws: raised by "ScenePassOn", it drops over the whole picture in real
/// time while game time all but stops, and covers it by the time the next scene loads.
/// </summary>
internal static class Passage
{
    public const int Order = 900;

    /// <summary>Well inside the passage's 0.77 s of real time.</summary>
    public const double DropSeconds = 0.45;

    public static Animator Build(Runtime rt)
    {
        var root = rt.CreateObject("Passage");
        var curtain = Widgets.Panel(rt, "Curtain", UiBox.Whole, new PanelLook(Palette.Ink, new Edge(Palette.Gold, 6)), Order, root).Object;
        Widgets.Label(rt, "Curtain title", UiBox.Around(Vector2.Zero, new Vector2(1000, 180)), new TextLook(140) { Outline = 6 }, Order + 1, "RAGBOW", curtain);
        curtain.SetActive(false);

        var idle = new AnimationClip(0).Active("Curtain", (0, false));
        var drop = new AnimationClip(DropSeconds)
            .Active("Curtain", (0, true))
            .PositionY("Curtain", (0, Camera.ReferenceHeight), (DropSeconds * 0.8, -24), (DropSeconds, 0));
        return root.AddComponent(new Animator
        {
            Controller = new AnimatorController()
                .State("Open", idle)
                .State("Drop", drop)
                .Transition("Open", "Drop", when: Flags.ScenePassOn),
        });
    }
}
