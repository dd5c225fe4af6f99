using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// Runs the game without a window, a frame at a time on a fixed clock, with scripted input. Tests and
/// benchmarks drive the same <see cref="Platform.Runtime"/> the desktop program shows.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly InputFrame next = new();
    private readonly Dictionary<int, Vector2> heldTouches = new();
    private readonly FileSettingsStore? fileStore;
    private readonly List<string> log = new();
    private readonly InputFrame played = new();
    private bool mouseHeld;

    public GameHost(int seed = 1, double frameSeconds = 1.0 / 120, string? settingsFile = null)
    {
        if (!(frameSeconds > 0)) throw new ArgumentOutOfRangeException(nameof(frameSeconds), frameSeconds, "A frame lasts more than 0 s.");
        FrameSeconds = frameSeconds;
        ISettingsStore? store = null;
        if (settingsFile != null) store = fileStore = new FileSettingsStore(settingsFile, log.Add, schema: Keys.Schema);
        Runtime = RagbowGame.CreateRuntime(seed, store, log: log.Add);
    }

    public Runtime Runtime { get; }
    public double FrameSeconds { get; }
    public Prefs Prefs => Runtime.Prefs;
    public float TimeScale => Runtime.Clock.Scale;
    public double GameTime => Runtime.Clock.GameTime;
    public long Frame => Runtime.Clock.Frame;
    public IReadOnlyList<PlayedSound> Sounds => Runtime.Audio.Played;
    public IReadOnlyList<string> LogLines => log;

    /// <summary>Loads a scene by build index at once; its creation steps run before this returns.</summary>
    public void Load(int buildIndex)
    {
        var faults = Runtime.FaultRecord.Count;
        Runtime.Scenes.LoadNow(buildIndex);
        ThrowOnNewFault(faults);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Step();
    }

    /// <summary>Advances whole frames until that much game time has passed.</summary>
    public void RunSeconds(double seconds)
    {
        var until = GameTime + seconds - 1e-9;
        var budget = (long)Math.Ceiling(seconds / FrameSeconds) * 100_000 + 1000;
        while (GameTime < until)
        {
            if (--budget < 0) throw new InvalidOperationException($"Game time does not advance (time scale {TimeScale}).");
            Step();
        }
    }

    /// <summary>Advances whole frames until <paramref name="condition"/> holds; false if it never did.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void TouchBegin(Vector2 at, int finger = 0)
    {
        next.Touches.RemoveAll(t => t.FingerId == finger);
        next.Touches.Add(new Touch(finger, TouchPhase.Began, at));
        heldTouches[finger] = at;
    }

    public void TouchMove(Vector2 at, int finger = 0)
    {
        next.Touches.RemoveAll(t => t.FingerId == finger);
        next.Touches.Add(new Touch(finger, TouchPhase.Moved, at));
        heldTouches[finger] = at;
    }

    public void TouchEnd(int finger = 0)
    {
        if (!heldTouches.Remove(finger, out var at)) return;
        next.Touches.RemoveAll(t => t.FingerId == finger);
        next.Touches.Add(new Touch(finger, TouchPhase.Ended, at));
    }

    public void Mouse(bool down, Vector2 at)
    {
        next.MousePosition = at;
        if (down && !mouseHeld) next.MouseWentDown = true;
        if (!down && mouseHeld) next.MouseWentUp = true;
        mouseHeld = down;
    }

    public void MouseMove(Vector2 at) => next.MousePosition = at;

    /// <summary>Taps a control as a player would: a finger down at its centre for one frame, lifted
    /// the next (two frames run). The touch takes the real pointer path, so the game sees it too.</summary>
    public void Press(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (button.Runtime != Runtime) throw new ArgumentException("The control belongs to another game.", nameof(button));
        var finger = 0;
        while (heldTouches.ContainsKey(finger)) finger++;
        TouchBegin(button.Rect.Center, finger);
        Step();
        TouchEnd(finger);
        Step();
    }

    /// <summary>Where <paramref name="obj"/> stands on screen, in reference points: for aiming at it.</summary>
    public Vector2 PointAt(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return Runtime.Camera.WorldToScreen(obj.Transform.Position2);
    }

    /// <summary>
    /// While set, it plays: every frame's input is the one it writes, as in the window's autoplay, and the
    /// script's input waits until it is taken away.
    /// </summary>
    public Autoplayer? Autoplayer { get; set; }

    /// <summary>
    /// A behaviour step that fails is skipped and the game goes on, as in the window; under the host it
    /// is an error unless asked otherwise, so that no test passes over a rule that threw.
    /// </summary>
    public bool FaultsAreErrors { get; set; } = true;

    /// <summary>Runs one frame on exactly <paramref name="input"/>, as a window hands over what it gathered.</summary>
    public void Tick(InputFrame input)
    {
        var faults = Runtime.FaultRecord.Count;
        Runtime.Tick(FrameSeconds, input);
        ThrowOnNewFault(faults);
    }

    // No closure here: the bench counts what every frame allocates.
    private void ThrowOnNewFault(int before)
    {
        if (FaultsAreErrors && Runtime.FaultRecord is { Count: var after, Last: var last } && after > before)
            throw new InvalidOperationException(last);
    }

    /// <summary>A key pressed (and released) in the next frame.</summary>
    public void Key(Key key) => next.KeysPressed.Add(key);

    public T? Find<T>() where T : class => Runtime.Find<T>();

    public List<T> FindAll<T>() where T : class => Runtime.FindAll<T>();

    public SceneObject? FindWithTag(string tag) => Runtime.FindWithTag(tag);

    public void Dispose() => fileStore?.Dispose();

    private void Step()
    {
        if (Autoplayer != null)
        {
            Autoplayer.Act(played);
            Tick(played);
            return;
        }
        next.MouseHeld = mouseHeld;
        foreach (var (finger, at) in heldTouches)
            if (!next.Touches.Exists(t => t.FingerId == finger)) next.Touches.Add(new Touch(finger, TouchPhase.Stationary, at));
        next.Touches.Sort(static (a, b) => a.FingerId.CompareTo(b.FingerId));
        Tick(next);
        var mouse = next.MousePosition;
        next.Clear();
        next.MousePosition = mouse;
    }
}
