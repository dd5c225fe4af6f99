using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>Turns its object toward the point on the player that enemies aim at.</summary>
public sealed class FallowPlayer : Behaviour
{
    public SceneObject? Player;

    protected override void Create() => Player = FindWithTag(Tags.PlaT);

    protected override void Frame()
    {
        if (Player is not { Exists: true }) return;
        var d = Player.Transform.Position2 - Transform.Position2;
        Transform.Rotation = Angles.Of(d);
    }
}
