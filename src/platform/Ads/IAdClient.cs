namespace Ragbow.Platform;

public enum AdKind
{
    Interstitial,
    Rewarded,
}

/// <summary>
/// What the game asks of a mobile advertising client: initialise, create an advert for a unit, load it,
/// ask whether it is loaded, show it, and hear back through the advert's own events. Events are raised
/// on the game loop, from <see cref="Pump"/>.
/// </summary>
public interface IAdClient
{
    bool Initialized { get; }
    void Initialize();

    /// <summary>A fresh advert of that kind for a unit; an earlier one of the kind is dropped and stays silent.</summary>
    Advert Create(AdKind kind, string unitId);
    void Load(Advert advert);
    bool IsLoaded(Advert advert);
    void Show(Advert advert);

    /// <summary>True while an advert covers the game.</summary>
    bool Showing { get; }

    /// <summary>Called once a frame by the runtime, so events reach the game on its own loop.</summary>
    void Pump();
}
