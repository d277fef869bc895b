using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Arena.Fighter;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Match;

namespace Ragstick.Game.Arena.Weapons;

/// <summary>
/// A striking part of an arena weapon. A contact with an enemy's body part or a weapon, while the fight is on, deals
/// the part's damage (by the part hit, times the match's damage multiplier) and knocks the part away by an intensity
/// that grows with this body's speed, with a burst and a sound; a weapon against a weapon is a clash that deals no
/// damage but stuns the striker's arms. After a knock-back nothing counts for 5 steps, and only damage up to the 10th.
/// </summary>
public sealed class S_CollisionWeapon : Component
{
    public const int DamagePause = 5;
    public const float KnockbackPause = 10f;

    public const float MaxIntensity = 200f;
    public const float ClashBonus = 30f;
    public const float MaxClashIntensity = 80f;
    public const float ClashBurstThreshold = 15f;
    public const float HitBurstThreshold = 5f;
    public const float MaxLimbIntensity = 40f;
    public const float LimbBodyShare = 1.5f;
    public const float SoundVolume = 0.7f;

    public bool AttackOnlyEnemy = true;

    /// <summary>Borrow the fighter's own hit-effect object rather than a copy of <see cref="CollisionPartPrefab"/>.</summary>
    public bool HineriteExplPlayer = true;

    public float Damage;
    public float ShockPowerWeapon;
    public float ShockPowerHead;
    public float ShockPowerLimb;
    public float ShockPowerSmallLimb;
    public SceneObject? CollisionPartPrefab;

    public Body? body;
    public S_PlayerController? lastHitPlayer;
    public SceneObject? hitEffect;
    public ParticleSystem? hitParticles;
    public int damageCooldown;
    public float knockbackCooldown = 30f;
    public bool hitsTeam0, hitsTeam1, hitsTeam2, hitsTeam3;

    public int Team { get; private set; }
    public S_PlayerMovement? PlayerMovement { get; private set; }

    /// <summary>The radial push on the hit effect's first child.</summary>
    public PointForceField? CollisionPointEffector { get; private set; }

    /// <summary>
    /// The intensity of a hit by a body moving at squared speed <paramref name="squaredSpeed"/>: 0.5 s + 41, the slower
    /// slope 0.3 s + 80 where that passes 160, and 3 s where it stays below 49.
    /// </summary>
    public static float Intensity(float squaredSpeed)
    {
        var i = 0.5f * squaredSpeed + 41f;
        if (i > 160f) i = 0.3f * squaredSpeed + 80f;
        if (i < 49f) i = 3f * squaredSpeed;
        return i;
    }

    /// <summary>Ties the part to its fighter's <paramref name="movement"/> and team; it hits the three other teams.</summary>
    public void Init(S_PlayerMovement movement, int team, bool createHitEffect, bool searchParentBody)
    {
        PlayerMovement = movement;
        Team = team;
        body = GetComponent<Body>();
        if (body == null && searchParentBody) body = Owner.Parent?.GetComponentInParent<Body>();
        (hitsTeam0, hitsTeam1, hitsTeam2, hitsTeam3) = (team != 0, team != 1, team != 2, team != 3);
        if (createHitEffect) CreateHitEffect();
    }

    /// <summary>Takes the hit effect (the fighter's, or a copy of the template), hidden, coloured and aimed at the other teams.</summary>
    public void CreateHitEffect()
    {
        hitEffect = HineriteExplPlayer ? PlayerMovement?.Explosion : CollisionPartPrefab != null ? World.Instantiate(CollisionPartPrefab) : null;
        hitParticles = null;
        CollisionPointEffector = null;
        if (hitEffect == null)
        {
            World.Log.Warning($"{this}: no hit effect; hits show none.");
            return;
        }
        hitEffect.SetActive(false);
        hitParticles = hitEffect.GetComponent<ParticleSystem>();
        CollisionPointEffector = hitEffect.ChildCount > 0 ? hitEffect.GetChild(0).GetComponent<PointForceField>() : null;
        if (!ArenaTeams.IsTeam(Team)) return;
        if (hitParticles != null) hitParticles.StartColor = ArenaTeams.HitColours[Team];
        if (CollisionPointEffector == null) return;
        CollisionPointEffector.Owner.Layer = PhysicsLayers.HeldLayer(Team);
        CollisionPointEffector.ColliderMask = ArenaTeams.HitMask(Team);
    }

