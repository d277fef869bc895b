using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;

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

    /// <summary>A detached template of the burst; its push acts on no layer until a handler aims it.</summary>
    public static SceneObject CreateTemplate()
    {
        var push = new SceneObject("Impact push");
        push.AddComponent(new CircleCollider { IsTrigger = true, Radius = PushRadius });
        push.AddComponent(new PointForceField { ColliderMask = LayerMask.None, ForceMagnitude = PushForce });
        push.AddComponent(new DestroyInTime { timeToDesactive = PushSteps });

        var burst = new SceneObject("Impact burst");
        burst.AddComponent(new ParticleSystem { BurstCount = Particles, MaxParticles = Particles });
        burst.AddComponent(new DestroyInTime { timeToDesactive = ShowSteps });
        // Every restart of the burst brings its push back.
        burst.AddComponent(new explsionActiveKnockBack { KnockBack = push });
        push.SetParent(burst);
        return burst;
    }
}
