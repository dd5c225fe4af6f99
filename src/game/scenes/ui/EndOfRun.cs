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
    private const float VeilHeight = 300;

    private static readonly Rgba MenuBlue = Rgba.Hex("#2A3B63");

    public static void Build(Runtime rt, RelaseTheBody body, Parenter deadArm)
    {
        body.img = Banner(rt, deadArm);
        var panel = Panel(rt, out var playAgain, out var menu);
        body.Opd = panel;
        body.BT1 = playAgain;
        body.BT2 = menu;
    }

    private static SceneObject Banner(Runtime rt, Parenter deadArm)
    {
        var banner = rt.CreateObject("Death banner");
        Veil(rt, banner, "Top veil", Palette.Ink.WithAlpha(0.7f), Palette.Ink.WithAlpha(0), 1);
        Veil(rt, banner, "Bottom veil", Palette.Ink.WithAlpha(0), Palette.Ink.WithAlpha(0.7f), 0);
        var title = rt.CreateObject("Title", banner);
        title.AddComponent(new Text
        {
            Value = "YOU FELL",
            Anchor = new Vector2(0.5f, 0.84f),
            Size = new Vector2(1000, 140),
            FontSize = 110,
            Bold = true,
            OutlineWidth = 5,
            SortingOrder = VeilOrder + 1,
        });
        const double slide = 0.6;
        var show = new AnimationClip(slide)
            .PositionY("Top veil", (0, VeilHeight), (slide, 0))
            .PositionY("Bottom veil", (0, -VeilHeight), (slide, 0))
            .Alpha("Title", (0, 0), (slide, 1))
            .Scale("Title", (0, 1.35), (slide, 1))
            // The bow arm goes on aiming after a death; from now on it no longer carries the dead arm.
            .Event(0, deadArm.Change);
        // Real time, so the veil slides at the same pace through the slow motion.
        banner.AddComponent(new Animator { Controller = new AnimatorController().State("Show", show), UpdateMode = AnimatorUpdateMode.Unscaled });
        banner.SetActive(false);
        return banner;
    }

    private static void Veil(Runtime rt, SceneObject banner, string name, Rgba top, Rgba bottom, float anchorY)
    {
        var veil = rt.CreateObject(name, banner);
        veil.AddComponent(new Image
        {
            Anchor = new Vector2(0.5f, anchorY),
            Pivot = new Vector2(0.5f, anchorY),
            Size = new Vector2(Camera.ReferenceWidth, VeilHeight),
            Shape = new GradientShape(Camera.ReferenceWidth, VeilHeight, top, bottom),
            SortingOrder = VeilOrder,
        });
    }

    /// <summary>The panel hides itself as the scene starts; the controls on it wait, inactive, for the kill.</summary>
    private static Open_D Panel(Runtime rt, out SceneObject playAgain, out SceneObject menu)
    {
        var panel = rt.CreateObject("End panel");
        panel.AddComponent(new Image { Size = new Vector2(820, 540), Color = Palette.Panel, OutlineWidth = 3, SortingOrder = PanelOrder });
        var title = rt.CreateObject("Title", panel);
        title.AddComponent(new Text
        {
            Value = "RUN OVER",
            Offset = new Vector2(0, 165),
            Size = new Vector2(760, 120),
            FontSize = 96,
            Bold = true,
            OutlineWidth = 4,
            SortingOrder = PanelOrder + 1,
        });

        playAgain = Control(rt, panel, "Play again", "PLAY AGAIN", new Vector2(0, 10), Palette.Player);
        playAgain.GetComponent<Button>()!.OnClick.Add(() => rt.Scenes.Load(rt.Scenes.ActiveIndex));
        menu = Control(rt, panel, "Menu", "MENU", new Vector2(0, -150), MenuBlue);
        // There is no menu yet: until there is, it plays the arena again too.
        menu.GetComponent<Button>()!.OnClick.Add(() => rt.Scenes.Load(rt.Scenes.ActiveIndex));

        const double rise = 0.4;
        var open = new AnimationClip(rise).PositionY("", (0, -700), (rise * 0.75, 24), (rise, 0));
        panel.AddComponent(new Animator { Controller = new AnimatorController().State("Open", open), UpdateMode = AnimatorUpdateMode.Unscaled });
        return panel.AddComponent<Open_D>();
    }

    private static SceneObject Control(Runtime rt, SceneObject panel, string name, string label, Vector2 offset, Rgba color)
    {
        var control = rt.CreateObject(name, panel);
        control.AddComponent(new Button
        {
            Offset = offset,
            Size = new Vector2(520, 124),
            Label = label,
            LabelSize = 56,
            Color = color,
            SortingOrder = PanelOrder + 2,
        });
        control.SetActive(false);
        return control;
    }
}
