using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// The space player's controls and the switches they drive: a press anywhere asks the space bow for a
/// shot toward the pointer, JUMP and DUCK in the bottom corners, the pause control, and what a death
/// brings up.
/// </summary>
internal static class SpaceControls
{
    private const float Margin = 28;
    private static readonly Vector2 DodgeSize = new(180, 104);
    private static readonly ButtonLook ControlLook = new(36, UiLooks.Control, 10);

    public static void Build(Runtime rt, PlayerRig.Parts player, Wall_C director)
    {
        var bow = player.SpaceBow!;
        var redeye = player.Root.AddComponent(new S_Redeye { Head = player.Head, anim = player.Body.anim, RB = player.Body, WC = director });
        var arm = player.Arm.AddComponent<S_AF>();

        // A press anywhere the controls do not take is a shot request; the bow serves it when it is ready.
        var areaButton = Widgets.TouchArea(rt, "Shot area", order: -100);
        var area = areaButton.Object;
        var board = area.AddComponent(new S_StopF2 { Red = redeye, af = arm, Sh = bow });
        areaButton.OnPress.Add(board.Shot);
        PlayerControls.ShotHint(rt, area, Tags.S_Arrow);

        var (jump, duck) = Widgets.ControlPad(rt, ("Jump control", "JUMP"), ("Duck control", "DUCK"), DodgeSize, Margin, ControlLook);
        redeye.JumpB = jump.Object;
        redeye.BendB = duck.Object;
        var dodgeBoard = jump.Object.AddComponent(new S_StopF { Red = redeye, Af = arm, Sh = bow });
        jump.OnPress.Add(dodgeBoard.Enter);
        jump.OnPress.Add(redeye.Jumped);
        jump.OnRelease.Add(dodgeBoard.Exit);
        duck.OnPress.Add(board.Benderr);
        duck.OnPress.Add(redeye.Bended);
        duck.OnRelease.Add(board.UnBenderr);

        // The Space key jumps without the control: the clip brackets every jump, and its landing gives the arm back.
        player.Jump.Event(0, board.EnterJ);
        player.Jump.Event(PlayerMoves.Landing, board.ExitJ);
        player.Jump.Event(PlayerMoves.Landing, board.SAF);

        // The pause and end-of-run panels hold a bow guard; in space nothing fires on a touch, so it guards nothing.
        var guard = rt.CreateObject("Control guard").AddComponent<AimCon>();
        var passage = Passage.Build(rt);
        // Against the stars a see-through control reads as a hole in the picture: the pause control is a card like the HUD's.
        var pause = PauseMenu.Build(rt, guard, passage, Margin, ControlLook with { Color = UiLooks.Card.Fill }, shell => shell.Space_Play);

        var body = player.Body;
        body.TB = guard.Object;
        body.Up = jump.Object;
        body.Down = duck.Object;
        body.Area = area;
        body.Pause = pause.Object;
        body.Ad = rt.CreateObject("Adverts").AddComponent<AdMa>();
        EndOfRun.Build(rt, body, player.UpperArm.GetComponent<Parenter>()!, passage, guard, space: true);
    }
}
