namespace Ragstick.Game.Arena.Fighter;

/// <summary>How well the arena's computer fighter plays.</summary>
public enum AIDifficulty
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
    MegaHard = 3,
}
