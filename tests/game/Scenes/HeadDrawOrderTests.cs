/*
 * Compares the draw lists of a bareheaded and a helmeted figure to check what covers the eye.
 * Items collects the world-space shapes around the head in drawing order, and whatever the bare
 * head lacks is taken to be helmet. One test compares positions in that order; the other uses
 * Covers to ask whether a helmet shape lies over chosen points of the eye.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>What a head is drawn in: the face on the head, each helmet over the eye, whose lower half peeks out below the brim.</summary>
public class HeadDrawOrderTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_helmet_is_drawn_over_the_eye_and_the_eye_over_the_head(int strength)
    {
        var bare = Items(0);
        var worn = Items(strength);
        // Shapes are matched by value, so those of the head itself must come out identical in both
        // labs. The index is kept because later items are drawn on top.
        var helmet = worn.Select((item, at) => (item, at)).Where(x => !bare.Contains(x.item)).Select(x => x.at).ToList();

        Assert.NotEmpty(helmet);
        var eye = worn.FindIndex(IsEyeWhite);
        var face = worn.FindIndex(i => i.Kind == DrawKind.Circle && i.Fill == Scenes.Palette.Face);
        // FindIndex gives -1 for a missing face, which falls below the range and fails as well.
        Assert.InRange(face, 0, eye - 1);
        Assert.True(helmet.Min() > eye, $"a part of helmet {strength} is drawn under the eye");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_brim_and_the_guards_leave_the_middle_and_the_lower_half_of_the_eye_in_sight(int strength)
    {
        var bare = Items(0);
        var worn = Items(strength);
        var helmet = worn.Where(i => !bare.Contains(i)).ToList();
        var eye = worn.Find(IsEyeWhite);

        // The two points are the centre of the eye and one 60 % of the way down to its lower edge.
        foreach (var seen in new[] { eye.Position, eye.Position - new Vector2(0, eye.Radii.Y * 0.6f) })
            Assert.DoesNotContain(helmet, i => Covers(i, seen));
    }

    /// <summary>Whether a box or polygon of the helmet lies over <paramref name="p"/>.</summary>
    private static bool Covers(DrawItem item, Vector2 p)
    {
        // Turns the point back by the item's rotation, so the shape can be tested unrotated. For
        // an item at 90 degrees, an offset of (0, 1) becomes (1, 0).
        var (sin, cos) = MathF.SinCos(-item.Rotation * MathF.PI / 180);
        var d = p - item.Position;
        var local = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        if (item.Kind == DrawKind.Rect) return MathF.Abs(local.X) < item.Size.X / 2 && MathF.Abs(local.Y) < item.Size.Y / 2;
        if (item.Kind != DrawKind.Polygon || item.Points is not { } points) return false;
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var (a, b) = (points[i] * item.PointScale, points[j] * item.PointScale);
            // Counts the edges crossed by a ray going right from the point; an odd number means
            // inside. A horizontal edge fails the first test, so the division never meets a zero
            // height.
            if ((a.Y > local.Y) != (b.Y > local.Y) && local.X < (b.X - a.X) * (local.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    private static bool IsEyeWhite(DrawItem i) => i.Kind == DrawKind.Circle && i.Fill == Rgba.White && !i.Screen;

    private static List<DrawItem> Items(int strength)
    {
        using var lab = new WoundLab(strength == 0 ? null : WoundLab.Wearing(strength));
        lab.Host.Frames(2);
        var list = new DrawList();
        lab.Runtime.Draw(list);
        // Strength 0 means no helmet. The radius of 0.8 keeps the rest of the body out of the
        // comparison.
        return [.. list.Items.ToArray().Where(i => !i.Screen && Vector2.Distance(i.Position, lab.Head.Transform.Position2) < 0.8f)];
    }
}
