using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// The menu, scene 0: the arena's sky behind the title, the choices on a card that slides in from the
/// left, the records on a card at the right. At the program's start a splash logo comes first.
/// </summary>
public static class MenuScene
{
    public const int CardOrder = 20;
    public const float Margin = 28;

    /// <summary>The two sound switches' corner, top right, kept free of everything else.</summary>
    internal static readonly UiBox SoundSwitchSpot =
        UiBox.Corner(Vector2.One, Margin, new Vector2(2 * SoundSwitch.Size.X + SoundSwitch.Gap, SoundSwitch.Size.Y));

    private static readonly Vector2 CardAt = new(560, 390);
    private static readonly Vector2 CardSize = new(640, 640);
    private static readonly Vector2 ChoiceSize = new(540, 92);
    private const float ChoiceStep = 110;
    private static readonly Vector2 GuideToggleAt = new(1420, 150);
    private static readonly Vector2 GuideToggleSize = new(620, 84);
    private const float SlideFrom = -1100;
    private const double SlideSeconds = 0.45;

    public static void Build(Runtime rt)
    {
        Sky(rt);
        Ground(rt);
        Title(rt);
        SoundSwitch.Build(rt, new Vector2(Camera.ReferenceWidth - Margin - SoundSwitchSpot.Size.X, Camera.ReferenceHeight - Margin), aim: null);

        var passage = Passage.Build(rt);
        var records = MenuRecords.Build(rt);
        GuideToggle(rt, records.Object);
        var shell = Choices(rt, passage, records);

        var keys = rt.CreateObject("Menu keys");
        keys.AddComponent<Restart>();
        keys.AddComponent<FPS>();

        // The program's first frame: the splash, then the card; back from a run, the card at once.
        (QuelmarW8, WinFadeS)? splash = rt.Clock.Frame == 0 ? MenuSplash.Build(rt) : null;
        Opening(rt, shell, splash);
    }

    /// <summary>The arena's view and sky, and the music: what the screens outside a run stand on.</summary>
    internal static void Sky(Runtime rt)
    {
        rt.Camera.Center = GroundArena.CameraCenter;
        rt.Camera.HalfHeight = GroundArena.CameraHalfHeight;
        rt.Camera.Background = Palette.SkyTop;
        MusicPlayers.Build(rt);
        Backdrop.Build(rt);
    }

    private static Main_Menu Choices(Runtime rt, Animator passage, Open_D2 records)
    {
        var card = Widgets.Panel(rt, "Menu card", UiBox.At(CardAt, UiBox.Middle, CardSize), UiLooks.Card, CardOrder).Object;
        card.Transform.LocalPosition = new Vector3(SlideFrom, 0, 0);
        var shell = card.AddComponent(new Main_Menu { Pass = passage });
        var slider = card.AddComponent(new PlaySlider
        {
            SlideSound = rt.CreateObject("Sound slide").AddComponent(new AudioSource { Clip = Sounds.Slide, Volume = 0.5f }),
        });
        var slide = new AnimationClip(SlideSeconds)
            .PositionX("", (0, SlideFrom), (SlideSeconds * 0.78, 22), (SlideSeconds, 0))
            .Event(0, slider.SlideEffectS)
            .Event(SlideSeconds, records.Active);
        // Still until the opening asks for it.
        card.AddComponent(new Animator { Controller = new AnimatorController().State("Slide in", slide), Enabled = false });

        var play = Choice(rt, card, "Play ground", "PLAY", 2, Palette.Player);
        var space = Choice(rt, card, "Play space", "SPACE ARENA", 1, UiLooks.Control);
        var tutorial = Choice(rt, card, "Tutorial", "TUTORIAL", 0, UiLooks.Control);
        var shop = Choice(rt, card, "Shop", "SHOP", -1, UiLooks.Control);
        var quit = Choice(rt, card, "Quit", "QUIT", -2, UiLooks.Quiet);
        Bind(rt, play, SceneIds.Ground, shell.Play);
        Bind(rt, space, SceneIds.Space, shell.Space_Play);
        Bind(rt, tutorial, SceneIds.Lesson, shell.Tutorial);
        Bind(rt, shop, SceneIds.Store, shell.Shop);
        quit.OnClick.Add(shell.Quit);
        // One passage: the choices go still with the first.
        Button[] passes = [play, space, tutorial, shop];
        foreach (var choice in passes) choice.OnClick.Add(() => Array.ForEach(passes, c => c.Interactable = false));
        return shell;
    }

