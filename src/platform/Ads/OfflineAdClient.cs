namespace Ragbow.Platform;

/// <summary>
/// The desktop's advert client: there is no advert network, so an advert "loads" as its kind's
/// <see cref="OfflineLoad"/> says (after <see cref="LoadSeconds"/> of real time unless set otherwise) and
/// shows as a full-window card with a countdown. A rewarded advert earns its reward when the countdown
/// completes; Escape leaves a card at any time, so a rewarded one left early earns nothing. After the
/// countdown the card closes on a click (or Enter, Space, Escape) or by itself after
/// <see cref="CloseAfterSeconds"/>. An advert shows once and must be loaded again. Load needs the
/// current advert of its kind, idle or failed; Show needs it loaded and no card up; otherwise they do
/// nothing. Every event is raised from <see cref="Pump"/>, on the game loop, and all timing is the
/// runtime's real time, so a paused game (time scale 0) still sees adverts load and count down.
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
    private readonly Slot?[] slots = new Slot?[2];
    private readonly OfflineLoad[] loads = [OfflineLoad.After(LoadSeconds), OfflineLoad.After(LoadSeconds)];
    private readonly InputState taken = new();
    private readonly InputFrame nothing = new();
    private OfflineAdCard? card;

    public OfflineAdClient(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        this.runtime = runtime;
    }

    public bool Initialized { get; private set; }

    public bool Showing => card != null;

    bool IScreenOverlay.Covers => card != null;

    private double Now => runtime.Clock.RealTime;

    /// <summary>How the loads of that kind end from now on; a load already under way keeps its own.</summary>
    public void SetLoad(AdKind kind, OfflineLoad load) => loads[Index(kind)] = load;

    public void Initialize() => Initialized = true;

    public Advert Create(AdKind kind, string unitId)
    {
        var advert = new Advert(kind, unitId);
        slots[Index(kind)] = new Slot(advert);
        return advert;
    }

    public void Load(Advert advert)
    {
        if (Current(advert) is not { State: AdvertState.Idle or AdvertState.Failed } slot) return;
        slot.State = AdvertState.Loading;
        slot.LoadStartedAt = Now;
        slot.Load = loads[Index(advert.Kind)];
    }

    public bool IsLoaded(Advert advert) => Current(advert)?.State == AdvertState.Loaded;

    public void Show(Advert advert)
    {
        if (card != null || Current(advert) is not { State: AdvertState.Loaded } slot) return;
        slot.State = AdvertState.Idle;
        var countdown = advert.Kind == AdKind.Rewarded ? RewardedSeconds : InterstitialSeconds;
        card = new OfflineAdCard(advert, Now, countdown);
    }

    public void Pump()
    {
        foreach (var slot in slots)
        {
            if (slot is not { State: AdvertState.Loading } || Now - slot.LoadStartedAt < slot.Load.Seconds - Slack) continue;
            slot.State = slot.Load.Fails ? AdvertState.Failed : AdvertState.Loaded;
            if (slot.Load.Fails) slot.Advert.RaiseLoadFailed();
            else slot.Advert.RaiseLoaded();
        }

        var shown = card;
        if (shown != null) Play(shown);
        taken.BeginFrame(nothing);
    }

    void IScreenOverlay.Take(InputFrame input) => taken.BeginFrame(input);

    void IScreenOverlay.DrawOverlay(DrawList list) => card?.Draw(list, Now, runtime.Theme);

    private void Play(OfflineAdCard shown)
    {
        if (!shown.CountdownDone && Now - shown.ShownAt >= shown.CountdownSeconds - Slack)
        {
            shown.CountdownDone = true;
            shown.CountdownDoneAt = Now;
            if (shown.Advert.Kind == AdKind.Rewarded) shown.Advert.RaiseRewardEarned();
        }
        var leave = taken.GetKeyDown(Key.Escape);
        if (leave || (shown.CountdownDone && (CloseAsked() || Now - shown.CountdownDoneAt >= CloseAfterSeconds - Slack)))
        {
            // Cleared first, so a handler may show the next advert at once.
            card = null;
            shown.Advert.RaiseClosed();
        }
    }

    private bool CloseAsked() => taken.PointerWentDown || taken.GetKeyDown(Key.Enter) || taken.GetKeyDown(Key.Space);

    private Slot? Current(Advert advert)
    {
        ArgumentNullException.ThrowIfNull(advert);
        var slot = slots[Index(advert.Kind)];
        return slot?.Advert == advert ? slot : null;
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
        Failed,
    }

    private sealed class Slot(Advert advert)
    {
        public Advert Advert { get; } = advert;
        public AdvertState State { get; set; }
        public double LoadStartedAt { get; set; }
        public OfflineLoad Load { get; set; }
    }
}
