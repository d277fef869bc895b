using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Dagger;

/// <summary>
/// The dagger's two-stage dash: the hands, the arms and the blade stiffen, the whole fighter is thrown along
/// the aim (slower in the first stage, faster in the second), then braked twice; the blade is pushed ahead
/// while the dash lasts. After the second stage a long fixed cooldown starts and the next dash is a first
/// stage again.
/// </summary>
public sealed class DaggerDash : WeaponAbility
{
    /// <summary>The step, counted down, in which the fighter is thrown.</summary>
    public const int LaunchStep = 19;

    /// <summary>The steps, counted down, in which the fighter's speed is halved; the first also frees the joints.</summary>
    public const int FirstBrakeStep = 10, SecondBrakeStep = 5;

    /// <summary>The dash speeds of the two stages.</summary>
    public const float FirstSpeed = 36f, SecondSpeed = 60f;

    /// <summary>The cooldown after the second stage, whatever the weapon data says.</summary>
    public const int LongCooldown = 115;

    /// <summary>The blade's push during the dash, per unit of <see cref="maniment"/>.</summary>
    public const float PushFactor = 10f;

    public DaggerCont? dagger;

    /// <summary>Turns white when the second stage ends.</summary>
    public SpriteRenderer? sp;

    public AudioClip? dash;

    /// <summary>The trail, put out on the first dash (copied at the equip) and reused.</summary>
    public SceneObject? Flow;

    public float maniment;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        FirstActivation();
        PlayOnce(dash);
        if (Flow != null)
        {
            Flow.SetActive(true);
            if (Flow.ChildCount > 0) Flow.GetChild(0).SetActive(true);
        }
        Stiffen(true);
    }

    protected override void MakeCopies(int type)
    {
        if (dagger?.rbDagger is not { } blade || CopyTemplate(type, blade.Owner, "it dashes without a trail") is not { } trail) return;
        Flow = trail;
        Flow.Transform.LocalPosition = Vector3.Zero;
    }

    protected override void OnStep()
    {
        if (dagger == null) return;
        CountDownLife();
        if (time == LaunchStep) SetVelocity(PowerHit * (dagger.numberOfUlt == 0 ? FirstSpeed : SecondSpeed));
        if (time == FirstBrakeStep)
        {
            Halve();
            Stiffen(false);
        }
        if (time == SecondBrakeStep)
        {
            Halve();
            if (dagger.numberOfUlt++ == 1)
            {
                if (sp != null) sp.Color = Color.White;
                dagger.TimeAbilityActive = dagger.TimeAbilityActiveMax = LongCooldown;
                dagger.numberOfUlt = 0;
            }
        }
        if (time >= FirstBrakeStep) dagger.rbDagger?.AddForce(PowerHit * maniment * PushFactor);
    }

    private void SetVelocity(Vector2 velocity)
    {
        foreach (var body in dagger!.rigid) body.Velocity = velocity;
    }

    private void Halve()
    {
        foreach (var body in dagger!.rigid) body.Velocity /= 2f;
    }

    /// <summary>Both hands, both arms and the blade: their rotation frozen for the dash, or every constraint let go.</summary>
    private void Stiffen(bool on)
    {
        if (playDir != null)
        {
            StiffenFirstTwo(playDir.mainsR, on);
            StiffenFirstTwo(playDir.BrasR, on);
        }
        if (dagger?.rbDagger is { } blade) Stiffen(blade, on);
    }

    /// <summary>Hands and arms come in pairs; the first two of each are stiffened.</summary>
    private const int Pair = 2;

    private static void StiffenFirstTwo(Body[] pair, bool on)
    {
        for (var i = 0; i < Math.Min(Pair, pair.Length); i++) Stiffen(pair[i], on);
    }

    private static void Stiffen(Body body, bool on)
    {
        if (on) body.FreezeRotation = true;
        else body.Constraints = BodyConstraints.None;
    }
}
