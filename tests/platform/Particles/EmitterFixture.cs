/*
 * Gives the particle tests an emitter with a fixed seed, in its own runtime or a given one. Tests
 * change Emitter, call Play, advance with Ticks and read the result through Drawn or Positions.
 */
using System.Numerics;

namespace Ragbow.Platform.Tests.Particles;

/// <summary>An emitter on its own object, stepped by 1/16 s (exact in binary).</summary>
internal sealed class EmitterFixture
{
    public const double Dt = 1.0 / 16;

    public EmitterFixture(int seed = 7, Runtime? runtime = null)
    {
        Runtime = runtime ?? new Runtime();
        Emitter = Runtime.CreateObject("sparks").AddComponent<ParticleEmitter>();
        Emitter.Seed = seed;
    }

    public Runtime Runtime { get; }
    public ParticleEmitter Emitter { get; }

    public void Ticks(int n)
    {
        for (var i = 0; i < n; i++) Runtime.Tick(Dt, new InputFrame());
    }

    public List<DrawItem> Drawn()
    {
        // A new list per call, so the result holds one frame only.
        var list = new DrawList();
        Runtime.Draw(list);
        return [.. list.Items];
    }

    public List<Vector2> Positions() => Drawn().Select(i => i.Position).ToList();
}
