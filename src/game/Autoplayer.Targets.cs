using System.Numerics;

namespace Ragbow.Game;

/// <summary>The lesson's two targets: each is shot once, when no archer stands, as the lesson's lines ask.</summary>
public sealed partial class Autoplayer
{
    private Vector2? mark;

    /// <summary>A target still waiting for its hit; one that has had it is left alone.</summary>
    private static Vector2? Unhit(ShotTarget target) =>
        target is RedD { canj: false } or BlueD { canf: false } ? target.Transform.Position2 : null;
}
