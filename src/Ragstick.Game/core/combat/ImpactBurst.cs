using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Core.Combat;

/// <summary>
/// The burst a contact handler sets off where a hit lands: a spray of particles and, on its first child, a
/// short radial push. It switches itself off after <see cref="ShowSteps"/> steps, which lets the handlers see
/// whether a burst is still showing. Fighters hold one as their impact object; weapons copy it when they do
/// not borrow their fighter's.
/// </summary>
public static class ImpactBurst
{
    public const int ShowSteps = 15;
    public const int Particles = 16;
    public const float PushRadius = 1.2f;
    public const float PushForce = 40f;

    /// <summary>A detached template of the burst; its push acts on no layer until a handler aims it.</summary>
    public static SceneObject CreateTemplate()
    {
        var burst = new SceneObject("Impact burst");
        burst.AddComponent(new ParticleSystem { BurstCount = Particles, MaxParticles = Particles });
        burst.AddComponent(new DestroyInTime { timeToDesactive = ShowSteps });

        var push = new SceneObject("Impact push");
        push.AddComponent(new CircleCollider { IsTrigger = true, Radius = PushRadius });
        push.AddComponent(new PointForceField { ColliderMask = LayerMask.None, ForceMagnitude = PushForce });
        push.SetParent(burst);
        return burst;
    }
}
