/*
 * Builds the closing card hidden, with two animators that open it in turn. GJ moves the returned
 * animator to Over, whose clip at once calls the PSlide component and switches the lesson's lines
 * off. The card's own animator waits for Sli, then shows the card and slides it up. That second
 * animator is set to unscaled time, so the slide goes on when game time stops.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// "GJ": the lesson's closing card slides up with its sound (and, a little later, the lesson freezes the
/// game behind it). It leads to the menu or straight into the arena, and works while time stands still.
/// </summary>
internal static class LessonEnd
{
    public const int Order = 150;
    private const double SlideIn = 0.5;
    private const float Offstage = -900;
    private static readonly Vector2 CardSize = new(760, 470);
    private static readonly Vector2 ChoiceSize = new(300, 104);

    /// <param name="lines">The lesson's lines, which go as the card comes.</param>
    /// <returns>The animator that "GJ" opens the card on.</returns>
    public static Animator Build(Runtime rt, Animator passage, SceneObject lines)
    {
        // No reference to this source is kept here; the tag is how it can be found.
        var sound = rt.CreateObject("Sound " + Tags.S_Load2);
        sound.Tag = Tags.S_Load2;
        sound.AddComponent(new AudioSource { Clip = Sounds.Slide });

        var root = rt.CreateObject("Lesson end");
        var card = Widgets.Panel(rt, "End card", UiBox.Around(Vector2.Zero, CardSize), UiLooks.Card, Order, root).Object;
        Widgets.Label(rt, "End title", UiBox.Around(new Vector2(0, 140), new Vector2(700, 100)), new TextLook(80) { Color = Palette.Gold, Outline = 4 },
            Order + 1, "WELL DONE!", card);
        Widgets.Label(rt, "End line", UiBox.Around(new Vector2(0, 40), new Vector2(700, 60)), new TextLook(33), Order + 1,
            "You know every move. The arena is waiting.", card);
        var shell = root.AddComponent(new Main_Menu { Pass = passage });
        var menu = Choice(rt, card, "End menu", "MENU", -170, UiLooks.Control);
        var play = Choice(rt, card, "End play", "PLAY", 170, Palette.Player);
        Button[] both = [menu, play];
        // A click on either button disables both, so a second click cannot ask for the other
        // choice as well. This handler is added before the shell's own.
        foreach (var choice in both) choice.OnClick.Add(() => Array.ForEach(both, c => c.Interactable = false));
        menu.OnClick.Add(shell.Menu);
        play.OnClick.Add(shell.Play);
        card.SetActive(false);

        var hidden = new AnimationClip(0).Active("End card", (0, false));
        // The card rises from -900 to 20 above its place in 0.4 s, then settles at 0 by 0.5 s.
        var shown = new AnimationClip(SlideIn)
            .Active("End card", (0, true))
            .PositionY("End card", (0, Offstage), (SlideIn * 0.8, 20), (SlideIn, 0));
        root.AddComponent(new Animator
        {
            Controller = new AnimatorController().State("Hidden", hidden).State("Shown", shown).Transition("Hidden", "Shown", when: Flags.Sli),
            UpdateMode = AnimatorUpdateMode.Unscaled,
        });
        var slide = root.AddComponent(new PSlide { Slide = root });

        var lesson = rt.CreateObject("Lesson close");
        var opened = new AnimationClip(0).Event(0, slide.Silder).Event(0, () => lines.SetActive(false));
        return lesson.AddComponent(new Animator
        {
            Controller = new AnimatorController().State("Running", new AnimationClip(0)).State("Over", opened).Transition("Running", "Over", when: Flags.GJ),
        });
    }

    /// <summary>
    /// With x at -170 and 170 and a width of 300, the buttons span -320 to -20 and 20 to 320, which
    /// leaves 40 between them and 60 to each side of the card.
    /// </summary>
    private static Button Choice(Runtime rt, SceneObject card, string name, string label, float x, Rgba color) =>
        Widgets.Button(rt, name, UiBox.Around(new Vector2(x, -120), ChoiceSize), label, new ButtonLook(50, color, Order + 1), card);
}
