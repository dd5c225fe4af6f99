namespace Ragbow.Platform;

/// <summary>
/// The particle buffers of emitters that grew or went, kept by length for the next emitter that grows:
/// bursts come and go all through play. A buffer's old particles are never read, only overwritten.
/// </summary>
internal sealed class ParticleBuffers
{
    private readonly Dictionary<int, Stack<Particle[]>> free = new();

    public Particle[] Rent(int length) =>
        free.TryGetValue(length, out var kept) && kept.Count > 0 ? kept.Pop() : new Particle[length];

    public void Return(Particle[] buffer)
    {
        if (buffer.Length == 0) return;
        if (!free.TryGetValue(buffer.Length, out var kept)) free[buffer.Length] = kept = new Stack<Particle[]>();
        kept.Push(buffer);
    }
}
