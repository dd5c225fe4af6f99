using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// What makes a hit on a ragdoll read, drawn on its pieces and nowhere else: each piece flashes where an
/// arrow strikes it and bleeds from the point struck, and each joint that comes apart shows a stump on both
/// sides. Added after the body's own wounds, whose emitters the pieces move to the strike.
/// </summary>
internal static class Strikes
{
    /// <summary>The arrows that wound an archer, and the blasts that make its wound bleed.</summary>
    public static readonly IReadOnlyCollection<string> AtArchers = [Tags.PlayerArrow, Tags.SD_Ar, Tags.S_Arrow, Tags.Bomb];

    /// <summary>The arrows that wound the player.</summary>
    public static readonly IReadOnlyCollection<string> AtPlayer = [Tags.En_Ar, Tags.SD_Ar];

    private static readonly Rgba Wet = Rgba.Hex("#C1121F");
    private static readonly Rgba Bone = Rgba.Hex("#F1FAEE");

    /// <param name="strikers">What wounds the body.</param>
    /// <param name="shown">The body's other effects a hit shows, such as its death puff, which come from the strike too.</param>
    public static void Dress(IEnumerable<SceneObject> pieces, IReadOnlyCollection<string> strikers, List<ParticleEmitter> shown)
    {
        var flashes = strikers.Where(t => t != Tags.Bomb).ToList();
        foreach (var piece in pieces)
        {
            var collider = piece.GetComponent<Collider>();
            var order = (piece.GetComponent<SpriteRenderer>()?.SortingOrder ?? SortOrders.Body) + WoundLooks.Above;
            piece.AddComponent(new WoundPlace
            {
                Strikers = strikers,
                Shown = shown,
                Spray = piece.AddComponent(Bursts.Spray(0, Blood.Ink)),
            });
            if (collider == null) continue;
            piece.AddComponent(new HitFlash { Strikers = flashes, Glow = piece.AddComponent(WoundLooks.Flash(collider, Rgba.White, order)) });
            if (piece.GetComponent<HingeJoint>() is { Enabled: true, ConnectedBody: { } parent } hinge) Joint(piece, parent.Object, hinge, collider, order);
        }
    }

    private static void Joint(SceneObject piece, SceneObject parent, HingeJoint hinge, Collider collider, int order)
    {
        var radius = WoundLooks.HalfThickness(collider) * 0.85f;
        var parentOrder = (parent.GetComponent<SpriteRenderer>()?.SortingOrder ?? SortOrders.Body) + WoundLooks.Above;
        piece.AddComponent(new CutStump
        {
            Hinge = hinge,
            Own = piece.AddComponent(WoundLooks.Stump(radius, Blood.Ink, Wet, Bone, order)),
            OwnBleed = piece.AddComponent(Bursts.CutBleed(Blood.Ink)),
            Other = parent.AddComponent(WoundLooks.Stump(radius, Blood.Ink, Wet, Bone, parentOrder)),
            OtherBleed = parent.AddComponent(Bursts.CutBleed(Blood.Ink)),
        });
    }
}
