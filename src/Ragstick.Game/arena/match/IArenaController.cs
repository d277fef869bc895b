using Ragstick.Engine;

namespace Ragstick.Game.Arena.Match;

/// <summary>What every arena's object offers the match: itself, and its death zones switched on and off.</summary>
public interface IArenaController
{
    SceneObject ArenaObject { get; }

    void EnableDeathZoneCollider();

    void DisableDeathZoneCollider();
}
