using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Weapons.BoxingGloves;

/// <summary>A claw's hits during the flurry: what it hits is knocked away along the aim, and the fighter is pushed back once in the next step.</summary>
public sealed class multiHitCol : Component
{
    public clawMuliAttack? clawAttack;

    protected override void OnCollisionEnter(Collision collision) => Hit(collision.Object, collision.Body);

    public void Hit(SceneObject other, Body? otherBody)
    {
        if (clawAttack is not { Enabled: true } flurry) return;
        flurry.punchKnockBack();
        var knock = flurry.PowerHit * clawMuliAttack.KnockAway;
        if (otherBody != null) otherBody.Velocity = knock;
        if (other.CompareTag(Tags.Weapon) && Owner.GetComponent<Body>() is { } claw) claw.Velocity += knock;
    }
}
