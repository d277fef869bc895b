using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Player;

namespace Ragstick.Game.Online.Weapons.Common;

/// <summary>
/// Turns the contacts of an online weapon, projectile or striking part into the match's effects. Its owner judges
/// each contact: damage to a struck fighter (applied by the host), a push on the struck body part (applied by the
/// peer that owns the fighter), a push on a clashing weapon (by that weapon's owner), a short stun of its own holder
/// after a clash, sounds and a team-coloured hit effect on every peer. The faster the striking body moves, the
/// harder the push; the damage does not depend on it. The host checks every call a client's weapon sends.
/// </summary>
public sealed partial class NetworkCollisionWeapon : NetworkBehaviour
{
    /// <summary>Steps after a push during which a contact damages no more, and pushes no more.</summary>
    public const int DamagePause = 5;
    public const float KnockBackPause = 10f;

    /// <summary>The hit strength is capped here before the rules of the struck part.</summary>
    public const float StrengthCap = 200f;

    /// <summary>A clash: its effect size and push are the strength plus 30, at most 80; the effect shows above 15.</summary>
    public const float ClashBonus = 30f, ClashSizeCap = 80f, ClashEffectAbove = 15f;

    /// <summary>A struck body part: the effect shows above this size.</summary>
    public const float PartEffectAbove = 5f;

    /// <summary>Sizes from the capped strength c: head (c + 150) / 3, limb min((c + 30) / 3, 40), small limb (c + 125) / 3.</summary>
    public const float HeadBonus = 150f, LimbBonus = 30f, LimbSizeCap = 40f, SmallLimbBonus = 125f, PartShare = 3f;

    /// <summary>The largest effect size the rules give (a head hit at the cap).</summary>
    public const float LargestEffectSize = (StrengthCap + HeadBonus) / PartShare;

    /// <summary>The holder of a clashing weapon is stunned by the capped strength over this.</summary>
    public const float ClashStunShare = 2f;

    public const float HitVolume = 0.7f;

    // A clash direction shorter than this has none.
    private const float ZeroLength = 0.00001f;

    /// <summary>Start colours of the hit effect's particles for teams 0 to 3.</summary>
    public static readonly Color[] EffectColours = [new(0f, 1f, 1f, 1f), new(1f, 1f, 0f, 1f), new(0f, 1f, 0f, 1f), new(1f, 0f, 1f, 1f)];

    /// <summary>Contacts count only with weapons and with fighters of other teams.</summary>
    public bool AttackOnlyEnemy = true;

    /// <summary>The hit effect is the holder's own (its movement's <c>Explosion</c>) rather than a copy of <see cref="CollisionPartPrefab"/>.</summary>
    public bool HineriteExplPlayer = true;

    public float Damage;
    public float ShockPowerWeapon, ShockPowerHead, ShockPowerLimb, ShockPowerSmallLimb;
    public SceneObject? CollisionPartPrefab;

    private Body? body;
    private NetworkPlayerController? hitPlayer;
    private SceneObject? hitEffect;
    private ParticleSystem? hitParticles;
    private int damageCooldown = -1;
    private float knockBackCooldown = -1f;
    private readonly bool[] hitsTeam = new bool[PhysicsLayers.TeamCount];

    public NetworkPlayerMovement? PlayerMovement { get; set; }

    public int Team { get; set; }

    /// <summary>The push of the hit effect, on its first child; some weapons tune it after <see cref="Init"/>.</summary>
    public PointForceField? CollisionPointEffector { get; private set; }

    /// <summary>The body whose speed measures a hit.</summary>
    public Body? StrikingBody => body;

    /// <summary>The fighter the last damage went to.</summary>
    public NetworkPlayerController? HitPlayer => hitPlayer;

    public SceneObject? HitEffect => hitEffect;

    public int DamageCooldown => damageCooldown;

    public float KnockBackCooldown => knockBackCooldown;

    /// <summary>Whether contacts with fighters of <paramref name="team"/> count.</summary>
    public bool Hits(int team) => team >= 0 && team < hitsTeam.Length && hitsTeam[team];

