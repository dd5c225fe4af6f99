using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// What the four tail holders share: one equipped flag mirrored under its key, and an equip press that
/// takes the flag from the three others. Each tail shows them under its own names.
/// </summary>
/// <param name="key">Where this tail's equipped flag is stored.</param>
public abstract class TailEquip(string key) : Behaviour
{
    private readonly TailEquip?[] others = new TailEquip?[3];

    /// <summary>1 while this tail is the one equipped.</summary>
    protected int Equipped { get; set; }

    protected TailEquip? Other(int slot) => others[slot];

    protected void SetOther(int slot, TailEquip? other) => others[slot] = other;

    protected override void Create() => Equipped = Prefs.GetInt(key);

    protected override void Frame() => Prefs.SetInt(key, Equipped);

    /// <summary>Its control shows only once the tail is bought, so it does not ask.</summary>
    public void Equip_C()
    {
        Equipped = 1;
        foreach (var other in others)
        {
            if (other != null) other.Equipped = 0;
        }
    }
}
