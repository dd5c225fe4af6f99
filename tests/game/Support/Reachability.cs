/*
 * Searches the object graph breadth first by reflection, to show what still holds a removed scene
 * object. RemovedObjectsReachableFrom starts from named roots, which Statics can supply, and
 * expands each object through Children. The parent links recorded on the way let PathTo spell out
 * the chain from the root.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>
/// Walks every field of everything reachable from some roots, as the collector would, and answers the
/// removed scene objects it still leads to, each with the path it was reached by. Read from the fields
/// rather than from a collection, so the answer does not depend on what the compiler keeps on the stack.
/// </summary>
internal static class Reachability
{
    /// <summary>
    /// Kept across calls because many objects share a type; the concurrent dictionary lets tests on
    /// different threads use it.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static List<string> RemovedObjectsReachableFrom(IEnumerable<(string Name, object? Root)> roots, int report = 3)
    {
        // Compared by reference, so two distinct objects that count as equal are both walked.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var from = new Dictionary<object, (object? Parent, string Step)>(ReferenceEqualityComparer.Instance);
        var queue = new Queue<object>();
        foreach (var (name, root) in roots)
        {
            if (root == null || !seen.Add(root)) continue;
            from[root] = (null, name);
            queue.Enqueue(root);
        }
        var found = new List<string>();
        // Stops at the report limit, so a full list may not be the whole set.
        while (queue.Count > 0 && found.Count < report)
        {
            var o = queue.Dequeue();
            // A removed object is still expanded below, so others held only through it are found
            // too.
            if (o is SceneObject { Exists: false }) found.Add(PathTo(o, from));
            foreach (var (child, step) in Children(o))
            {
                // Marking on entry ends cycles and keeps the first parent found, which gives a
                // path with the fewest steps.
                if (!seen.Add(child)) continue;
                from[child] = (o, step);
                queue.Enqueue(child);
            }
        }
        return found;
    }

    /// <summary>The static fields of the non-generic types of the game's assemblies, as roots.</summary>
    public static IEnumerable<(string, object?)> Statics(params Assembly[] assemblies)
    {
        foreach (var assembly in assemblies)
        {
            foreach (var type in assembly.GetTypes())
            {
                // Static fields of an open generic type cannot be read without its type arguments.
                if (type.ContainsGenericParameters) continue;
                foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                {
                    if (f.IsLiteral || Skipped(f.FieldType)) continue;
                    yield return ($"{type.Name}.{f.Name}", f.GetValue(null));
                }
            }
        }
    }

    private static IEnumerable<(object, string)> Children(object o)
    {
        var type = o.GetType();
        if (Skipped(type) || typeof(MemberInfo).IsAssignableFrom(type) || o is Assembly or Module) yield break;
        if (o is Delegate d)
        {
            // Captured variables are reached through the handler's target; a static handler has
            // none.
            foreach (var call in d.GetInvocationList())
                if (call.Target != null) yield return (call.Target, ".<handler>");
            yield break;
        }
        if (o is Array array)
        {
            // The single-index GetValue below works only on one-dimensional arrays.
            if (array.Rank != 1 || Skipped(type.GetElementType()!)) yield break;
            for (var i = 0; i < array.Length; i++)
                if (array.GetValue(i) is { } item) yield return (item, $"[{i}]");
            yield break;
        }
        foreach (var f in Fields.GetOrAdd(type, FieldsOf))
            if (f.GetValue(o) is { } value) yield return (value, "." + f.Name);
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        var all = new List<FieldInfo>();
        // Climbs the base types because GetFields on a derived type leaves out private fields
        // declared in its bases.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!Skipped(f.FieldType)) all.Add(f);
        }
        return all.ToArray();
    }

    private static bool Skipped(Type t) => t.IsPrimitive || t.IsEnum || t.IsPointer || t == typeof(string) || t.IsByRefLike;

    private static string PathTo(object o, Dictionary<object, (object? Parent, string Step)> from)
    {
        var steps = new List<string>();
        // Steps are gathered from the object back to its root, then reversed: "[2]", ".list",
        // "Game.host" becomes "Game.host.list[2]".
        for (object? at = o; at != null; at = from[at].Parent) steps.Add(from[at].Step);
        steps.Reverse();
        return $"{o} <= {string.Concat(steps)}";
    }
}
