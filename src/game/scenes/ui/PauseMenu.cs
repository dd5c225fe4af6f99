using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// The pause control in the top right corner and the panel it slides in: a dimmed arena, and a card
/// with RESUME, RESTART and MENU, and the aim guide's switch at its foot. The panel catches every press while it is up, and the bows stay held
/// from the pause press to the resume, so no tap of the paused game looses an arrow. Escape and the
/// loss of the window's focus go through the same controls.
/// </summary>
internal static class PauseMenu
{
    public const int Order = 200;
    private const double SlideIn = 0.3;
    private const double SlideOut = 0.22;
    private const float Offstage = 820;
    private const float DimAlpha = 0.55f;

    private static readonly Vector2 PauseSize = new(96, 96);
    private static readonly Vector2 CardSize = new(620, 680);
    private static readonly Vector2 ChoiceSize = new(500, 104);
    private static readonly Vector2 SwitchSize = new(500, 80);

    /// <summary>The pause control, and the passage that RESTART takes (<see cref="Main_Menu.Play"/> in the ground arena).</summary>
    public static Button Build(Runtime rt, AimCon aim, Animator passage, float margin, ButtonLook controlLook, Func<Main_Menu, Action> restart)
    {
        var pauseControl = Widgets.Button(rt, "Pause control", UiBox.Corner(Vector2.One, margin, PauseSize), "II", controlLook with { LabelSize = 40 });

        var root = rt.CreateObject("Pause panel");
        var blocker = Widgets.TouchArea(rt, "Pause blocker", Order, root);
        var dim = rt.CreateObject("Pause dim", root).AddComponent(UiBox.Whole.Place(new Image { Color = Palette.Ink.WithAlpha(DimAlpha), SortingOrder = Order, CornerRadius = 0 }));
        var card = Widgets.Panel(rt, "Pause card", UiBox.Around(Vector2.Zero, CardSize), UiLooks.Card, Order + 1, root).Object;
        Widgets.Label(rt, "Pause title", UiBox.Around(new Vector2(0, 250), new Vector2(560, 110)), new TextLook(88) { Outline = 4 }, Order + 2, "PAUSED", card);
        var resume = Choice(rt, card, "Resume", "RESUME", 115, Palette.Player);
        var again = Choice(rt, card, "Restart", "RESTART", -15, UiLooks.Control);
        var menu = Choice(rt, card, "Pause menu", "MENU", -145, UiLooks.Control);
        GuideToggle(card);
        foreach (var part in new[] { blocker.Object, dim.Object, card }) part.SetActive(false);

        var pause = root.AddComponent<Pause>();
        root.AddComponent(new Animator { Controller = Slides() });
        var shell = root.AddComponent(new Main_Menu { Pass = passage });
        root.AddComponent(new PauseKeys { PauseB = pauseControl, ResumeB = resume });

        // The pause press holds the bows until the resume's release gives them back.
        pauseControl.OnPress.Add(aim.AimOff);
        pauseControl.OnPress.Add(pause.OpenPause);
        pauseControl.OnPress.Add(shell.Time_S);
        pauseControl.OnPress.Add(() => pauseControl.Interactable = false);

        resume.OnPress.Add(aim.AimOff);
        resume.OnRelease.Add(aim.AimOn);
        resume.OnClick.Add(pause.ClosePause);
        resume.OnClick.Add(shell.Time_C);
        resume.OnClick.Add(() => pauseControl.Interactable = true);

        // A passage leaves nothing pressable behind it: the curtain is falling.
        Action[] leave = [() => resume.Interactable = false, () => again.Interactable = false, () => menu.Interactable = false];
        again.OnPress.Add(aim.AimOff);
        again.OnClick.AddRange(leave);
        again.OnClick.Add(restart(shell));
        menu.OnPress.Add(aim.AimOff);
        menu.OnClick.AddRange(leave);
        menu.OnClick.Add(shell.Menu);
        return pauseControl;
    }

    /// <summary>
    /// The aim guide and shake switch, a control on the card itself rather than an object of its own, so
    /// the arena holds the same objects with it as without (its golden run hashes every one). The panel
    /// already holds the bows, so its press needs no hold of its own.
    /// </summary>
    private static void GuideToggle(SceneObject card)
    {
        var face = card.AddComponent(UiBox.Around(new Vector2(0, -268), SwitchSize).Place(new Button
        {
            LabelSize = 34,
            Color = UiLooks.Quiet,
            SortingOrder = Order + 2,
        }));
        face.OnClick.Add(card.AddComponent(new GuideSwitch { Face = face }).Flip);
    }

    private static Button Choice(Runtime rt, SceneObject card, string name, string label, float y, Rgba color) =>
        Widgets.Button(rt, name, UiBox.Around(new Vector2(0, y), ChoiceSize), label, new ButtonLook(50, color, Order + 2), card);

    /// <summary>"Slide" up: the arena dims as the card drops in from above; down: it rises away and the panel is gone.</summary>
    private static AnimatorController Slides()
    {
        var hidden = new AnimationClip(0).Active("Pause blocker", (0, false)).Active("Pause dim", (0, false)).Active("Pause card", (0, false));
        var shown = new AnimationClip(SlideIn)
            .Active("Pause blocker", (0, true)).Active("Pause dim", (0, true)).Active("Pause card", (0, true))
            .Alpha("Pause dim", (0, 0), (SlideIn, DimAlpha))
            .PositionY("Pause card", (0, Offstage), (SlideIn * 0.8, -18), (SlideIn, 0));
        var hiding = new AnimationClip(SlideOut)
            .Alpha("Pause dim", (0, DimAlpha), (SlideOut, 0))
            .PositionY("Pause card", (0, 0), (SlideOut, Offstage))
            .Active("Pause blocker", (SlideOut, false)).Active("Pause dim", (SlideOut, false)).Active("Pause card", (SlideOut, false));
        return new AnimatorController()
            .State("Hidden", hidden)
            .State("Shown", shown)
            .State("Hiding", hiding)
            .Transition("Hidden", "Shown", when: Flags.Slide)
            .Transition("Shown", "Hiding", when: Flags.Slide, value: false)
            .Transition("Hiding", "Shown", when: Flags.Slide);
    }
}
