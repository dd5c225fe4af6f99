using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The slot 2 archer: as the slot 1 archer, but the reward is looked at after the death, so the gold
/// is paid in the frame of the kill.
/// </summary>
public sealed class En2() : EnemyArcher(paysBeforeHit: false)
{
    public List<SceneObject> EnPieces_2 { get => Pieces; set => Pieces = value; }

    public SceneObject? Bow2 { get => Bow; set => Bow = value; }
}
