using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>What a test reads of the drawn picture of a struck body: blood and puffs, flashes, stumps.</summary>
internal static class StrikeLab
{
    /// <summary>Where every particle of blood or smoke is drawn this frame.</summary>
    public static List<Vector2> Effects(Runtime rt) => Drawn(rt).Where(i => !i.Screen && i.Order == SortOrders.Effects).Select(i => i.Position).ToList();

    /// <summary>Flashes drawn this frame: white, partly clear (the aim guide's dots are white too, in their own order).</summary>
    public static List<DrawItem> Flashes(Runtime rt) =>
        Drawn(rt).Where(i => !i.Screen && i.Order != SortOrders.AimGuide && i.Fill is { R: 255, G: 255, B: 255, A: > 0 and < 255 }).ToList();

    /// <summary>Stumps drawn this frame: discs of fresh blood over the body.</summary>
    public static List<DrawItem> Stumps(Runtime rt) =>
        Drawn(rt).Where(i => !i.Screen && i.Kind == DrawKind.Circle && i.Fill == Palette.Blood && i.Order > SortOrders.Body && i.Order < SortOrders.Arrows).ToList();

    /// <summary>How far <paramref name="point"/> lies outside the piece's collider; 0 inside it.</summary>
    public static float OutsideOf(SceneObject piece, Vector2 point)
    {
        var local = piece.Transform.InverseTransformPoint(point);
        switch (piece.GetComponent<Collider>())
        {
            case CircleCollider c:
                return MathF.Max(0, local.Length() - c.Radius);
            case CapsuleCollider c:
                var upright = c.Direction == CapsuleDirection.Vertical;
                var radius = (upright ? c.Size.X : c.Size.Y) / 2;
                var half = MathF.Max(0, (upright ? c.Size.Y : c.Size.X) / 2 - radius);
                var along = upright ? new Vector2(0, Math.Clamp(local.Y, -half, half)) : new Vector2(Math.Clamp(local.X, -half, half), 0);
                return MathF.Max(0, Vector2.Distance(local, along) - radius);
            default:
                throw new InvalidOperationException($"{piece.Name} has no round collider.");
        }
    }

    /// <summary>The point a flying arrow strikes with: its head, where its blood shows.</summary>
    public static Vector2 HeadOf(SceneObject arrow) =>
        (arrow.GetComponent<Arrow>()?.PartC_Blood ?? arrow.GetComponent<EnemyArrowBase>()!.PartC_Blood)!.Transform.Position2;

    private static DrawItem[] Drawn(Runtime rt)
    {
        var list = new DrawList();
        rt.Draw(list);
        return list.Items.ToArray();
    }
}
