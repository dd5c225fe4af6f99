namespace Ragbow.Platform;

/// <summary>
/// Keyframed tracks over <see cref="Duration"/> seconds that loop or hold their last frame, and events
/// that call an operation once each pass. Declared fluently:
/// <c>new AnimationClip(0.4, loop: true).ScaleX("", (0, 1), (0.2, 1.2), (0.4, 1)).Event(0.2, Pop)</c>.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = new();
    private readonly List<ClipEvent> events = new();

    public AnimationClip(double duration, bool loop = false)
    {
        if (double.IsNaN(duration) || duration < 0) throw new ArgumentOutOfRangeException(nameof(duration), duration, "A clip lasts 0 seconds or more.");
        Duration = duration;
        Loop = loop;
    }

    public double Duration { get; }
    public bool Loop { get; }

    internal IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>In time order, so one pass fires them as they come.</summary>
    internal List<ClipEvent> Events => events;

    /// <summary>Repeats only when looping and long enough to repeat.</summary>
    internal bool Repeats => Loop && Duration > 0;

    public AnimationClip PositionX(string path, params (double Time, double Value)[] keys) => Track(path, AnimatedProperty.PositionX, keys);
    public AnimationClip PositionY(string path, params (double Time, double Value)[] keys) => Track(path, AnimatedProperty.PositionY, keys);
    public AnimationClip Rotation(string path, params (double Time, double Value)[] keys) => Track(path, AnimatedProperty.Rotation, keys);
    public AnimationClip ScaleX(string path, params (double Time, double Value)[] keys) => Track(path, AnimatedProperty.ScaleX, keys);
    public AnimationClip ScaleY(string path, params (double Time, double Value)[] keys) => Track(path, AnimatedProperty.ScaleY, keys);
    public AnimationClip Alpha(string path, params (double Time, double Value)[] keys) => Track(path, AnimatedProperty.Alpha, keys);

    /// <summary>Scales both axes alike, for pulses.</summary>
    public AnimationClip Scale(string path, params (double Time, double Value)[] keys) => ScaleX(path, keys).ScaleY(path, keys);

    public AnimationClip Track(string path, AnimatedProperty property, params (double Time, double Value)[] keys)
    {
        var floats = Keyframes.From(keys);
        var asFloat = Array.ConvertAll(floats, k => new Keyframe<float>(k.Time, (float)k.Value));
        tracks.Add(new FloatTrack(path, property, asFloat));
        return this;
    }

    public AnimationClip Color(string path, params (double Time, Rgba Value)[] keys)
    {
        tracks.Add(new ColorTrack(path, Keyframes.From(keys)));
        return this;
    }

    /// <summary>Switches a child on or off; give it a path, since switching off the animator's own
    /// object stops the animator.</summary>
    public AnimationClip Active(string path, params (double Time, bool Value)[] keys)
    {
        tracks.Add(new ActiveTrack(path, Keyframes.From(keys)));
        return this;
    }

    public AnimationClip Event(double time, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (double.IsNaN(time) || time < 0 || time > Duration)
            throw new ArgumentOutOfRangeException(nameof(time), time, "An event falls within its clip.");
        var at = events.Count;
        while (at > 0 && events[at - 1].Time > time) at--;
        events.Insert(at, new ClipEvent(time, action));
        return this;
    }
}

internal readonly record struct ClipEvent(double Time, Action Action);
