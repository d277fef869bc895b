using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Hammer;

/// <summary>
/// The online hammer: a handle hinged to the hand and a heavy head on top of it. Its owner swings the head along the
/// stick, the harder the further the stick points from where the hammer points. A push and release of the stick
/// spins it (<see cref="NetworkAbilityHammerRotation"/>); a fighter or weapon the handle or the head meets during the
/// spin sends the struck fighter's leading body flying past it in the next step. A bar on the handle shows the
/// cooldown, grey and growing back until the hammer is ready.
/// </summary>
public sealed class NetworkWeaponHammer : NetworkWeaponBase
{
    /// <summary>What each degree between the hammer and the stick adds to the push.</summary>
    public const float PushPerDegree = 20f;

    /// <summary>The hit effect's push of the head and the reach of that push.</summary>
    public const float HeadPushForce = 1035f, HeadPushRadius = 1.1f;

    /// <summary>The bar while the hammer cools down.</summary>
    public static readonly Color UsedColour = new(0.2f, 0.2f, 0.2f, 1f);

    // A length at or below this has no direction.
    private const float ZeroLength = 1e-5f;

    public NetworkColorScheme? teamColorsIndic;
    public HingeJoint? hj;
    public Body? rbHead, rbHandle;
    public NetworkAbilityHammerRotation? rotationAttack;
    public NetworkWeaponHammerHead? hammerHead;

    /// <summary>The head's hit handling, then the handle's.</summary>
    public NetworkCollisionWeapon?[] weaponCollisions = [];

    /// <summary>The cooldown bar.</summary>
    public SpriteRenderer? sp;

    /// <summary>The push's base strength, per second.</summary>
    public float handling = 700f;


    private int partEquipped;
    private int cooldownLength;
    private SnapshotNetworkTransform? headTransform;
    private Collider[] colliders = [];
    private Vector2 headVelocity;
    private bool hitPending;
    private bool hitFighterBody;
    private NetworkPlayerController? struckFighter;

    public override NetworkWeaponType Type => NetworkWeaponType.Hammer;

    public override IReadOnlyList<Body> Rigidbodies => rbHead == null || rbHandle == null ? [] : [rbHead, rbHandle];

    public override IReadOnlyList<Collider>? Colliders => colliders;

    public override IReadOnlyList<SnapshotNetworkTransform> NetworkTransforms =>
        networkTransform == null || headTransform == null ? [] : [networkTransform, headTransform];

    public int PartEquipped => partEquipped;

    /// <summary>How far from the struck fighter's torso a spin's hit may send its leading body.</summary>
    public float moveReach;

    /// <summary>While its spin runs here (on the host: from the owner's start to its end), a hit may send a fighter near it.</summary>
    public override bool MayMoveBodyOf(NetworkPlayerController struck, Vector2 target) =>
        rotationAttack is { Enabled: true } && struck.Body != null && Vector2.Distance(target, struck.Body.Position) <= moveReach;

    public override void InitWeapon(NetworkPlayerController owner, Body attachBody, int team, int partEquipped)
    {
        BeginEquip(owner, team, partEquipped);
        if (rotationAttack != null) rotationAttack.PlayerMovement = movement;
        this.partEquipped = partEquipped;
        headTransform = rbHead?.Owner.GetComponent<SnapshotNetworkTransform>();
        colliders = GetComponentsInChildren<Collider>(includeInactive: true).ToArray();
        StartAtHand(attachBody);
        if (rotationAttack != null && rbHandle != null) hammerHead?.Init(IsOwner, rotationAttack, movement, rbHandle);
        if (hj != null) hj.ConnectedBody = attachBody;
        foreach (var body in Rigidbodies)
        {
            body.Constraints = BodyConstraints.None;
            body.Owner.Layer = Owner.Layer;
        }
        foreach (var hits in weaponCollisions) hits?.Init(movement, team, true, false);
        if (weaponCollisions is [{ } head, ..]) head.TuneHitEffectPush(HeadPushForce, HeadPushRadius);
        if (sp != null) sp.Color = TeamColour;
        initialised = true;
    }

