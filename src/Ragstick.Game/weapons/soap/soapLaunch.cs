using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Soap;

/// <summary>
/// The soap's throw: the soap leaves the hand along the flick, heavy, facing back at the hand, leaving a bubble
/// every <see cref="BubblePeriod"/> steps; a fighter it touches is stunned, a weapon knocks it away. When the time
/// is up it is back in the hand.
/// </summary>
public sealed class soapLaunch : WeaponAbility
{
    public const float ThrowImpulse = 8f, FlyingMass = 4f, RestMass = 0.3f, RestGravity = 1.5f;
    public const int BubblePeriod = 10;

    /// <summary>Each bubble left behind slows the soap to this share of its speed.</summary>
    public const float BubbleBrake = 0.7f;

    public const float WeaponKnock = 300f, NormaliseEpsilon = 0.00001f;

    public SoapCont? spring;
    public float TotalTime;
    public AudioClip? LaunchSound;

    /// <summary>Seconds a touched fighter spins stunned.</summary>
    public float timeStun;

    public teleportable? telep;
    public CharHP? unit;
    public bool activeBubble;
    public EffectPool? bullets;
    public int BubbleCount;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        TotalTime = duration;
        FirstActivation();
        PlayOnce(LaunchSound);
        WeaponThrow.Throw(Owner, spring?.hj, telep);
        if (rb != null)
        {
            rb.Velocity = PowerHit * ThrowImpulse / rb.Mass;
            if (spring?.rbAttached is { } hand) rb.Rotation = hand.Rotation;
            rb.Mass = FlyingMass;
        }
        activeBubble = true;
    }

    protected override void MakeCopies(int type) => bullets = BuildPool(type, BubbleCount, PoolPolicy.FirstInactive, asChildrenOfWeapon: false);

    protected override void OnStep()
    {
        if (rb == null || spring?.rbAttached is not { } hand) return;
        time--;
        rb.MoveRotation(WeaponCycle.AimDegrees(hand.Position - rb.Position, -90f));
        if (time < 1)
        {
            Enabled = false;
            rb.Mass = RestMass;
            WeaponThrow.Return(Owner, spring.hj, telep);
            rb.Teleport(hand.Position, hand.Rotation);
            rb.GravityScale = RestGravity;
        }
        if (activeBubble && time % BubblePeriod == 0) releaseBubble();
    }

    /// <summary>Leaves a bubble where the soap is, if one is free; the soap slows down.</summary>
    public void releaseBubble()
    {
        if (bullets == null || bullets.Take() is not { IsExhausted: false } pick) return;
        var bubble = bullets[pick.First];
        bubble.Transform.SetPose(Transform.Position, Transform.Rotation);
        if (bullets.BodyAt(pick.First) is { } body)
        {
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }
        bubble.SetActive(true);
        if (rb != null) rb.Velocity *= BubbleBrake;
    }

    protected override void OnCollisionEnter(Collision contact) => Touched(contact.Object, contact.Point);

    /// <summary>While thrown: a fighter touched is stunned; a weapon touched knocks the soap away from the contact.</summary>
    public void Touched(SceneObject other, Vector2 point)
    {
        if (!Enabled) return;
        if (TeamLayers.TeamOfBody(other.Layer) >= 0 && other.GetComponentInParent<CharHP>() is { } fighter)
        {
            unit = fighter;
            unit.StunTurnante(timeStun);
        }
        if (other.Tag == Tags.Weapon && rb != null)
        {
            var away = rb.Position - point;
            rb.AddForce(away.Length() > NormaliseEpsilon ? Vector2.Normalize(away) * WeaponKnock : Vector2.Zero);
        }
    }
}
