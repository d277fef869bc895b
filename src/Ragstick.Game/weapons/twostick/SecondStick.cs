using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.Input;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.TwoStick;

/// <summary>
/// The input of the whip and the saw, which take it straight from a stick rather than from the weapon framework: the
/// second player's right-hand joystick for a human, or a computer fighter's own stick direction brought to the
/// joystick's scale. The first player's whip or saw reads nothing and keeps its steering.
/// </summary>
public static class SecondStick
{
    /// <summary>Steps after the start before a flick can arm.</summary>
    public const int StartDelay = WeaponCycle.StartDelay;

    /// <summary>
    /// This step's steering: <paramref name="stored"/> for the first player; for the second, a computer's stick
    /// direction × <see cref="ScreenJoystick.MaxOutput"/>, or the right joystick's output, whose touch goes into
    /// <paramref name="touching"/> (left as it was otherwise).
    /// </summary>
    public static Vector2 Read(bool second, PlayerDirection? computer, RightJoystick? joystick, Vector2 stored, ref bool touching)
    {
        if (!second) return stored;
        if (computer != null && computer.Type != SlotTypes.Human) return computer.direction * ScreenJoystick.MaxOutput;
        if (joystick == null) return Vector2.Zero;
        touching = joystick.IsTouching;
        var input = joystick.GetInputDirection();
        return new Vector2(input.X, input.Y);
    }

    /// <summary>
    /// The flick, while the weapon is ready: steering out past the arming threshold after the start delay arms it;
    /// back at exactly zero and untouched, it is done (<paramref name="chosen"/>) and disarmed.
    /// </summary>
    public static void Flick(Vector2 steering, int sinceStart, bool touching, ref bool ready, ref bool chosen)
    {
        if (WeaponCycle.SquaredLength(steering) > WeaponCycle.ArmThreshold && sinceStart > StartDelay) ready = true;
        if (steering != Vector2.Zero || !ready || touching) return;
        ready = false;
        chosen = true;
    }
}
