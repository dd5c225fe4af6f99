using System.Numerics;
using Ragbow.Platform.Tests.Rendering;

namespace Ragbow.Platform.Tests.Ads;

public sealed class OfflineAdClientTests
{
    /// <summary>
    /// At 120 frames a second the waits are whole frame counts: 1.5 s to load is 180, a 5 s
    /// rewarded countdown 600, a 3 s interstitial one 360, and the 2 s before the card closes
    /// itself 240.
    /// </summary>
    private const double Frame = 1.0 / 120;

    private readonly Runtime runtime = new() { Theme = TestThemes.Navy };
    private readonly List<string> events = new();
    /// <summary>
    /// True only while Frames is inside Tick; Heard reads it to catch an event raised from Load,
    /// Show or Draw.
    /// </summary>
    private bool insideTick;

    /// <summary>
    /// The latest advert of each kind, indexed by the enum's value; null until Create has run for
    /// that kind.
    /// </summary>
    private readonly Advert?[] current = new Advert?[2];

    private OfflineAdClient Ads => (OfflineAdClient)runtime.Ads;

    /// <summary>Creates the advert of a kind and listens to it; the kind's calls below go to the latest.</summary>
    private Advert Create(AdKind kind, string unitId)
    {
        // The handlers stay on an advert after a newer one replaces it in current, so a late event
        // from the old one still reaches the log.
        var advert = Ads.Create(kind, unitId);
        advert.Loaded += () => Heard("loaded", kind);
        advert.LoadFailed += () => Heard("failed", kind);
        advert.RewardEarned += () => Heard("reward", kind);
        advert.Closed += () => Heard("closed", kind);
        current[(int)kind] = advert;
        return advert;
    }

    private Advert Of(AdKind kind) => current[(int)kind] ?? throw new InvalidOperationException($"no {kind} advert created");

    private void Load(AdKind kind) => Ads.Load(Of(kind));

    private bool IsLoaded(AdKind kind) => current[(int)kind] is { } a && Ads.IsLoaded(a);

    /// <summary>
    /// Skips a kind that has no advert yet, where Load would throw, so the never-created situation
    /// can run the same steps as the others.
    /// </summary>
    private void Show(AdKind kind)
    {
        if (current[(int)kind] is { } a) Ads.Show(a);
    }

    private void Heard(string what, AdKind kind)
    {
        Assert.True(insideTick, $"{what} was raised outside the game loop");
        events.Add($"{what} {kind} @{runtime.Clock.Frame}");
    }

    /// <summary>
    /// Builds a new InputFrame for each tick, so click: true means a new press in each of the count
    /// frames, at the centre of the picture.
    /// </summary>
    private void Frames(int count, bool click = false, double seconds = Frame, bool escape = false)
    {
        for (var i = 0; i < count; i++)
        {
            var input = new InputFrame { MouseWentDown = click, MousePosition = new Vector2(960, 540) };
            if (escape) input.KeysPressed.Add(Key.Escape);
            insideTick = true;
            runtime.Tick(seconds, input);
            insideTick = false;
        }
    }

    /// <summary>
    /// Clears the log after the load, so "loaded" stays out of the caller's expectations. Show runs
    /// between ticks, so the first countdown frame is the returned frame plus one.
    /// </summary>
    private long ShowLoaded(AdKind kind)
    {
        Create(kind, "unit-" + kind);
        Load(kind);
        Frames(180);
        Assert.True(IsLoaded(kind));
        events.Clear();
        Show(kind);
        Assert.True(Ads.Showing);
        return runtime.Clock.Frame;
    }

    /// <summary>
    /// Each row is 1.5 s of real time: 180 / 120, 90 / 60 and 216 / 144. A time scale of 0 or 0.25
    /// must not stretch it.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0 / 120, 180)]
    [InlineData(0f, 1.0 / 120, 180)]
    [InlineData(0f, 1.0 / 60, 90)]
    [InlineData(0.25f, 1.0 / 144, 216)]
    public void An_advert_loads_after_one_and_a_half_seconds_of_real_time(float timeScale, double frameSeconds, int frames)
    {
        runtime.Clock.Scale = timeScale;
        Ads.Initialize();
        Create(AdKind.Rewarded, "rewarded-unit");
        Load(AdKind.Rewarded);

        Frames(frames - 1, seconds: frameSeconds);
        Assert.False(IsLoaded(AdKind.Rewarded));
        Assert.Empty(events);

        Frames(1, seconds: frameSeconds);
        Assert.True(IsLoaded(AdKind.Rewarded));
        Assert.Equal([$"loaded Rewarded @{frames}"], events);

        Frames(300, seconds: frameSeconds);
        Assert.Single(events);
    }