    /// <summary>
    /// On every peer, once the striking object is spawned: its holder and team, the body that measures hits (its own,
    /// or with <paramref name="useParentBody"/> its nearest parent's), the teams it hurts and, with
    /// <paramref name="setUpHitEffect"/>, its hit effect.
    /// </summary>
    public void Init(NetworkPlayerMovement? movement, int team, bool setUpHitEffect, bool useParentBody)
    {
        PlayerMovement = movement;
        Team = team;
        body = GetComponent<Body>();
        if (body == null && useParentBody) body = Owner.Parent?.GetComponentInParent<Body>();
        for (var t = 0; t < hitsTeam.Length; t++) hitsTeam[t] = t != team;
        if (setUpHitEffect) SetUpHitEffect();
    }

    protected override void OnEnable()
    {
        damageCooldown = -1;
        knockBackCooldown = -1f;
    }

    protected override void OnStep()
    {
        if (body == null || !IsSpawned || !IsOwner) return;
        damageCooldown--;
        knockBackCooldown -= 1f;
    }

    /// <summary>
    /// How hard a hit by a body moving with squared speed <paramref name="q"/> is: 0.5 q + 41, or 0.3 q + 80 above
    /// 160, or 3 q below 49.
    /// </summary>
    public static float Strength(float q) => CollisionWeapon.ImpactPower(q);

    protected override void OnCollisionEnter(Collision contact) => Strike(contact.Object, contact.Body, contact.Point);

    /// <summary>On the owner: a new contact with <paramref name="other"/> (of body <paramref name="otherBody"/>) at <paramref name="point"/>.</summary>
    internal void Strike(SceneObject other, Body? otherBody, Vector2 point)
    {
        if (!IsSpawned || !IsOwner) return;
        if (body == null)
        {
            World.Log.Error($"A striking object without a body touched something: {Owner.Name}.");
            return;
        }
        if (NetworkGameManager.Of(World) is not { IsMatchInProgress: true }) return;
        if (AttackOnlyEnemy && other.Tag != Tags.Weapon && !Hits(PhysicsLayers.TeamOfBodyLayer(other.Layer))) return;

        var strength = Strength(body.Velocity.LengthSquared());
        if (damageCooldown < 0 && BodyPartDamage.TryGetFactor(other.Tag, out var factor)) DamageFighter(other, factor);
        if (knockBackCooldown >= 0f) return;

        var c = MathF.Min(strength, StrengthCap);
        var pos = Transform.Position;
        switch (other.Tag)
        {
            case Tags.Weapon: Clash(other, point, pos, c); break;
            case Tags.SmallLimb: HitPart(other, otherBody, point, pos, (c + SmallLimbBonus) / PartShare, ShockPowerSmallLimb); break;
            case Tags.Limb: HitPart(other, otherBody, point, pos, MathF.Min((c + LimbBonus) / PartShare, LimbSizeCap), ShockPowerLimb); break;
            case Tags.Head: HitPart(other, otherBody, point, pos, (c + HeadBonus) / PartShare, ShockPowerHead); break;
        }
        damageCooldown = DamagePause;
        knockBackCooldown = KnockBackPause;
    }

    private void Clash(SceneObject other, Vector2 point, Vector3 pos, float c)
    {
        if (PlayerMovement != null) PlayerMovement.Stun = c / ClashStunShare;
        var size = MathF.Min(c + ClashBonus, ClashSizeCap);
        if (size > ClashEffectAbove) ShowHitEffect(size, new Vector3(point, 0f));
        var d = new Vector3(point.X - pos.X, point.Y - pos.Y, -pos.Z);
        var length = d.Length();
        var direction = length > ZeroLength ? new Vector2(d.X, d.Y) / length : Vector2.Zero;
        if (other.GetComponentInParent<NetworkCollisionWeapon>() is not { IsSpawned: true } struck) return;
        SendWeaponHit(struck.NetworkObjectId, direction * (size * ShockPowerWeapon));
    }

    private void HitPart(SceneObject other, Body? otherBody, Vector2 point, Vector3 pos, float size, float shockPower)
    {
        if (size > PartEffectAbove) ShowHitEffect(size, new Vector3(point, 0f));
        var force = (point - new Vector2(pos.X, pos.Y)) * (size * shockPower);
        if (other.GetComponentInParent<NetworkPlayerController>() is not { IsSpawned: true } fighter) return;
        var index = otherBody is { } struck ? fighter.GetRigidbodyIndex(struck) : -1;
        SendFighterHit(fighter.NetworkObjectId, index, force);
    }

