using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Editor.Tiles;

/// <summary>
/// A user map's damaging block: a fighter that touches it is flung back along the contact the next step and,
/// with health bars on, loses a tenth of a hit point (times the match's damage factor); anything else that hits
/// it hard enough near the listener makes an impact sound.
/// </summary>
public sealed class damageFunc : Component
{
    public const float FlingSpeed = 150f, RecoilSpeed = 4f, Damage = 0.1f, HitVolume = 0.3f;

    /// <summary>An impact sounds when the squared relative speed is above this and the squared distance to the listener below the next.</summary>
    public const float ImpactSpeedSquared = 400f, ImpactHearingSquared = 1000f;

    /// <summary>The impact's volume falls with the squared distance over this, and grows with the squared speed over the next.</summary>
    public const float ImpactFadeSquared = 2000f, ImpactLoudSpeedSquared = 1000f;

    public Body? rb;

    /// <summary>When set the block never flings.</summary>
    public bool Stop;

    public AudioSource? source;

    /// <summary>The hit sounds of a weapon, picked as a weapon picks them.</summary>
    public AudioClip[] hitSounds = [];

    /// <summary>Impact sounds of anything else that strikes the block.</summary>
    public AudioClip[] touchGround = [];

    public CharHP? perso;
    public bool knockback;
    public Vector2 dirKnockBack;
    public GameManager? GameManag;

    protected override void OnStart()
    {
        GameManag = GameManager.instance;
        source = soundEffectManag.soundSfx;
    }

    // Contacts reach the component switched off too; it switches on only while a fling waits for the next step.
    protected override void OnCollisionEnter(Collision contact)
    {
        if (PhysicsLayers.TeamOfBodyLayer(contact.Object.Layer) >= 0)
        {
            if (Stop || knockback) return;
            perso = contact.Object.GetComponentInParent<CharHP>();
            knockback = true;
            Enabled = true;
            dirKnockBack = -contact.Normal;
            EffectSounds.Play(source, EffectSounds.PickFromSet(World.Random, hitSounds), HitVolume);
            return;
        }
        var speed = contact.RelativeVelocity.LengthSquared();
        if (speed <= ImpactSpeedSquared || source == null || touchGround.Length == 0) return;
        var distance = Vector2.DistanceSquared(source.Transform.Position2D, Transform.Position2D);
        if (distance >= ImpactHearingSquared) return;
        var volume = (1f - distance / ImpactFadeSquared) * MathF.Min(speed / ImpactLoudSpeedSquared, HitVolume);
        EffectSounds.Play(source, touchGround[World.Random.Range(0, touchGround.Length)], volume);
    }

    protected override void OnStep()
    {
        if (!knockback) return;
        knockback = false;
        if (perso?.corps is { } torso) torso.Velocity = dirKnockBack * FlingSpeed;
        if (rb is { BodyType: BodyType.Dynamic }) rb.Velocity -= dirKnockBack * RecoilSpeed;
        if (GameManag is { HealthBar: true } game) perso?.ApplyDamage(game.damageMult * Damage);
        Enabled = false;
    }
}
