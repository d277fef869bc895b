using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;

namespace Ragstick.Game.Core.Combat;

/// <summary>
/// The burst a contact handler sets off where a hit lands: a spray of particles and, on its first child, a
/// short radial push. The push stops after <see cref="PushSteps"/> steps and the whole burst switches itself off
/// after <see cref="ShowSteps"/>, which is how handlers see whether a burst is still showing. Fighters hold one
/// as their impact object; weapons copy it when they do not borrow their fighter's.
/// </summary>
public static class ImpactBurst
{
    public const int ShowSteps = 25;
    public const int PushSteps = 5;
    public const int Particles = 16;
    public const float PushRadius = 1.2f;
    public const float PushForce = 30f;

    /// <summary>
    /// One particle: a four-pointed spark round a core as wide as a plain particle, its tips reaching past it, white
    /// so the hitter's team colour tints it. Plain dots read as bubbles rather than as a strike.
    /// </summary>
    public static readonly Sprite Spark = new("ImpactSpark", Vector2.One,
        [SpritePart.Polygon(Color.White, GameSprites.StarPoints(4, 0.9f, 0.2f)), SpritePart.Circle(0.6f, Color.White)]);

    // The sparks stay bright for most of their life, then fade out; they streak a little behind them as they fly.
    private const float BrightUntil = 0.6f, TrailSeconds = 0.12f, TrailWidth = 0.6f;
    private static Gradient Fade() =>
        new([new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, BrightUntil), new GradientAlphaKey(0f, 1f)]);

    /// <summary>A detached template of the burst; its push acts on no layer until a handler aims it.</summary>
    public static SceneObject CreateTemplate()
    {
        var push = new SceneObject("Impact push");
        push.AddComponent(new CircleCollider { IsTrigger = true, Radius = PushRadius });
        push.AddComponent(new PointForceField { ColliderMask = LayerMask.None, ForceMagnitude = PushForce });
        push.AddComponent(new DestroyInTime { timeToDesactive = PushSteps });

        var burst = new SceneObject("Impact burst");
        var particles = burst.AddComponent(new ParticleSystem
        {
            BurstCount = Particles,
            MaxParticles = Particles,
            ParticleSprite = Spark,
            ColorOverLifetime = Fade(),
        });
        particles.Trails.Enabled = true;
        particles.Trails.Lifetime = TrailSeconds;
        particles.Trails.WidthRatio = TrailWidth;
        burst.AddComponent(new DestroyInTime { timeToDesactive = ShowSteps });
        // Every restart of the burst brings its push back.
        burst.AddComponent(new explsionActiveKnockBack { KnockBack = push });
        push.SetParent(burst);
        return burst;
    }
}
