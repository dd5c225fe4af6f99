using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// What a death brings up, laid out so that nothing covers anything else: from the kill, PLAY AGAIN and
/// MENU along the bottom; in the frame after, the veils and "YOU FELL" at the top; at 2.75 s the run's
/// summary between them: score, best (marked when beaten), gold earned with the control that doubles
/// it for a watched advert, and the gold total.
/// </summary>
internal static class EndOfRun
{
    private const int VeilOrder = 50;
    private const int PanelOrder = 100;

    private static readonly Rgba Muted = Rgba.Hex("#9FB3D1");
    private static readonly Vector2 ControlSize = new(440, 112);
    private const float ControlsY = 200;
    private const float ControlsApart = 250;

    private static readonly Vector2 SummaryAt = new(960, 555);
    private static readonly Vector2 SummarySize = new(860, 390);
    private const float FigureX = 960 - 40;
    private const float SideX = FigureX + 200;
    private static readonly Vector2 SideSize = new(250, 70);
    private const float FirstRowY = 555 + 135;
    private const float RowStep = 90;
    private static readonly Vector2 FigureSize = new(190, 70);
    private static readonly Vector2 CaptionSize = new(340, 56);
    private static readonly TextLook Figure = new(60);
    private static readonly TextLook Caption = new(40) { Color = Muted };

    /// <summary>Kept free on the summary, right of the gold earned, for the button that doubles it.</summary>
    public static readonly UiBox RewardSlot = UiBox.At(new Vector2(SideX, FirstRowY - 2 * RowStep), new Vector2(0, 0.5f), SideSize);

    // Opaque, so the control it covers does not show through; edged in gold, as what was earned.
    private static readonly PanelLook DoubledLook = new(Palette.Panel with { A = 255 }, new Edge(Palette.Gold, 3));

    private static readonly BannerLook FellLook = new(
        Veil: Palette.Ink.WithAlpha(0.7f), VeilHeight: 280,
        TitleHeight: 0.87f, TitleSize: new Vector2(1000, 140), Title: new TextLook(110) { Outline = 5 },
        Order: VeilOrder, Slide: 0.6);

    /// <param name="space">The space arena's run: its own best score, and PLAY AGAIN plays space again.</param>
    /// <param name="again">The passage PLAY AGAIN takes, where it is not the arena's own (the tutorial's).</param>
    public static void Build(Runtime rt, RelaseTheBody body, Parenter deadArm, Animator passage, AimCon aim, bool space = false,
        Func<Main_Menu, Action>? again = null)
    {
        var banner = Widgets.Banner(rt, "Death banner", "YOU FELL", FellLook);
        // The bow arm goes on aiming after a death; from now on it no longer carries the dead arm.
        banner.Show.Event(0, deadArm.Change);
        body.img = banner.Root;

        Summary(rt, body, passage, space ? Keys.Best2 : Keys.Best);
        Reward(rt, body.Ad!, body.Opd!.Object, aim);
        Controls(rt, body, passage, aim, again ?? (space ? shell => shell.Space_Play : shell => shell.Play));
    }

    private static void Summary(Runtime rt, RelaseTheBody body, Animator passage, string bestKey)
    {
        var panel = Widgets.Panel(rt, "End panel", UiBox.At(SummaryAt, UiBox.Middle, SummarySize), UiLooks.Card, PanelOrder).Object;
        panel.Tag = Tags.Finish;
        panel.AddComponent(new Main_Menu { Pass = passage });

        var score = Row(rt, panel, 0, "Run score", "SCORE");
        score.Object.AddComponent<ScoreCopy>();
        var best = Row(rt, panel, 1, "End best", "BEST");
        best.Object.AddComponent(new StoredFigure { Key = bestKey });
        var mark = Widgets.Label(rt, "New best", UiBox.At(new Vector2(SideX, FirstRowY - RowStep), new Vector2(0, 0.5f), SideSize),
            new TextLook(36) { Color = Palette.Gold, Alignment = TextAlignment.Left }, PanelOrder + 1, "NEW BEST!", panel).Object;
        panel.AddComponent(new NewBest { Mark = mark, space = bestKey == Keys.Best2 });
        var earned = Row(rt, panel, 2, "Gold earned", "GOLD EARNED");
        earned.Object.AddComponent<Last_S>();
        var total = Row(rt, panel, 3, "End gold total", "GOLD TOTAL");
        total.Object.AddComponent(new StoredFigure { Key = Keys.AllGold });

        panel.AddComponent(Widgets.RiseIn(0.4, below: 700, overshoot: 24));
        // The panel hides itself as the scene starts.
        body.Opd = panel.AddComponent<Open_D>();
    }

