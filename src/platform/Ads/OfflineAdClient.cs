namespace Ragbow.Platform;

// Placeholder: replaced by the offline advert client.
public sealed class OfflineAdClient(Runtime runtime) : IAdClient
{
    public Runtime Runtime { get; } = runtime;
    public bool Initialized { get; private set; }
    public bool Showing => false;
    public event Action<AdKind>? Loaded { add { } remove { } }
    public event Action<AdKind>? RewardEarned { add { } remove { } }
    public event Action<AdKind>? Closed { add { } remove { } }
    public void Initialize() => Initialized = true;
    public void Create(AdKind kind, string unitId) { }
    public void Load(AdKind kind) { }
    public bool IsLoaded(AdKind kind) => false;
    public void Show(AdKind kind) { }
    public void Pump() { }
}
