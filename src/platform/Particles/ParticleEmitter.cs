using System.Numerics;

namespace Ragbow.Platform;

/// <summary>
/// Bursts and streams of drawn particles: blood, sparks, debris, stars. <see cref="Play"/> emits a burst
/// and then <see cref="RatePerSecond"/> while playing; <see cref="Stop"/> ends emission and lets the live
/// ones finish. Particles move in game time. Each emitter draws from its own random source, so
/// cosmetics never shift the game's random sequence; a <see cref="Seed"/> makes it repeatable.
/// </summary>
public sealed partial class ParticleEmitter : Component
{
    private const float ExpiryEpsilon = 1e-5f;

    private Particle[] particles = [];
    private int count;
    private int? seed;
    private RandomSource? random;
    private double emitDebt;
    private bool played;

    public int BurstCount { get; set; } = 10;
    public float RatePerSecond { get; set; }
    public FloatRange Lifetime { get; set; } = new(0.5f, 1f);
    public FloatRange Speed { get; set; } = new(2f, 4f);

    /// <summary>Degrees counter-clockwise from the object's +x axis.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>The full width of the cone, in degrees, centred on <see cref="Direction"/>.</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>World units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>The share of speed lost per second, continuously.</summary>
    public float Drag { get; set; }

    /// <summary>Diameters in world units at birth and at death.</summary>
    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; }

    public Rgba StartColor { get; set; } = Rgba.White;
    public Rgba EndColor { get; set; } = Rgba.White with { A = 0 };

    /// <summary>Where on the object particles start, in its local units: a wound's place on the piece it sits on.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>True: particles stay where they were emitted when the object moves.</summary>
    public bool WorldSpace { get; set; } = true;

    public bool PlayOnCreate { get; set; }
    public int MaxParticles { get; set; } = 256;
    public int SortingOrder { get; set; }

    /// <summary>Draws short capsules along the velocity instead of circles, for sparks.</summary>
    public bool Stretch { get; set; }

    /// <summary>How many seconds of travel a stretched particle's streak shows.</summary>
    public float StretchSeconds { get; set; } = 0.04f;

    public bool IsPlaying { get; private set; }

    public int ParticleCount => count;

    /// <summary>Restarts this emitter's random sequence; unset, it derives from the object's creation order.</summary>
    public int Seed
    {
        get => seed ?? DefaultSeed;
        set
        {
            seed = value;
            random = new RandomSource(value);
        }
    }

    private int DefaultSeed => unchecked((int)(Object.Sequence * 2654435761L) ^ 0x5EED);

    public void Play()
    {
        IsPlaying = true;
        played = true;
        emitDebt = 0;
        Emit(BurstCount);
    }

    public void Stop() => IsPlaying = false;

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => count = 0;

    /// <summary>A burst of <paramref name="n"/> particles now, playing or not, within <see cref="MaxParticles"/>.</summary>
    public void Emit(int n)
    {
        if (n <= 0 || !Object.Exists) return;
        EnsureCapacity(n);
        random ??= new RandomSource(Seed);
        var start = Offset == Vector2.Zero ? Transform.Position2 : Transform.TransformPoint(Offset);
        var origin = WorldSpace ? start : start - Transform.Position2;
        var frame = Transform.Rotation + Direction;
        var room = Math.Min(n, particles.Length - count);
        for (var i = 0; i < room; i++)
        {
            var angle = Degrees.ToRadians(frame + random.Range(-Spread / 2f, Spread / 2f));
            var speed = Speed.Pick(random);
            var (sin, cos) = MathF.SinCos(angle);
            particles[count++] = new Particle
            {
                Position = origin,
                Velocity = new Vector2(cos, sin) * speed,
                Life = Lifetime.Pick(random),
            };
        }
    }

    internal override bool Advances => true;

    internal override void Destroyed()
    {
        Runtime.ParticleBuffers.Return(particles);
        particles = [];
        count = 0;
    }

    internal override void ActiveChanged(bool activeInHierarchy)
    {
        if (activeInHierarchy && PlayOnCreate) Play();
        else if (!activeInHierarchy)
        {
            IsPlaying = false;
            played = false;
            count = 0;
        }
    }

    internal override void Advance(double scaledSeconds, double unscaledSeconds)
    {
        // A scene that sets the flag after adding the emitter to a live object still gets its burst.
        if (PlayOnCreate && !played) Play();
        var dt = (float)scaledSeconds;
        if (dt <= 0) return;
        // Most emitters sit idle between bursts: nothing to age and nothing to emit.
        if (count == 0 && (!IsPlaying || RatePerSecond <= 0)) return;
        var keep = Drag > 0 ? MathF.Exp(-Drag * dt) : 1f;
        var gravity = Gravity * dt;
        for (var i = 0; i < count;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age + ExpiryEpsilon >= p.Life)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += p.Velocity * dt;
            i++;
        }
        if (!IsPlaying || RatePerSecond <= 0) return;
        emitDebt += RatePerSecond * scaledSeconds;
        var due = (int)Math.Floor(emitDebt + 1e-9);
        emitDebt -= due;
        Emit(due);
    }

    // Room for <paramref name="more"/> within the cap, grown as needed: most emitters only ever burst a few.
    private void EnsureCapacity(int more)
    {
        var max = Math.Max(0, MaxParticles);
        count = Math.Min(count, max);
        var need = (int)Math.Min(max, (long)count + more);
        if (particles.Length >= need && particles.Length <= max) return;
        var size = particles.Length > max ? max : Math.Min(max, Math.Max(need, particles.Length * 2));
        var buffers = Runtime.ParticleBuffers;
        var resized = buffers.Rent(size);
        Array.Copy(particles, resized, count);
        buffers.Return(particles);
        particles = resized;
    }
}
