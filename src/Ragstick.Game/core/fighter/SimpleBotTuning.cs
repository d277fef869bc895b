using Ragstick.Game.Data;

namespace Ragstick.Game.Core.Fighter;

/// <summary>
/// The template values of the simple computer fighters and survival enemies (data/simple_bots.json).
/// </summary>
public sealed class SimpleBotTuning
{
    /// <summary>Skill of a simple computer fighter outside survival (0 to 10).</summary>
    public required int ChaserLevel { get; set; }

    /// <summary>Degrees the radar steering turns per physics step.</summary>
    public required float RadarTurnSpeed { get; set; }

    /// <summary>A survival enemy's health when it first appears; each revival adds a little, up to full.</summary>
    public required float SurvivalEnemyHealth { get; set; }

    /// <summary>The values shipped inside the game.</summary>
    public static TuningFile<SimpleBotTuning> Source { get; } = new("simple_bots.json");

    public static SimpleBotTuning Shipped => Source.Value;
}
