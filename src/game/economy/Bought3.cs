/*
 * Names the slots of TailEquip for tail 3: 0 and 1 hold tails 1 and 2, and 2 holds tail 4.
 */
namespace Ragbow.Game;

/// <summary>Whether tail 3 is the one equipped.</summary>
public sealed class Bought3() : TailEquip(Keys.Tail_E3)
{
    public int Equipped_T3 { get => Equipped; set => Equipped = value; }

    public Bought? B1 { get => (Bought?)Other(0); set => SetOther(0, value); }

    public Bought2? B2 { get => (Bought2?)Other(1); set => SetOther(1, value); }

    public Bought4? B4 { get => (Bought4?)Other(2); set => SetOther(2, value); }
}
