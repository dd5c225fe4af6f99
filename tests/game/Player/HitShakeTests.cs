/*
 * Checks that the drawn picture shakes when the player's arrow draws blood or a bomb goes off, and
 * that this shaking stays out of the game itself. The shake is read from the camera of a DrawList
 * filled by Draw, not from the runtime's own camera. Setting AimAidOff to 1 turns it off, as it
 * does the aim guide.
 */
using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class HitShakeTests
{
    public enum Source { PlayerArrow, SpaceArrow, EnemyArrow, TwoSidedArrow, Bomb }

    private static Vector2 DrawnShake(Runtime runtime)
    {
        var list = new DrawList();
        runtime.Draw(list);
        return list.Camera.Shake;
    }

    [Theory]
    [InlineData(Source.PlayerArrow, true, true)]
    [InlineData(Source.SpaceArrow, true, true)]
    [InlineData(Source.Bomb, true, true)]
    [InlineData(Source.EnemyArrow, true, false)]
    [InlineData(Source.TwoSidedArrow, true, false)]
    [InlineData(Source.PlayerArrow, false, false)]
    [InlineData(Source.Bomb, false, false)]
    public void The_picture_shakes_when_the_player_s_arrow_bleeds_an_archer_or_a_bomb_goes_off(Source source, bool switchedOn, bool shakes)
    {
        using var game = new GameHost(seed: 2);
        if (!switchedOn) game.Runtime.HostPrefs.SetInt(HostKeys.AimAidOff, 1);
        var template = source switch
        {
            Source.PlayerArrow => ArrowTemplates.Player,
            Source.SpaceArrow => ArrowTemplates.Space,
            Source.EnemyArrow => ArrowTemplates.Enemy,
            Source.TwoSidedArrow => ArrowTemplates.TwoSided,
            _ => BombTemplate.Bomb,
        };
        var thing = game.Runtime.Clone(template, Vector3.Zero, 0);
        // The zero read after this frame shows that the arrow or bomb alone causes no shake, so a
        // later one comes from what is switched on below.
        game.Frames(1);
        Assert.Equal(Vector2.Zero, DrawnShake(game.Runtime));

        // What the hit shows: the arrow's blood, the bomb's blast.
        var shown = source == Source.Bomb ? thing.GetComponent<Explosion>()!.AnimBomb! : thing.Transform.Children.Single(c => c.Object.Name == "Blood").Object;
        shown.SetActive(true);
        game.Frames(1);

        Assert.Equal(shakes, DrawnShake(game.Runtime) != Vector2.Zero);
    }

    /// <summary>
    /// Two games with the same seed and autoplayer run side by side for 20 s; one shakes and is
    /// drawn each frame, the other has the shake off and is not drawn. Equal hashes show that
    /// neither shaking nor drawing feeds back into the run, for instance by using up its random
    /// numbers.
    /// </summary>
    [Fact]
    public void Shaking_and_drawing_every_frame_leave_the_run_and_the_camera_as_they_were()
    {
        using var shaken = new GameHost(seed: 1);
        using var still = new GameHost(seed: 1);
        still.Runtime.HostPrefs.SetInt(HostKeys.AimAidOff, 1);
        var list = new DrawList();
        var shakes = 0;
        foreach (var game in new[] { shaken, still })
        {
            game.Load(SceneIds.Ground);
            game.Autoplayer = new Autoplayer(game.Runtime);
        }
        for (var frame = 0; frame < 120 * 20; frame++)
        {
            shaken.Frames(1);
            still.Frames(1);
            shaken.Runtime.Draw(list);
            if (list.Camera.Shake != Vector2.Zero) shakes++;
        }

        // Without at least one shake the comparisons below would pass and prove nothing.
        Assert.True(shakes > 0, "the player's hits shook the picture");
        Assert.Equal(StateHash.Of(still.Runtime), StateHash.Of(shaken.Runtime));
        Assert.Equal(still.Runtime.Camera.Center, shaken.Runtime.Camera.Center);
        Assert.Equal(still.Runtime.Camera.HalfHeight, shaken.Runtime.Camera.HalfHeight);
        // The same screen point must map to the same world point, or a shake would bend the
        // player's aim.
        var p = new Vector2(640, 400);
        Assert.Equal(still.Runtime.Camera.ScreenToWorld(p), shaken.Runtime.Camera.ScreenToWorld(p));
    }
}
