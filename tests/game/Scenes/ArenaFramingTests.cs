/*
 * Measures, from what is really drawn, whether the ground arena's camera shows archers well at the
 * extremes of their spawn boxes. Each test loads the arena, clones archers at exact places and
 * turns their draw items into world-space boxes, which it compares with the view, the top panels
 * and each other. No frame is run after the cloning, so the archers are measured exactly where
 * they were put. A change to the camera, the spawn boxes, the archer's size or the panels can make
 * these tests fail.
 */
using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>
/// What the ground arena's view shows of the archers wherever the director puts them: the whole body with
/// sky above it, islands clear of the other slot's island and archer, and of the panels at the top.
/// </summary>
public class ArenaFramingTests
{
    /// <summary>
    /// In world units, measured from the highest drawn point of the body to the top of the view.
    /// </summary>
    private const float SkyAbove = 1f;

    /// <summary>The corners of the spawn boxes: slot 1 in x −2…8.8, y 6…9.7; slot 2 in y 0.9…3.8.</summary>
    public static TheoryData<int, float, float> Corners() => new()
    {
        { 1, -2f, 6f }, { 1, -2f, 9.7f }, { 1, 8.8f, 6f }, { 1, 8.8f, 9.7f },
        { 2, -2f, 0.9f }, { 2, -2f, 3.8f }, { 2, 8.8f, 0.9f }, { 2, 8.8f, 3.8f },
    };

    /// <summary>
    /// The corners are enough for the view's edges: the view is a fixed upright rectangle, so an
    /// archer that fits at all four corners of its box fits anywhere between them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Corners))]
    public void An_archer_anywhere_in_its_box_is_seen_whole_with_sky_above_and_its_island_clear_of_the_panels(int slot, float x, float y)
    {
        using var game = Arena();
        var archer = Clone(game, slot, new Vector2(x, y));

        var body = Bounds(game, archer, except: null);
        var island = Bounds(game, Find(archer, "Island"), null);
        var view = View(game);

        Assert.True(body.Min.X > view.Min.X && body.Max.X < view.Max.X && body.Min.Y > view.Min.Y, $"the archer at ({x}, {y}) leaves the view");
        Assert.True(body.Max.Y + SkyAbove < view.Max.Y, $"the archer's head at {body.Max.Y:0.00} has less than {SkyAbove} of sky under the top, {view.Max.Y:0.00}");
        var panels = Panels(game);
        // An empty list would let the loop below pass without checking anything.
        Assert.NotEmpty(panels);
        foreach (var panel in panels)
            Assert.False(Overlap(island, panel) || Overlap(body, panel), $"the archer at ({x}, {y}) or its island meets a panel at {panel.Min}..{panel.Max}");
    }

    /// <summary>Slot 1's lowest island over slot 2's highest archer, at the same x: they never touch.</summary>
    [Theory]
    [InlineData(-2f)]
    [InlineData(3.4f)]
    [InlineData(8.8f)]
    public void The_upper_island_stays_clear_of_the_lower_archer_and_its_island(float x)
    {
        using var game = Arena();
        // This is the tightest pairing, only 6 - 3.8 = 2.2 units between the two positions.
        var upper = Clone(game, 1, new Vector2(x, 6f));
        var lower = Clone(game, 2, new Vector2(x, 3.8f));

        var upperIsland = Bounds(game, Find(upper, "Island"), null);
        var lowerIsland = Bounds(game, Find(lower, "Island"), null);
        // The lower archer is measured without its island, so a failure tells which of the two was
        // hit.
        var lowerArcher = Bounds(game, lower, except: Find(lower, "Island"));

        Assert.False(Overlap(upperIsland, lowerArcher), $"the upper island ({upperIsland.Min.Y:0.00}) rests on the lower archer ({lowerArcher.Max.Y:0.00})");
        Assert.False(Overlap(upperIsland, lowerIsland));
    }

