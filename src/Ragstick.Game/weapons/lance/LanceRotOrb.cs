using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Lance;

/// <summary>
/// The orb spin: an electric orb lights at the lance's far end and the lance spins on, keeping the sense it already
/// turned in, while every step a torque turns it by the side of the aim (right: counter-clockwise), so the two can
/// work against each other. The fighter's arms stay stiff meanwhile, so the stick steers neither.
/// </summary>
public sealed class LanceRotOrb : WeaponAbility
{
    /// <summary>The kick, the spin speed set at the start (degrees a second) and the torque of every step.</summary>
    public const float StartImpulse = 20f, StartSpin = 30f, SpinTorque = 150f;

    /// <summary>The fighter's arms are held stiff for this long, every step of the spin.</summary>
    public const float ArmStun = 100f;

    public AudioClip? electricOrb;

    /// <summary>The orb, made on the first spin; its template hides itself.</summary>
    public SceneObject? orb;

    /// <summary>Where the orb sits on the lance.</summary>
    public Vector3 OrbPoint;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        FirstActivation();
        PlayOnce(electricOrb);
        orb?.SetActive(true);
        if (rb == null) return;
        var turning = rb.AngularVelocity > 0f ? 1f : -1f;
        rb.AddTorque(turning * StartImpulse, Engine.Physics.ForceMode.Impulse);
        rb.AngularVelocity = turning * StartSpin;
    }

    protected override void MakeCopies(int type)
    {
        if (arme == null || rb == null || CopyTemplate(type, arme, "its spin shows no orb") is not { } made) return;
        orb = made;
        orb.Transform.LocalPosition = OrbPoint;
        Tie(orb, rb);
        orb.SetActive(false);
    }

    protected override void OnStep()
    {
        CountDownLife();
        if (playDir != null) playDir.stunBras = ArmStun;
        rb?.AddTorque(PowerHit.X > 0f ? SpinTorque : -SpinTorque);
    }
}
