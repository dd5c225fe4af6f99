namespace Ragbow.Game.Scenes;

/// <summary>An offer's state from what the shop knows: in use before bought, bought before what the gold allows.</summary>
internal static class ShopStates
{
    public static OfferState Of(bool affordable, bool bought, bool inUse) =>
        bought && inUse ? OfferState.InUse : bought ? OfferState.Owned : affordable ? OfferState.Affordable : OfferState.Locked;
}
