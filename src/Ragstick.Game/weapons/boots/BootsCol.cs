using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Weapons.Boots;

/// <summary>
/// A boot's contacts: the first thing each boot touches in a dash sets off the explosion, and any touch of either
/// boot gives the fighter back its feet, legs and balance. A boot touching ground or a platform of the hazard layer
/// loses its collider for a moment, so it does not stick there.
/// </summary>
public sealed class BootsCol : Component
{
    // Made when the component is copied (at the equip), so no scheduling in a match allocates.
    private Action? reactiveCall;

    protected override void OnCloned(CloneMap map) => reactiveCall = reactiveCC;

    /// <summary>How long a boot's collider stays off after touching the hazard layer's ground.</summary>
    public const float ColliderOffTime = 0.05f;

    public BootsDash? bootsAttack;

    /// <summary>This is boot 1 (false for boot 2).</summary>
    public bool Boots1;

    public Collider? cc;

    protected override void OnCollisionEnter(Collision collision) => Touched(collision.Object);

    public void Touched(SceneObject other)
    {
        if (bootsAttack == null) return;
        if (Boots1 && bootsAttack.GoOn1)
        {
            bootsAttack.GoOn1 = false;
            exploseBoots();
        }
        if (!Boots1 && bootsAttack.GoOn2)
        {
            bootsAttack.GoOn2 = false;
            exploseBoots();
        }
        bootsAttack.Boots?.setAttack(true);
        if (other.Layer == PhysicsLayers.Hazard && other.Tag is Tags.Ground or Tags.Platform && cc != null)
        {
            cc.Enabled = false;
            Schedule(nameof(reactiveCC), reactiveCall ??= reactiveCC, ColliderOffTime);
        }
    }

    public void exploseBoots() => bootsAttack?.Explode(Transform);

    public void reactiveCC()
    {
        if (cc != null) cc.Enabled = true;
    }
}
