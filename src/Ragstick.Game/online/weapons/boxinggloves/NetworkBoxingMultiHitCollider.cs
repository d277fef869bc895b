using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Online.Weapons.BoxingGloves;

/// <summary>A glove's report of its contacts to the multi-punch, on the owner and only while the burst runs.</summary>
public sealed class NetworkBoxingMultiHitCollider : Component
{
    public NetworkAbilityBoxingMulti? MultiAttack;

    protected override void OnCollisionEnter(Collision contact) => Touch(contact.Object);

    /// <summary>The glove touched <paramref name="other"/>.</summary>
    internal void Touch(SceneObject other)
    {
        if (MultiAttack == null || GetComponent<Body>() is not { } glove) return;
        MultiAttack.GloveContact(glove, other.Tag == Tags.Weapon);
    }
}
