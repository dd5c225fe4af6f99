using Ragbow.Game;
using Ragbow.Platform;

namespace Ragbow.Soak;

/// <summary>What one scene's stay showed.</summary>
internal sealed record SceneStay(string Scene, double GameMinutes, long Frames, Footprint Peak, string? Unbounded);

/// <summary>
/// The autoplayer in every built scene in turn, reached through the menu's own controls and left through
/// the pause panel or the end panel, as a player goes round the game.
/// </summary>
internal sealed class SceneTour(Driver driver, double minutesPerScene)
{
    private const int PassageFrames = 2400;
    private const int SampleSeconds = 30;

    // Ten seconds without game time: the scene has stopped it for good.
    private const int FrozenFrames = 120 * 10;

    // Menu first (the game opens there), then every scene its cards lead to.
    private static readonly (string Label, int Scene)[] Stops =
    [
        ("PLAY", SceneIds.Ground), ("SPACE ARENA", SceneIds.Space), ("TUTORIAL", SceneIds.Lesson), ("SHOP", SceneIds.Store),
    ];

    public List<SceneStay> Stays { get; } = new();

    public void Run()
    {
        driver.Host.Load(SceneIds.Menu);
        Stay(again: null);
        foreach (var (label, scene) in Stops)
        {
            Enter(label, scene);
            Stay(again: () =>
            {
                Leave();
                Enter(label, scene);
            });
            Leave();
        }
    }

    private void Enter(string label, int scene)
    {
        if (!driver.IdleUntil(() => driver.Pressable().Any(b => b.Label == label), PassageFrames))
            throw new SoakFailure($"the menu never offered {label}");
        driver.Press(label);
        if (!driver.IdleUntil(() => driver.Scene == scene, PassageFrames))
            throw new SoakFailure($"{label} did not lead to scene {scene} (still in {driver.Scene})");
    }

    /// <summary>Back to the menu: the end panel's MENU when it shows, the pause panel's otherwise.</summary>
    private void Leave()
    {
        if (!driver.Press("MENU"))
        {
            driver.Key(Key.Escape);
            if (!driver.IdleUntil(() => driver.Pressable().Any(b => b.Label == "MENU"), 240))
                throw new SoakFailure($"no way back to the menu from scene {driver.Scene}");
            driver.Press("MENU");
        }
        if (!driver.IdleUntil(() => driver.Scene == SceneIds.Menu, PassageFrames))
            throw new SoakFailure($"MENU did not lead back to the menu (still in {driver.Scene})");
    }

    /// <param name="again">How to come back to the scene when it stops time for good (the lesson's end
    /// card): out to the menu and in again, until the stay has lasted.</param>
    private void Stay(Action? again)
    {
        var name = driver.Runtime.Scenes.ActiveName;
        var scene = driver.Scene;
        var log = new FootprintLog();
        var played = 0.0;
        var frames = driver.Frames;
        var sinceSample = double.MaxValue;
        var frozen = 0;
        while (played < minutesPerScene * 60)
        {
            if (sinceSample >= SampleSeconds)
            {
                log.Add(Footprint.Of(driver.Runtime));
                sinceSample = 0;
            }
            var before = driver.Host.GameTime;
            driver.Play();
            var step = driver.Host.GameTime - before;
            (played, sinceSample) = (played + step, sinceSample + step);
            frozen = step > 0 ? 0 : frozen + 1;
            if (driver.Scene != scene) throw new SoakFailure($"{name} left for scene {driver.Scene} on its own");
            if (frozen < FrozenFrames) continue;
            if (again == null) break;
            again();
            frozen = 0;
        }
        log.Add(Footprint.Of(driver.Runtime));
        Stays.Add(new SceneStay(name, played / 60, driver.Frames - frames, log.Peak, log.Unbounded()));
    }
}

internal sealed class SoakFailure(string message) : Exception(message);