    private static GameHost Arena()
    {
        var game = new GameHost(seed: 1);
        game.Load(SceneIds.Ground);
        return game;
    }

    private static SceneObject Clone(GameHost game, int slot, Vector2 at) =>
        game.Runtime.Clone(slot == 1 ? EnemyArchers.Slot1 : EnemyArchers.Slot2, new Vector3(at, 0), 0);

    /// <summary>
    /// Takes the first match below the root, depth first; the root's own name is not looked at.
    /// </summary>
    private static SceneObject Find(SceneObject root, string name)
    {
        foreach (var t in Descendants(root.Transform))
            if (t.Object.Name == name) return t.Object;
        throw new InvalidOperationException($"no {name} under {root.Name}");
    }

    private static IEnumerable<Transform> Descendants(Transform t)
    {
        foreach (var c in t.Children)
        {
            yield return c;
            foreach (var d in Descendants(c)) yield return d;
        }
    }

    private readonly record struct Box(Vector2 Min, Vector2 Max);

    /// <summary>
    /// Boxes that only touch do not overlap.
    /// </summary>
    private static bool Overlap(Box a, Box b) => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private static Box View(GameHost game)
    {
        var camera = game.Runtime.Camera;
        // The camera gives only half its height; the width follows from the screen's reference
        // proportions.
        var half = new Vector2(camera.HalfHeight * Camera.ReferenceWidth / Camera.ReferenceHeight, camera.HalfHeight);
        return new Box(camera.Center - half, camera.Center + half);
    }

    /// <summary>The world box of what <paramref name="part"/> and everything under it draws, but for <paramref name="except"/>.</summary>
    private static Box Bounds(GameHost game, SceneObject part, SceneObject? except)
    {
        // Finds the part's items by difference: draw everything, switch the part off, draw again,
        // and keep what has gone. Nothing may move between the draws, since an item that changed
        // would look as if it belonged to the part.
        var all = Drawn(game);
        part.SetActive(false);
        except?.SetActive(true);
        var without = Drawn(game);
        // Both objects are left switched on, so they have to be active when passed in.
        part.SetActive(true);
        var mine = all.Where(i => !without.Contains(i)).ToList();
        if (except != null)
        {
            // The same trick the other way round: items that are still drawn without the excepted
            // object are kept, which drops its own.
            except.SetActive(false);
            var noExcept = Drawn(game);
            except.SetActive(true);
            mine = mine.Where(noExcept.Contains).ToList();
        }
        Assert.NotEmpty(mine);
        var points = mine.SelectMany(UiGeometry.Extent).ToList();
        return new Box(new Vector2(points.Min(p => p.X), points.Min(p => p.Y)), new Vector2(points.Max(p => p.X), points.Max(p => p.Y)));
    }

    /// <summary>The panels along the top, in world units.</summary>
    private static List<Box> Panels(GameHost game)
    {
        var camera = game.Runtime.Camera;
        var list = new DrawList();
        game.Runtime.Draw(list);
        // A panel counts as being at the top when its centre lies in the upper 30 percent of the
        // screen, where Y grows upward. Position is the centre, so half the size on either side
        // gives the corners, which are then turned into world units to match the archers' boxes.
        return [.. list.Items.ToArray().Where(i => i.Screen && i.Kind == DrawKind.Rect && i.Position.Y > Camera.ReferenceHeight * 0.7f).Select(i =>
        {
            var a = camera.ScreenToWorld(i.Position - i.Size / 2);
            var b = camera.ScreenToWorld(i.Position + i.Size / 2);
            return new Box(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        })];
    }

    private static List<DrawItem> Drawn(GameHost game)
    {
        var list = new DrawList();
        game.Runtime.Draw(list);
        // Screen items are left out because their positions are in pixels and would spoil a box in
        // world units.
        return [.. list.Items.ToArray().Where(i => !i.Screen)];
    }
}
