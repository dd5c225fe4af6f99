using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// Keeps the "Spect" audio object across scene loads while sound is on. Only one is ever kept: a newcomer
/// that finds one surviving from an earlier scene removes itself, so the same sound never plays twice.
/// </summary>
public sealed class KeepMusic : Behaviour
{
    private static readonly AppWide<KeepMusic> Kept = new();

    public int Muted;
    public bool MM;

    /// <summary>The behaviour of the "Spect" object that survives scene loads.</summary>
    public KeepMusic? instance => Kept.Get(Runtime);

    protected override void Create()
    {
        Muted = Prefs.GetInt(Keys.First);
        if (instance != null)
        {
            // A survivor plays on, whatever the switch says now; the newcomer's source started with it.
            GetComponent<AudioSource>()?.Stop();
            Destroy(Object);
            return;
        }
        if (Muted != 0 || !MM) return;
        Kept.Set(Runtime, this);
        Runtime.KeepAcrossLoads(Object);
    }
}
