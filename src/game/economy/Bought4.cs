/*
 * Names the slots of TailEquip for tail 4, where each index is one below its tail: 0 holds tail 1,
 * 2 holds tail 3.
 */
namespace Ragbow.Game;

/// <summary>Whether tail 4 is the one equipped.</summary>
public sealed class Bought4() : TailEquip(Keys.Tail_E4)
{
    public int Equipped_T4 { get => Equipped; set => Equipped = value; }

    public Bought? B1 { get => (Bought?)Other(0); set => SetOther(0, value); }

    public Bought2? B2 { get => (Bought2?)Other(1); set => SetOther(1, value); }

    public Bought3? B3 { get => (Bought3?)Other(2); set => SetOther(2, value); }
}
