/*
 * Gives typed names to the slots of TailEquip: 0, 1 and 2 hold tails 2, 3 and 4, and null passes
 * the casts.
 */
namespace Ragbow.Game;

/// <summary>Whether tail 1 is the one equipped.</summary>
public sealed class Bought() : TailEquip(Keys.Tail_E1)
{
    public int Equipped_T1 { get => Equipped; set => Equipped = value; }

    public Bought2? B2 { get => (Bought2?)Other(0); set => SetOther(0, value); }

    public Bought3? B3 { get => (Bought3?)Other(1); set => SetOther(1, value); }

    public Bought4? B4 { get => (Bought4?)Other(2); set => SetOther(2, value); }
}
