using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>An archer's part: the player's arrow or a bomb shows the death effects at the very contact.</summary>
public sealed class BlackDeath : Behaviour
{
    public SceneObject? Black_Death_1;
    public SceneObject? Black_Death_2;

    protected override void TriggerBegin(Collider other)
    {
        if (other.Object.Tag is not (Tags.PlayerArrow or Tags.Bomb)) return;
        Black_Death_1?.SetActive(true);
        Black_Death_2?.SetActive(true);
    }
}
