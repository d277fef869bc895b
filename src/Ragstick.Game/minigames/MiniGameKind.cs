namespace Ragstick.Game.Minigames;

/// <summary>
/// The mini-games by their number, the place of each on the mini-game page (<c>GameManager.minigameMap</c>, the
/// order of <c>data/mini_games.json</c>) and of its open flag in the save file. The match set-up arms each with its
/// fixed weapon by this number.
/// </summary>
public enum MiniGameKind
{
    Football = 0,
    Dodgeball = 1,

    /// <summary>Football without gravity.</summary>
    SpaceFootball = 2,

    FallingBlocks = 3,
    DoubleTrouble = 4,
    BoardRace = 5,
    BombMode = 6,
}
