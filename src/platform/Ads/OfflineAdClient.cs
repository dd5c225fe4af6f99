namespace Ragbow.Platform;

/// <summary>
/// The desktop's advert client: there is no advert network, so an advert "loads" after
/// <see cref="LoadSeconds"/> of real time and shows as a full-window card with a countdown. A rewarded
/// advert earns its reward when the countdown completes; after it, the card closes on a click (or
/// Enter, Space, Escape) or by itself after <see cref="CloseAfterSeconds"/>. An advert shows once and
/// must be loaded again. Load needs a created advert; Show needs a loaded one and no card up; otherwise
/// they do nothing. Every event is raised from <see cref="Pump"/>, on the game loop, and all timing is
/// the runtime's real time, so a paused game (time scale 0) still sees adverts load and count down.
/// </summary>
public sealed class OfflineAdClient : IAdClient, IScreenOverlay
{
    public const double LoadSeconds = 1.5;
    public const double RewardedSeconds = 5;
    public const double InterstitialSeconds = 3;
    public const double CloseAfterSeconds = 2;

    // Real time is a sum of frame times; forgive its rounding so 1.5 s at 120 Hz is exactly 180 frames.
    private const double Slack = 1e-6;

    private readonly Runtime runtime;
    private readonly Advert?[] adverts = new Advert?[2];
    private OfflineAdCard? card;

    public OfflineAdClient(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        this.runtime = runtime;
    }

    public event Action<AdKind>? Loaded;
    public event Action<AdKind>? RewardEarned;
    public event Action<AdKind>? Closed;

    public bool Initialized { get; private set; }

    public bool Showing => card != null;

    private double Now => runtime.Clock.RealTime;

    public void Initialize() => Initialized = true;

    public void Create(AdKind kind, string unitId)
    {
        ArgumentNullException.ThrowIfNull(unitId);
        adverts[Index(kind)] = new Advert(kind, unitId);
    }

    public void Load(AdKind kind)
    {
        var ad = adverts[Index(kind)];
        if (ad == null || ad.State != AdvertState.Idle) return;
        ad.State = AdvertState.Loading;
        ad.LoadStartedAt = Now;
    }

    public bool IsLoaded(AdKind kind) => adverts[Index(kind)]?.State == AdvertState.Loaded;

    public void Show(AdKind kind)
    {
        var ad = adverts[Index(kind)];
        if (card != null || ad == null || ad.State != AdvertState.Loaded) return;
        ad.State = AdvertState.Idle;
        var countdown = kind == AdKind.Rewarded ? RewardedSeconds : InterstitialSeconds;
        card = new OfflineAdCard(kind, ad.UnitId, Now, countdown);
    }

    public void Pump()
    {
        foreach (var ad in adverts)
        {
            if (ad == null || ad.State != AdvertState.Loading || Now - ad.LoadStartedAt < LoadSeconds - Slack) continue;
            ad.State = AdvertState.Loaded;
            Loaded?.Invoke(ad.Kind);
        }

        var shown = card;
        if (shown == null) return;
        if (!shown.CountdownDone && Now - shown.ShownAt >= shown.CountdownSeconds - Slack)
        {
            shown.CountdownDone = true;
            shown.CountdownDoneAt = Now;
            if (shown.Kind == AdKind.Rewarded) RewardEarned?.Invoke(shown.Kind);
        }
        if (shown.CountdownDone && (CloseAsked() || Now - shown.CountdownDoneAt >= CloseAfterSeconds - Slack))
        {
            // Cleared first, so a handler may show the next advert at once.
            card = null;
            Closed?.Invoke(shown.Kind);
        }
    }

    void IScreenOverlay.DrawOverlay(DrawList list) => card?.Draw(list, Now, runtime.Theme);

    private bool CloseAsked()
    {
        var input = runtime.Input;
        return input.PointerWentDown || input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Escape);
    }

    private static int Index(AdKind kind) => kind switch
    {
        AdKind.Interstitial => 0,
        AdKind.Rewarded => 1,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown advert kind."),
    };

    private enum AdvertState
    {
        Idle,
        Loading,
        Loaded,
    }

    private sealed class Advert(AdKind kind, string unitId)
    {
        public AdKind Kind { get; } = kind;
        public string UnitId { get; } = unitId;
        public AdvertState State { get; set; }
        public double LoadStartedAt { get; set; }
    }
}
