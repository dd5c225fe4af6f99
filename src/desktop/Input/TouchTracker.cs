using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Desktop;

/// <summary>Gives each finger its phase by comparing this frame's contacts with the last frame's.</summary>
internal sealed class TouchTracker
{
    private Dictionary<int, Vector2> previous = new();
    private Dictionary<int, Vector2> current = new();

    /// <summary>Adds this frame's touches to <paramref name="into"/>: fingers that lifted are reported once as ended.</summary>
    public void Update(ReadOnlySpan<(int Id, Vector2 Position)> contacts, List<Touch> into)
    {
        current.Clear();
        foreach (var (id, position) in contacts)
        {
            if (!current.TryAdd(id, position)) continue;
            var phase = !previous.TryGetValue(id, out var was) ? TouchPhase.Began
                : Vector2.DistanceSquared(was, position) > 0.25f ? TouchPhase.Moved
                : TouchPhase.Stationary;
            into.Add(new Touch(id, phase, position));
        }
        foreach (var (id, position) in previous)
            if (!current.ContainsKey(id)) into.Add(new Touch(id, TouchPhase.Ended, position));
        (previous, current) = (current, previous);
    }
}
