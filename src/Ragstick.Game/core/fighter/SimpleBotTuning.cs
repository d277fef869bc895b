using Ragstick.Game.Data;

namespace Ragstick.Game.Core.Fighter;

/// <summary>
/// The template values of the simple computer fighters and survival enemies (data/simple_bots.json). A missing
/// or broken file leaves the values below.
/// </summary>
public sealed class SimpleBotTuning
{
    /// <summary>Skill of a simple computer fighter outside survival (0 to 10).</summary>
    public int ChaserLevel { get; set; } = 3;

    /// <summary>Degrees the radar steering turns per physics step.</summary>
    public float RadarTurnSpeed { get; set; } = 9f;

    /// <summary>A survival enemy's health when it first appears; each revival adds a little, up to full.</summary>
    public float SurvivalEnemyHealth { get; set; } = 0.3f;

    /// <summary>The values shipped inside the game.</summary>
    public static SimpleBotTuning Shipped { get; } = DataFile.Load("simple_bots.json", () => new SimpleBotTuning());
}
