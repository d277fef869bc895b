using Ragstick.Engine;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Fighter;

namespace Ragstick.Game.Arena.Match;

/// <summary>
/// The base of the arena's game modes: it lives on the root's game-mode object, so it survives into the match
/// scene, where the match manager hands it each match to set up and it hears of the knock-outs.
/// </summary>
public abstract class S_GameMode : Component
{
    protected S_GameManager? gameManager;
    protected S_InGame_GameManager? inGameManager;
    protected GameMode gameMode;
    protected int playerCount;
    protected bool isGameStarted;
    protected S_PlayerController? playerController;
    protected S_PlayerController? enemyController;

    public GameMode GameMode => gameMode;
    public int PlayerCount => playerCount;
    public bool IsGameStarted => isGameStarted;

    /// <summary>The human player's fighter (slot 0).</summary>
    public S_PlayerController? PlayerController => playerController;

    /// <summary>The computer's fighter (slot 1).</summary>
    public S_PlayerController? EnemyController => enemyController;

    /// <summary>A fighter's health ran out while the fight was on.</summary>
    public abstract void OnPlayerDestroyed(S_PlayerController destroyed);

    /// <summary>The start animation ended: the fight is on.</summary>
    public abstract void OnGameStart();

    public virtual void InitGameMode(S_GameManager root) => gameManager = root;

    /// <summary>Takes the match manager and makes this mode the only listener of its knock-outs; <paramref name="onStep"/> is each mode's own.</summary>
    public virtual void InitGame(S_InGame_GameManager manager, Action? onStep)
    {
        inGameManager = manager;
        manager.ClearPlayerDestroyed();
        manager.OnPlayerDestroyed += OnPlayerDestroyed;
    }
}
