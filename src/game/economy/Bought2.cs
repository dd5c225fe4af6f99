/*
 * Names the slots of TailEquip for tail 2, which skips itself: 0, 1 and 2 hold tails 1, 3 and 4.
 */
namespace Ragbow.Game;

/// <summary>Whether tail 2 is the one equipped.</summary>
public sealed class Bought2() : TailEquip(Keys.Tail_E2)
{
    public int Equipped_T2 { get => Equipped; set => Equipped = value; }

    public Bought? B1 { get => (Bought?)Other(0); set => SetOther(0, value); }

    public Bought3? B3 { get => (Bought3?)Other(1); set => SetOther(1, value); }

    public Bought4? B4 { get => (Bought4?)Other(2); set => SetOther(2, value); }
}
