using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Core.Combat;

/// <summary>
/// Contact handler of everything that hits with its body: the parts of a weapon and the fighters' own limbs.
/// When another body starts touching this one it damages the fighter owning the touched part, pushes the part
/// away harder the faster this body moves, plays a clash or hit sound and sets off a burst whose radial push
/// reaches only the other teams. Two countdowns, decreased in every step before contacts are handled, keep one
/// contact from counting in every step: after a counted push, damage comes again 6 steps later at the
/// earliest and the next push 11 steps later.
/// </summary>
public sealed class CollisionWeapon : Component
{
    /// <summary>Steps after a counted push during which contacts neither push, sound nor burst.</summary>
    public const float PushPause = 10f;

    /// <summary>Steps after a counted push during which contacts deal no damage.</summary>
    public const int DamagePause = 5;

    /// <summary>Cap of the impact power before the rules for the touched part.</summary>
    public const float MaxPower = 200f;

    public const float ClashBonus = 30f;
    public const float MaxClashPower = 80f;
    public const float ClashBurstThreshold = 15f;
    public const float MaxLimbPower = 40f;
    public const float TorsoShare = 1.5f;
    public const float ContactVolume = 0.5f;

    /// <summary>Start colour of the burst's particles for teams 0 to 3: cyan, yellow, green, magenta.</summary>
    public static readonly Color[] BurstColours =
    {
        new(0f, 1f, 1f, 1f),
        new(1f, 1f, 0f, 1f),
        new(0f, 1f, 0f, 1f),
        new(1f, 0f, 1f, 1f),
    };

    public bool AttackOnlyEnnemy;
    public bool BlueContact, RedContact, GreenContact, PurpleContact;
    public SceneObject? ColPartPrefab;
    public SceneObject? collision;
    public PointForceField? impact;
    public int teamEffect;
    public Body? rbAutreCollider;
    public Body? Membre;
    public float chocpowerWeapon;
    public float chocpowerTete;
    public float chocpowerMember;
    public float chocpowerSmallMember;
    public float TimeReCollision = 30f;
    public PlayerDirection? PlayerBout2;
    public Body? CorpsDeAutreStick;
    public CharHP? AuJoueurHp;
    public float DAMAGE;
    public int TimeCollision;
    public AudioSource? source;
    public ArmeObject? Arme_Data;
    public GameManager? manager;
    public ParticleSystem? ls;
    public bool hineriteExplPlayer = true;

    private bool lateSetUpDone;

    /// <summary>
    /// The team whose fighter, weapon or effect this handler serves, once one took it (<see cref="TakeTeam"/>); it
    /// never hurts that team, also from a layer every team touches (a stone left lying, a settled cage).
    /// </summary>
    public int? OwnerTeam { get; private set; }

    /// <summary>Serves <paramref name="team"/>: its hits go to the other teams, and its burst (built next) pushes them.</summary>
    public void TakeTeam(int team)
    {
        teamEffect = team;
        OwnerTeam = team;
    }

    /// <summary>
    /// The impact power of a hit by a body moving with squared speed <paramref name="squaredSpeed"/>:
    /// 0.5 s + 41, or 0.3 s + 80 above 160, or 3 s when that is below 49 (slow hits).
    /// </summary>
    public static float ImpactPower(float squaredSpeed)
    {
        var power = 0.5f * squaredSpeed + 41f;
        if (power > 160f) power = 0.3f * squaredSpeed + 80f;
        if (power < 49f) power = 3f * squaredSpeed;
        return power;
    }

    /// <summary>
    /// Prepares the burst for the current <see cref="teamEffect"/>: the fighter's own burst object (or a copy of
    /// <see cref="ColPartPrefab"/>), pushing the body layers of every other team, on this team's held-weapon layer.
    /// </summary>
    public void ChangeExplosMask(PlayerDirection? player)
    {
        collision = hineriteExplPlayer ? player?.ImpactDedic : ColPartPrefab != null ? World.Instantiate(ColPartPrefab) : null;
        ls = null;
        impact = null;
        if (collision == null)
        {
            World.Log.Warning($"{this}: no burst object ({(hineriteExplPlayer ? "the fighter has no impact object" : "no burst template")}); hits show no burst.");
            return;
        }
        collision.SetActive(false);
        ls = collision.GetComponent<ParticleSystem>();
        impact = collision.ChildCount > 0 ? collision.GetChild(0).GetComponent<PointForceField>() : null;
        if (impact == null)
        {
            World.Log.Warning($"{this}: the burst '{collision.Name}' has no radial push on its first child.");
            return;
        }
        impact.ColliderMask = MaskEffect(impact.ColliderMask, PhysicsLayers.BodyLayer(0), PhysicsLayers.BodyLayer(1), PhysicsLayers.BodyLayer(2), PhysicsLayers.BodyLayer(3));
        if (IsTeam(teamEffect)) impact.Owner.Layer = PhysicsLayers.HeldLayer(teamEffect);
    }

    /// <summary>
    /// <paramref name="mask"/> with the bit of this handler's own team layer cleared and those of the three other
    /// teams set (layers A to D belong to teams 0 to 3; a team outside 0..3 clears all four). Also gives the
    /// burst's particles the team's colour.
    /// </summary>
    public LayerMask MaskEffect(LayerMask mask, int layerA, int layerB, int layerC, int layerD)
    {
        var ownTeam = IsTeam(teamEffect);
        if (ls != null && ownTeam) ls.StartColor = BurstColours[teamEffect];
        mask = Select(mask, layerA, 0, ownTeam);
        mask = Select(mask, layerB, 1, ownTeam);
        mask = Select(mask, layerC, 2, ownTeam);
        return Select(mask, layerD, 3, ownTeam);
    }

