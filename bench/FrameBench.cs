using System.Diagnostics;
using System.Numerics;
using Ragbow.Game;
using Ragbow.Platform;

namespace Ragbow.Bench;

internal sealed record FrameFigures(int Frames, double GameSeconds, double WallSeconds, double MeanSeconds, double P99Seconds,
    double LibraryStepSeconds, double BytesPerFrame, int Gen2)
{
    public string Report() => string.Join(Environment.NewLine,
        $"frames: {Frames} ({GameSeconds / WallSeconds:F0} game s per wall s)",
        $"frame: mean {MeanSeconds * 1000:F4} ms, p99 {P99Seconds * 1000:F4} ms",
        $"library world step, same frames: {LibraryStepSeconds * 1000:F4} ms per frame",
        $"frame / library step: {MeanSeconds / LibraryStepSeconds:F2} x",
        $"allocated: {BytesPerFrame:F0} B per frame (library included); gen-2 collections: {Gen2}");
}

internal static class FrameBench
{
    /// <summary>Plays the ground arena with a click toward a target twice a second.</summary>
    public static FrameFigures Run(double gameSeconds)
    {
        using var game = new GameHost(seed: 1);
        game.Load(SceneIds.Ground);
        game.RunSeconds(1);
        var autoplayer = new Autoplayer(game);
        var times = new List<double>();
        var gen2 = GC.CollectionCount(2);
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var total = Stopwatch.StartNew();
        var start = game.GameTime;
        var library = game.Runtime.Physics.LibraryStepTime;
        while (game.GameTime - start < gameSeconds)
        {
            autoplayer.Act();
            var t = Stopwatch.GetTimestamp();
            game.Frames(1);
            times.Add(Stopwatch.GetElapsedTime(t).TotalSeconds);
        }
        total.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        times.Sort();
        var librarySeconds = (game.Runtime.Physics.LibraryStepTime - library).TotalSeconds;
        return new FrameFigures(times.Count, game.GameTime - start, total.Elapsed.TotalSeconds, times.Average(),
            times[(int)(times.Count * 0.99)], librarySeconds / times.Count, bytes / (double)times.Count, GC.CollectionCount(2) - gen2);
    }

    private sealed class Autoplayer(GameHost game)
    {
        private int frame;

        public void Act()
        {
            frame++;
            var targets = game.Runtime.FindAllWithTag(Tags.Enemy_1);
            var at = targets.Count > 0 ? targets[frame / 60 % targets.Count].Transform.Position2 + new Vector2(0, 1.5f) : new Vector2(5, 2);
            var screen = game.Runtime.Camera.WorldToScreen(at);
            game.Mouse(down: frame % 60 == 0, at: screen);
        }
    }
}
