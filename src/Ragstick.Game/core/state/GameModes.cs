namespace Ragstick.Game.Core.State;

/// <summary>The numbers of <see cref="GameManager.Mode"/>.</summary>
public static class GameModes
{
    /// <summary>A map played from the map editor: nobody dies and there is no round end.</summary>
    public const int MapEditorTest = -1;
    public const int None = 0;
    public const int OnePlayer = 1;
    public const int TwoPlayers = 2;
    public const int ThreePlayers = 3;
    public const int FourPlayers = 4;
    public const int Survival = 5;
    public const int MiniGames = 7;
    public const int BattleModes = 8;
    public const int BossFight = 9;
    public const int Online = 10;

    /// <summary>The modes of a classic match between one to four players on a map.</summary>
    public static bool IsClassicMatch(int mode) => mode is >= OnePlayer and <= FourPlayers;
}
