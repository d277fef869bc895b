using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;

namespace Ragstick.Game.Arena.Weapons.Sword;

/// <summary>The arena sword's numbers (data/arena/weapons/sword.json): one ability, the dash; times are physics steps.</summary>
public sealed class ArenaSwordTuning : ArenaWeaponTuning
{
    public static TuningFile<ArenaSwordTuning> Source { get; } = new(FileFor("sword"));

    /// <summary>The blade's box and the grip at its lower end, in its own frame.</summary>
    public required Vector2 Box { get; init; }
    public required Vector2 Grip { get; init; }
    public required float Mass { get; init; }

    /// <summary>Units a second the dash drives the blade.</summary>
    public required float DashSpeed { get; init; }

    public required StrikeTuning Blade { get; init; }

    /// <summary>The dash's damage zone along the blade (from the trail's point down): its box, damage and rest (steps).</summary>
    public required Vector2 TrailBox { get; init; }
    public required float TrailDamage { get; init; }
    public required int TrailRest { get; init; }

    /// <summary>The hilt's colour per team.</summary>
    public required Color[] TeamColors { get; init; }
}
