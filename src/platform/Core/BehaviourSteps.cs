using System.Collections.Concurrent;
using System.Reflection;

namespace Ragbow.Platform;

/// <summary>The engine steps a behaviour's class writes; the runtime never calls the empty ones.</summary>
[Flags]
internal enum BehaviourSteps
{
    None = 0,
    Frame = 1,
    Physics = 2,
    TriggerBegin = 4,
    TriggerStay = 8,
    TriggerEnd = 16,
    CollisionBegin = 32,
    CollisionStay = 64,
    CollisionEnd = 128,
}

/// <summary>What the runtime needs to know of a behaviour class once: its step order and steps.</summary>
internal readonly record struct BehaviourClass(int StepOrder, BehaviourSteps Steps)
{
    private static readonly ConcurrentDictionary<Type, BehaviourClass> Known = new();
    private static readonly Type[] NoParameters = [];
    private static readonly Type[] ColliderParameter = [typeof(Collider)];
    private static readonly (string Name, BehaviourSteps Step)[] ContactSteps =
        [(nameof(Behaviour.TriggerBegin), BehaviourSteps.TriggerBegin), (nameof(Behaviour.TriggerStay), BehaviourSteps.TriggerStay),
         (nameof(Behaviour.TriggerEnd), BehaviourSteps.TriggerEnd), (nameof(Behaviour.CollisionBegin), BehaviourSteps.CollisionBegin),
         (nameof(Behaviour.CollisionStay), BehaviourSteps.CollisionStay), (nameof(Behaviour.CollisionEnd), BehaviourSteps.CollisionEnd)];

    public static BehaviourClass Of(Type type) => Known.GetOrAdd(type, static t =>
    {
        var steps = (Writes(t, nameof(Behaviour.Frame), NoParameters) ? BehaviourSteps.Frame : 0)
            | (Writes(t, nameof(Behaviour.Physics), NoParameters) ? BehaviourSteps.Physics : 0);
        foreach (var (name, step) in ContactSteps)
            if (Writes(t, name, ColliderParameter)) steps |= step;
        return new BehaviourClass(t.GetCustomAttribute<StepOrderAttribute>()?.Order ?? 0, steps);
    });

    // The most derived declaration of the step: Behaviour's own is the empty one.
    private static bool Writes(Type type, string step, Type[] parameters) =>
        type.GetMethod(step, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters)?.DeclaringType != typeof(Behaviour);
}

/// <summary>The behaviours that run one step, in step order and then creation order.</summary>
internal sealed class StepList
{
    // An array rather than a list: it is walked every frame and every physics step.
    private Behaviour[] items = new Behaviour[16];
    private int count;

    public int Count => count;

    public Behaviour this[int index] => items[index];

    public void Insert(Behaviour b)
    {
        // After every behaviour that runs before it or with it: creation order breaks ties.
        int lo = 0, hi = count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (Before(items[mid], b)) lo = mid + 1;
            else hi = mid;
        }
        if (count == items.Length) Array.Resize(ref items, count * 2);
        Array.Copy(items, lo, items, lo + 1, count - lo);
        items[lo] = b;
        count++;
    }

    public void RemoveGone()
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
            if (items[i].Object.Exists) items[kept++] = items[i];
        Array.Clear(items, kept, count - kept);
        count = kept;
    }

    private static bool Before(Behaviour x, Behaviour y) =>
        x.StepOrder != y.StepOrder ? x.StepOrder < y.StepOrder : x.StepSequence < y.StepSequence;
}
