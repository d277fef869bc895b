using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Weapons.Wheel;

/// <summary>A wheel touching ground or a platform of the hazard layer loses its collider for a moment, so it does not stick there.</summary>
public sealed class wheelCol : Component
{
    public const float ColliderOffTime = 0.05f;

    public Collider? cc;

    /// <summary>The collider's return, made once rather than at every bounce off a hazard.</summary>
    private Action? reactivate;

    protected override void OnCreate() => reactivate = reactiveCC;

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.Object;
        if (other.Layer != PhysicsLayers.Hazard || other.Tag is not (Tags.Ground or Tags.Platform) || cc == null) return;
        cc.Enabled = false;
        Schedule(nameof(reactiveCC), reactivate!, ColliderOffTime);
    }

    public void reactiveCC()
    {
        if (cc != null) cc.Enabled = true;
    }
}
