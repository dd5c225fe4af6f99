/*
 * Checks a bow's string and nocked arrow, first through the draw animation on a bare holder, then
 * on the bows that the player and the archers carry. Lab builds the holder, strings its bow, adds
 * the Animator and runs one frame, so its test starts with the bow drawn. The test of carried bows
 * compares world points instead: the string's point, the arrow's tail, and the hand or shooter.
 */
using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>The kit's bow parts: the draw on a bare holder, and the string and arrow of every bow the game strings.</summary>
public class BowsTests
{
    /// <summary>
    /// The same measures build the bow and give the expected values, so the checks follow if these
    /// numbers change.
    /// </summary>
    private static readonly BowString Strung = new(-0.3f, 0.25f, 0.6f, Rgba.White, new CircleShape(0.1f), ArrowLength: 1f, Order: 0);

    private sealed class Lab : IDisposable
    {
        public Lab()
        {
            // Host is set by its initializer before this body runs, and the builder fills Draw,
            // String and Nocked while the clone is made.
            Host.Runtime.Clone(new Template("Holder", holder =>
            {
                var bow = Host.Runtime.CreateObject("Bow", holder);
                Bows.StringAndArrow(Host.Runtime, bow, Strung);
                Draw = holder.AddComponent(new Animator { Controller = Bows.Draw(Strung, "Bow") });
                // The two children are told apart by order alone: the string first, the arrow
                // second.
                String = bow.Transform.Children[0].Object;
                Nocked = bow.Transform.Children[1].Object;
            }), Vector3.Zero, 0);
            Host.Frames(1);
        }

        public GameHost Host { get; } = new(seed: 2);
        public Animator Draw { get; private set; } = null!;
        public SceneObject String { get; private set; } = null!;
        public SceneObject Nocked { get; private set; } = null!;

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void After_a_shot_the_string_hangs_slack_and_empty_then_a_new_arrow_is_nocked_and_drawn()
    {
        using var lab = new Lab();
        // The string's scale along X is its draw: Depth when fully drawn, 0 when slack.
        Assert.Equal(Strung.Depth, lab.String.Transform.LocalScale.X);
        Assert.True(lab.Nocked.ActiveSelf);

        lab.Draw.SetBool(Flags.Shot, true);
        lab.Host.RunSeconds(0.1);
        Assert.Equal(0, lab.String.Transform.LocalScale.X);
        Assert.False(lab.Nocked.ActiveSelf);

        lab.Host.RunSeconds(0.2);
        Assert.True(lab.Nocked.ActiveSelf);
        // About 0.3 seconds after the shot the reload is under way, so the string must be strictly
        // between slack and fully drawn.
        Assert.InRange(lab.String.Transform.LocalScale.X, 0.01f, Strung.Depth - 0.01f);
        // The arrow moves toward lesser X as the string is drawn, so partway through it is still
        // ahead of NockedAt, its place at full draw.
        Assert.InRange(lab.Nocked.Transform.LocalPosition.X, Strung.NockedAt + 0.01f, Strung.NockedAt + Strung.Depth);

        // The reload holds its drawn end for as long as the bow waits.
        lab.Host.RunSeconds(0.3);
        Assert.Equal(Strung.Depth, lab.String.Transform.LocalScale.X, 4);
        Assert.Equal(Strung.NockedAt, lab.Nocked.Transform.LocalPosition.X, 4);

        // The reload ends at full draw but stays in its own state; clearing the flag is what lets
        // the Animator return to Ready.
        lab.Draw.SetBool(Flags.Shot, false);
        lab.Host.Frames(2);
        Assert.Equal("Ready", lab.Draw.CurrentState);
    }

    public static TheoryData<string> Bowmen => new() { "player", "archer 1", "archer 2" };

    /// <summary>The player's hand holds the string's point; an archer's shooter looses from the nocked arrow's middle.</summary>
    [Theory]
    [MemberData(nameof(Bowmen))]
    public void The_nocked_arrow_rests_in_the_drawn_string(string who)
    {
        if (who == "player")
        {
            using var lab = new PlayerLab(pastOpening: false);
            var bow = lab.Body.Bow!;
            AssertNear(Apex(Child(bow, "String")), Tail(Child(bow, "Nocked")));
            // The player's hand has to meet the string's point as well, or it would seem to pull
            // on nothing.
            AssertNear(Apex(Child(bow, "String")), Child(bow, "Hand").Transform.Position2);
            return;
        }
        using var arena = new ArcherLab();
        var archer = arena.Spawn(who == "archer 1" ? 1 : 2, new Vector2(4, 2));
        var nocked = Child(archer.OfShot, "Nocked");
        AssertNear(Apex(Child(archer.OfShot, "String")), Tail(nocked));
        AssertNear(nocked.Transform.Position2, archer.Shooter.Transform.Position2);
    }

    // The string is a V with its point at −1 along x, scaled by the draw.
    private static Vector2 Apex(SceneObject str) => str.Transform.TransformPoint(new Vector2(-1, 0));

    /// <summary>
    /// The arrow's origin is its middle and it points along X, so the tail is half a length back in
    /// its own space.
    /// </summary>
    private static Vector2 Tail(SceneObject nocked) => nocked.Transform.TransformPoint(new Vector2(-ArrowTemplates.Length / 2, 0));

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");

    /// <summary>
    /// Looks at direct children only, and throws if the name is missing or used twice.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name) => parent.Transform.Children.Single(c => c.Object.Name == name).Object;
}
