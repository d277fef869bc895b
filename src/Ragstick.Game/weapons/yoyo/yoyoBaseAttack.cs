using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Yoyo;

/// <summary>
/// The base attack: the ball leaves its string along the flick, heavy and weightless, and is reeled back towards
/// the fighter until its time is up, when it is back on the string. A ball flying too fast is slowed by half each step.
/// </summary>
public sealed class yoyoBaseAttack : ABILITY_CLASS
{
    /// <summary>Above this squared speed the ball's velocity is halved.</summary>
    public const float MaxSquaredSpeed = 5000f;

    public const float ThrownMass = 4f;
    public static readonly Vector3 HitBoxScale = new(3f, 3f, 1f);

    public YoyoCont? yoyoC;
    public Vector2 PowerHit;
    public PlayerDirection? playDir;
    public int time;
    public AudioSource? source;
    public AudioClip? ability;

    /// <summary>The throw's speed per unit of flick.</summary>
    public float speedLaunch;

    /// <summary>The reel per unit of distance; negative pulls the ball back.</summary>
    public float speedReturn;

    protected override void OnCreate() => source = soundEffectManag.soundSfx;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        World.Log.Debug($"{Owner.Name} throws the ball.");
        playDir = player;
        time = duration;
        PowerHit = player.dirPower;
        Enabled = true;
        if (yoyoC?.rbgloves[0] is not { } ball) return;
        yoyoC.BallOut();
        ball.Velocity = speedLaunch * PowerHit;
        if (yoyoC.rbgloves[1] is { } box) box.Owner.Transform.LocalScale = HitBoxScale;
        ball.GravityScale = 0f;
        ball.Mass = ThrownMass;
        EffectSounds.Play(soundEffectManag.Live(source), ability);
    }

    protected override void OnStep()
    {
        if (yoyoC?.rbgloves[0] is not { } ball || playDir == null) return;
        time--;
        if (playDir.AvanceCorps is { } centre) ball.AddForce(speedReturn * (ball.Position - centre.Position));
        if (time < 1)
        {
            Enabled = false;
            foreach (var part in playDir.mainsR) part.Velocity = Vector2.Zero;
            foreach (var part in playDir.BrasR) part.Velocity = Vector2.Zero;
            yoyoC.BallHome();
            ball.GravityScale = YoyoCont.HeldGravity;
            ball.Mass = YoyoCont.HeldMass;
        }
        if (ball.Velocity.LengthSquared() > MaxSquaredSpeed) ball.Velocity *= 0.5f;
    }
}
