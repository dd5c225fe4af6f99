using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>Where an offer stands for the player, from out of reach to worn.</summary>
internal enum OfferState
{
    Locked,
    Affordable,
    Owned,
    InUse,
}

/// <summary>
/// How a shop's cards look: the card, its name, its price and coin, the bought mark, and the colours of
/// the controls in each state.
/// </summary>
internal sealed record OfferLooks(PanelLook Card, Edge InUseEdge, TextLook Title, TextLook Price, Shape Coin, Edge Ink, PanelLook Mark, TextLook MarkWord,
    Rgba Locked, Rgba Affordable, Rgba Owned, Rgba Ready, Rgba InUse);

/// <summary>
/// Shows an offer's state on its card every frame: the buy control's word and colour, the use control's,
/// and a bright edge round the card in use. It never makes a control more or less pressable: that is the
/// shop's own rule.
/// </summary>
internal sealed class OfferCard : Behaviour
{
    public Func<OfferState>? State;
    public Image? Card;
    public Button? Buy;
    public Button? Use;
    public OfferLooks? Looks;
    public string UseWord = "";

    /// <summary>Played when the offer becomes bought while the card is up.</summary>
    public AudioSource? Sold;

    private bool seen;

    public OfferState Shown { get; private set; }

    protected override void Frame()
    {
        if (State == null || Looks == null) return;
        var was = Shown;
        Shown = State();
        if (seen && was < OfferState.Owned && Shown >= OfferState.Owned) Sold?.Play();
        seen = true;
        if (Buy != null)
        {
            Buy.Label = Shown switch { OfferState.Locked => "LOCKED", OfferState.Affordable => "BUY", _ => "BOUGHT" };
            Buy.Color = Shown switch { OfferState.Locked => Looks.Locked, OfferState.Affordable => Looks.Affordable, _ => Looks.Owned };
            Buy.Highlighted = Shown == OfferState.Affordable;
        }
        if (Use != null)
        {
            var inUse = Shown == OfferState.InUse;
            Use.Label = inUse ? "IN USE" : UseWord;
            Use.Color = inUse ? Looks.InUse : Looks.Ready;
            Use.Highlighted = inUse;
        }
        if (Card != null)
        {
            var edge = Shown == OfferState.InUse ? Looks.InUseEdge : Looks.Card.Edge;
            Card.OutlineColor = edge.Color;
            Card.OutlineWidth = edge.Width;
        }
    }
}
