using System.Numerics;

namespace Ragstick.Engine.Rendering;

/// <summary>
/// A burst of particles: activating the object (or enabling the component) clears it and emits
/// <see cref="BurstCount"/> particles, so deactivating and activating restarts the effect. Particles
/// live in a fixed pool of <see cref="MaxParticles"/>; emitting allocates nothing. They run on scaled
/// time, fall with <see cref="GravityModifier"/> times the standard gravity and can circle the emitter
/// at <see cref="OrbitalVelocityZ"/> degrees per second.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    public static readonly Vector2 StandardGravity = new(0f, -9.81f);

    private Particle[] particles = [];
    private Vector2[] trailPoints = [];
    private int alive;
    private uint randomState;

    public int MaxParticles { get; set; } = 64;
    public int BurstCount { get; set; } = 20;
    public bool PlayOnEnable { get; set; } = true;

    public Color StartColor { get; set; } = Color.White;
    public MinMax StartSize { get; set; } = new(0.1f, 0.2f);
    public MinMax StartSpeed { get; set; } = new(2f, 4f);
    public MinMax StartLifetime { get; set; } = 1f;
    public float GravityModifier { get; set; }

    /// <summary>Turn of every particle about the emitter, degrees per second (positive counter-clockwise).</summary>
    public float OrbitalVelocityZ { get; set; }

    /// <summary>Spread of the emission directions in degrees, centred on the object's right vector (360: all round).</summary>
    public float EmitArc { get; set; } = 360f;

    /// <summary>Particles start at a random point inside this radius.</summary>
    public float EmitRadius { get; set; }

    /// <summary>Picture of each particle (a round dot when unset).</summary>
    public Sprite? ParticleSprite { get; set; }

    /// <summary>Colour over each particle's lifetime, multiplied by its start colour; null keeps the start colour.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    public ParticleTrails Trails { get; private set; } = new();

    public int ParticleCount => alive;
    public bool IsAlive => alive > 0;
    public ReadOnlySpan<Particle> Particles => new(particles, 0, alive);

    /// <summary>The trail of live particle <paramref name="index"/>, newest point first.</summary>
    public ReadOnlySpan<Vector2> GetTrail(int index) =>
        new(trailPoints, index * ParticleTrails.PointsPerTrail, particles[index].TrailCount);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (randomState == 0) randomState = World.Graphics.NextParticleSeed();
        Clear();
        if (PlayOnEnable) Emit(BurstCount);
    }

    protected override void OnCloned(CloneMap map)
    {
        Trails = Trails.Clone();
        ColorOverLifetime = ColorOverLifetime?.Clone();
        particles = [];
        trailPoints = [];
        alive = 0;
        randomState = 0;
        // A copy gets its pool now, when the pool of effects is made, rather than when it first plays.
        EnsurePool();
    }

    /// <summary>Clears the particles and emits a new burst.</summary>
    public void Play()
    {
        Clear();
        Emit(BurstCount);
    }

    public void Clear() => alive = 0;

    /// <summary>Emits up to <paramref name="count"/> particles (fewer when the pool is full).</summary>
    public void Emit(int count)
    {
        EnsurePool();
        GetWorldPose(out var origin, out var rotation, out _);
        var baseAngle = rotation - EmitArc * 0.5f;
        for (var i = 0; i < count && alive < particles.Length; i++)
        {
            var direction = MathX.FromAngle(baseAngle + EmitArc * NextFloat());
            var offset = EmitRadius > 0f ? MathX.FromAngle(360f * NextFloat()) * EmitRadius * MathF.Sqrt(NextFloat()) : Vector2.Zero;
            ref var p = ref particles[alive];
            p.Position = origin + offset;
            p.Velocity = direction * Draw(StartSpeed);
            p.Age = 0f;
            p.Lifetime = MathF.Max(Draw(StartLifetime), 1e-4f);
            p.Size = Draw(StartSize);
            p.Color = StartColor;
            p.TrailCount = 0;
            p.TrailClock = 0f;
            alive++;
        }
    }

    protected override void OnFrame() => Simulate(Time.DeltaTime);

    /// <summary>Advances every particle by <paramref name="dt"/> seconds and retires the expired ones.</summary>
    public void Simulate(float dt)
    {
        if (alive == 0 || dt <= 0f) return;
        var center = Transform.Position.XY();
        var gravity = StandardGravity * GravityModifier * dt;
        var (sin, cos) = MathF.SinCos(OrbitalVelocityZ * dt * MathX.Deg2Rad);
        for (var i = 0; i < alive; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                RemoveAt(i);
                i--;
                continue;
            }
            if (OrbitalVelocityZ != 0f)
            {
                var o = p.Position - center;
                p.Position = center + new Vector2(o.X * cos - o.Y * sin, o.X * sin + o.Y * cos);
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            if (Trails.Enabled) RecordTrail(i, ref p, dt);
        }
    }

    /// <summary>The colour particle <paramref name="p"/> is drawn with now.</summary>
    public Color ColorOf(in Particle p) => ColorOverLifetime is { } g ? p.Color * g.Evaluate(p.NormalizedAge) : p.Color;

    public override bool TryGetBounds(out Bounds2 bounds)
    {
        if (alive == 0)
        {
            bounds = default;
            return false;
        }
        var b = new Bounds2(particles[0].Position, particles[0].Position);
        var margin = 0f;
        for (var i = 0; i < alive; i++)
        {
            b = b.Encapsulate(particles[i].Position);
            margin = MathF.Max(margin, particles[i].Size);
            for (var k = 0; k < particles[i].TrailCount; k++) b = b.Encapsulate(trailPoints[i * ParticleTrails.PointsPerTrail + k]);
        }
        bounds = b.Expand(margin);
        return true;
    }

    private void RecordTrail(int index, ref Particle p, float dt)
    {
        var interval = Trails.Lifetime * p.Lifetime / ParticleTrails.PointsPerTrail;
        p.TrailClock += dt;
        var start = index * ParticleTrails.PointsPerTrail;
        if (p.TrailCount > 0 && p.TrailClock < interval)
        {
            trailPoints[start] = p.Position;
            return;
        }
        p.TrailClock = 0f;
        var n = Math.Min(p.TrailCount + 1, ParticleTrails.PointsPerTrail);
        for (var k = n - 1; k > 0; k--) trailPoints[start + k] = trailPoints[start + k - 1];
        trailPoints[start] = p.Position;
        p.TrailCount = n;
    }

    private void RemoveAt(int i)
    {
        var last = alive - 1;
        if (i != last)
        {
            particles[i] = particles[last];
            Array.Copy(trailPoints, last * ParticleTrails.PointsPerTrail, trailPoints, i * ParticleTrails.PointsPerTrail, ParticleTrails.PointsPerTrail);
        }
        alive = last;
    }

    private void EnsurePool()
    {
        var capacity = Math.Max(1, MaxParticles);
        if (particles.Length == capacity) return;
        particles = new Particle[capacity];
        trailPoints = new Vector2[capacity * ParticleTrails.PointsPerTrail];
        alive = 0;
    }

    private float Draw(MinMax range) => range.Min + (range.Max - range.Min) * NextFloat();

    // xorshift32: each system has its own sequence so effects never disturb the game's random draws.
    private float NextFloat()
    {
        if (randomState == 0) randomState = 0x9E3779B9u;
        var x = randomState;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        randomState = x;
        return (x >> 8) / 16777215f;
    }
}
