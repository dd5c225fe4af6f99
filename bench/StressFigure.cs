using System.Numerics;
using Ragbow.Game;

namespace Ragbow.Bench;

/// <summary>The stress scene's bone table: a standing figure, feet at its origin, every part hanging from the torso or from a part on it.</summary>
internal static class StressFigure
{
    public static readonly RagdollStyle Style = new(RagdollPart.Tag) { AngularDamping = 0.5f };

    public static readonly List<Bone> Bones =
    [
        new("Torso", new Vector2(0, 2.05f), BoneShape.Capsule(0.62f, 1.35f), 2f),
        new("Head", new Vector2(0, 3.15f), BoneShape.Circle(0.4f), 0.8f) { Hinge = Hinge("Torso", 0.42f, below: true) },
        .. Side("left", -1f),
        .. Side("right", 1f),
    ];

    private static IEnumerable<Bone> Side(string side, float x)
    {
        yield return new("Upper arm " + side, new Vector2(x * 0.45f, 2.3f), BoneShape.Capsule(0.24f, 0.8f), 0.5f) { Hinge = Hinge("Torso", 0.34f) };
        yield return new("Forearm " + side, new Vector2(x * 0.45f, 1.55f), BoneShape.Capsule(0.22f, 0.75f), 0.4f) { Hinge = Hinge("Upper arm " + side, 0.33f) };
        yield return new("Thigh " + side, new Vector2(x * 0.17f, 1.05f), BoneShape.Capsule(0.3f, 0.8f), 1f) { Hinge = Hinge("Torso", 0.35f) };
        yield return new("Shin " + side, new Vector2(x * 0.17f, 0.35f), BoneShape.Capsule(0.28f, 0.7f), 0.8f) { Hinge = Hinge("Thigh " + side, 0.32f) };
    }

    /// <summary>Every joint turns 50° either way, about a point above the part's middle (below it for the head).</summary>
    private static BoneHinge Hinge(string to, float offset, bool below = false) => new(to, new Vector2(0, below ? -offset : offset), -50, 50);
}
