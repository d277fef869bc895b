using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Weapons.Effects;

/// <summary>
/// A weapon part that blows a push where it strikes a fighter's body part, and that, striking another weapon,
/// shows the push without force and bounces back with its wielder along the line from the wielder's arm (a parry).
/// </summary>
public sealed class KnockBackWeapon : Component
{
    public const float DefaultKnockForce = 1000f;
    public const float ParryOwnImpulse = 30f;
    public const float ParryWielderImpulse = 100f;
    private const float SamePlace = 0.00001f;

    public SceneObject? explosion;
    public float KnockForce = DefaultKnockForce;
    public Transform? bras;
    public Body? corps;

    protected override void OnCollisionEnter(Collision contact)
    {
        var other = contact.Object;
        if (BodyPartDamage.TryGetFactor(other.Tag, out _)) Push(KnockForce, contact.Point);
        if (!other.CompareTag(Tags.Weapon)) return;
        Push(0f, contact.Point);
        if (bras == null) return;
        var line = other.Transform.Position2D - bras.Position2D;
        var u = line.Length() < SamePlace ? Vector2.Zero : Vector2.Normalize(line);
        GetComponentInParent<Body>()?.AddForce(-ParryOwnImpulse * u, ForceMode.Impulse);
        corps?.AddForce(-ParryWielderImpulse * u, ForceMode.Impulse);
    }

    private void Push(float force, Vector2 at)
    {
        if (explosion == null) return;
        explosion.SetActive(false);
        if (explosion.GetComponentInChildren<PointForceField>(includeInactive: true) is { } field) field.ForceMagnitude = force;
        explosion.Transform.Position = new Vector3(at, 0f);
        explosion.SetActive(true);
    }
}
