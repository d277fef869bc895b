using Ragstick.Game.Arena.Core;

namespace Ragstick.Game.Arena.Match;

/// <summary>The arena's one game mode: the human player against one computer fighter.</summary>
public class S_GameMode_SinglePlayer : S_GameMode
{
    public S_GameMode_SinglePlayer()
    {
        gameMode = GameMode.SinglePlayer_1_Player;
        playerCount = 2;
    }
}
