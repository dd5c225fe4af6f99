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
    Contacts = 4,
}

/// <summary>What the runtime needs to know of a behaviour class once: its step order and steps.</summary>
internal readonly record struct BehaviourClass(int StepOrder, BehaviourSteps Steps)
{
    private static readonly ConcurrentDictionary<Type, BehaviourClass> Known = new();
    private static readonly Type[] NoParameters = [];
    private static readonly Type[] ColliderParameter = [typeof(Collider)];
    private static readonly string[] ContactSteps =
        [nameof(Behaviour.TriggerBegin), nameof(Behaviour.TriggerStay), nameof(Behaviour.TriggerEnd),
         nameof(Behaviour.CollisionBegin), nameof(Behaviour.CollisionStay), nameof(Behaviour.CollisionEnd)];

    public static BehaviourClass Of(Type type) => Known.GetOrAdd(type, static t => new BehaviourClass(
        t.GetCustomAttribute<StepOrderAttribute>()?.Order ?? 0,
        (Writes(t, nameof(Behaviour.Frame), NoParameters) ? BehaviourSteps.Frame : 0)
        | (Writes(t, nameof(Behaviour.Physics), NoParameters) ? BehaviourSteps.Physics : 0)
        | (Array.Exists(ContactSteps, name => Writes(t, name, ColliderParameter)) ? BehaviourSteps.Contacts : 0)));

    // The most derived declaration of the step: Behaviour's own is the empty one.
    private static bool Writes(Type type, string step, Type[] parameters) =>
        type.GetMethod(step, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters)?.DeclaringType != typeof(Behaviour);
}

/// <summary>The behaviours that run one step, in step order and then creation order.</summary>
internal sealed class StepList
{
    private static readonly IComparer<Behaviour> Order = Comparer<Behaviour>.Create(static (x, y) =>
    {
        var byOrder = x.StepOrder.CompareTo(y.StepOrder);
        return byOrder != 0 ? byOrder : x.StepSequence.CompareTo(y.StepSequence);
    });

    private readonly List<Behaviour> items = new();

    public int Count => items.Count;

    public Behaviour this[int index] => items[index];

    public void Insert(Behaviour b)
    {
        var at = items.BinarySearch(b, Order);
        items.Insert(at < 0 ? ~at : at, b);
    }

    public void RemoveGone() => items.RemoveAll(static b => !b.Object.Exists);
}