    /// <summary>Sets the four contact flags for every team but <paramref name="team"/>.</summary>
    public void TargetEveryTeamBut(int team)
    {
        BlueContact = team != 0;
        RedContact = team != 1;
        GreenContact = team != 2;
        PurpleContact = team != 3;
    }

    protected override void OnStart() => TakeReferences();

    protected override void OnEnable()
    {
        TimeReCollision = -1f;
        TimeCollision = -1;
    }

    protected override void OnStep()
    {
        TimeReCollision -= 1f;
        TimeCollision -= 1;
    }

    protected override void OnCollisionEnter(Collision contact)
    {
        var other = contact.Object;
        if (AttackOnlyEnnemy && !IsSelectedBodyLayer(other.Layer)) return;
        if (!lateSetUpDone)
        {
            // A handler that was off since its creation has not started yet.
            TakeReferences();
            lateSetUpDone = true;
        }

        var point = contact.Point;
        var power = ImpactPower(Membre != null ? Membre.Velocity.LengthSquared() : 0f);
        if (TimeCollision < 0) Damage(other);
        if (TimeReCollision >= 0f) return;

        power = MathF.Min(power, MaxPower);
        switch (other.Tag)
        {
            case Tags.Weapon: Clash(contact, point, power); break;
            case Tags.SmallLimb: HitSmallLimb(contact, point, power); break;
            case Tags.Limb: HitLimb(contact, point, power); break;
            case Tags.Head: HitHead(contact, point, power); break;
        }
        TimeReCollision = PushPause;
        TimeCollision = DamagePause;
    }

    private void Damage(SceneObject part)
    {
        if (!BodyPartDamage.TryGetFactor(part.Tag, out var factor)) return;
        var fighter = part.GetComponentInParent<CharHP>();
        if (fighter == null)
        {
            World.Log.Warning($"{this}: the body part '{part.Name}' belongs to no fighter; no damage.");
            return;
        }
        AuJoueurHp = fighter;
        fighter.ApplyDamageFrom(OwnerTeam, DAMAGE * factor * (manager?.damageMult ?? 1f));
    }

    private void Clash(in Collision contact, Vector2 point, float power)
    {
        power += ClashBonus;
        if (PlayerBout2 != null) PlayerBout2.stunBras = (power - ClashBonus) / 2f;
        power = MathF.Min(power, MaxClashPower);
        if (power > ClashBurstThreshold && !BurstShowing) Burst(point, power);
        Push(contact.Body, ClashDirection(point) * (power * chocpowerWeapon));
        EffectSounds.Play(source, EffectSounds.PickFromSet(Random, Arme_Data?.soundClash), ContactVolume);
    }

    private void HitSmallLimb(in Collision contact, Vector2 point, float power)
    {
        PlayHitSound();
        power = (power + 125f) / 3f;
        Burst(point, power);
        Push(contact.Body, (point - Transform.Position2D) * (power * chocpowerSmallMember));
    }

    private void HitLimb(in Collision contact, Vector2 point, float power)
    {
        PlayHitSound();
        power = MathF.Min((power + 30f) / 3f, MaxLimbPower);
        if (!BurstShowing) Burst(point, power);
        var force = (point - Transform.Position2D) * (power * chocpowerMember);
        Push(contact.Body, force);
        CorpsDeAutreStick = contact.Object.Parent?.GetComponent<CharHP>()?.corps;
        CorpsDeAutreStick?.AddForce(force * TorsoShare);
    }

    private void HitHead(in Collision contact, Vector2 point, float power)
    {
        PlayHitSound();
        var headPower = (power + 150f) / 3f;
        if (!BurstShowing) Burst(point, headPower);
        Push(contact.Body, (point - Transform.Position2D) * (headPower * chocpowerTete));
    }

    private void Push(Body? body, Vector2 force)
    {
        rbAutreCollider = body;
        body?.AddForce(force);
    }

    /// <summary>The unit vector from this handler to the contact point at depth 0, taken in three dimensions with the handler's own depth.</summary>
    private Vector2 ClashDirection(Vector2 point)
    {
        var from = Transform.Position;
        var d = new Vector3(point.X - from.X, point.Y - from.Y, -from.Z);
        var length = d.Length();
        return length > 1e-5f ? new Vector2(d.X, d.Y) / length : Vector2.Zero;
    }

    private void PlayHitSound() => EffectSounds.Play(source, EffectSounds.PickFromSet(Random, Arme_Data?.soundHit), ContactVolume);

    private bool BurstShowing => collision is { ActiveSelf: true };

    /// <summary>Restarts the burst at <paramref name="point"/>, its particles sized by <paramref name="power"/>.</summary>
    private void Burst(Vector2 point, float power)
    {
        if (collision == null) return;
        if (ls != null)
        {
            ls.StartSize = new MinMax(power / 120f, power / 60f);
            ls.StartLifetime = power / 50f;
            ls.StartSpeed = new MinMax(power / 2.5f, power);
        }
        // Placed before it comes back on, so the particles start where the hit is.
        collision.SetActive(false);
        collision.Transform.Position = new Vector3(point, 0f);
        collision.SetActive(true);
    }

    private void TakeReferences()
    {
        source = soundEffectManag.soundSfx;
        Membre = GetComponent<Body>();
        manager = GameManager.instance;
    }

    private bool IsSelectedBodyLayer(int layer) => PhysicsLayers.TeamOfBodyLayer(layer) switch
    {
        0 => BlueContact,
        1 => RedContact,
        2 => GreenContact,
        3 => PurpleContact,
        _ => false,
    };

    private LayerMask Select(LayerMask mask, int layer, int team, bool ownTeam) =>
        ownTeam && team != teamEffect ? mask.With(layer) : mask.Without(layer);

    private static bool IsTeam(int team) => team is >= 0 and <= 3;
}
