using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>The game's own scenes, reached as a player reaches them: the menu after its opening, an arena once its run is under way.</summary>
internal static class ShellLab
{
    /// <summary>The menu's passages and its PLAY.</summary>
    public sealed record MenuParts(Main_Menu Shell, Button Play);

    /// <summary>Past the splash and the card's slide, so every choice is on screen.</summary>
    public static MenuParts Menu(GameHost game)
    {
        game.Load(SceneIds.Menu);
        game.RunSeconds(QuelmarW8.ShowSeconds + 0.6);
        return new MenuParts(game.Find<Main_Menu>()!, Control(game, "Play ground"));
    }

    /// <summary>Past the opening freeze and the hold of the dodge controls.</summary>
    public static void Arena(GameHost game, int scene = SceneIds.Ground)
    {
        game.Load(scene);
        game.RunSeconds(RelaseTheBody.NearFreezeSeconds);
        game.RunSeconds(1);
    }

    /// <summary>A run under way, paused, its panel settled.</summary>
    public static void Paused(GameHost game)
    {
        Arena(game);
        game.Press(Control(game, "Pause control"));
        game.Frames(40);
    }

    public static Button Control(GameHost game, string name) =>
        game.Runtime.Objects.Single(o => o.Name == name && o.GetComponent<Button>() != null).GetComponent<Button>()!;

    /// <summary>A finger down at a point for a frame, lifted the next.</summary>
    public static void Tap(GameHost game, System.Numerics.Vector2 at)
    {
        game.TouchBegin(at);
        game.Frames(1);
        game.TouchEnd();
        game.Frames(1);
    }

    /// <summary>The player's arrows now in the scene.</summary>
    public static int Arrows(GameHost game) => game.Runtime.FindAllWithTag(Tags.PlayerArrow).Count;

    /// <summary>Frames until the scene is loaded anew (the same one, or another); the real seconds that took.</summary>
    public static double RunUntilLoaded(GameHost game, int maxFrames = 400)
    {
        // Every built scene holds one, and it lives no longer than its scene.
        var marker = game.Find<FPS>()!.Object;
        var start = game.Runtime.Clock.RealTime;
        Assert.True(game.RunUntil(() => !marker.Exists, maxFrames), "the passage loads a scene");
        return game.Runtime.Clock.RealTime - start;
    }
}
