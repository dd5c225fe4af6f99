using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>The ground arena, scene 1: the player at the left, the archers' slots to the right, a grass floor.</summary>
public static class GroundArena
{
    /// <summary>The view frames the spawn boxes of both arenas: about x −13…16, y −6…10.6.</summary>
    public static readonly Vector2 CameraCenter = new(1.5f, 2.3f);
    public const float CameraHalfHeight = 8.3f;

    /// <summary>
    /// Back to front: the sky and hills; the grass floor under the whole width, walls and clean-up zones
    /// past the edges; a fence between the player at the left and the archers' slots to the right. Over
    /// them the interface: gold and stamina top left, score top right beside the pause, jump and duck in
    /// the bottom corners.
    /// </summary>
    public static void Build(Runtime rt)
    {
        rt.Camera.Center = CameraCenter;
        rt.Camera.HalfHeight = CameraHalfHeight;
        rt.Camera.Background = Palette.SkyTop;
        GameLayers.Apply(rt.Physics.Layers);

        SoundObjects.Build(rt);
        MusicPlayers.Build(rt);
        Backdrop.Build(rt);
        var floor = ArenaFrame.Build(rt);
        Fence.Build(rt, new Vector2(-4.2f, ArenaFrame.FloorTop));
        var player = PlayerRig.Build(rt);
        PlayerControls.Build(rt, player);
        StartHold.Build(rt, player);
        PowerBows.Build(rt, player);
        StaminaBar.Build(rt, player);
        PlayerWounds.Attach(rt, player);
        PlayerTails.Attach(rt, player);
        // The helmet shop's keeper: it keeps "HELM" true to what is bought, as in the shop.
        rt.CreateObject("Helmets").AddComponent<Helmets>();
        EndOfRun.MirrorRunGold(player.Body, Hud.Build(rt, aim: player.Main!.TB!.GetComponent<AimCon>()));
        BombZone.Build(rt, floor.AddComponent(Director()));
        ShellKeys(rt);
    }

    /// <summary>R plays the arena again; the frame rate is the one the game is tuned to.</summary>
    private static void ShellKeys(Runtime rt)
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
