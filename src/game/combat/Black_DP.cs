using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// A player's piece: an enemy arrow shows the two effects of a struck body. It runs before the piece's
/// own handler, which re-tags the arrow so that it counts once.
/// </summary>
[StepOrder(-1)]
public sealed class Black_DP : Behaviour
{
    public SceneObject? Black_Death_1;
    public SceneObject? Black_Death_2;

    protected override void TriggerBegin(Collider other)
    {
        if (other.Object.Tag != Tags.En_Ar) return;
        Black_Death_1?.SetActive(true);
        Black_Death_2?.SetActive(true);
    }
}
