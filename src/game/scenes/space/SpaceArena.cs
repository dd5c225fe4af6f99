using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>The space arena, scene 3: the player on a floating rock at the left, the archers on rocks to the right, black holes and meteors between.</summary>
public static class SpaceArena
{
    /// <summary>
    /// Back to front: the deep sky, its stars and planet; the player's rock, the director's wall under
    /// the view, the meteors' barrier and counting zone. Over them the same interface as the ground
    /// arena: gold and stamina top left, score top right beside the pause, jump and duck in the corners.
    /// </summary>
    public static void Build(Runtime rt)
    {
        rt.Camera.Center = GroundArena.CameraCenter;
        rt.Camera.HalfHeight = GroundArena.CameraHalfHeight;
        rt.Camera.Background = SpaceBackdrop.SkyTop;
        GameLayers.Apply(rt.Physics.Layers);

        SoundObjects.Build(rt, space: true);
        MusicPlayers.Build(rt);
        SpaceBackdrop.Build(rt);
        var wall = SpaceFrame.Build(rt);
        var director = Director();
        var player = PlayerRig.Build(rt, space: true);
        SpaceControls.Build(rt, player, director);
        rt.CreateObject("Run-start hold").AddComponent(new SSartC
        {
            ID = player.Arm,
            Head = player.Head,
            Jump = player.Root.GetComponent<S_Redeye>()!.JumpB,
            Bend = player.Root.GetComponent<S_Redeye>()!.BendB,
        });
        StaminaBar.Build(rt, player);
        PlayerWounds.Attach(rt, player);
        SpaceHead(rt, player);
        EndOfRun.MirrorRunGold(player.Body, Hud.Build(rt, space: true));
        // After the player, whose creation step tells it this is space before its first frame.
        wall.AddComponent(director);
        SpaceFrame.Counter(rt, director);
        GroundArena.ShellKeys(rt);
    }

    /// <summary>The head follows the space arm and wears the chosen helmet; an enemy arrow knocks it away.</summary>
    private static void SpaceHead(Runtime rt, PlayerRig.Parts player)
    {
        var head = player.Head;
        player.Root.AddComponent(new SpaceHell { HO = head.GetComponent<HeadP_off>() });
        var look = head.GetComponent<HeadP_off>()!;
        head.AddComponent(new S_HeadPoff
        {
            helmet = rt.CreateObject("Helmets").AddComponent<Helmets>(),
            Helmet_1 = look.Helmet_1,
            Helmet_2 = look.Helmet_2,
            Helmet_3 = look.Helmet_3,
        });
    }

    /// <summary>The wave director, with only what space uses: its archers, the space potion, the hazards.</summary>
    private static Wall_C Director() => new()
    {
        Pre_En1 = EnemyArchers.Slot1S,
        Pre_En2 = EnemyArchers.Slot2S,
        S_Potion = PickupTemplates.SS_Potion,
        Blackhole = HazardTemplates.Blackhole,
        Meteor = HazardTemplates.Meteor,
    };
}
