using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Effects;

/// <summary>
/// An electric area: a fighter's body part entering it takes damage by part, is paralysed for 0.6 s and shows a
/// spark, after which the blade waits 0.5 s; a weapon entering it is sent back the way it came, after which the
/// blade waits 0.1 s. A body strike also holds weapon reversal back until the blade re-arms.
/// </summary>
public sealed class elecBlade : Component
{
    // Made with the component (a copy gets its own), so no use of it, however late, makes one.
    private readonly Action rearmCall;

    public elecBlade() => rearmCall = Rearm;

    public const float ParalysisSeconds = 0.6f;
    public const float BodyRearmSeconds = 0.5f;
    public const float WeaponRearmSeconds = 0.1f;
    public const float HitVolume = 0.6f;

    public bool active;
    public float DAMAGE;
    public GameManager? GameManag;
    public bool Sound;
    public AudioSource? source;
    public AudioClip? ColSound1;
    public Transform? elec;
    public bool getData;

    protected override void OnStart()
    {
        GameManag = GameManager.instance;
        if (Sound) source = soundEffectManag.soundSfx;
        elec?.Owner.Detach();
    }

    protected override void OnEnable()
    {
        if (!getData)
        {
            GameManag = GameManager.instance;
            getData = true;
        }
        if (Sound) source = soundEffectManag.soundSfx;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var part = other.Owner;
        if (TeamLayers.TeamOfBody(part.Layer) >= 0 && !active && part.GetComponentInParent<CharHP>() is { } fighter)
        {
            if (BodyPartDamage.TryGetFactor(part.Tag, out var factor)) fighter.ApplyDamage(DAMAGE * factor * (GameManag?.damageMult ?? 1f));
            fighter.ParalyseReverseTimer(ParalysisSeconds, false);
            active = true;
            Schedule(nameof(Rearm), rearmCall, BodyRearmSeconds);
            if (elec is { } spark && !spark.Owner.ActiveSelf)
            {
                spark.Position = part.Transform.Position;
                var y = spark.LocalScale.Y;
                spark.LocalScale = new Vector3(y, y, 1f);
                spark.Owner.SetActive(true);
            }
            if (Sound) EffectSounds.Play(soundEffectManag.Live(source), ColSound1, HitVolume);
        }
        if (part.CompareTag(Tags.Weapon) && !active && other.AttachedBody is { } weapon)
        {
            weapon.Velocity = -weapon.Velocity;
            active = true;
            Schedule(nameof(Rearm), rearmCall, WeaponRearmSeconds);
        }
    }

    /// <summary>The blade strikes again.</summary>
    public void Rearm() => active = false;
}
