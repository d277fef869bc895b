using Ragstick.Game.Data;

namespace Ragstick.Game.Arena.Weapons;

/// <summary>The arena fighter's hit effect (data/arena/weapons/hit.json): how long it shows and pushes (physics steps), its push and its burst.</summary>
public sealed class ArenaHitTuning
{
    public const string FileName = "arena/weapons/hit.json";

    public static TuningFile<ArenaHitTuning> Source { get; } = new(FileName);

    public static ArenaHitTuning? Shipped => Source.Record;

    public required int Lifetime { get; init; }
    public required int KnockBackLifetime { get; init; }

    /// <summary>The push's reach and strength (newtons) on the enemies' bodies around the hit.</summary>
    public required float KnockBackRadius { get; init; }
    public required float KnockBackForce { get; init; }

    /// <summary>Particles of one burst.</summary>
    public required int Particles { get; init; }
}