    protected override void OnStep()
    {
        if (!initialised) return;
        var cooldown = CountDown();
        // Before the first spin the length is 0 and the cooldown already below 0, so nothing is drawn.
        if (cooldown >= 0 && cooldownLength > 0 && sp != null)
        {
            ShowIndicator(sp, (cooldownLength - cooldown) / (float)cooldownLength);
            if (cooldown == 0) sp.Color = TeamColour;
        }
        if (movement != null) stickDirection = movement.Direction;
        if (!IsOwner || rbHead == null || rbHandle == null) return;
        if (rotationAttack is not { Enabled: true })
        {
            var push = Angle(Pointing, stickDirection) * PushPerDegree + handling;
            rbHead.AddForce(stickDirection * (push * Time.FixedDeltaTime));
        }
        if (hitPending)
        {
            if (struckFighter?.Movement is { } struck && movement != null)
                struck.MoveBody(HitTarget(hitFighterBody, movement, struckFighter, Pointing, headVelocity));
            hitPending = false;
        }
        else headVelocity = rbHead.Velocity;
        ArmAndFire();
    }

    /// <summary>Where the hammer points: from the handle to the head.</summary>
    private Vector2 Pointing => rbHead != null && rbHandle != null ? rbHead.Owner.Transform.Position2D - rbHandle.Owner.Transform.Position2D : Vector2.Zero;

    /// <summary>The angle between two directions in degrees; 0 when either has no length.</summary>
    public static float Angle(Vector2 a, Vector2 b)
    {
        var lengths = a.Length() * b.Length();
        if (lengths < 1e-15f) return 0f;
        return MathF.Acos(Math.Clamp(Vector2.Dot(a, b) / lengths, -1f, 1f)) * MathX.Rad2Deg;
    }

    /// <summary>
    /// Where a spin's hit sends the struck fighter's leading body: from its torso, past it along the line from the
    /// spinner's leading body, the way the hammer points and the way the head moved; a weapon struck sends it the
    /// furthest along the head's motion.
    /// </summary>
    public static Vector2 HitTarget(bool fighterBody, NetworkPlayerMovement spinner, NetworkPlayerController struck, Vector2 pointing, Vector2 headVelocity)
    {
        var torso = struck.Body?.Position ?? Vector2.Zero;
        var from = spinner.AdvanceBodyRb?.Position ?? torso;
        return HitTarget(fighterBody, Unit(torso - from), pointing, torso, Unit(headVelocity));
    }

    /// <summary>The target from the unit line u, the hammer's pointing h, the struck torso p and the head's unit motion v.</summary>
    public static Vector2 HitTarget(bool fighterBody, Vector2 u, Vector2 h, Vector2 p, Vector2 v) =>
        fighterBody ? p + 0.9f * (u + h + v) : p + 0.5f * (u + h) + 4.5f * v;

    internal static Vector2 Unit(Vector2 v)
    {
        var length = v.Length();
        return length > ZeroLength ? v / length : Vector2.Zero;
    }

    // The handle's contacts (the head has its own), on the owner during a spin: a weapon met counts over a body part.
    protected override void OnCollisionEnter(Collision contact)
    {
        if (!IsOwner || rotationAttack is not { Enabled: true }) return;
        var other = contact.Object;
        if (PhysicsLayers.TeamOfBodyLayer(other.Layer) >= 0)
        {
            hitPending = true;
            struckFighter = other.GetComponentInParent<NetworkPlayerController>();
            hitFighterBody = true;
        }
        if (other.Tag == Tags.Weapon && other.GetComponentInParent<NetworkPlayerController>() is { } holder)
        {
            hitPending = true;
            struckFighter = holder;
            hitFighterBody = false;
        }
    }

    public override void ActivateAbility()
    {
        if (WeaponData == null || movement == null) return;
        rotationAttack?.Activate(WeaponData.ActiveDuration[0], movement, (int)NetworkWeaponType.Hammer, team);
        ShareActivation();
    }

    public override void StartAbilityCooldown()
    {
        base.StartAbilityCooldown();
        cooldownLength = abilityCooldown;
        if (sp != null) sp.Color = UsedColour;
    }

    private Color TeamColour => teamColorsIndic?.ColorFor(team) ?? Color.White;

    /// <summary>The bar shows <paramref name="fill"/> (0 empty to 1 full) of its length, growing down from its top.</summary>
    public static void ShowIndicator(SpriteRenderer indicator, float fill)
    {
        var t = indicator.Owner.Transform;
        t.LocalScale = new Vector3(t.LocalScale.X, fill * 1.13649f, t.LocalScale.Z);
        t.LocalPosition = new Vector3(0f, 1.0231f - fill * 1.0231f, -4.165527f);
    }
}
