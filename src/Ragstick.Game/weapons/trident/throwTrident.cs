using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Trident;

/// <summary>
/// The trident's throw: after a short wind-up it leaves both hands along the aim on its team's launched layer,
/// its turn frozen; it sticks into the first light body it touches and drags it back for 25 steps. When the
/// ability's time is up the trident is back between the hands. It hurts a fifth less from the activation on.
/// </summary>
public sealed class throwTrident : WeaponAbility
{
    /// <summary>Bodies heavier than this are not stuck.</summary>
    public const float StickMass = 2f;

    /// <summary>Steps a stuck body is dragged.</summary>
    public const int StuckSteps = 25;

    public const float DamageShare = 0.8f, HeldMass = 0.1f;

    public tridentCont? tridentC;
    public Transform? pointAttached;
    public AudioClip? shot;
    public float volume = 1f;
    public Body? rbStuck;
    public bool attached;
    public float speedStuckInPlayer;
    public int timePos;
    public int timeAttack;
    public float massTrident;
    public float baseDamage;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        timePos = 0;
        FirstActivation();
        attached = false;
        if (tridentC?.colWeap is { } handler)
        {
            baseDamage = handler.DAMAGE;
            handler.DAMAGE = baseDamage * DamageShare;
        }
    }

    protected override void OnStep()
    {
        if (tridentC == null) return;
        time--;
        if (++timePos == timeAttack) shotTrident();
        if (attached && tridentC.Rb is { } trident)
        {
            trident.Velocity = trident.Transform.Up * speedStuckInPlayer;
            if (rbStuck != null && pointAttached != null) rbStuck.MovePosition(pointAttached.Position2D);
        }
        if (time <= 0) End();
    }

    /// <summary>The throw itself: out of both hands, turned to the aim, along the fighter's aim of this moment.</summary>
    public void shotTrident()
    {
        if (tridentC == null || playDir == null) return;
        PlayOnce(shot, volume);
        if (tridentC.hj1 != null) tridentC.hj1.Enabled = false;
        if (tridentC.hj2 != null) tridentC.hj2.Enabled = false;
        if (tridentC.Rb is { } trident)
        {
            trident.Transform.Rotation = WeaponCycle.AimDegrees(PowerHit, 90f);
            trident.Velocity = SpeedBullet * playDir.dirPower;
            trident.Mass = massTrident;
            trident.Constraints = BodyConstraints.FreezeRotation;
        }
        Owner.Layer = TeamLayers.HeldToLaunched(Owner.Layer);
    }

    private void End()
    {
        if (attached && rbStuck != null) rbStuck.Velocity = Vector2.Zero;
        Enabled = false;
        tridentC!.stateRbConstraint(BodyConstraints.None);
        if (playDir != null && tridentC.Rb is { } trident)
        {
            trident.Position = (playDir.mainsR[0].Position + playDir.mainsR[1].Position) / 2f;
            trident.Mass = HeldMass;
            trident.Constraints = BodyConstraints.None;
        }
        if (tridentC.hj1 != null) tridentC.hj1.Enabled = true;
        if (tridentC.hj2 != null) tridentC.hj2.Enabled = true;
        attached = false;
        rbStuck = null;
        Owner.Layer = TeamLayers.LaunchedToHeld(Owner.Layer);
        if (tridentC.colWeap != null) tridentC.colWeap.DAMAGE = baseDamage;
    }

    protected override void OnCollisionEnter(Collision collision) => Touched(collision.Body);

    /// <summary>
    /// A contact, held or thrown: the first light body touched is stuck on the prongs for 25 steps. Only a body the
    /// physics moves can be dragged: a fixed map piece or a body moved by script (static or kinematic) is not stuck.
    /// </summary>
    public void Touched(Body? other)
    {
        if (attached || other == null || other.Mass > StickMass || other.BodyType != BodyType.Dynamic) return;
        time = StuckSteps;
        rbStuck = other;
        attached = true;
    }
}
