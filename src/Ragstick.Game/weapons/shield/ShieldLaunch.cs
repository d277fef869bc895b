using System.Numerics;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Shield;

/// <summary>
/// Throws the shield along the flick: it leaves the hand for its team's launched layer, flies free for
/// <see cref="FreeFlightSteps"/> steps, is then pulled back to the hand, and snaps back onto it once it is
/// close (or when the ability's time is up).
/// </summary>
public sealed class ShieldLaunch : ShieldAbility
{
    public const int FreeFlightSteps = 50;
    public const float PullStrength = 20f;

    /// <summary>Squared distance to the hand under which the shield is caught.</summary>
    public const float CatchSquaredDistance = 15f;

    public AudioClip? Launch;

    /// <summary>Throw impulse per unit of aim.</summary>
    public float speedLaunch;

    /// <summary>The shield's mass while thrown.</summary>
    public float newMass = ShieldTuning.Shipped.Mass;

    /// <summary>Squared distance from the shield to the hand, refreshed while pulling back.</summary>
    public float distance;

    public teleportable? telep;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, Launch);

        WeaponThrow.Throw(Owner, shield?.hj, telep);
        if (rbshield != null)
        {
            rbshield.Velocity = Vector2.Zero;
            rbshield.AddForce(speedLaunch * PowerHit, ForceMode.Impulse);
            rbshield.Mass = newMass;
        }
    }

    protected override void OnStep()
    {
        time_--;
        if (time_ <= TotalTime - FreeFlightSteps && shield?.rbAttached is { } hand && rbshield != null)
        {
            distance = (hand.Owner.Transform.Position - Transform.Position).LengthSquared();
            rbshield.AddForce((hand.Position - Transform.Position2D) * PullStrength);
            if (distance < CatchSquaredDistance)
            {
                Return();
                return;
            }
        }
        if (time_ < 1) Return();
    }

    private void Return()
    {
        Enabled = false;
        WeaponThrow.Return(Owner, shield?.hj, telep);
        if (rbshield == null) return;
        rbshield.Mass = ShieldTuning.Shipped.Mass;
        if (shield?.rbAttached is { } hand)
        {
            rbshield.MoveRotation(hand.Rotation);
            rbshield.Position = hand.Position;
        }
    }
}
