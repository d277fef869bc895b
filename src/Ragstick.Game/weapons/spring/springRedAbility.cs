using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Spring;

/// <summary>
/// The spring's red ability: the spring flies out along the flick on a chain, heavy and weightless, pulled back
/// towards the hand. The first surface it meets throws the fighter back the other way; it comes home once it is
/// near again after having gone far enough, or when its time is up.
/// </summary>
public sealed class springRedAbility : WeaponAbility
{
    /// <summary>The throw's impulse per unit of aim, on the spring's own mass before it turns heavy.</summary>
    public const float ThrowImpulse = 4f;

    public const float FlyingMass = 10f, RestMass = 0.1f, RestGravity = 1.5f;

    /// <summary>Squared distances from the hand: beyond <see cref="FarSquared"/> it has gone far; back within <see cref="HomeSquared"/> it is home.</summary>
    public const float FarSquared = 20f, HomeSquared = 10f;

    /// <summary>The surface bounce: the fighter's body is thrown back with this share of the spring's velocity.</summary>
    public const float BounceBack = -3f;

    public const float LaunchVolume = 0.2f;

    public static readonly Color FlyingColour = new(1f, 0f, 0f, 1f);

    public springCont? spring;
    public float TotalTime;
    public AudioClip? LaunchSound;

    /// <summary>The chain drawn from the spring to the hand while it flies.</summary>
    public LineRenderer? chain;

    /// <summary>The squared distance to the hand, last step.</summary>
    public float dist;

    /// <summary>The pull back towards the hand, per unit of distance.</summary>
    public float returnSpeed;

    public bool far_, collide;
    public teleportable? telep;
    public Vector2 vel;
    public Color colDef;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        TotalTime = duration;
        FirstActivation();
        PlayOnce(LaunchSound, LaunchVolume);
        WeaponThrow.Throw(Owner, spring?.hj, telep);
        if (rb != null)
        {
            rb.Velocity = (player.AvanceCorps?.Velocity ?? Vector2.Zero) + PowerHit * ThrowImpulse / rb.Mass;
            rb.Mass = FlyingMass;
            if (spring?.rbAttached is { } hand) rb.Rotation = hand.Rotation;
            rb.GravityScale = 0f;
        }
        chain?.Owner.SetActive(true);
        far_ = false;
        collide = false;
        if (spring?.sp2 is { } cap)
        {
            colDef = cap.Color;
            cap.Color = FlyingColour;
        }
    }

    protected override void OnStep()
    {
        if (rb == null || spring?.rbAttached is not { } hand) return;
        time--;
        var toHand = hand.Position - rb.Position;
        dist = toHand.LengthSquared();
        rb.AddForce(returnSpeed * toHand);
        if (!collide) vel = rb.Velocity;
        if (dist > FarSquared) far_ = true;
        if (dist < HomeSquared && far_) time = 0;
        rb.MoveRotation(WeaponCycle.AimDegrees(toHand, -90f));
        if (time <= 0) ComeHome(hand);
    }

    private void ComeHome(Body hand)
    {
        Enabled = false;
        if (spring?.sp2 is { } cap) cap.Color = colDef;
        WeaponThrow.Return(Owner, spring?.hj, telep);
        chain?.Owner.SetActive(false);
        rb!.Teleport(hand.Position, hand.Rotation);
        rb.GravityScale = RestGravity;
        rb.Mass = RestMass;
        far_ = false;
    }

    protected override void OnCollisionEnter(Collision contact) => Touched(contact.Object);

    /// <summary>The first surface the flying spring meets throws the fighter back; later ones do nothing until the next throw.</summary>
    public void Touched(SceneObject other)
    {
        if (!Enabled || collide) return;
        if (other.Layer != PhysicsLayers.Map && other.Tag is not (Tags.Ground or Tags.Platform or Tags.Obstacle)) return;
        collide = true;
        playDir?.AvanceCorps?.AddForce(BounceBack * vel, ForceMode.Impulse);
    }

    protected override void OnLateFrame()
    {
        if (chain == null || rb == null || spring?.rbAttached is not { } hand) return;
        chain.SetPosition(0, new Vector3(rb.Position, 0f));
        chain.SetPosition(1, new Vector3(hand.Position, 0f));
    }
}
