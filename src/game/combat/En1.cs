using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The slot 1 archer: the first hit on any piece kills it once, frees its ragdoll and counts the kill;
/// the gold follows a frame later, because the reward is looked at before the hit.
/// </summary>
public sealed class En1() : EnemyArcher(paysBeforeHit: true)
{
    public List<SceneObject> EnPieces_1 { get => Pieces; set => Pieces = value; }

    public SceneObject? Bow1 { get => Bow; set => Bow = value; }
}
