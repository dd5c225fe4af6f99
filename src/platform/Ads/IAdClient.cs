namespace Ragbow.Platform;

public enum AdKind
{
    Interstitial,
    Rewarded,
}

/// <summary>
/// What the game asks of a mobile advertising client: initialise, create, load, ask whether loaded,
/// show, and hear back (loaded, reward earned, closed). Events are raised on the game loop.
/// </summary>
public interface IAdClient
{
    bool Initialized { get; }
    void Initialize();

    /// <summary>Makes a fresh advert of that kind for a unit; an earlier one of the kind is dropped.</summary>
    void Create(AdKind kind, string unitId);
    void Load(AdKind kind);
    bool IsLoaded(AdKind kind);
    void Show(AdKind kind);

    /// <summary>True while an advert covers the game.</summary>
    bool Showing { get; }

    event Action<AdKind>? Loaded;
    event Action<AdKind>? RewardEarned;
    event Action<AdKind>? Closed;

    /// <summary>Called once a frame by the runtime, so events reach the game on its own loop.</summary>
    void Pump();
}