    [Theory]
    [InlineData(AdKind.Rewarded, 600)]
    [InlineData(AdKind.Interstitial, 360)]
    public void Clicks_during_the_countdown_neither_close_the_card_nor_earn_the_reward(AdKind kind, int countdownFrames)
    {
        var shownAt = ShowLoaded(kind);

        // Presses during the countdown are dropped, not saved up: its last frame has no press, and
        // the card is still there after it.
        Frames(countdownFrames - 1, click: true);
        Assert.True(Ads.Showing);
        Assert.Empty(events);

        Frames(1);
        Assert.True(Ads.Showing);
        Assert.Equal(kind == AdKind.Rewarded ? [$"reward Rewarded @{shownAt + countdownFrames}"] : [], events);
    }

    [Theory]
    [InlineData(AdKind.Rewarded, 600)]
    [InlineData(AdKind.Interstitial, 360)]
    public void After_the_countdown_a_click_closes_the_card(AdKind kind, int countdownFrames)
    {
        var shownAt = ShowLoaded(kind);
        // The 30 idle frames stay below the 240 after which the card closes itself. With the card
        // shown at frame 180, the click falls in frame 180 + 600 + 31 = 811 for a rewarded advert
        // and 571 for an interstitial.
        Frames(countdownFrames + 30);
        Assert.True(Ads.Showing);

        Frames(1, click: true);

        Assert.False(Ads.Showing);
        var closedAt = shownAt + countdownFrames + 31;
        Assert.Equal(kind == AdKind.Rewarded
            ? [$"reward Rewarded @{shownAt + countdownFrames}", $"closed Rewarded @{closedAt}"]
            : [$"closed Interstitial @{closedAt}"], events);
    }

    [Fact]
    public void Left_alone_the_card_closes_itself_two_seconds_after_the_countdown()
    {
        var shownAt = ShowLoaded(AdKind.Rewarded);
        // Stopping game time shows that the countdown and the wait both run on real time.
        runtime.Clock.Scale = 0;

        Frames(600 + 239);
        Assert.True(Ads.Showing);
        Frames(1);

        Assert.False(Ads.Showing);
        Assert.Equal([$"reward Rewarded @{shownAt + 600}", $"closed Rewarded @{shownAt + 840}"], events);
    }

    [Fact]
    public void An_advert_shows_once_and_must_be_loaded_again()
    {
        ShowLoaded(AdKind.Interstitial);
        // Showing uses the load up at once, while the card is still on screen. The same advert can
        // be loaded again below without a new Create.
        Assert.False(IsLoaded(AdKind.Interstitial));
        Frames(360);
        Frames(1, click: true);
        Assert.False(Ads.Showing);

        events.Clear();
        Show(AdKind.Interstitial);
        Frames(600);
        Assert.False(Ads.Showing);
        Assert.Empty(events);

        Load(AdKind.Interstitial);
        Frames(180);
        Show(AdKind.Interstitial);
        Assert.True(Ads.Showing);
    }

    public static TheoryData<string, Action<OfflineAdClientTests>> NotLoaded => new()
    {
        { "never created", _ => { } },
        { "created, not loaded", t => t.Create(AdKind.Rewarded, "unit") },
        { "still loading", t => { t.Create(AdKind.Rewarded, "unit"); t.Load(AdKind.Rewarded); } },
        { "only the other kind loaded", t => { t.Create(AdKind.Interstitial, "unit"); t.Load(AdKind.Interstitial); } },
    };

