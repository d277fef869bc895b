using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Arena.Weapons;

/// <summary>
/// Fills a fighter's hit-effect object: a burst of particles and, on its first child, a short radial push, hidden
/// again after a while (<see cref="S_Explosion"/>). The striking parts colour it and aim it at the enemy teams.
/// </summary>
public static class ArenaHitEffect
{
    public const string KnockBackName = "KnockBack";

    /// <summary>Fills <paramref name="effect"/>; without a tuning it stays empty (the file's error was logged) and hits show nothing.</summary>
    public static void Fill(SceneObject effect, ArenaHitTuning? tuning)
    {
        if (tuning == null) return;
        var particles = effect.AddComponent(new ParticleSystem
        {
            BurstCount = tuning.Particles,
            MaxParticles = tuning.Particles,
            SortingLayer = SortingLayers.Effects,
        });
        var push = new SceneObject(KnockBackName) { Layer = effect.Layer };
        push.SetParent(effect, keepWorldPose: false);
        push.AddComponent(new CircleCollider { Radius = tuning.KnockBackRadius, IsTrigger = true });
        var field = push.AddComponent(new PointForceField { ForceMagnitude = tuning.KnockBackForce, ColliderMask = LayerMask.None });
        effect.AddComponent(new S_Explosion
        {
            Lifetime = tuning.Lifetime,
            KnockBackLifetime = tuning.KnockBackLifetime,
            KnockBackObject = push,
            PointEffector = field,
            ParticleSystem = particles,
        });
    }
}
