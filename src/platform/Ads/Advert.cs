namespace Ragbow.Platform;

/// <summary>
/// The handle of one advert a client created. Its events are its own, so handlers end with the handle
/// and a dropped advert's owner hears nothing more from the client.
/// </summary>
public sealed class Advert
{
    internal Advert(AdKind kind, string unitId)
    {
        ArgumentNullException.ThrowIfNull(unitId);
        Kind = kind;
        UnitId = unitId;
    }

    public AdKind Kind { get; }
    public string UnitId { get; }

    public event Action? Loaded;
    public event Action? LoadFailed;
    public event Action? RewardEarned;
    public event Action? Closed;

    internal void RaiseLoaded() => Loaded?.Invoke();
    internal void RaiseLoadFailed() => LoadFailed?.Invoke();
    internal void RaiseRewardEarned() => RewardEarned?.Invoke();
    internal void RaiseClosed() => Closed?.Invoke();
}
