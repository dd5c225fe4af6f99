using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>What every piece of one ragdoll shares: its tag, how its bodies move and how it is outlined.</summary>
public sealed record RagdollStyle(string Tag)
{
    public BodyType BodyType { get; init; } = BodyType.Dynamic;

    public float AngularDamping { get; init; }

    /// <summary>Pieces that are triggers until they are loosened: a falling corpse passes through the living.</summary>
    public bool Triggers { get; init; }

    /// <summary>The colliders' friction; the platform's own when null.</summary>
    public float? Friction { get; init; }

    public float OutlineWidth { get; init; }

    /// <summary>The outline of the pieces' looks; the renderer's own when null.</summary>
    public Rgba? Outline { get; init; }

    /// <summary>
    /// The bone without a hinge carries one too, switched off, so that whatever frees a piece finds a hinge
    /// on every piece.
    /// </summary>
    public bool RootHingeOff { get; init; }
}
