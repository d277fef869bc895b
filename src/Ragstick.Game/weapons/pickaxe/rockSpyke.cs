using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Weapons.Pickaxe;

/// <summary>
/// A rock spike: a fighter's body part that touches its spike collider is flung away from it, and the fighter
/// takes the spike's damage by the part touched (none for a part without a body tag). Its other colliders, and
/// anything that is not a body part, do nothing.
/// </summary>
public sealed class rockSpyke : Component
{
    /// <summary>The speed a hit fighter's main body is flung at.</summary>
    public const float FlingSpeed = 150f;

    public const float HitVolume = 0.3f;

    public float DAMAGE;
    public AudioSource? source;
    public AudioClip? ColSound1, ColSound2, ColSound3;

    /// <summary>The fighter hit last.</summary>
    public CharHP? perso;

    /// <summary>The direction of the last fling.</summary>
    public Vector2 dirKnockBack;

    /// <summary>The spike's damaging collider.</summary>
    public Collider? cl;

    protected override void OnCreate() => source = soundEffectManag.soundSfx;

    protected override void OnEnable() => source = soundEffectManag.soundSfx;

    protected override void OnCollisionEnter(Collision contact)
    {
        if (cl == null || contact.OwnCollider != cl) return;
        var part = contact.Object;
        if (PhysicsLayers.TeamOfBodyLayer(part.Layer) < 0) return;
        perso = part.GetComponentInParent<CharHP>();
        var n = contact.Normal;
        dirKnockBack = -n;
        if (perso?.corps is { } main) main.Velocity = -FlingSpeed * n;
        var clip = Random.Range(0, 3) switch
        {
            0 => ColSound1,
            1 => ColSound2,
            _ => ColSound3,
        };
        EffectSounds.Play(source, clip, HitVolume);
        if (part.Parent?.GetComponent<CharHP>() is { } hit && BodyPartDamage.TryGetFactor(part.Tag, out var factor))
            hit.ApplyDamage(DAMAGE * factor * (GameManager.instance?.damageMult ?? 1f));
        Enabled = true;
    }
}
