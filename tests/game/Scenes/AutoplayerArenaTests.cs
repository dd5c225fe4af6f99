/*
 * Plays the ground arena under fixed seeds, with and without an autoplayer, and checks how well it
 * fights, what it shoots at, and when it presses play again. Run and Standing each build a host,
 * step it frame by frame until the player dies or time runs out, and return what they measured.
 * Arena gives the targeting tests a fight already under way, into which they place a single
 * object. Frame limits are written as 120 frames to a game second.
 */
using System.Numerics;
using Ragbow.Platform;
using Ragbow.Game.Scenes;

namespace Ragbow.Game.Tests;

/// <summary>The autoplayer in the ground arena as the game builds it.</summary>
public class AutoplayerArenaTests
{
    private const double Minute = 60;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void It_kills_archers_within_a_minute_and_outlives_a_player_who_stands_still(int seed)
    {
        // Both runs use the same seed, so the autoplayer is the only difference in their setup.
        var (still, _) = Run(seed, autoplay: false);
        var (played, kills) = Run(seed, autoplay: true);

        Assert.True(still < Minute, $"standing still, the player fell at {still:0.0} s");
        Assert.True(kills > 0, "the autoplayer killed an archer within the minute");
        // Run stops at a minute, so an autoplayer that survives scores about 60. The check that
        // standing still ends below 60 is what leaves room for this strict comparison.
        Assert.True(played > still, $"the autoplayer fell at {played:0.0} s, standing still at {still:0.0} s");
    }

    public static TheoryData<string> Shootables => new() { "BowGem", "MBowGem", "MB_1", "MB_2", "S_Potion", "CircleGem", "Bomb" };

    [Theory]
    [MemberData(nameof(Shootables))]
    public void A_pickup_or_a_bomb_is_shot_before_the_archers(string template)
    {
        // Arena hands over ownership of the host, so the caller has to dispose it.
        using var game = Arena();
        var made = template switch
        {
            "BowGem" => PickupTemplates.BowGem,
            "MBowGem" => PickupTemplates.MBowGem,
            "MB_1" => PickupTemplates.MB_1,
            "MB_2" => PickupTemplates.MB_2,
            "S_Potion" => PickupTemplates.S_Potion,
            "CircleGem" => PickupTemplates.CircleGem,
            _ => BombTemplate.Bomb,
        };
        // Low on the enemies' side, where no arrow at an archer passes; both last four seconds unshot.
        var target = game.Runtime.Clone(made, new Vector3(-1, -3.5f, 0), 0);

        // There are two ways to pass: the object is gone, or it is tagged as a bomb and has left
        // the dormant layer, since a struck bomb may still exist. The limit of 360 frames is three
        // seconds, short of the four after which an unshot object would vanish by itself and pass
        // wrongly.
        Assert.True(game.RunUntil(() => !target.Exists || target.Layer != Layers.DormantBomb && target.Tag == Tags.Bomb, 120 * 3),
            "it was shot before it could expire");
    }

