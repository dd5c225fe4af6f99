using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// What a death brings up: the veil and "YOU FELL" in the frame after it, then the end-of-run panel
/// with its two controls.
/// </summary>
internal static class EndOfRun
{
    private const int VeilOrder = 50;
    private const int PanelOrder = 100;

    private static readonly Rgba MenuBlue = Rgba.Hex("#2A3B63");
    private static readonly Vector2 ControlSize = new(520, 124);

    private static readonly BannerLook FellLook = new(
        Veil: Palette.Ink.WithAlpha(0.7f), VeilHeight: 300,
        TitleHeight: 0.84f, TitleSize: new Vector2(1000, 140), Title: new TextLook(110) { Outline = 5 },
        Order: VeilOrder, Slide: 0.6);

    public static void Build(Runtime rt, RelaseTheBody body, Parenter deadArm)
    {
        var banner = Widgets.Banner(rt, "Death banner", "YOU FELL", FellLook);
        // The bow arm goes on aiming after a death; from now on it no longer carries the dead arm.
        banner.Show.Event(0, deadArm.Change);
        body.img = banner.Root;

        var panel = Widgets.Panel(rt, "End panel", UiBox.Around(Vector2.Zero, new Vector2(820, 540)), UiLooks.Card, PanelOrder).Object;
        Widgets.Label(rt, "Title", UiBox.Around(new Vector2(0, 165), new Vector2(760, 120)), new TextLook(96) { Outline = 4 }, PanelOrder + 1, "RUN OVER", panel);
        var playAgain = Control(rt, panel, "Play again", "PLAY AGAIN", new Vector2(0, 10), Palette.Player);
        playAgain.OnClick.Add(() => rt.Scenes.Load(rt.Scenes.ActiveIndex));
        var menu = Control(rt, panel, "Menu", "MENU", new Vector2(0, -150), MenuBlue);
        // There is no menu yet: until there is, it plays the arena again too.
        menu.OnClick.Add(() => rt.Scenes.Load(rt.Scenes.ActiveIndex));
        panel.AddComponent(Widgets.RiseIn(0.4, below: 700, overshoot: 24));

        // The panel hides itself as the scene starts; the controls on it wait, inactive, for the kill.
        body.Opd = panel.AddComponent<Open_D>();
        body.BT1 = playAgain.Object;
        body.BT2 = menu.Object;
    }

    private static Button Control(Runtime rt, SceneObject panel, string name, string label, Vector2 offset, Rgba color)
    {
        var control = Widgets.Button(rt, name, UiBox.Around(offset, ControlSize), label, new ButtonLook(56, color, PanelOrder + 2), panel);
        control.Object.SetActive(false);
        return control;
    }
}
