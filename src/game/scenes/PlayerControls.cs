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
    public static void Build(Runtime rt, PlayerRig.Parts player)
    {
        var redeye = player.Root.AddComponent<Redeye>();
        player.Arm.AddComponent(new AF { mod = player.Bow });

        var aimObject = rt.CreateObject("Aim switch");
        var aim = aimObject.AddComponent(new AimCon { Re = redeye, af = player.Arm });
        player.Main.TB = aimObject;

        var jump = Control(rt, "Jump control", "JUMP", new Vector2(0, 0), new Vector2(28, 28), new Vector2(0, 0));
        var duck = Control(rt, "Duck control", "DUCK", new Vector2(1, 0), new Vector2(-28, 28), new Vector2(1, 0));
        var np1 = jump.Object.AddComponent<NopeShot>();
        var np2 = duck.Object.AddComponent<NopeShot>();
        Bracket(jump, np1, aim);
        Bracket(duck, np2, aim);

        var touchObject = rt.CreateObject("Control watch");
        touchObject.AddComponent(new TouchB { NP1 = np1, NP2 = np2 });
        var shooting = player.Bow.GetComponent<Shooting>()!;
        shooting.TouchB = touchObject;

        // A press anywhere else asks for the loose sound; the bow itself reads the pointer.
        var area = rt.CreateObject("Shot area");
        var areaButton = area.AddComponent(new Button
        {
            Anchor = new Vector2(0.5f, 0.5f),
            Size = new Vector2(Camera.ReferenceWidth, Camera.ReferenceHeight),
            Visible = false,
            SortingOrder = -100,
        });
        areaButton.OnPress.Add(() => shooting.Accelarator = true);

        var pause = rt.CreateObject("Pause control");
        // Not pressable until the pause exists; it already goes away with a death.
        pause.AddComponent(new Button
        {
            Anchor = new Vector2(1, 1),
            Offset = new Vector2(-28, -28),
            Pivot = new Vector2(1, 1),
            Size = new Vector2(96, 96),
            Label = "II",
            LabelSize = 40,
            Color = Palette.Panel with { A = 190 },
            Interactable = false,
            SortingOrder = 10,
        });

        var body = player.Body;
        body.TB = aimObject;
        body.Up = jump.Object;
        body.Down = duck.Object;
        body.Area = area;
        body.Pause = pause;
        body.Ad = rt.CreateObject("Adverts").AddComponent<AdMa>();
        EndOfRun.Build(rt, body, player.UpperArm.GetComponent<Parenter>()!);

        // It goes with the shot area, when the player dies.
        var hint = rt.CreateObject("Hint", area);
        hint.AddComponent(new Text
        {
            Value = "Click or tap to loose an arrow",
            Anchor = new Vector2(0.5f, 1f),
            Offset = new Vector2(0, -56),
            Size = new Vector2(900, 60),
            FontSize = 38,
            Color = Rgba.White.WithAlpha(0.9f),
            Bold = true,
        });
    }

    private static Button Control(Runtime rt, string name, string label, Vector2 anchor, Vector2 offset, Vector2 pivot)
    {
        var obj = rt.CreateObject(name);
        return obj.AddComponent(new Button
        {
            Anchor = anchor,
            Offset = offset,
            Pivot = pivot,
            Size = new Vector2(180, 104),
            Label = label,
            LabelSize = 36,
            Color = Palette.Panel with { A = 190 },
            SortingOrder = 10,
        });
    }

    /// <summary>A press on the control holds the bows and marks the finger as not shooting.</summary>
    private static void Bracket(Button control, NopeShot nope, AimCon aim)
    {
        control.OnPress.Add(nope.Touched);
        control.OnPress.Add(aim.AimOff);
        control.OnRelease.Add(nope.UnTouched);
        control.OnRelease.Add(aim.AimOn);
    }
}
