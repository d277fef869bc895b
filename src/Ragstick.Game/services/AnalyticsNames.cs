namespace Ragstick.Game.Services;

/// <summary>The names of the analytics events and their parameters.</summary>
public static class AnalyticsNames
{
    public const string RoundEnd = "round_end";
    public const string MatchEnd = "match_end";
    public const string Rounds = "game_rounds";

    public const string Duration = "duration";
    public const string HumanPresent = "human_present";
    public const string HumanWon = "human_won";
    public const string VictoriesPlayer1 = "victories_player1";
    public const string VictoriesPlayer2 = "victories_player2";
    public const string Mode = "mode";
    public const string Map = "map";
    public const string MiniGame = "mini_game";
    public const string BattleMode = "battle_mode";
    public const string Count = "count";
}
