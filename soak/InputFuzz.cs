using System.Numerics;
using Ragbow.Game;
using Ragbow.Platform;

namespace Ragbow.Soak;

/// <summary>What the fuzz did in one scene.</summary>
internal sealed record FuzzStay(string Scene, long Frames, int Presses, int Returns, Footprint Peak, string? Unbounded);

/// <summary>
/// Random fingers, mouse and keys, and presses of whatever control can be pressed, in one scene after
/// another. All of it drawn from one seeded generator, so a seed replays the same storm.
/// </summary>
internal sealed class InputFuzz(Driver driver, int seed, int framesPerScene)
{
    private static readonly Key[] FuzzKeys = [Key.Space, Key.W, Key.R, Key.Escape, Key.F11];

    // Long enough to see where a press led, short enough to keep the storm on the scene it is for.
    private const int AwayFrames = 600;
    private const int SampleFrames = 2000;

    private readonly RandomSource random = new(seed);
    private readonly HashSet<int> fingers = new();
    private bool mouseDown;
    private Vector2 mouse;

    public List<FuzzStay> Stays { get; } = new();

    public void Run()
    {
        foreach (var scene in driver.Runtime.Scenes.Catalogue.All.Where(s => s.IsBuilt).Select(s => s.BuildIndex).ToList()) Storm(scene);
    }

    private void Storm(int scene)
    {
        driver.Host.Load(scene);
        var name = driver.Runtime.Scenes.ActiveName;
        var log = new FootprintLog();
        var (presses, returns, away, nextSample) = (0, 0, 0, 0);
        for (var frame = 0; frame < framesPerScene; frame++)
        {
            // Only while in the scene the storm is for, so that the samples compare like with like.
            if (frame >= nextSample && driver.Scene == scene)
            {
                log.Add(Footprint.Of(driver.Runtime));
                nextSample = frame + SampleFrames;
            }
            if (Chance() < 0.01 && PressAny()) presses++;
            else driver.Step(Write);
            away = driver.Scene == scene ? 0 : away + 1;
            if (away < AwayFrames) continue;
            LetGo();
            driver.Host.Load(scene);
            returns++;
            away = 0;
        }
        log.Add(Footprint.Of(driver.Runtime));
        LetGo();
        Stays.Add(new FuzzStay(name, framesPerScene, presses, returns, log.Peak, log.Unbounded()));
    }

    private bool PressAny()
    {
        var all = driver.Pressable();
        if (all.Count == 0) return false;
        driver.Press(all[random.Range(0, all.Count)]);
        return true;
    }

    private void Write(InputFrame input)
    {
        var size = Driver.ScreenSize;
        if (Chance() < 0.3) mouse = new Vector2(random.Range(0f, 1f) * size.X, random.Range(0f, 1f) * size.Y);
        input.MousePosition = mouse;
        if (Chance() < 0.04)
        {
            mouseDown = !mouseDown;
            if (mouseDown) input.MouseWentDown = true;
            else input.MouseWentUp = true;
        }
        input.MouseHeld = mouseDown;
        for (var finger = 0; finger < 3; finger++) Finger(input, finger, size);
        if (Chance() < 0.02) input.KeysPressed.Add(FuzzKeys[random.Range(0, FuzzKeys.Length)]);
        if (Chance() < 0.01) input.KeysHeld.Add(FuzzKeys[random.Range(0, 2)]);
    }

    private void Finger(InputFrame input, int finger, Vector2 size)
    {
        var at = new Vector2(random.Range(0f, 1f) * size.X, random.Range(0f, 1f) * size.Y);
        var roll = Chance();
        if (!fingers.Contains(finger))
        {
            if (roll >= 0.02) return;
            fingers.Add(finger);
            input.Touches.Add(new Touch(finger, TouchPhase.Began, at));
            return;
        }
        var phase = roll < 0.05 ? TouchPhase.Ended : roll < 0.06 ? TouchPhase.Canceled : roll < 0.5 ? TouchPhase.Moved : TouchPhase.Stationary;
        if (phase is TouchPhase.Ended or TouchPhase.Canceled) fingers.Remove(finger);
        input.Touches.Add(new Touch(finger, phase, at));
    }

    private float Chance() => random.Range(0f, 1f);

    // Fingers and the button lifted, so a fresh scene does not start with a hold from the last.
    private void LetGo()
    {
        driver.Step(input =>
        {
            foreach (var finger in fingers) input.Touches.Add(new Touch(finger, TouchPhase.Ended, mouse));
            if (mouseDown) input.MouseWentUp = true;
            input.MousePosition = mouse;
        });
        fingers.Clear();
        mouseDown = false;
    }
}