    [Theory]
    [MemberData(nameof(NotLoaded))]
    public void Showing_an_advert_that_is_not_loaded_does_nothing(string situation, Action<OfflineAdClientTests> setUp)
    {
        setUp(this);
        // 90 frames are half a load, so the third situation calls Show at 0.75 s. Its load still
        // finishes during the 1000 frames, which is why "loaded" is allowed below, but the early
        // Show must not be carried out then.
        Frames(90);
        events.Clear();

        Show(AdKind.Rewarded);
        Frames(1000, click: true);

        Assert.False(Ads.Showing, situation);
        Assert.DoesNotContain(events, e => !e.StartsWith("loaded", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_show_while_a_card_is_up_is_ignored()
    {
        // ShowLoaded's 180 frames finish this load too, so the interstitial is ready when its Show
        // is ignored, and must still be ready at the end.
        Create(AdKind.Interstitial, "i");
        Load(AdKind.Interstitial);
        var shownAt = ShowLoaded(AdKind.Rewarded);

        Show(AdKind.Interstitial);
        Frames(600);
        Frames(1, click: true);

        Assert.Equal([$"reward Rewarded @{shownAt + 600}", $"closed Rewarded @{shownAt + 601}"], events);
        Assert.True(IsLoaded(AdKind.Interstitial));
    }

    [Fact]
    public void Creating_again_drops_the_advert_being_loaded()
    {
        Create(AdKind.Rewarded, "first");
        Load(AdKind.Rewarded);
        // The first load would be due at frame 180, and 240 frames pass in all; the second advert
        // gets no Load of its own.
        Frames(120);
        Create(AdKind.Rewarded, "second");
        Frames(120);

        Assert.False(IsLoaded(AdKind.Rewarded));
        Assert.Empty(events);
    }

    [Fact]
    public void A_handler_may_load_the_next_advert_as_the_card_closes()
    {
        var shownAt = ShowLoaded(AdKind.Rewarded);
        Of(AdKind.Rewarded).Closed += () =>
        {
            Create(AdKind.Rewarded, "next");
            Load(AdKind.Rewarded);
        };
        // With a press in each frame, reward and close fall together in frame 600, reward first.
        // The load started in the Closed handler counts from there, so it is due at 600 + 180 =
        // 780, within the 781 frames run.
        Frames(601, click: true);

        Frames(180);

        Assert.Equal([$"reward Rewarded @{shownAt + 600}", $"closed Rewarded @{shownAt + 600}", $"loaded Rewarded @{shownAt + 780}"], events);
        Show(AdKind.Rewarded);
        Assert.True(Ads.Showing);
    }

    [Fact]
    public void Nothing_is_raised_outside_a_frame_even_when_due()
    {
        Create(AdKind.Interstitial, "i");
        Load(AdKind.Interstitial);
        Frames(180);
        events.Clear();
        Show(AdKind.Interstitial);
        Frames(360);
        events.Clear();

        // Time is up, but only the next frame may tell the game.
        runtime.Draw(new DrawList());
        Assert.Empty(events);
        Frames(1, click: true);
        Assert.Single(events);
    }

    [Fact]
    public void The_card_covers_the_whole_picture_on_top_of_everything()
    {
        var sprite = runtime.CreateObject("Floor").AddComponent<SpriteRenderer>();
        sprite.Shape = new RectShape(4, 1);
        sprite.SortingOrder = int.MaxValue;
        var list = new DrawList();

        runtime.Draw(list);
        Assert.Equal(1, list.Count);

        ShowLoaded(AdKind.Rewarded);
        Frames(60);
        runtime.Draw(list);

        var items = list.Items.ToArray();
        Assert.False(items[0].Screen);
        var card = items[1..];
        Assert.All(card, item => Assert.True(item.Screen));
        var panel = card[0];
        Assert.Equal(DrawKind.Rect, panel.Kind);
        Assert.Equal(new Vector2(960, 540), panel.Position);
        Assert.Equal(new Vector2(1920, 1080), panel.Size);
        Assert.Equal((0x14, 0x21, 0x3D), (panel.Fill.R, panel.Fill.G, panel.Fill.B));
        Assert.InRange(panel.Fill.A, 245, 255);
        // After 60 frames 4.5 s are left and the card says 5, so seconds are rounded up; at 540
        // frames the 0.5 s left reads 1.
        Assert.Equal(["Advert", "A stand-in: this copy of the game shows no real adverts", "5", "Reward in 5",
            "Esc leaves now, without the reward", "Offline advert · unit-Rewarded"], Texts(card));

        Frames(480);
        runtime.Draw(list);
        Assert.Contains("Reward in 1", Texts(list.Items.ToArray()));
        Assert.DoesNotContain("Close", Texts(list.Items.ToArray()));

        Frames(60);
        runtime.Draw(list);
        Assert.Contains("Close", Texts(list.Items.ToArray()));

        Frames(1, click: true);
        runtime.Draw(list);
        Assert.Equal(1, list.Count);
    }

    [Fact]
    public void The_card_is_drawn_in_the_runtimes_theme()
    {
        var theme = TestThemes.Odd;
        runtime.Theme = theme;
        ShowLoaded(AdKind.Interstitial);
        // 380 frames pass the 360 of the countdown, so Close is there, and stay short of the 600
        // at which the card would close itself.
        Frames(380);
        var list = new DrawList();

        runtime.Draw(list);

        var card = list.Items.ToArray();
        Assert.Equal((theme.Panel.R, theme.Panel.G, theme.Panel.B), (card[0].Fill.R, card[0].Fill.G, card[0].Fill.B));
        var close = card.Single(i => i.Text == "Close");
        Assert.Equal(theme.Ink, close.Fill);
        Assert.Equal(theme.Highlight, card.Single(i => i.Kind == DrawKind.Rect && i.Position == close.Position).Fill);
        Assert.Contains(card, i => i.Kind == DrawKind.Arc && i.Fill == theme.Highlight);
        var lines = card.Where(i => i.Kind == DrawKind.Text).ToArray();
        Assert.All(lines, i => Assert.Equal((theme.Ink.R, theme.Ink.G, theme.Ink.B), (i.Outline.R, i.Outline.G, i.Outline.B)));
        Assert.All(lines, i => Assert.True(i.OutlineWidth > 0));
        Assert.True(lines.Single(i => i.Text == "Advert").Bold);
        Assert.False(lines.Single(i => i.Text!.StartsWith("Offline advert", StringComparison.Ordinal)).Bold);
    }

    [Theory]
    [InlineData(AdKind.Rewarded, 600)]
    [InlineData(AdKind.Interstitial, 360)]
    public void Escape_leaves_a_card_at_once_and_a_rewarded_one_left_early_earns_nothing(AdKind kind, int countdownFrames)
    {
        var shownAt = ShowLoaded(kind);
        // Escape lands one frame before the countdown would end, at 180 + 599 = 779 for a rewarded
        // card; the 600 frames after it show that no reward arrives late.
        Frames(countdownFrames - 2);

        Frames(1, escape: true);

        Assert.False(Ads.Showing);
        Assert.Equal([$"closed {kind} @{shownAt + countdownFrames - 1}"], events);
        Frames(600);
        Assert.Single(events);
    }

    [Fact]
    public void A_load_set_to_take_longer_never_to_end_or_to_fail_does_so_for_its_kind_alone()
    {
        // The setting is per kind and is made before Load. 0.5 s is 60 frames, hence the failure
        // at frame 60; the 0.25 s retry, started at frame 6000, ends 30 frames later.
        Ads.SetLoad(AdKind.Interstitial, OfflineLoad.Never);
        Ads.SetLoad(AdKind.Rewarded, OfflineLoad.FailsAfter(0.5));
        Create(AdKind.Interstitial, "i");
        Load(AdKind.Interstitial);
        Create(AdKind.Rewarded, "r");
        Load(AdKind.Rewarded);

        Frames(6000);
        Assert.False(IsLoaded(AdKind.Interstitial));
        Assert.False(IsLoaded(AdKind.Rewarded));
        Assert.Equal(["failed Rewarded @60"], events);

        // A failed load may be tried again, and a new setting holds for the next load.
        Ads.SetLoad(AdKind.Rewarded, OfflineLoad.After(0.25));
        Load(AdKind.Rewarded);
        Frames(30);
        Assert.True(IsLoaded(AdKind.Rewarded));
        Assert.Equal("loaded Rewarded @6030", events[^1]);
    }

    /// <summary>
    /// Visible texts in draw order; a text that is in the list but fully transparent counts as not
    /// shown.
    /// </summary>
    private static string[] Texts(DrawItem[] items) =>
        items.Where(i => i.Kind == DrawKind.Text && i.Text != null && i.Fill.A > 0).Select(i => i.Text!).ToArray();
}
