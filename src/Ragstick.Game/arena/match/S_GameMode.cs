using Ragstick.Engine;
using Ragstick.Game.Arena.Core;

namespace Ragstick.Game.Arena.Match;

/// <summary>The base of the arena's game modes: it lives on the root's game-mode object, so it survives into the match scene.</summary>
public abstract class S_GameMode : Component
{
    protected S_GameManager? gameManager;
    protected GameMode gameMode;
    protected int playerCount;
    protected bool isGameStarted;

    public GameMode GameMode => gameMode;
    public int PlayerCount => playerCount;
    public bool IsGameStarted => isGameStarted;

    public virtual void InitGameMode(S_GameManager root) => gameManager = root;
}
