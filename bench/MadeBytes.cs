using System.Globalization;
using System.Text;
using Ragbow.Platform;

namespace Ragbow.Bench;

/// <summary>
/// The bytes a frame allocates outside the physics library, by what the frame made: the names of the
/// objects it added to the scene (those not under another new one), or nothing. A body enters the world
/// in the frame after its object, so that frame counts among those that made nothing.
/// </summary>
internal static class MadeBytes
{
    public static string Run(GroundArenaScenario scenario, int warmFrames, int frames)
    {
        StateHash.Run(scenario, warmFrames);
        var physics = scenario.Runtime.Physics;
        var before = new HashSet<SceneObject>();
        var byMade = new Dictionary<string, (long Bytes, int Frames)>(StringComparer.Ordinal);
        var made = new SortedSet<string>(StringComparer.Ordinal);
        long all = 0;
        for (var i = 0; i < frames; i++)
        {
            scenario.Prepare();
            before.Clear();
            foreach (var o in scenario.Runtime.Objects) before.Add(o);
            var library = physics.LibraryStepBytes;
            var start = GC.GetAllocatedBytesForCurrentThread();
            scenario.Frame();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - start - (physics.LibraryStepBytes - library);
            made.Clear();
            foreach (var o in scenario.Runtime.Objects)
                if (!before.Contains(o) && (o.Transform.Parent is not { } p || before.Contains(p.Object))) made.Add(o.Name);
            var key = made.Count == 0 ? "(nothing made)" : string.Join(" + ", made);
            var (b, n) = byMade.GetValueOrDefault(key);
            byMade[key] = (b + bytes, n + 1);
            all += bytes;
        }
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"{scenario.Title}: {all / (double)frames:F1} B a frame outside the library over {frames} frames after {warmFrames}, by what the frame made");
        text.AppendLine("   B a frame   frames   B each   made");
        foreach (var (key, (bytes, count)) in byMade.OrderByDescending(p => p.Value.Bytes).Take(15))
            text.AppendLine(CultureInfo.InvariantCulture, $"  {bytes / (double)frames,9:F1}  {count,7}  {bytes / (double)count,7:F0}   {key}");
        return text.ToString();
    }
}
