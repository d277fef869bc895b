using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Spring;

/// <summary>
/// On a spring shot: it turns along its flight, and its bumper knocks a fighter or a weapon it meets along the
/// flight, at most once every <see cref="BumpPause"/> steps; it clanks on the ground.
/// </summary>
public sealed class springBullet : Component
{
    public const int BumpPause = 10;
    public const float BumpImpulse = 20f, GroundVolume = 0.2f;

    public AudioClip? colGround;

    /// <summary>The collider that bumps.</summary>
    public Collider? bumper_;

    public Body? rb;

    /// <summary>Steps until the next bump may come.</summary>
    public int timeCollide;

    protected override void OnStep()
    {
        if (timeCollide > 0) timeCollide--;
        if (rb != null && rb.Velocity != Vector2.Zero) rb.MoveRotation(WeaponCycle.AimDegrees(rb.Velocity, 90f));
    }

    protected override void OnCollisionEnter(Collision contact) => Touched(contact.Object, contact.Body, contact.OwnCollider);

    public void Touched(SceneObject other, Body? otherBody, Collider? own)
    {
        if (other.Tag is Tags.Head or Tags.Limb or Tags.SmallLimb or Tags.Weapon && timeCollide < 1)
        {
            timeCollide = BumpPause;
            if (own != null && own == bumper_ && otherBody != null)
            {
                // Its right turned a quarter clockwise: along the flight, since the shot flies turned by a quarter.
                var right = Transform.TransformDirection(Vector2.UnitX);
                otherBody.AddForce(new Vector2(right.Y, -right.X) * BumpImpulse, ForceMode.Impulse);
            }
        }
        if (other.Layer == PhysicsLayers.Map || other.Tag is Tags.Ground or Tags.Platform)
            EffectSounds.Play(soundEffectManag.soundSfx, colGround, GroundVolume);
    }
}