    /// <summary>The summary's gold earned mirrors the run gold, which the HUD builds after it, and the reward doubles it.</summary>
    public static void MirrorRunGold(RelaseTheBody body, SceneObject runGold)
    {
        body.Opd!.Object.GetComponentInChildren<Last_S>()!.Gold = runGold;
        body.Ad!.Gold = runGold;
    }

    /// <summary>
    /// Right of the gold earned: a control that shows the rewarded advert, taken once (a second advert never
    /// loads in a run), and the mark that covers it once the reward is paid.
    /// </summary>
    private static void Reward(Runtime rt, AdMa ad, SceneObject panel, AimCon aim)
    {
        var watch = Widgets.Button(rt, "Watch for double", RewardSlot, "WATCH AD ×2", new ButtonLook(30, Palette.Gold, PanelOrder + 2), panel);
        watch.OnPress.Add(aim.AimOff);
        watch.OnClick.Add(ad.ShowAd);
        watch.OnClick.Add(() => watch.Interactable = false);

        var mark = Widgets.Panel(rt, "Gold doubled", RewardSlot, DoubledLook, PanelOrder + 3, panel).Object;
        Widgets.Label(rt, "Gold doubled label", RewardSlot, new TextLook(34) { Color = Palette.Gold },
            PanelOrder + 4, "GOLD ×2 ✓", mark);
        mark.SetActive(false);
        ad.Button = mark;
    }

    private static Text Row(Runtime rt, SceneObject panel, int row, string name, string caption) =>
        Widgets.Readout(rt, name, new Vector2(FigureX, FirstRowY - row * RowStep), FigureSize, Figure, PanelOrder + 1,
            (name + " label", caption, CaptionSize, Caption), panel);

    /// <summary>On a strip of their own, so they show from the kill, before the summary opens.</summary>
    private static void Controls(Runtime rt, RelaseTheBody body, Animator passage, AimCon aim, Func<Main_Menu, Action> again)
    {
        var strip = rt.CreateObject("Dead panel");
        strip.Tag = Tags.Dead_Panel;
        var shell = strip.AddComponent(new Main_Menu { Pass = passage });
        var playAgain = Control(rt, strip, "Play again", "PLAY AGAIN", -ControlsApart, Palette.Player);
        var menu = Control(rt, strip, "Menu", "MENU", ControlsApart, UiLooks.Quiet);
        foreach (var control in new[] { playAgain, menu })
        {
            control.OnPress.Add(aim.AimOff);
            // One passage: the other control goes still with the first choice.
            control.OnClick.Add(() => playAgain.Interactable = menu.Interactable = false);
        }
        playAgain.OnClick.Add(again(shell));
        menu.OnClick.Add(shell.Menu);

        // Waiting, inactive, for the kill.
        body.BT1 = playAgain.Object;
        body.BT2 = menu.Object;
    }

    private static Button Control(Runtime rt, SceneObject strip, string name, string label, float x, Rgba color)
    {
        var box = UiBox.At(new Vector2(960 + x, ControlsY), UiBox.Middle, ControlSize);
        var control = Widgets.Button(rt, name, box, label, new ButtonLook(56, color, PanelOrder + 2), strip);
        control.Object.SetActive(false);
        return control;
    }
}
