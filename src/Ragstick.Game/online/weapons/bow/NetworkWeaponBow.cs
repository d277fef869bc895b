using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Bow;

/// <summary>
/// The online bow: welded to the fighter's hand and taking both hands, pushed along the stick, with a string drawn as a
/// three-point line. Holding the stick charges the shot counter; each time it is full the shooting ability fires a
/// pooled arrow against the stick. A push and release of the stick starts the multi-shot: for the ability's duration
/// arrows follow each other every 16 steps with five times the draw, the fighter's feet, legs and balance off.
/// </summary>
public sealed class NetworkWeaponBow : NetworkWeaponBase
{
    /// <summary>The counter's divisor and the draw's factor during the multi-shot, and the draw's factor after any shooting.</summary>
    public const float MultishotReduce = 0.3f, MultishotKnockback = 5f, AfterKnockback = 1.5f;

    /// <summary>The wrist's hinge limits while the bow is held, degrees.</summary>
    public const float WristLimit = 1f;

    public static readonly Color CoolingColour = new(0.2f, 0.2f, 0.2f, 1f);

    /// <summary>The string's depth, in front of the bow.</summary>
    public const float StringDepth = -2f;

    public FixedJoint? Fj;
    public Body? Rb;
    public LineRenderer? ArcFil;
    public NetworkAbilityBowFastShot? FastShots;
    public SpriteRenderer? Sp;
    public SpriteRenderer? SpIndic;
    public NetworkCollisionWeapon? CollisionWeapon;
    public float PosspIndic;
    public float Handling;
    public SceneObject? AttachFil1;
    public SceneObject? AttachFil2;
    public int CoolDownShoot;
    public float Reduce = 1f;
    public float Knockback = 1f;
    public float Dash;
    public bool Multishot;

    private NetworkPlayerController? controller;
    private CallBudget? arrowCalls, soundCalls;

    public Body? Hand { get; private set; }
    public Body? HandCorrection { get; private set; }
    public Body? Arm1 { get; private set; }
    public Body? Arm2 { get; private set; }

    public override NetworkWeaponType Type => NetworkWeaponType.Bow;

    public override IReadOnlyList<Body> Rigidbodies => Rb == null ? [] : [Rb];

    public override IReadOnlyList<Collider>? Colliders => null;

    public override IReadOnlyList<SnapshotNetworkTransform> NetworkTransforms => networkTransform == null ? [] : [networkTransform];

    public override void InitWeapon(NetworkPlayerController owner, Body attachBody, int team, int partEquipped)
    {
        var handsFree = owner.Movement is { Main1Equiped: false, Main2Equiped: false };
        BeginEquip(owner, team, partEquipped);
        controller = owner;
        HandCorrection = attachBody;
        if (movement != null)
        {
            // Online the bow is always held in part 0, the right hand, and strung with the other.
            var (hand, arm1, arm2) = partEquipped != 0 ? (0, 0, 1) : (1, 1, 0);
            Hand = At(movement.HandsRbs, hand);
            Arm1 = At(movement.ArmsRbs, arm1);
            Arm2 = At(movement.ArmsRbs, arm2);
            if (handsFree) (movement.Main1Equiped, movement.Main2Equiped) = (true, true);
        }
        if (Fj != null) Fj.ConnectedBody = attachBody;
        CollisionWeapon?.Init(movement, team, true, false);
        StartAtHand(attachBody);
        PosspIndic = SpIndic?.Transform.LocalPosition.X ?? 0f;
        if (SpIndic != null) SpIndic.Color = ReadyColour;
        if (attachBody.GetComponent<HingeJoint>() is { } wrist)
        {
            wrist.Limits = new JointLimits(-WristLimit, WristLimit);
            wrist.UseLimits = true;
        }
        var shotPace = (int)MathF.Ceiling(NetworkAbilityBowFastShot.FullCount * MultishotReduce);
        arrowCalls = new CallBudget(shotPace, 3);
        soundCalls = new CallBudget(shotPace, 3);
        initialised = true;
    }

    private Color ReadyColour => WeaponData is { Colors.Length: > 0 } data ? data.Colors[0] : Color.White;

