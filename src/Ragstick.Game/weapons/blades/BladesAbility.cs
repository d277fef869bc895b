/*
 * Throws one blade per activation and relies on BladesCont for what follows. A blade counts as in
 * hand while its hinge is enabled, so releasing the hinge is also what makes the controller start
 * pulling the blade back. The controller later catches it, which undoes the hinge and marker
 * changes made here.
 */
using System.Numerics;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Blades;

/// <summary>
/// The blades' throw: the first blade if it is in hand, otherwise the second (silently), leaves along the aim
/// with a spin; with both out nothing is thrown.
/// </summary>
public sealed class BladesAbility : WeaponAbility
{
    public const float ThrowFactor = 1.3f, SpinFactor = 5f;

    public BladesCont? blades;
    public float TotalTime;
    public AudioClip? lance;
    public float LaunchSpeed;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        playDir = player;
        time = duration;
        PowerHit = player.dirPower;
        Enabled = true;
        TotalTime = duration;
        FirstActivation();
        if (blades == null) return;
        if (blades.InHand(0))
        {
            Throw(0);
            // Restarts the controller's count of steps out, which must pass 30 before this blade
            // can be caught.
            blades.Count1 = 0;
            PlayOnce(lance);
        }
        else if (blades.InHand(1))
        {
            Throw(1);
            blades.Count2 = 0;
        }
    }

    private void Throw(int index)
    {
        if (blades!.hj[index] is { } hinge) hinge.Enabled = false;
        if (blades.rbBlades[index] is { } blade)
        {
            // Clears the swing's speed first, so the throw depends only on the aim and
            // LaunchSpeed.
            blade.Velocity = Vector2.Zero;
            blade.AddForce(PowerHit * LaunchSpeed * ThrowFactor, ForceMode.Impulse);
            blade.AddTorque(LaunchSpeed * SpinFactor);
        }
        if (blades.telep[index] is { } marker) marker.Enabled = true;
    }

    protected override void OnStep() => CountDownLife();
}
