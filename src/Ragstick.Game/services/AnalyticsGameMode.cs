namespace Ragstick.Game.Services;

/// <summary>The game modes as analytics reports them (their names are sent).</summary>
public enum AnalyticsGameMode
{
    OnePlayer = 1,
    TwoPlayers = 2,
    ThreeFourPlayers = 3,
    Survival = 5,
    MiniGames = 7,
    BossFight = 9,
    Multiplayer = 10,
}
