namespace Ragstick.Game.Arena.Core;

/// <summary>The game modes the arena root knows by name; only the one-player mode has a game-mode component.</summary>
public enum GameMode
{
    SinglePlayer_1_Player = 0,
    SinglePlayer_2_Players = 1,
    SinglePlayer_3_4_Players = 2,
    Survival = 3,
    Bossfight = 4,
    Minigame_Tetrisk = 5,
    Minigame_Soccer = 6,
    Minigame_SpaceBall = 7,
    MinigameDogeBall = 8,
}
