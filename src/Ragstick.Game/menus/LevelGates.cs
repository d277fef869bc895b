using Ragstick.Game.Core.State;
using Ragstick.Game.Services;

namespace Ragstick.Game.Menus;

/// <summary>The modes the player's level opens, in the order of the main page's lock images.</summary>
public enum LevelGate
{
    BossFight,
    Survival,
    MiniGames,
    BattleModes,
    ThreePlayers,
    FourPlayers,
    MapEditor,
}

/// <summary>The level each gate needs, from the remote thresholds, and the gate of each mode.</summary>
public static class LevelGates
{
    public static int Threshold(LevelGate gate, FirebaseManager remote) => gate switch
    {
        LevelGate.BossFight => remote.BossFightLevel,
        LevelGate.Survival => remote.SurvivalLevel,
        LevelGate.MiniGames => remote.MiniGameLevel,
        LevelGate.BattleModes => remote.BattleModeLevel,
        LevelGate.ThreePlayers => remote.Player3ModeLevel,
        LevelGate.FourPlayers => remote.Player4ModeLevel,
        _ => remote.MapEditorLevel,
    };

    /// <summary>The gate of a game mode; none for the one- and two-player modes.</summary>
    public static LevelGate? Of(int mode) => mode switch
    {
        GameModes.ThreePlayers => LevelGate.ThreePlayers,
        GameModes.FourPlayers => LevelGate.FourPlayers,
        GameModes.Survival => LevelGate.Survival,
        GameModes.MiniGames => LevelGate.MiniGames,
        GameModes.BattleModes => LevelGate.BattleModes,
        GameModes.BossFight => LevelGate.BossFight,
        _ => null,
    };
}
