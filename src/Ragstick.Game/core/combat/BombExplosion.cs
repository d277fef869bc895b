using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Combat;

/// <summary>
/// A thrown bomb with a fuse: it blows up <see cref="timeToDesactive"/> steps after the throw, sooner when it
/// touches something (the fuse's elapsed time doubles, or grows twentyfold for a <see cref="InstaExplose"/>
/// bomb), and goes away once its blast is over. The fixed map's ground does not shorten the fuse.
/// </summary>
public sealed class BombExplosion : Component
{
    private const float ContactFactor = 2f;
    private const float InstantContactFactor = 20f;
    private const float InstantGroundFactor = 10f;

    /// <summary>The blast, a child of the bomb that switches itself off when it is over.</summary>
    public SceneObject? Explosion;

    /// <summary>The fuse's smoke.</summary>
    public SceneObject? Fumer;

    public AudioSource? source;
    public AudioClip? PowerAbilityEXPLOSE;

    /// <summary>Fuse steps elapsed.</summary>
    public int time;

    /// <summary>The fuse's length in steps.</summary>
    public int timeToDesactive;

    public bool explose;

    /// <summary>Contacts do not shorten the fuse.</summary>
    public bool MegaBomb;

    /// <summary>Contacts shorten the fuse far more.</summary>
    public bool InstaExplose;

    public Body? rb;
    public SpriteRenderer? sp;
    public CircleCollider? cc;

    protected override void OnStart()
    {
        rb = GetComponent<Body>();
        source = soundEffectManag.soundSfx;
    }

    protected override void OnEnable()
    {
        explose = false;
        time = 0;
        if (sp != null) sp.Enabled = true;
        if (cc != null) cc.Enabled = true;
        source ??= soundEffectManag.soundSfx;
        Fumer?.SetActive(true);
    }

    protected override void OnStep()
    {
        if (!explose)
        {
            time++;
            if (time >= timeToDesactive) Explode();
            return;
        }
        if (Explosion is { ActiveSelf: true }) return;
        if (rb != null) rb.Velocity = Vector2.Zero;
        Owner.SetActive(false);
    }

    protected override void OnCollisionEnter(Collision contact)
    {
        var other = contact.Object;
        var onFixedGround = other.Layer == PhysicsLayers.Map && other.Tag == Tags.Ground;
        if (!onFixedGround && !MegaBomb) time = (int)(time * (InstaExplose ? InstantContactFactor : ContactFactor));
        if (other.Tag == Tags.Ground && InstaExplose) time = (int)(time * InstantGroundFactor);
    }

    private void Explode()
    {
        time = 0;
        explose = true;
        EffectSounds.Play(source, PowerAbilityEXPLOSE, 1f);
        if (sp != null) sp.Enabled = false;
        if (cc != null) cc.Enabled = false;
        if (Explosion != null)
        {
            Explosion.Transform.LocalPosition = Vector3.Zero;
            Explosion.SetActive(true);
        }
        Fumer?.SetActive(false);
    }
}
