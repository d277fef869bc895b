using System.Numerics;
using Ragstick.Game.Data;

namespace Ragstick.Game.Arena.Weapons.Hammer;

/// <summary>The arena hammer's numbers (data/arena/weapons/hammer.json): one ability, the spin; times are physics steps.</summary>
public sealed class ArenaHammerTuning : ArenaWeaponTuning
{
    public static TuningFile<ArenaHammerTuning> Source { get; } = new(FileFor("hammer"));

    /// <summary>The head (its size along the handle, then across it) and the handle, whose lower end is the grip.</summary>
    public required Vector2 HeadBox { get; init; }
    public required float HeadMass { get; init; }
    public required Vector2 HandleBox { get; init; }
    public required float HandleMass { get; init; }

    /// <summary>The pull toward the stick before the angle's share.</summary>
    public required float Handling { get; init; }

    /// <summary>The spin's turning force on the head, before the step time.</summary>
    public required float RotationSpeed { get; init; }

    public required StrikeTuning Head { get; init; }
    public required StrikeTuning Handle { get; init; }

    /// <summary>The swirl's damage zone around the head while it spins: its reach, damage and rest (steps).</summary>
    public required float SwirlRadius { get; init; }
    public required float SwirlDamage { get; init; }
    public required int SwirlRest { get; init; }
}
