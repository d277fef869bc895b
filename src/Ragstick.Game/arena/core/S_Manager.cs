using Ragstick.Engine;

namespace Ragstick.Game.Arena.Core;

/// <summary>The base of the arena root's managers and of the menu's screen manager: each keeps the root that initialised it.</summary>
public abstract class S_Manager : Component
{
    protected S_GameManager? gameManager;

    /// <summary>The root this manager was initialised with.</summary>
    public S_GameManager GameManager => gameManager ?? throw new InvalidOperationException($"{GetType().Name} has not been initialised by the arena root.");

    /// <summary>Stores the root; every manager does this first, then its own set-up.</summary>
    public virtual void Init(S_GameManager root) => gameManager = root;
}
