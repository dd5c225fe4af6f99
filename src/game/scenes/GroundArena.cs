using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>The ground arena, scene 1: the player at the left, the archers' slots to the right, a grass floor.</summary>
public static class GroundArena
{
    /// <summary>The view the space arena and the menu frame the spawn boxes with: about x −13…16, y −6…10.6.</summary>
    public static readonly Vector2 CameraCenter = new(1.5f, 2.3f);
    public const float CameraHalfHeight = 8.3f;

    /// <summary>
    /// The ground arena's own view, y −6…12, x −14.5…17.5 at 16:9: the highest archer's head (10.6) keeps
    /// sky above it to aim into, and the archers of slot 1 stay clear of the panels at the top corners.
    /// </summary>
    public static readonly Vector2 ViewCenter = new(1.5f, 3f);
    public const float ViewHalfHeight = 9f;

    /// <summary>What the arena's builders give the scenes built on it: the floor, the player and the interface they may hide.</summary>
    internal sealed record Stage(SceneObject Floor, PlayerRig.Parts Player, PlayerControls.ControlSet Controls, BarParts Stamina, Hud.Displays Hud);

    /// <summary>The ground arena with its wave director and bomb zone.</summary>
    public static void Build(Runtime rt)
    {
        var stage = BuildStage(rt, shell => shell.Play);
        BombZone.Build(rt, stage.Floor.AddComponent(Director()));
        ShellKeys(rt);
    }

    /// <summary>
    /// Back to front: the sky and hills; the grass floor under the whole width, walls and clean-up zones
    /// past the edges; a fence between the player at the left and the archers' slots to the right. Over
    /// them the interface: gold and stamina top left, score top right beside the pause, jump and duck in
    /// the bottom corners. Everything but what brings the archers and pickups in, and the
    /// shell keys, which the scene adds last.
    /// </summary>
    /// <param name="restart">The passage the pause's RESTART and the end's PLAY AGAIN take.</param>
    internal static Stage BuildStage(Runtime rt, Func<Main_Menu, Action> restart)
    {
        rt.Camera.Center = ViewCenter;
        rt.Camera.HalfHeight = ViewHalfHeight;
        rt.Camera.Background = Palette.SkyTop;
        GameLayers.Apply(rt.Physics.Layers);

        SoundObjects.Build(rt);
        MusicPlayers.Build(rt);
        Backdrop.Build(rt);
        var floor = ArenaFrame.Build(rt);
        Fence.Build(rt, new Vector2(-4.2f, ArenaFrame.FloorTop));
        var player = PlayerRig.Build(rt);
        var controls = PlayerControls.Build(rt, player, restart);
        StartHold.Build(rt, player);
        PowerBows.Build(rt, player);
        var stamina = StaminaBar.Build(rt, player);
        PlayerWounds.Attach(rt, player);
        PlayerTails.Attach(rt, player);
        // The helmet shop's keeper: it keeps "HELM" true to what is bought, as in the shop.
        rt.CreateObject("Helmets").AddComponent<Helmets>();
        var hud = Hud.BuildParts(rt, aim: player.Main!.TB!.GetComponent<AimCon>());
        EndOfRun.MirrorRunGold(player.Body, hud.Gold);
        return new Stage(floor, player, controls, stamina, hud);
    }

    /// <summary>R plays the arena again; the frame rate is the one the game is tuned to.</summary>
    internal static void ShellKeys(Runtime rt)
    {
        var keys = rt.CreateObject("Shell keys");
        keys.AddComponent<S_Res>();
        keys.AddComponent<FPS>();
    }

    /// <summary>The wave director on the floor, given every template, though the ground never clones the space hazards.</summary>
    private static Wall_C Director() => new()
    {
        Pre_En1 = EnemyArchers.Slot1,
        Pre_En2 = EnemyArchers.Slot2,
        S_Potion = PickupTemplates.S_Potion,
        BowGem = PickupTemplates.BowGem,
        MBowGem = PickupTemplates.MBowGem,
        MB_1 = PickupTemplates.MB_1,
        MB_2 = PickupTemplates.MB_2,
        CircleGem = PickupTemplates.CircleGem,
        Bomb = BombTemplate.Bomb,
        Blackhole = HazardTemplates.Blackhole,
        Meteor = HazardTemplates.Meteor,
    };
}
