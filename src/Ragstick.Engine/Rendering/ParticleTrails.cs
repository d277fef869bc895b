namespace Ragstick.Engine.Rendering;

/// <summary>Trails behind every particle: a fading strip of its last positions.</summary>
public sealed class ParticleTrails
{
    /// <summary>Points kept per particle (fixed at the system's first use).</summary>
    public const int PointsPerTrail = 8;

    public bool Enabled { get; set; }

    /// <summary>How long a trail reaches back, as a fraction of the particle's lifetime.</summary>
    public float Lifetime { get; set; } = 0.3f;

    /// <summary>Trail width as a fraction of the particle's size.</summary>
    public float WidthRatio { get; set; } = 1f;

    /// <summary>Colour of the trail over its particle's lifetime; multiplied by the particle's colour.</summary>
    public Gradient ColorOverLifetime { get; set; } = new(Color.White, Color.White.WithAlpha(0f));

    internal ParticleTrails Clone() => new()
    {
        Enabled = Enabled,
        Lifetime = Lifetime,
        WidthRatio = WidthRatio,
        ColorOverLifetime = ColorOverLifetime.Clone(),
    };
}
