/*
 * Checks the ground arena as the game builds it: that tagged objects can be found, that the floor
 * and clean-up zones enclose the view, and that a fight works from both sides. The longest test
 * drives the bow through mouse events alone and follows one archer from the shot to its
 * replacement. Another leaves the player idle until the archers win.
 */
using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class GroundArenaTests
{
    [Theory]
    [InlineData(Tags.D_Wall)]
    [InlineData(Tags.Wall)]
    [InlineData(Tags.CC)]
    [InlineData(Tags.PlayerT)]
    [InlineData(Tags.PlaT)]
    [InlineData(Tags.S_Arrow)]
    [InlineData(Tags.S_Kill)]
    [InlineData(Tags.S_Arcol)]
    [InlineData(Tags.S_Ref)]
    [InlineData(Tags.Score)]
    [InlineData(Tags.Amount)]
    [InlineData(Tags.S_PowerUp)]
    [InlineData(Tags.S_Red)]
    [InlineData(Tags.Gem)]
    [InlineData(Tags.S_Shell)]
    [InlineData(Tags.S_Bomb)]
    [InlineData(Tags.PowerUpHolder)]
    [InlineData(Tags.Circle)]
    [InlineData(Tags.Handle)]
    [InlineData(Tags.BG)]
    public void The_arena_holds_what_its_behaviours_look_up(string tag)
    {
        using var game = new GameHost();
        game.Load(SceneIds.Ground);

        Assert.NotNull(game.FindWithTag(tag));
    }

    [Fact]
    public void The_arena_is_closed_by_clean_up_zones_and_the_floor_spans_the_view()
    {
        using var game = new GameHost();
        game.Load(SceneIds.Ground);

        Assert.True(game.FindAll<DestA>().Count >= 4);
        var floor = game.FindWithTag(Tags.D_Wall)!.GetComponent<BoxCollider>()!;
        var view = game.Runtime.Camera;
        // The camera stores half its height; the reference aspect ratio turns that into half its
        // width.
        var halfWidth = view.HalfHeight * Camera.ReferenceWidth / Camera.ReferenceHeight;
        // A floor off the camera's centre needs that offset as extra half width. With a half view
        // of 9 and an offset of 1, half the floor must exceed 10.
        Assert.True(floor.Size.X / 2 > halfWidth + MathF.Abs(floor.Transform.Position.X - view.Center.X));
        Assert.Equal("PLZ", game.Runtime.Scenes.ActiveName);
    }

    [Fact]
    public void The_sound_objects_are_found_before_any_flying_arrow_with_the_same_tag()
    {
        using var game = new GameHost();
        game.Load(SceneIds.Ground);
        // Tag lookup returns one object of possibly several. Adding an arrow with the sound
        // object's tag shows that the one holding the AudioSource still comes first.
        game.Runtime.Clone(ArrowTemplates.Player, Vector3.Zero, 0).Tag = Tags.S_Arrow;

        Assert.NotNull(game.FindWithTag(Tags.S_Arrow)!.GetComponent<AudioSource>());
    }

    [Fact]
    public void A_click_kills_an_archer_that_falls_pays_and_is_replaced()
    {
        using var game = new GameHost();
        game.Load(SceneIds.Ground);
        // Waits out the near freeze and a little more before the first shot.
        game.RunSeconds(RelaseTheBody.NearFreezeSeconds + 0.7);
        var archer = game.Find<En1>()!;
        var torso = archer.EnPieces_1[0];
        var bow = game.Find<ModShot>()!;

        // An enemy arrow in the way stops ours (both turn into loose sticks), so allow a few tries.
        SceneObject? arrow = null;
        for (var shot = 0; shot < 5 && !archer.dead; shot++)
        {
            var aim = torso.Transform.Position2;
            // Aiming moves the bow, and the archer moves too, so a single calculation would be
            // stale. Each pass points the mouse, lets 0.3 s go by and recomputes the aim from
            // where both now are.
            for (var i = 0; i < 3; i++)
            {
                game.MouseMove(game.Runtime.Camera.WorldToScreen(aim));
                game.RunSeconds(0.3);
                aim = Autoplayer.AimPoint(bow.Transform.Position2, torso.Transform.Position2, PlayerRig.BowForce);
            }
            // The press needs a frame of its own before the release, so that the game sees the
            // button held.
            game.Mouse(down: true, at: game.Runtime.Camera.WorldToScreen(aim));
            game.Frames(1);
            game.Mouse(down: false, at: game.Runtime.Camera.WorldToScreen(aim));
            arrow = bow.Clone_Arrow!;
            // Stops waiting once the arrow has killed or is spent; after 240 frames the next try
            // begins regardless.
            game.RunUntil(() => archer.dead || arrow.Layer == Layers.Spent, 240);
        }
        Assert.True(archer.dead, "the archer dies");

        var joint = arrow!.GetComponent<FixedJoint>()!;
        Assert.True(joint.Enabled, "the arrow sticks");
        // The joint must hold the arrow to a piece of this archer, not to the floor or to another
        // one.
        Assert.Contains(archer.EnPieces_1, p => p.GetComponent<RigidBody>() == joint.ConnectedBody);
        Assert.All(archer.EnPieces_1, p => Assert.Equal(BodyType.Dynamic, p.GetComponent<RigidBody>()!.BodyType));
        // The kill is counted and paid by other behaviours, which get two frames to react.
        game.Frames(2);
        Assert.Equal(1, game.Find<Counter>()!.Death);
        Assert.Equal(10, game.Find<Gold_C>()!.Gold);
        Assert.Equal(1, game.Prefs.GetInt(Keys.ScoreC));

        // Keeps the root object, since the slot will hold another archer by the time the corpse is
        // gone.
        var root = archer.Object;
        Assert.True(game.RunUntil(() => !root.Exists, 120 * 6), "the corpse is cleared once it has struck the floor");
        Assert.True(game.RunUntil(() => game.Find<En1>() is { dead: false }, 120), "a new archer takes the slot");
    }

    [Fact]
    public void Left_alone_the_player_is_shot_dead_by_the_archers()
    {
        using var game = new GameHost(seed: 2);
        game.Load(SceneIds.Ground);
        var body = game.Find<RelaseTheBody>()!;

        Assert.True(game.RunUntil(() => body.dead, 120 * 60), "enemy arrows reach the player");
        Assert.True(body.arrow >= RelaseTheBody.HitsToKill);
    }
}
