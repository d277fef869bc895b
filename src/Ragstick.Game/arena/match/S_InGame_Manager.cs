using Ragstick.Engine;

namespace Ragstick.Game.Arena.Match;

/// <summary>The base of the arena match scene's managers: each keeps the match manager its <see cref="Init"/> was given.</summary>
public abstract class S_InGame_Manager : Component
{
    private S_InGame_GameManager? inGameGameManager;

    public S_InGame_GameManager? InGame_GameManager => inGameGameManager;

    public virtual void Init(S_InGame_GameManager manager) => inGameGameManager = manager;
}
