using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Carapace;

/// <summary>
/// The carapace's numbers (data/weapons/carapace.json). Times are physics steps; speeds are launch impulses on the
/// shell's mass. The three shells share the one cooldown and duration.
/// </summary>
public sealed class CarapaceTuning : WeaponTuning
{
    public const int BlueShell = 0;
    public const int GreenShell = 1;
    public const int RedShell = 2;

    public static TuningFile<CarapaceTuning> Source { get; } = new(FileFor(CarapaceKit.Key));

    public static CarapaceTuning Shipped => Source.Value;

    /// <summary>The shell's box, hinged at its centre.</summary>
    public required Vector2 Box { get; init; }

    /// <summary>How hard a hit of the held shell pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>Launch impulse per unit of aim; negative sends the shell the way the stick was flicked.</summary>
    public required float LaunchSpeed { get; init; }

    /// <summary>Shells of each kind that can be out at once.</summary>
    public required int ShellPool { get; init; }

    /// <summary>How much the shells bounce off what they hit.</summary>
    public required float Bounciness { get; init; }

    /// <summary>Degrees taken off the blue shell's flight angle so its picture's nose leads.</summary>
    public required float BlueAngleRot { get; init; }

    public required ShotShape Blue { get; init; }
    public required ShotShape Green { get; init; }
    public required ShotShape Red { get; init; }
}