    protected override void OnEnable()
    {
        damageCooldown = -1;
        knockbackCooldown = -1f;
    }

    protected override void OnStep()
    {
        if (body == null) return;
        knockbackCooldown -= 1f;
        damageCooldown -= 1;
    }

    /// <summary>Shows the hit effect at <paramref name="point"/>, its particles sized by <paramref name="intensity"/>, unless it is showing.</summary>
    public void PlayHitEffect(float intensity, Vector2 point)
    {
        if (hitEffect == null || hitEffect.ActiveSelf) return;
        if (hitParticles != null)
        {
            hitParticles.StartSize = new MinMax(intensity / 120f, intensity / 60f);
            hitParticles.StartLifetime = intensity / 50f;
            hitParticles.StartSpeed = new MinMax(intensity / 2.5f, intensity);
        }
        hitEffect.Transform.Position = new Vector3(point, 0f);
        hitEffect.SetActive(true);
    }

    protected override void OnCollisionEnter(Collision contact)
    {
        if (body == null)
        {
            World.Log.Error($"{this}: the striking part '{Owner.Name}' has no body; its contacts do nothing.");
            return;
        }
        if (World.Singletons.Get<IArenaMatch>() is not { IsGameStarted: true }) return;
        var other = contact.Object;
        if (AttackOnlyEnemy && !Counts(other)) return;

        var intensity = Intensity(body.Velocity.LengthSquared());
        if (damageCooldown < 0) DealDamage(other);
        if (knockbackCooldown >= 0f) return;
        KnockBack(contact, MathF.Min(intensity, MaxIntensity));
        damageCooldown = DamagePause;
        knockbackCooldown = KnockbackPause;
    }

    private bool Counts(SceneObject other) =>
        other.CompareTag(Tags.Weapon) || PhysicsLayers.TeamOfBodyLayer(other.Layer) switch
        {
            0 => hitsTeam0,
            1 => hitsTeam1,
            2 => hitsTeam2,
            3 => hitsTeam3,
            _ => false,
        };

    private void DealDamage(SceneObject part)
    {
        if (!BodyPartDamage.TryGetFactor(part.Tag, out var factor)) return;
        if (part.GetComponentInParent<S_PlayerController>() is not { } fighter) return;
        lastHitPlayer = fighter;
        fighter.ApplyDamage(Damage * factor * S_PlayerController.Rules.DamageMultiplier);
    }

    private void KnockBack(in Collision contact, float c)
    {
        var point = contact.Point;
        var away = point - Transform.Position2D;
        switch (contact.Object.Tag)
        {
            case Tags.Weapon:
                c += ClashBonus;
                if (PlayerMovement != null) PlayerMovement.StunBras = (c - ClashBonus) * 0.5f;
                c = MathF.Min(c, MaxClashIntensity);
                if (c > ClashBurstThreshold) PlayHitEffect(c, point);
                contact.Body?.AddForce(MathX.NormalizedOrZero(away) * c * ShockPowerWeapon);
                NetworkAudioManager.Instance?.PlayWeaponClashRandom(SoundVolume);
                break;
            case Tags.SmallLimb:
                c = (c + 125f) / 3f;
                Hit(c, point);
                contact.Body?.AddForce(away * c * ShockPowerSmallLimb);
                break;
            case Tags.Limb:
                c = MathF.Min((c + 30f) / 3f, MaxLimbIntensity);
                Hit(c, point);
                contact.Object.Parent?.GetComponentInParent<S_PlayerController>()?.Body?.AddForce(away * c * ShockPowerLimb * LimbBodyShare);
                break;
            case Tags.Head:
                c = (c + 150f) / 3f;
                Hit(c, point);
                contact.Body?.AddForce(away * c * ShockPowerHead);
                break;
        }
    }

    private void Hit(float c, Vector2 point)
    {
        if (c > HitBurstThreshold) PlayHitEffect(c, point);
        NetworkAudioManager.Instance?.PlayWeaponHitRandom(SoundVolume);
    }
}
