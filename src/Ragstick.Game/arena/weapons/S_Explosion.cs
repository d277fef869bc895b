using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Arena.Weapons;

/// <summary>
/// A timed hit effect: when shown, its knock-back object shows with it and pushes for <see cref="KnockBackLifetime"/>
/// steps; after <see cref="Lifetime"/> steps the whole effect hides itself.
/// </summary>
public sealed class S_Explosion : Component
{
    public int Lifetime;
    public int KnockBackLifetime;
    public SceneObject? KnockBackObject;
    public PointForceField? PointEffector;
    public ParticleSystem? ParticleSystem;

    public int ageSteps;

    protected override void OnEnable()
    {
        ageSteps = 0;
        KnockBackObject?.SetActive(true);
        if (PointEffector != null) PointEffector.Enabled = true;
    }

    protected override void OnStep()
    {
        ageSteps += 1;
        if (ageSteps >= KnockBackLifetime) KnockBackObject?.SetActive(false);
        if (ageSteps < Lifetime) return;
        ageSteps = 0;
        Owner.SetActive(false);
    }

    protected override void OnDisable()
    {
        ageSteps = 0;
        KnockBackObject?.SetActive(false);
    }
}
