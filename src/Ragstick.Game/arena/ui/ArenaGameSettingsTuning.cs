using System.Numerics;
using Ragstick.Game.Data;

namespace Ragstick.Game.Arena.Screens;

/// <summary>
/// The game settings popup's own numbers (data/arena/game_settings.json): each row's default and the three sliders'
/// ranges (x the least, y the most; damage in percent).
/// </summary>
public sealed record ArenaGameSettingsTuning
{
    public required bool Gravity { get; init; }
    public required bool InstantKO { get; init; }
    public required bool EnergyShield { get; init; }
    public required bool BulletCollision { get; init; }

    /// <summary>The damage multiplier (1 is normal damage).</summary>
    public required float Damage { get; init; }

    public required int TimeToJump { get; init; }
    public required int JumpHeight { get; init; }
    public required Vector2 DamageRange { get; init; }
    public required Vector2 TimeToJumpRange { get; init; }
    public required Vector2 JumpHeightRange { get; init; }

    public static TuningFile<ArenaGameSettingsTuning> Source { get; } = new("arena/game_settings.json");

    public static ArenaGameSettingsTuning Shipped => Source.Value;
}
