using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.LaserSword;

/// <summary>
/// The laser sword's numbers (data/weapons/laser-sword.json). Abilities: 0 a force shot, 1 an electric shot,
/// 2 the throw. Times are physics steps; the throw lasts until the catch.
/// </summary>
public sealed class LaserswordTuning : WeaponTuning
{
    public const int ForceShot = 0;
    public const int ElectricShot = 1;
    public const int Throw = 2;

    public static TuningFile<LaserswordTuning> Source { get; } = new(FileFor(LaserswordKit.Key));

    public static LaserswordTuning Shipped => Source.Value;

    /// <summary>The blade's box and the grip it is hinged at, in its own frame.</summary>
    public required Vector2 Box { get; init; }

    public required Vector2 Grip { get; init; }

    /// <summary>How hard a hit of the blade pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>The shots' impulse along the aim.</summary>
    public required float SpeedLaunch { get; init; }

    /// <summary>The throw's impulse per unit of aim, before the throw's own factor.</summary>
    public required float LaunchSpeed { get; init; }

    /// <summary>The thrown blade's spin, degrees a second, while it is far from the hand.</summary>
    public required float RotSpeed { get; init; }

    public required ShotShape ForceBolt { get; init; }

    public required ShotShape ElectricBolt { get; init; }

    /// <summary>The electric bolt's paralysing area.</summary>
    public required ElectricBladeTuning ElectricArea { get; init; }
}
