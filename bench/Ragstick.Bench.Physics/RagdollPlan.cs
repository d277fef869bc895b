using System.Numerics;

namespace Ragstick.Bench.Physics;

/// <summary>One part of the benchmark ragdoll: a box (or a circle when Radius is set) and the part it hangs from.</summary>
internal readonly record struct PartPlan(string Name, Vector2 Center, Vector2 Size, float Radius, int Parent, Vector2 Joint);

/// <summary>
/// The scene both benchmarks build: ragdolls of twelve hinged parts standing 6 units apart on one floor, and
/// small projectiles thrown over them. Both scenes take the same seed, so they start with the same shots.
/// </summary>
internal sealed record RagdollPlan(int Ragdolls, int Projectiles)
{
    public const float ProjectileRadius = 0.08f;
    public const float LimitDegrees = 45f;
    public const float Spacing = 6f;

    /// <summary>A ragdoll's parts never collide with each other, nor with those of every fourth ragdoll (too far apart to meet): four engine layers, as in the game's four teams.</summary>
    public const int Teams = 4;

    public static readonly PartPlan[] Parts =
    {
        new("pelvis", new(0f, 1.5f), new(0.5f, 0.3f), 0f, -1, default),
        new("torso", new(0f, 2.05f), new(0.5f, 0.8f), 0f, 0, new(0f, 1.65f)),
        new("head", new(0f, 2.75f), default, 0.25f, 1, new(0f, 2.45f)),
        new("upperArmL", new(-0.4f, 2.1f), new(0.2f, 0.6f), 0f, 1, new(-0.3f, 2.4f)),
        new("lowerArmL", new(-0.4f, 1.55f), new(0.18f, 0.55f), 0f, 3, new(-0.4f, 1.8f)),
        new("upperArmR", new(0.4f, 2.1f), new(0.2f, 0.6f), 0f, 1, new(0.3f, 2.4f)),
        new("lowerArmR", new(0.4f, 1.55f), new(0.18f, 0.55f), 0f, 5, new(0.4f, 1.8f)),
        new("thighL", new(-0.15f, 1.05f), new(0.22f, 0.6f), 0f, 0, new(-0.15f, 1.35f)),
        new("shinL", new(-0.15f, 0.45f), new(0.2f, 0.6f), 0f, 7, new(-0.15f, 0.75f)),
        new("thighR", new(0.15f, 1.05f), new(0.22f, 0.6f), 0f, 0, new(0.15f, 1.35f)),
        new("shinR", new(0.15f, 0.45f), new(0.2f, 0.6f), 0f, 9, new(0.15f, 0.75f)),
        new("weapon", new(0.4f, 0.85f), new(0.1f, 1.2f), 0f, 6, new(0.4f, 1.3f)),
    };

    /// <summary>Half the width the ragdolls stand over (the shots are spread over the same span).</summary>
    public float HalfSpan => Spacing * Ragdolls / 2f;

    public float FloorWidth => 2f * HalfSpan + 36f;

    public float RagdollX(int i) => Spacing * (i - (Ragdolls - 1) / 2f);

    public int Bodies => Ragdolls * Parts.Length + Projectiles;

    public int Joints => Ragdolls * (Parts.Length - 1);

    /// <summary>Projectile start: spread over the scene, launched at a random angle and 3 to 12 units a second.</summary>
    public (Vector2 Position, Vector2 Velocity) Projectile(Random random)
    {
        var position = new Vector2((float)((random.NextDouble() * 2 - 1) * HalfSpan), (float)(1 + random.NextDouble() * 6));
        var angle = random.NextDouble() * Math.PI * 2;
        var speed = 3 + random.NextDouble() * 9;
        return (position, new Vector2((float)(Math.Cos(angle) * speed), (float)(Math.Sin(angle) * speed)));
    }
}
