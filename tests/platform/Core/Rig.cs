/*
 * Lets tests build a runtime from scene delegates and step it by hand, with no real time involved.
 * The rig loads its first scene while being constructed, then each call to Frames ticks the
 * runtime with a fixed time step. Probes placed in those scenes record their steps in a log the
 * test owns and pass control to hooks, which is how a test acts in the middle of a frame.
 */
namespace Ragbow.Platform.Tests.Core;

/// <summary>A runtime with a few small scenes, advanced one 1/120 s frame at a time.</summary>
internal sealed class Rig
{
    public const double FrameSeconds = 1.0 / 120;

    public Rig(params Action<Runtime>[] scenes)
    {
        var catalogue = new SceneCatalogue();
        // A scene's index is its position in the arguments and its name is built from it, so the
        // second delegate is scene 1, "Scene1".
        for (var i = 0; i < scenes.Length; i++) catalogue.Add(i, $"Scene{i}", scenes[i]);
        Runtime = new Runtime(new RuntimeOptions { Scenes = catalogue });
        // The builder runs before the constructor returns, so variables it assigns can be used
        // right after.
        if (scenes.Length > 0) Runtime.Scenes.LoadNow(0);
    }

    public Runtime Runtime { get; }

    public long Frame => Runtime.Clock.Frame;

    public void Frames(int count, double seconds = FrameSeconds)
    {
        for (var i = 0; i < count; i++) Runtime.Tick(seconds, new InputFrame());
    }

    /// <summary>Runs frames until <paramref name="done"/> holds and answers the frame it first held on.</summary>
    public long RunUntil(Func<bool> done, int maxFrames = 2000)
    {
        // A frame runs before each check, so a condition that already holds still costs one frame.
        // The answer is -1 if it never holds within maxFrames.
        for (var i = 0; i < maxFrames; i++)
        {
            Frames(1);
            if (done()) return Frame;
        }
        return -1;
    }

    public SceneObject Object(string name, SceneObject? parent = null, string? tag = null)
    {
        var o = Runtime.CreateObject(name, parent);
        if (tag != null) o.Tag = tag;
        return o;
    }
}

/// <summary>Writes its steps into a shared log as "name:step" and runs optional hooks.</summary>
internal class Probe(string name, List<string> log) : Behaviour
{
    public string Name { get; } = name;
    public int Creates { get; private set; }
    public int FrameSteps { get; private set; }
    /// <summary>
    /// Stays -1 until the first frame step, then keeps that frame's number.
    /// </summary>
    public long FirstFrameStep { get; private set; } = -1;
    public Action<Probe>? OnCreate { get; set; }
    public Action<Probe>? OnFrame { get; set; }
    public Action<Probe>? OnPhysics { get; set; }

    public GameClock Clock => Time;

    public Routine Run(IEnumerator<Wait> routine) => StartRoutine(routine);

    /// <summary>
    /// Lets a hook or test ask for a removal through the behaviour itself. With no delay given, it
    /// takes effect at the end of the frame.
    /// </summary>
    public void Remove(SceneObject obj, float delay = 0) => Destroy(obj, delay);

    public void LoadScene(int index) => Scenes.Load(index);

    public SceneObject Spawn(Template template) => Clone(template, default, 0);

    protected internal override void Create()
    {
        Creates++;
        log.Add($"{Name}:create");
        OnCreate?.Invoke(this);
    }

    protected internal override void Frame()
    {
        // Counted before the hook runs, so a hook reading FrameSteps already sees the current step
        // included.
        FrameSteps++;
        if (FirstFrameStep < 0) FirstFrameStep = Runtime.Clock.Frame;
        log.Add($"{Name}:frame");
        OnFrame?.Invoke(this);
    }

    protected internal override void Physics()
    {
        log.Add($"{Name}:physics");
        OnPhysics?.Invoke(this);
    }
}

/// <summary>
/// Lower orders step first: this one runs before a plain Probe in the same frame, and LateProbe
/// after it.
/// </summary>
[StepOrder(-5)]
internal sealed class EarlyProbe(string name, List<string> log) : Probe(name, log);

[StepOrder(5)]
internal sealed class LateProbe(string name, List<string> log) : Probe(name, log);
