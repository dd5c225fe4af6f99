using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// The player's on-screen controls and the switches they drive: the shot area behind everything, the
/// jump and duck controls (which must not loose an arrow), the aim switch that holds the bows, the
/// pause control, and what a death brings up.
/// </summary>
internal static class PlayerControls
{
    private const float Margin = 28;
    private static readonly Vector2 DodgeSize = new(180, 104);
    // Left of the archers' side of the sky, which starts about 690 px in, and well above the player.
    private static readonly Vector2 HintAt = new(330, 560);
    private static readonly ButtonLook ControlLook = new(36, UiLooks.Control, 10);

    /// <summary>The controls a scene may switch off (jump, duck, pause), and the passage curtain for its own exits.</summary>
    public sealed record ControlSet(Button Jump, Button Duck, Button Pause, Animator Passage);

    /// <param name="restart">The passage the pause's RESTART and the end's PLAY AGAIN take; the ground arena's by default.</param>
    public static ControlSet Build(Runtime rt, PlayerRig.Parts player, Func<Main_Menu, Action>? restart = null)
    {
        var redeye = player.Root.AddComponent(new Redeye { Head = player.Head, anim = player.Body.anim, red = true });
        var arm = player.Arm.AddComponent(new AF { mod = player.Bow });
        var shooting = player.Bow.GetComponent<Shooting>()!;

        var aimObject = rt.CreateObject("Aim switch");
        var aim = aimObject.AddComponent(new AimCon { Re = redeye, af = player.Arm });
        var aimBack = aimObject.AddComponent(new aimcon2 { af = player.Arm });
        player.Main!.TB = aimObject;

        // A press anywhere else: the bow itself reads the pointer; its board gives the arm back, asks for the
        // loose sound and holds the area for the bow's wait, so a tap that looses nothing is not heard.
        var areaButton = Widgets.TouchArea(rt, "Shot area", order: -100);
        var area = areaButton.Object;
        var board = area.AddComponent(new StopFallow2 { Red = redeye, af = arm, Sh = shooting });
        areaButton.OnPress.Add(board.Shot);
        areaButton.OnPress.Add(board.SEnter);

        var (jump, duck) = Widgets.ControlPad(rt, ("Jump control", "JUMP"), ("Duck control", "DUCK"), DodgeSize, Margin, ControlLook);
        redeye.JumpB = jump.Object;
        redeye.BendB = duck.Object;
        var np1 = jump.Object.AddComponent<NopeShot>();
        var np2 = duck.Object.AddComponent<NopeShot>();
        BindJump(jump, np1, aim, aimBack, board, redeye, player.Jump);
        BindDuck(duck, np2, aim, board, redeye);

        var touchObject = rt.CreateObject("Control watch");
        touchObject.AddComponent(new TouchB { NP1 = np1, NP2 = np2 });
        shooting.TouchB = touchObject;

        var passage = Passage.Build(rt);
        var pause = PauseMenu.Build(rt, aim, passage, Margin, ControlLook, restart ?? (shell => shell.Play));

        var body = player.Body;
        body.TB = aimObject;
        body.Up = jump.Object;
        body.Down = duck.Object;
        body.Area = area;
        body.Pause = pause.Object;
        body.Ad = rt.CreateObject("Adverts").AddComponent<AdMa>();
        EndOfRun.Build(rt, body, player.UpperArm.GetComponent<Parenter>()!, passage, aim, again: restart);

        ShotHint(rt, area, Tags.PlayerArrow);
        return new ControlSet(jump, duck, pause, passage);
    }

    /// <summary>
    /// Above the player, left of the archers' side, until the first arrow of <paramref name="arrowTag"/>
    /// ever; it goes with the shot area <paramref name="area"/> too.
    /// </summary>
    public static void ShotHint(Runtime rt, SceneObject area, string arrowTag)
    {
        var hint = Widgets.Label(rt, "Hint", UiBox.Around(HintAt, new Vector2(600, 50), anchor: Vector2.Zero),
            new TextLook(28) { Color = Rgba.White.WithAlpha(0.9f) }, order: 0, "Click or tap to loose an arrow", area);
        hint.Object.AddComponent(new FirstShotHint { Arrow = arrowTag });
    }

    /// <summary>
    /// A press holds the bows (its touch must loose nothing), marks the finger as not shooting and stops the
    /// arm and the loose sound; the jump goes last, once all that is set. It locks both controls, which ends
    /// the press at the next frame, so the release always finds the jump under way: <c>AimOn</c> frees the
    /// bows but leaves the arm's aiming off, since the dodge controller is mid-jump, and <c>SAF</c> finds the
    /// board busy, since the clip's first frame entered the jump on it. Arm, aim and sound come back together
    /// when the feet land, from the clip.
    /// </summary>
    private static void BindJump(Button control, NopeShot nope, AimCon aim, aimcon2 aimBack, StopFallow2 board, Redeye redeye,
        AnimationClip clip)
    {
        BindDodge(control, nope, aim, press: [board.Enter, redeye.Jumped], release: [board.SAF]);

        // The Space key jumps without the control: only the clip brackets every jump.
        clip.Event(0, board.EnterJ);
        clip.Event(PlayerMoves.Landing, board.ExitJ);
        clip.Event(PlayerMoves.Landing, board.SAF);
        clip.Event(PlayerMoves.Landing, aimBack.AimOn);
    }

    /// <summary>
    /// The duck's press holds the bows, marks the finger and keeps the board busy (no loose-sound request
    /// from a shot in the same moment) before the bend starts and locks the controls. The release, a frame
    /// later, gives the aim back at once: a bend, unlike a jump, does not take it.
    /// </summary>
    private static void BindDuck(Button control, NopeShot nope, AimCon aim, StopFallow2 board, Redeye redeye) =>
        BindDodge(control, nope, aim, press: [board.Benderr, redeye.Bended], release: [board.UnBenderr]);

    /// <summary>A dodge control first holds the bows and marks its finger, and on release frees both first.</summary>
    private static void BindDodge(Button control, NopeShot nope, AimCon aim, Action[] press, Action[] release)
    {
        control.OnPress.Add(aim.AimOff);
        control.OnPress.Add(nope.Touched);
        control.OnPress.AddRange(press);
        control.OnRelease.Add(nope.UnTouched);
        control.OnRelease.Add(aim.AimOn);
        control.OnRelease.AddRange(release);
    }
}
