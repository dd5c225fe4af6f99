using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// The tutorial, scene 4: the ground arena with a fixed lesson in place of the wave director's chains.
/// Eight archers, one pickup of each kind the lesson teaches, a bomb and two targets wait in the scene;
/// the lesson brings them in step by step under a line that says what to do next.
/// </summary>
public static class TutorialScene
{
    // High over the player, off the arcs toward the archers, so no shot at them spends it by chance.
    private static readonly Vector2 PotionAt = new(-7, 4.5f);
    private static readonly Vector2 ShellAt = new(0, 4.5f);
    // Over enemy 4's shoulder, well inside the blast and clear of every archer's line of fire, whose
    // arrows would set it off.
    private static readonly Vector2 BombAt = new(3.5f, 3.9f);
    private static readonly Vector2 DoubleBowAt = new(-0.5f, 3.5f);
    private static readonly Vector2 MultiBowAt = new(-0.5f, 5.5f);
    // High enough on their posts to stand clear above the lesson's lines.
    private static readonly Vector2 RedAt = new(-1.5f, -1.5f);
    private static readonly Vector2 BlueAt = new(2, -1.5f);

    public static void Build(Runtime rt)
    {
        var stage = GroundArena.BuildStage(rt, shell => shell.Tutorial);
        // The pickups find a director on the floor and write its flags; its own schedule never runs here.
        stage.Floor.AddComponent(new Wall_C { Enabled = false });

        // Made before what it keeps off, so its creation step runs first.
        var lessonObject = rt.CreateObject("Lesson");
        var enemies = LessonArchers.Place(rt, stage.Player);
        lessonObject.AddComponent(new TutoSweep { Enemies = [.. enemies] });

        var area = stage.Player.Body.Area!;
        var lines = LessonHints.Steps(rt, area);
        var lesson = new TutoSpawn
        {
            En1 = enemies[0], En2 = enemies[1], En3 = enemies[2], En4 = enemies[3],
            En5 = enemies[4], En6 = enemies[5], En7 = enemies[6], En8 = enemies[7],
            redeye = stage.Player.Root,
            Sta = Place(rt, PickupTemplates.S_Potion, PotionAt),
            CircleGem = Place(rt, PickupTemplates.CircleGem, ShellAt),
            Bomb = Place(rt, BombTemplate.Bomb, BombAt),
            MBowGem = Place(rt, PickupTemplates.MBowGem, DoubleBowAt),
            BowGem = Place(rt, PickupTemplates.BowGem, MultiBowAt),
            MBR = TutorialTargets.Red(rt, RedAt),
            MBD = TutorialTargets.Blue(rt, BlueAt),
            Pause = stage.Controls.Pause.Object,
            Anim = lines,
            TAnim = LessonHints.JumpNote(rt, area),
            LAnim = LessonEnd.Build(rt, stage.Controls.Passage, lines.Object),
            Player = stage.Player.Root,
            jump = stage.Controls.Jump.Object,
            Bend = stage.Controls.Duck.Object,
            Stamina = WithFill(stage.Stamina),
            Gold = WithSwitches(stage.Hud),
            Score = stage.Hud.ScoreDisplay,
        };
        lessonObject.AddComponent(lesson);
        FingerHint.Build(rt, enemies[0]);
        GroundArena.ShellKeys(rt);
    }

    /// <summary>The bar's fill stands apart from its frame; under it, hiding the frame hides the whole bar. Nothing moves.</summary>
    private static SceneObject WithFill(BarParts bar)
    {
        bar.Fill.Object.Transform.SetParent(bar.Frame.Transform);
        return bar.Frame;
    }

    /// <summary>The sound switches sit beside the gold display; under it, they go with the HUD at the end card instead of floating alone. Nothing moves.</summary>
    private static SceneObject WithSwitches(Hud.Displays hud)
    {
        hud.SoundSwitch.Transform.SetParent(hud.GoldDisplay.Transform);
        hud.OnlookersSwitch.Transform.SetParent(hud.GoldDisplay.Transform);
        return hud.GoldDisplay;
    }

    private static SceneObject Place(Runtime rt, Template template, Vector2 at) => rt.Clone(template, new Vector3(at, 0), 0);
}