    /// <summary>Under the records, shown with them: the aim guide and the camera shake, both on or both off.</summary>
    private static void GuideToggle(Runtime rt, SceneObject records)
    {
        var face = Widgets.Button(rt, "Aim guide switch", UiBox.At(GuideToggleAt, UiBox.Middle, GuideToggleSize), "",
            new ButtonLook(38, UiLooks.Quiet, CardOrder + 1), records);
        var toggle = face.Object.AddComponent(new GuideSwitch { Face = face });
        face.OnClick.Add(toggle.Flip);
    }

    /// <summary>A choice whose scene is not built yet is shown, greyed, and cannot be pressed.</summary>
    private static void Bind(Runtime rt, Button choice, int scene, Action pass)
    {
        choice.Interactable = rt.Scenes.Catalogue.TryGet(scene, out var target) && target.IsBuilt;
        choice.OnClick.Add(pass);
    }

    private static Button Choice(Runtime rt, SceneObject card, string name, string label, int row, Rgba color) =>
        Widgets.Button(rt, name, UiBox.At(CardAt + new Vector2(0, row * ChoiceStep), UiBox.Middle, ChoiceSize), label,
            new ButtonLook(50, color, CardOrder + 1), card);

    /// <summary>The splash first when there is one, then the card's slide; the title carries the timing.</summary>
    private static void Opening(Runtime rt, Main_Menu shell, (QuelmarW8 Logo, WinFadeS Fade)? splash)
    {
        var opening = new AnimationClip(splash == null ? 0 : QuelmarW8.ShowSeconds);
        if (splash is var (logo, fade))
        {
            opening.Event(0, logo.QuelmarC).Event(0, fade.WindowFade).Event(QuelmarW8.ShowSeconds - MenuSplash.FadeSeconds, fade.WindowFadeOut);
        }
        opening.Event(opening.Duration, shell.PlaySlider);
        rt.CreateObject("Opening").AddComponent(new Animator { Controller = new AnimatorController().State("Open", opening) });
    }

    private static void Title(Runtime rt)
    {
        Widgets.Label(rt, "Game title", UiBox.At(new Vector2(CardAt.X, 900), UiBox.Middle, new Vector2(1000, 200)), new TextLook(176) { Outline = 9 }, CardOrder, "RAGBOW");
        Widgets.Label(rt, "Game tagline", UiBox.At(new Vector2(CardAt.X, 752), UiBox.Middle, new Vector2(900, 56)),
            new TextLook(44) { Color = Palette.Ink, Outline = 0 }, CardOrder, "one arrow, one archer down");
    }

    private static void Ground(Runtime rt)
    {
        var soil = rt.CreateObject("Menu soil");
        soil.Transform.LocalPosition = new Vector3(1.5f, ArenaFrame.FloorTop - 1.5f, 0);
        soil.AddComponent(new SpriteRenderer { Shape = new RectShape(44, 3), Color = Palette.Soil, SortingOrder = SortOrders.Ground });
        var turf = rt.CreateObject("Menu turf", soil);
        turf.Transform.LocalPosition = new Vector3(0, 1.25f, 0);
        turf.AddComponent(new SpriteRenderer { Shape = new RectShape(44, 0.55f, 0.2f), Color = Palette.Grass, OutlineWidth = 3, SortingOrder = SortOrders.Ground + 1 });
    }
}
