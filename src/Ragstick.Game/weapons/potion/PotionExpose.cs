using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Weapons.Potion;

/// <summary>
/// The exploding flask: a fused bomb, a little smaller than the flask that threw it. Its fuse burns on every
/// step; a contact (other than landing on the plain map) makes what has burnt count three times over, and the
/// flask ends itself once its blast has ended.
/// </summary>
public sealed class PotionExpose : Component
{
    public const int ContactFactor = 3;
    public const int InstantContactFactor = 30;
    public const int InstantGroundFactor = 10;
    public const float SizeOfThrower = 0.85f;
    public const float SizeDelay = 0.02f;

    /// <summary>The blast and the smoke of the fuse.</summary>
    public SceneObject? Explosion;
    public SceneObject? Fumer;

    public AudioSource? source;
    public AudioClip? PowerAbilityEXPLOSE;

    /// <summary>Steps the fuse has burnt, and its length.</summary>
    public int time;
    public int timeToDesactive;

    public bool explose;

    /// <summary>Contacts do not shorten the fuse.</summary>
    public bool MegaBomb;

    /// <summary>Contacts shorten the fuse much more.</summary>
    public bool InstaExplose;

    public SpriteRenderer?[] sp = new SpriteRenderer?[2];
    public Collider? cc;
    public Body? rb;
    public Effect? eff;

    /// <summary>The sizing, made with the flask (a copy gets its own) rather than at every throw.</summary>
    private Action sizeUp;

    public PotionExpose() => sizeUp = taille;

    protected override void OnEnable()
    {
        explose = false;
        time = 0;
        foreach (var s in sp)
            if (s != null) s.Enabled = true;
        if (cc != null) cc.Enabled = true;
        Fumer?.SetActive(true);
        Schedule(nameof(taille), sizeUp, SizeDelay);
    }

    protected override void OnStart() => source = soundEffectManag.soundSfx;

    protected override void OnStep()
    {
        if (!explose) time++;
        if (time >= timeToDesactive)
        {
            time = 0;
            explose = true;
            EffectSounds.Play(source, PowerAbilityEXPLOSE);
            if (Explosion != null)
            {
                Explosion.Transform.LocalPosition = System.Numerics.Vector3.Zero;
                Explosion.SetActive(true);
            }
            Fumer?.SetActive(false);
        }
        if (explose && Explosion is not { ActiveSelf: true }) Owner.SetActive(false);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.Object;
        var ground = other.CompareTag(Tags.Ground);
        if (!(other.Layer == PhysicsLayers.Map && ground) && !MegaBomb) time *= InstaExplose ? InstantContactFactor : ContactFactor;
        if (ground && InstaExplose) time *= InstantGroundFactor;
    }

    protected override void OnDisable()
    {
        if (rb != null) rb.Constraints = BodyConstraints.None;
        Explosion?.SetActive(false);
    }

    /// <summary>Sizes the flask to a little less than the flask that threw it.</summary>
    public void taille()
    {
        if (eff?.rbLink is { } thrower) Transform.LocalScale = thrower.Owner.Transform.LocalScale * SizeOfThrower;
    }
}
