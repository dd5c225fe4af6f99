/*
 * Covers the arena's shooting hint, which shows until the first arrow and then stays away because
 * a flag is kept in HostPrefs, apart from the game's own Prefs. A separate geometry test puts an
 * archer at the corners of its allowed boxes and checks that no visible UI element overlaps it.
 * Each test runs in both arenas, after ShellLab.Arena has taken the scene past its opening.
 */
using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class HintTests
{
    /// <summary>
    /// The lookup also finds the object while it is inactive, so a test can assert that it is
    /// hidden.
    /// </summary>
    private static SceneObject Hint(GameHost game) => game.Runtime.Objects.Single(o => o.Name == "Hint");

    [Theory]
    [InlineData(SceneIds.Ground)]
    [InlineData(SceneIds.Space)]
    public void The_hint_goes_with_the_first_arrow_and_does_not_come_back_in_later_runs(int arena)
    {
        using var game = new GameHost();
        ShellLab.Arena(game, arena);
        Assert.True(Hint(game).ActiveInHierarchy);
        Assert.Equal(0, game.Runtime.HostPrefs.GetInt(HostKeys.ShotOnce));

        game.Press(ShellLab.Control(game, "Shot area"));
        game.Frames(1);
        Assert.False(Hint(game).ActiveInHierarchy);
        Assert.Equal(1, game.Runtime.HostPrefs.GetInt(HostKeys.ShotOnce));
        Assert.False(game.Prefs.HasKey(HostKeys.ShotOnce), "not among the game's keys");

        // Loading again in the same host rebuilds the scene but keeps the stored flag, so the flag
        // alone can keep the new hint hidden.
        ShellLab.Arena(game, arena);
        Assert.False(Hint(game).ActiveInHierarchy);
    }

    [Theory]
    [InlineData(SceneIds.Ground)]
    [InlineData(SceneIds.Space)]
    public void Until_the_first_arrow_a_new_run_shows_the_hint_again(int arena)
    {
        using var game = new GameHost();
        ShellLab.Arena(game, arena);
        // A jump is a press that looses no arrow, so it must not count as the first shot.
        game.Press(ShellLab.Control(game, "Jump control"));

        ShellLab.Arena(game, arena);

        Assert.True(Hint(game).ActiveInHierarchy);
    }

    /// <summary>The corners of the director's boxes for the two slots, in both arenas.</summary>
    public static TheoryData<int, int, float, float> Corners()
    {
        // Two arenas with four corners for each of two slots give 16 cases. Slot 1 spans y 6 to
        // 9.7 and slot 2 spans y 0.9 to 3.8, both over x -2 to 8.8.
        var corners = new TheoryData<int, int, float, float>();
        foreach (var arena in new[] { SceneIds.Ground, SceneIds.Space })
        {
            foreach (var (x, y) in new[] { (-2f, 6f), (-2f, 9.7f), (8.8f, 6f), (8.8f, 9.7f) }) corners.Add(arena, 1, x, y);
            foreach (var (x, y) in new[] { (-2f, 0.9f), (-2f, 3.8f), (8.8f, 0.9f), (8.8f, 3.8f) }) corners.Add(arena, 2, x, y);
        }
        return corners;
    }

    [Theory]
    [MemberData(nameof(Corners))]
    public void Nothing_of_the_display_covers_an_archer_anywhere_in_its_box(int arena, int slot, float x, float y)
    {
        using var game = new GameHost();
        ShellLab.Arena(game, arena);
        var space = arena == SceneIds.Space;
        var template = slot == 1 ? (space ? EnemyArchers.Slot1S : EnemyArchers.Slot1) : (space ? EnemyArchers.Slot2S : EnemyArchers.Slot2);
        var archer = game.Runtime.Clone(template, new Vector3(x, y, 0), 0);
        game.Frames(1);

        var camera = game.Runtime.Camera;
        var points = Descendants(archer).Where(o => o.GetComponent<SpriteRenderer>() != null).Select(o => camera.WorldToScreen(o.Transform.Position2)).ToList();
        // Half an archer's limb round each piece's centre.
        const float pad = 24;
        // The box comes from the pieces' centres, widened by the pad: centres from x 1400 to 1460
        // give a box from 1376 to 1484.
        var min = new Vector2(points.Min(p => p.X) - pad, points.Min(p => p.Y) - pad);
        var max = new Vector2(points.Max(p => p.X) + pad, points.Max(p => p.Y) + pad);
        var body = new UiRect(min, max - min);

        // Invisible buttons and empty texts have a rectangle but draw nothing, so they may lie
        // over an archer.
        var shown = game.Runtime.Objects.Select(o => o.GetComponent<UiElement>())
            .OfType<UiElement>()
            .Where(e => e.IsShown && e is not Button { Visible: false } && !(e is Text { Value.Length: 0 }));
        Assert.All(shown, e => Assert.False(UiGeometry.Overlap(e.Rect, body), $"{e.Object.Name} {e.Rect} covers the archer {body}"));
    }

    /// <summary>
    /// Yields the root first, then each child's whole subtree, so sprites at any depth count
    /// towards the box.
    /// </summary>
    private static IEnumerable<SceneObject> Descendants(SceneObject root) =>
        root.Transform.Children.SelectMany(c => Descendants(c.Object)).Prepend(root);
}
