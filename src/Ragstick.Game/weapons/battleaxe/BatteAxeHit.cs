using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Weapons.BattleAxe;

/// <summary>
/// The battle axe's dash strike: the axe is jerked back against the aim for one step, rests a step, is driven hard
/// along the aim until step <see cref="DriveEnd"/>, and then releases its shock at step <see cref="ShockStep"/>.
/// </summary>
public sealed class BatteAxeHit : BattleAxeAbility
{
    /// <summary>The drive runs from step 3 to this step; the shock comes in the next.</summary>
    public const int DriveEnd = 21, ShockStep = 22;

    /// <summary>The drive is this many times the jerk back.</summary>
    public const float DriveFactor = 2.5f;

    public const float PunchVolume = 0.6f;

    public int maxTime;
    public AudioClip? PowerPunch;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        Begin(duration, player, TypeWeapon, team);
        maxTime = duration;
        if (Flow == null) return;
        Flow.Transform.Position = Owner.Transform.Position;
        Flow.SetActive(false);
    }

    protected override void OnStep()
    {
        time--;
        if (time <= 0)
        {
            Enabled = false;
            Flow?.SetActive(false);
        }
        var step = maxTime - time;
        var handle = Axe?.rbManche;
        var head = Axe?.Rb;
        if (step == 1)
        {
            handle?.AddForce(-PowerHit * speedDash);
            head?.AddForce(-PowerHit * speedDash);
        }
        else if (step is >= 3 and <= DriveEnd)
        {
            handle?.AddForce(PowerHit * speedDash * DriveFactor);
            head?.AddForce(PowerHit * speedDash * DriveFactor);
        }
        else if (step == ShockStep)
        {
            ShowFlowHere(0f);
            PlayOnce(PowerPunch, PunchVolume);
        }
    }
}
