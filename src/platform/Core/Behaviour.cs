using System.Numerics;

namespace Ragbow.Platform;

/// <summary>
/// A piece of game logic on a scene object, driven by the engine's steps.
/// <para>
/// Life cycle. <see cref="Create"/> runs once, when the object is first active in the hierarchy while
/// the behaviour is enabled; a behaviour disabled then gets it when first enabled. Cloning an active
/// template or activating an object runs creation steps at once, inside that call; loading a scene runs
/// them for everything active in it, in the order the objects were added, before the first frame.
/// </para>
/// <para>
/// Each frame, in this order: UI pointer events; 0..8 fixed physics steps (every <see cref="Physics"/>,
/// the world step, then that step's contacts); every <see cref="Frame"/>; timed routines whose waits
/// are over; animators and emitters; removals and a requested scene load. A behaviour created during
/// a frame gets its first frame step in the next frame. Steps run only while the behaviour is enabled
/// and its object active; within one step, by <see cref="StepOrderAttribute"/>, then creation order.
/// </para>
/// <para>
/// Timed routines belong to the object: switching the behaviour off or deactivating the object does
/// not stop them; removing the object ends them. Removing it (a scene load among the ways) then runs
/// <see cref="Removed"/> once on each behaviour that was created, where it lets go of what outlives it.
/// </para>
/// <para>
/// A step that throws is skipped, and the log tells it once per class and step even while switched
/// off; a routine that throws ends. Every other step of the frame runs as usual.
/// </para>
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool IsCreated { get; set; }
    internal long StepSequence { get; set; }
    internal int StepOrder { get; set; }
    internal BehaviourSteps Steps { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            // A builder may switch a behaviour off before adding it; the runtime learns of it on attach.
            if (IsAttached) Runtime.OnBehaviourEnabledChanged(this);
        }
    }

    /// <summary>True when the behaviour's steps run: enabled, created and its object active.</summary>
    public bool IsActiveAndEnabled => enabled && IsCreated && Object.Exists && Object.ActiveInHierarchy;

    /// <summary>The same, read from the object's kept flag rather than up its chain of parents: the engine
    /// asks it of every behaviour in every step.</summary>
    internal bool Runs => enabled && IsCreated && Object.Exists && Object.HierarchyActive;

    protected internal virtual void Create() { }

    /// <summary>Runs once as a created behaviour's object is removed, a scene unload among the ways: the place
    /// to let go of what outlives the scene, such as a handler on a runtime-wide service, which would
    /// otherwise keep the whole removed scene alive.</summary>
    protected internal virtual void Removed() { }

    internal override void Destroyed()
    {
        if (!IsCreated) return;
        try
        {
            Removed();
        }
        catch (Exception e) when (Faults.IsGameRule(e))
        {
            Runtime.Faults.Report(this, "removal", e);
        }
    }

    protected internal virtual void Frame() { }
    protected internal virtual void Physics() { }
    protected internal virtual void TriggerBegin(Collider other) { }
    protected internal virtual void TriggerStay(Collider other) { }
    protected internal virtual void TriggerEnd(Collider other) { }
    protected internal virtual void CollisionBegin(Collider other) { }
    protected internal virtual void CollisionStay(Collider other) { }
    protected internal virtual void CollisionEnd(Collider other) { }

    // Services, read as the game's own words. They reach this object's runtime, never a static.
    protected GameClock Time => Runtime.Clock;
    protected InputState Input => Runtime.Input;
    protected Prefs Prefs => Runtime.Prefs;
    protected RandomSource Random => Runtime.Random;
    protected SceneManager Scenes => Runtime.Scenes;
    protected Camera Camera => Runtime.Camera;
    protected AudioSystem Audio => Runtime.Audio;
    protected Log Log => Runtime.Log;

    protected SceneObject? FindWithTag(string tag) => Runtime.FindWithTag(tag);
    protected IReadOnlyList<SceneObject> FindAllWithTag(string tag) => Runtime.FindAllWithTag(tag);
    protected SceneObject Clone(Template template, Vector3 position, float rotation) => Runtime.Clone(template, position, rotation);
    protected void Destroy(SceneObject obj, float delay = 0) => Runtime.Destroy(obj, delay);
    protected Routine StartRoutine(IEnumerator<Wait> routine) => Runtime.StartRoutine(Object, routine);
    protected Routine StartTimeout(float seconds, Action then) => Runtime.StartTimeout(Object, Wait.Seconds(seconds), then);
    protected T? GetComponent<T>() where T : class => Object.GetComponent<T>();
}