    [Theory]
    [InlineData(Tags.Untagged, Layers.Default)]
    [InlineData(Tags.Bomb, Layers.Default)]
    public void What_is_neither_a_pickup_nor_a_dormant_bomb_is_left_alone(string tag, int layer)
    {
        using var game = Arena();
        var target = Fixture(game, tag, layer);
        var player = game.Autoplayer!;

        game.RunUntil(() => player.Shots >= 3, 120 * 6);

        // Struck counts player arrows alone, so an enemy arrow crossing the trigger cannot spoil
        // the zero.
        Assert.Equal(0, target.GetComponent<Struck>()!.Arrows);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_death_it_presses_play_again_only_when_asked_to(bool playsAgain)
    {
        using var game = new GameHost(seed: 2);
        game.Load(SceneIds.Ground);
        var body = game.Find<RelaseTheBody>()!;
        Assert.True(game.RunUntil(() => body.dead, 120 * 60), "standing still, the player falls");
        var again = body.BT1!.GetComponent<Button>()!;
        var clicks = 0;
        // Counting clicks on the dead run's own button shows that the restart came from one press
        // of it, not from some other load.
        again.OnClick.Add(() => clicks++);

        // The autoplayer joins only after the death; present earlier, it would have kept the
        // player alive.
        game.Autoplayer = new Autoplayer(game.Runtime) { PlaysAgain = playsAgain };
        // The old body stays dead, so finding a living one means the scene was loaded anew.
        // Finding none, as between scenes, does not match either.
        var restarted = game.RunUntil(() => game.Find<RelaseTheBody>() is { dead: false }, 120 * 12);

        Assert.Equal(playsAgain, restarted);
        Assert.Equal(playsAgain ? 1 : 0, clicks);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Sparing_the_last_archer_it_still_kills_and_an_archer_stands_far_more_often(int seed)
    {
        var (plainShare, _) = Standing(seed, spares: false);
        var (share, kills) = Standing(seed, spares: true);

        Assert.True(kills > 0, "sparing, it still killed an archer while two stood");
        // About 82 % against 59 % over these three minutes.
        Assert.True(share >= 0.75 && share >= plainShare + 0.15, $"an archer stood in {share:P0} of the frames, {plainShare:P0} not sparing");
    }

    /// <summary>The share of three minutes' frames (or until the player falls) with a living archer on the field, and the archers killed.</summary>
    private static (double Share, int Kills) Standing(int seed, bool spares)
    {
        using var game = new GameHost(seed: seed);
        game.Load(SceneIds.Ground);
        game.Autoplayer = new Autoplayer(game.Runtime) { SparesTheLastArcher = spares };
        var (frames, standing) = (0, 0);
        // The body is looked up anew for each frame, and the loop ends if it is dead or missing.
        while (game.Find<RelaseTheBody>() is { dead: false } && game.GameTime < 3 * Minute)
        {
            game.Frames(1);
            frames++;
            // A frame counts once however many archers stand in it, so the share cannot exceed 1.
            if (game.Runtime.Objects.Any(o => o.ActiveInHierarchy && o.GetComponent<EnemyArcher>() is { dead: false })) standing++;
        }
        // Dividing by the frames actually played keeps a run cut short by death comparable with a
        // full one.
        return (standing / (double)frames, game.Find<Counter>()!.Death);
    }

    /// <summary>Game seconds until the player fell, a minute at most, and the archers killed.</summary>
    private static (double Seconds, int Kills) Run(int seed, bool autoplay)
    {
        using var game = new GameHost(seed: seed);
        game.Load(SceneIds.Ground);
        var body = game.Find<RelaseTheBody>()!;
        if (autoplay) game.Autoplayer = new Autoplayer(game.Runtime);
        while (!body.dead && game.GameTime < Minute) game.Frames(1);
        return (game.GameTime, game.Find<Counter>()!.Death);
    }

    private static GameHost Arena()
    {
        var game = new GameHost(seed: 5);
        game.Load(SceneIds.Ground);
        game.Autoplayer = new Autoplayer(game.Runtime);
        // One second of play lets the fight get going before a test adds its object.
        game.RunSeconds(1);
        return game;
    }

    /// <summary>A small still trigger low on the enemies' side, where no arrow at an archer passes.</summary>
    private static SceneObject Fixture(GameHost game, string tag, int layer)
    {
        var target = game.Runtime.CreateObject("Fixture " + tag);
        target.Tag = tag;
        target.Layer = layer;
        target.Transform.LocalPosition = new Vector3(-1, -3.5f, 0);
        // As a trigger it reports an arrow's touch through TriggerBegin without blocking the
        // arrow.
        target.AddComponent(new CircleCollider { Radius = 0.45f, IsTrigger = true });
        target.AddComponent<Struck>();
        return target;
    }

    private sealed class Struck : Behaviour
    {
        public int Arrows { get; private set; }

        protected override void TriggerBegin(Collider other)
        {
            if (other.Object.Tag == Tags.PlayerArrow) Arrows++;
        }
    }
}
