/*
 * Keeps one size value that steps raise, weapon strikes lower and ApplySize copies to the scale.
 * Each enabling restarts it from startSize with both flags clear. Strikes count only once
 * reachMaxSize is set, while the trigger push works at any size.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Combat;

/// <summary>
/// A shield bubble: it grows to <see cref="sizeMax"/> after it is switched on, throws back every body that
/// enters it, and once grown shrinks a little at every weapon strike.
/// </summary>
public sealed class BouclierAbility : Component
{
    public const float PushSpeed = 10f;

    public float sizeBase;
    public float sizeMax;
    public float size;
    public float growFactor;
    public float startSize;
    public bool attackedShield;
    public bool reachMaxSize;

    protected override void OnStart() => startSize = Transform.LocalScale.X;

    protected override void OnEnable()
    {
        size = startSize;
        ApplySize();
        attackedShield = false;
        reachMaxSize = false;
    }

    protected override void OnStep()
    {
        // The first counted strike ends growth until the next enabling.
        if (size < sizeMax && !attackedShield)
        {
            size += growFactor;
            ApplySize();
        }
        // With sizeMax 6, strikes count once size passes 5, and still do after they shrink it
        // below that.
        if (size > sizeMax / 1.2f) reachMaxSize = true;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!reachMaxSize || !collision.Object.CompareTag(Tags.Weapon)) return;
        attackedShield = true;
        if (size <= 0f) return;
        size -= 1f;
        ApplySize();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.AttachedBody is not { } body) return;
        World.Log.Debug($"The shield on '{Owner.Name}' throws back '{other.Owner.Name}' (tag '{other.Owner.Tag}').");
        var away = body.Position - Transform.Position2D;
        // Replaces the velocity, so entry speed is lost; a body at the centre has no direction to
        // normalize and is stopped.
        body.Velocity = away.LengthSquared() > 1e-10f ? Vector2.Normalize(away) * PushSpeed : Vector2.Zero;
    }

    private void ApplySize() => Transform.LocalScale = new Vector3(size, size, size);
}