    /// <summary>On the owner: damage to the fighter of <paramref name="part"/>, applied on the host.</summary>
    private void DamageFighter(SceneObject part, float factor)
    {
        hitPlayer = part.GetComponentInParent<NetworkPlayerController>();
        if (hitPlayer == null) return;
        if (IsServer)
        {
            ApplyDamageOnHost(hitPlayer, factor);
            return;
        }
        var args = CallArguments();
        args.WritePacked(hitPlayer.NetworkObjectId);
        args.WriteFloat(factor);
        SendServerRpc(ApplyDamageServerRpcId, args);
    }

    /// <summary>On the host: the fighter takes the weapon's damage times the part's factor and the match's multiplier.</summary>
    public void ApplyDamageOnHost(NetworkPlayerController? fighter, float factor)
    {
        if (fighter == null) return;
        var multiplier = NetworkGameManager.Of(World)?.DamageMultiplier ?? 1f;
        fighter.ApplyDamage(Damage * factor * multiplier);
    }

    private void SendFighterHit(ulong fighterId, int index, Vector2 force)
    {
        NetworkAudioManager.Instance?.PlayWeaponClashRandom(HitVolume);
        var args = CallArguments();
        args.WritePacked(fighterId);
        args.WritePacked(index);
        args.WriteVector2(force);
        ActAndTell(WeaponHitPlayerClientRpcId, WeaponHitPlayerServerRpcId, args);
    }

    private void SendWeaponHit(ulong weaponId, Vector2 force)
    {
        NetworkAudioManager.Instance?.PlayWeaponHitRandom(HitVolume);
        var args = CallArguments();
        args.WritePacked(weaponId);
        args.WriteVector2(force);
        ActAndTell(WeaponHitWeaponClientRpcId, WeaponHitWeaponServerRpcId, args);
    }

    /// <summary>On the owner: the hit effect shows at <paramref name="point"/> on every peer.</summary>
    private void ShowHitEffect(float size, Vector3 point)
    {
        var args = CallArguments();
        args.WriteFloat(size);
        args.WriteVector3(point);
        ActAndTell(ActivateCollisionObjectClientRpcId, ActivateCollisionObjectServerRpcId, args, () => PlaceHitEffect(size, point));
    }

    /// <summary>The hit effect, sized for <paramref name="size"/>, shows at <paramref name="point"/>; one still showing is left as it is.</summary>
    public void PlaceHitEffect(float size, Vector3 point)
    {
        if (hitEffect == null || hitEffect.ActiveSelf) return;
        SizeHitEffect(size);
        hitEffect.Transform.Position = point;
        hitEffect.SetActive(true);
    }

    private void SizeHitEffect(float a)
    {
        if (hitParticles == null) return;
        hitParticles.StartSize = new MinMax(a / 120f, a / 60f);
        hitParticles.StartLifetime = a / 50f;
        hitParticles.StartSpeed = new MinMax(a / 2.5f, a);
    }

    /// <summary>The hit effect pushes with <paramref name="force"/> over <paramref name="radius"/> (a weapon's own, after <see cref="Init"/>); without one, nothing.</summary>
    public void TuneHitEffectPush(float force, float radius)
    {
        if (CollisionPointEffector is not { } push) return;
        push.ForceMagnitude = force;
        if (push.Owner.GetComponent<CircleCollider>() is { } reach) reach.Radius = radius;
    }

    private void SetUpHitEffect()
    {
        hitEffect = HineriteExplPlayer ? PlayerMovement?.Explosion
            : CollisionPartPrefab != null ? World.Instantiate(CollisionPartPrefab) : null;
        if (hitEffect == null)
        {
            World.Log.Warning($"{Owner.Name}: no hit effect ({(HineriteExplPlayer ? "its holder has none" : "no template")}); hits show none.");
            return;
        }
        hitEffect.SetActive(false);
        hitParticles = hitEffect.GetComponent<ParticleSystem>();
        CollisionPointEffector = hitEffect.ChildCount > 0 ? hitEffect.GetChild(0).GetComponent<PointForceField>() : null;
        ColourHitEffect();
    }

    private void ColourHitEffect()
    {
        if (!OnlineTeamLayers.IsTeam(Team)) return;
        if (hitParticles != null) hitParticles.StartColor = EffectColours[Team];
        if (CollisionPointEffector == null) return;
        CollisionPointEffector.Owner.Layer = PhysicsLayers.HeldLayer(Team);
        CollisionPointEffector.ColliderMask = OnlineTeamLayers.MaskOf(Team);
    }
}
