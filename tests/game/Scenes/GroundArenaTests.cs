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
    [InlineData(Tags.Enemy_1)]
    [InlineData(Tags.Enemy_2)]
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
        var halfWidth = view.HalfHeight * Camera.ReferenceWidth / Camera.ReferenceHeight;
        Assert.True(floor.Size.X / 2 > halfWidth + MathF.Abs(floor.Transform.Position.X - view.Center.X));
        Assert.Equal("PLZ", game.Runtime.Scenes.ActiveName);
    }

    [Fact]
    public void The_sound_objects_are_found_before_any_flying_arrow_with_the_same_tag()
    {
        using var game = new GameHost();
        game.Load(SceneIds.Ground);
        game.Runtime.Clone(ArrowTemplates.Player, Vector3.Zero, 0).Tag = Tags.S_Arrow;

        Assert.NotNull(game.FindWithTag(Tags.S_Arrow)!.GetComponent<AudioSource>());
    }

    [Fact]
    public void A_click_looses_an_arrow_that_sticks_in_a_target_and_drops_it()
    {
        using var game = new GameHost();
        game.Load(SceneIds.Ground);
        var sack = game.Find<TargetStand>()!.Current!;
        var target = sack.Transform.Position2 + new Vector2(0, -1.2f);
        var bow = game.Find<ModShot>()!;

        var aim = target;
        for (var i = 0; i < 4; i++)
        {
            game.MouseMove(game.Runtime.Camera.WorldToScreen(aim));
            game.RunSeconds(0.3);
            aim = AimPoint(bow.Transform.Position2, target, PlayerRig.BowForce, 9.81f);
        }
        game.Mouse(down: true, at: game.Runtime.Camera.WorldToScreen(aim));
        game.Frames(1);
        game.Mouse(down: false, at: game.Runtime.Camera.WorldToScreen(aim));
        var arrow = bow.Clone_Arrow!;
        game.RunUntil(() => !arrow.Exists || arrow.Layer == Layers.Spent, 240);

        var joint = arrow.GetComponent<FixedJoint>()!;
        Assert.True(joint.Enabled, "the arrow sticks");
        Assert.Same(sack.GetComponent<RigidBody>(), joint.ConnectedBody);
        Assert.False(sack.GetComponent<HingeJoint>()!.Enabled);
        Assert.Contains(game.Sounds, s => s.Source == "Sound " + Tags.S_Kill);
        var hangHeight = sack.Transform.Position.Y;
        game.RunSeconds(1);
        Assert.True(sack.Transform.Position.Y < hangHeight - 1, "the cut target falls");
        Assert.True(arrow.Exists);

        game.RunSeconds(TargetStand.RehangDelay + 0.1);
        Assert.False(sack.Exists);
        Assert.NotSame(sack, game.Find<TargetStand>()!.Current);
    }

    /// <summary>A point to click so that an arrow at <paramref name="speed"/> falls onto the target.</summary>
    private static Vector2 AimPoint(Vector2 from, Vector2 target, float speed, float g)
    {
        var d = target - from;
        var v2 = speed * speed;
        var root = MathF.Sqrt(v2 * v2 - g * (g * d.X * d.X + 2 * d.Y * v2));
        var angle = MathF.Atan((v2 - root) / (g * d.X));
        return from + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 6;
    }
}
