namespace Ragstick.Game.Services;

/// <summary>A slot's player type as analytics reports it (the values of the game's slot kinds).</summary>
public enum AnalyticsPlayerType
{
    None = -1,
    Player = 0,
    CPU_Easy = 1,
    CPU_Medium = 2,
    CPU_Hard = 3,
}
