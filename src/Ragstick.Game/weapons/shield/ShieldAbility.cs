using System.Numerics;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Shield;

/// <summary>
/// What the shield's own moves share: the shield's controller and body, the flick and the time taken at each
/// activation, and the shared effects source, looked up again on the first activation.
/// </summary>
public abstract class ShieldAbility : ABILITY_CLASS
{
    public ShieldCont? shield;
    public Body? rbshield;
    public Vector2 PowerHit;
    public PlayerDirection? playDir;

    /// <summary>Physics steps left.</summary>
    public int time_;

    /// <summary>The duration received.</summary>
    public float TotalTime;

    public AudioSource? source;
    public bool FirstTime;

    protected override void OnCreate() => source = soundEffectManag.soundSfx;

    /// <summary>The start of every activation: the fighter, the duration and the aim are taken, the component switches on and <paramref name="clip"/> plays once (silently when it or the source is missing).</summary>
    protected void BeginActivation(int duration, PlayerDirection player, AudioClip? clip)
    {
        playDir = player;
        time_ = duration;
        PowerHit = player.dirPower;
        Enabled = true;
        TotalTime = duration;
        if (!FirstTime)
        {
            source = soundEffectManag.soundSfx;
            FirstTime = true;
        }
        EffectSounds.Play(source, clip);
    }
}
