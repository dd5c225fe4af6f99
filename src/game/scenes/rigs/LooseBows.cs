using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// A dying archer's bow is hidden; in its place the hand keeps a loose copy of it that falls with the
/// body, shown from the frame the bow is hidden on. The copy is drawing only: it meets nothing.
/// </summary>
internal static class LooseBows
{
    /// <param name="hand">The piece that holds the bow: the copy is its child, where the bow is as built.</param>
    /// <param name="bow">The bow whose look the rules hide.</param>
    public static SceneObject Attach(Runtime rt, SceneObject hand, SceneObject bow, BowLimbs limbs)
    {
        var at = hand.Transform.InverseTransformPoint(bow.Transform.Position2);
        var loose = Bows.Limbs(rt, hand, limbs, at, bow.Transform.Rotation - hand.Transform.Rotation);
        loose.Name = "Loose bow";
        loose.SetActive(false);
        var look = bow.GetComponent<SpriteRenderer>()!;
        var show = hand.AddComponent<ShowWhile>();
        show.Rules.Add((loose, () => !look.Enabled));
        return loose;
    }
}