    private static Body? At(Body[] bodies, int index) => index < bodies.Length ? bodies[index] : null;

    protected override void OnStep()
    {
        if (!initialised) return;
        CountDown();
        if (FastShots is { Enabled: false }) CoolDownShoot++;
        arrowCalls?.Step();
        soundCalls?.Step();
        if (abilityCooldown == 0 && SpIndic != null) SpIndic.Color = ReadyColour;
        stickDirection = movement?.Direction ?? Vector2.Zero;
        if (IsOwner && movement != null)
        {
            Rb?.AddForce(Handling * Time.FixedDeltaTime * movement.Direction);
            ArmAndFire();
            if (CoolDownShoot / Reduce >= NetworkAbilityBowFastShot.FullCount && movement.Direction.LengthSquared() != 0f && startDelay <= 0 && WeaponData != null)
                FastShots?.Activate(WeaponData.ActiveDuration[0], movement, (int)Type, team);
        }
        if (controller is { HP: < 0f } && ArcFil != null && ArcFil.Owner.ActiveSelf) ArcFil.Owner.SetActive(false);
    }

    protected override void OnLateFrame()
    {
        if (!initialised || ArcFil == null || AttachFil1 == null || AttachFil2 == null) return;
        var first = AttachFil1.Transform.Position;
        var drawn = FastShots is { Enabled: true } && CoolDownShoot / Reduce > 35f && Hand != null;
        ArcFil.SetPosition(0, Depth(first));
        ArcFil.SetPosition(1, Depth(drawn ? new Vector3(Hand!.Position, 0f) : first));
        ArcFil.SetPosition(2, Depth(AttachFil2.Transform.Position));
    }

    private static Vector3 Depth(Vector3 p) => new(p.X, p.Y, StringDepth);

    public override void ActivateAbility()
    {
        StartMultishot();
        ShareActivation();
    }

    public override void StartAbilityCooldown()
    {
        base.StartAbilityCooldown();
        if (SpIndic != null) SpIndic.Color = CoolingColour;
        // The host's copy of a client's bow runs the multi-shot the client started.
        if (IsServer && !IsOwner) StartMultishot();
    }

    /// <summary>The multi-shot starts: the cooldown, the faster counter and stronger draw, the fighter's feet, legs and balance off.</summary>
    private void StartMultishot()
    {
        if (SpIndic != null) SpIndic.Color = CoolingColour;
        abilityCooldown = WeaponData?.Cooldown[0] ?? 0;
        (Multishot, Reduce, Knockback) = (true, MultishotReduce, MultishotKnockback);
        if (movement == null) return;
        movement.CollisionTime = 0;
        if (IsOwner && WeaponData != null)
        {
            FastShots?.Activate(WeaponData.ActiveDuration[0], movement, (int)Type, team);
            foreach (var body in new[] { movement.RelativeBodyPointRb, movement.HeadRb, movement.BodyRb })
                if (body != null) body.Velocity = Vector2.Zero;
        }
        for (var i = 0; i < Math.Min(2, movement.Body.Length); i++) movement.Body[i].Enabled = false;
        SetAttack(false);
    }

    /// <summary>Every peer, when the shooting stops: the multi-shot's numbers back and the fighter's feet, legs and balance on.</summary>
    public void EndMultishot()
    {
        (Multishot, Reduce, Knockback) = (false, 1f, AfterKnockback);
        SetAttack(true);
    }

    /// <summary>Switches the holder's feet, and its balancers and legs, on or off.</summary>
    public void SetAttack(bool attack)
    {
        if (movement == null) return;
        foreach (var foot in movement.Feet) foot.Enabled = attack;
        for (var i = 0; i < movement.Body.Length; i++)
        {
            movement.Body[i].Enabled = attack;
            if (i < movement.Legs.Length) movement.Legs[i].Enabled = attack;
        }
    }

    /// <summary>On the host: whether a client's arrow may be spawned now (no faster than the multi-shot fires).</summary>
    public bool TakeArrowOnHost() => arrowCalls?.Take() ?? false;

    /// <summary>On the host: whether a client's shot sound may be played now.</summary>
    public bool TakeSoundOnHost() => soundCalls?.Take() ?? false;
}
