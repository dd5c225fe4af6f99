using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// The lesson's lines low in the middle: one for each step, raised by its "Move" flag, over the tip for
/// dodging, and a word of praise while the next step gets ready; and the note that the red target's jump
/// brings up. They stand on the shot area, so a fall takes them away with it, clear of the end panel.
/// </summary>
internal static class LessonHints
{
    public const int Order = 30;
    private const double FadeIn = 0.35;
    private const string Praise = "Praise";

    private static readonly (string Flag, string Text)[] Lines =
    [
        (Flags.Move0, "Click or tap above the archer: your arrow falls in an arc"),
        (Flags.Move1, "Shoot the cyan gem for a shield, then the archer"),
        (Flags.Move2, "Shoot the archer; shots tire you: the green potion refills the bar"),
        (Flags.Move3, "Shoot the bomb over the archer to blow it apart"),
        (Flags.Move4, "Two archers: the red gem fires a volley; the red target, a jump"),
        (Flags.Move5, "The blue target calls the last two archers; violet gem: more bows"),
    ];

    // Under every step's line: how to meet what the lesson's archers shoot (a high one at the legs, a low one at the head).
    private const string Tip = "Dodge tip";
    private const string TipText = "Arrow at your legs: JUMP (Space)   ·   at your head: DUCK (W)";

    // At the foot of the screen between the dodge controls, below where an arrow meets the legs: the lines
    // never hide an arrow's last stretch, nor the archers' sky, the targets or the HUD.
    private static readonly Vector2 LineAt = new(90, 82);
    private static readonly Vector2 TipAt = new(90, 32);
    private static readonly Vector2 PlateAt = new(90, 58);
    private static readonly Vector2 LineSize = new(1240, 52);
    private static readonly Vector2 PlateSize = new(1270, 112);
    private static readonly Vector2 Bottom = new(0.5f, 0);

    /// <summary>Each step's line fades in under its flag; as the flag drops the praise takes its place.</summary>
    public static Animator Steps(Runtime rt, SceneObject area)
    {
        var root = rt.CreateObject("Lesson lines", area);
        Widgets.Panel(rt, "Lesson plate", UiBox.Around(PlateAt, PlateSize, Bottom), UiLooks.Card, Order, root).Object.SetActive(false);
        Line(rt, root, Praise, "Well done!", Palette.Gold, PlateAt);
        foreach (var (flag, text) in Lines) Line(rt, root, flag, text, Rgba.White, LineAt);
        Widgets.Label(rt, Tip, UiBox.Around(TipAt, LineSize, Bottom), new TextLook(28) { Color = Palette.Gold, Outline = 3 }, Order + 1, TipText, root)
            .Object.SetActive(false);

        var controller = new AnimatorController().State("Waiting", Show(null));
        controller.State(Praise, Show(Praise));
        foreach (var (flag, _) in Lines) controller.State(flag, Show(flag));
        foreach (var (flag, _) in Lines)
        {
            controller.FromAny(flag, when: flag);
            controller.Transition(flag, Praise, when: flag, value: false);
        }
        return root.AddComponent(new Animator { Controller = controller });
    }

    /// <summary>"JTR": a short note under the lesson's line, shown for a moment after the target's jump.</summary>
    public static Animator JumpNote(Runtime rt, SceneObject area)
    {
        var root = rt.CreateObject("Jump note", area);
        Widgets.Label(rt, "Note", UiBox.Around(PlateAt + new Vector2(0, 92), new Vector2(900, 56), Bottom),
            new TextLook(40) { Color = Palette.Gold, Outline = 4 }, Order + 1, "Nice jump! Use it to clear their arrows", root).Object.SetActive(false);
        const double shown = 2.4;
        var note = new AnimationClip(shown)
            .Active("Note", (0, true), (shown, false))
            .Alpha("Note", (0, 0), (0.2, 1), (shown - 0.4, 1), (shown, 0))
            .Scale("Note", (0, 1.3), (0.2, 1));
        return root.AddComponent(new Animator
        {
            Controller = new AnimatorController()
                .State("Hidden", new AnimationClip(0).Active("Note", (0, false)))
                .State("Note", note)
                .State("Done", new AnimationClip(0).Active("Note", (0, false)))
                .Transition("Hidden", "Note", when: Flags.JTR)
                .Transition("Note", "Done", afterEnd: true),
        });
    }

    private static void Line(Runtime rt, SceneObject root, string name, string text, Rgba colour, Vector2 at) =>
        Widgets.Label(rt, name, UiBox.Around(at, LineSize, Bottom), new TextLook(35) { Color = colour, Outline = 4 }, Order + 1, text, root)
            .Object.SetActive(false);

    /// <summary>Only <paramref name="shown"/> is on, over the plate, fading in, with the dodge tip under a step's line; none at all while waiting.</summary>
    private static AnimationClip Show(string? shown)
    {
        var clip = new AnimationClip(FadeIn).Active("Lesson plate", (0, shown != null)).Active(Praise, (0, shown == Praise))
            .Active(Tip, (0, shown is not (null or Praise)));
        foreach (var (flag, _) in Lines) clip.Active(flag, (0, shown == flag));
        if (shown != null) clip.Alpha(shown, (0, 0), (FadeIn, 1)).Scale(shown, (0, 1.12), (FadeIn, 1));
        return clip;
    }
}
