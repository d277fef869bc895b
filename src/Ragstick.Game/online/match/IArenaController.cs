using Ragstick.Engine;

namespace Ragstick.Game.Online.Match;

/// <summary>The controller on an arena's root: the online configuration of its death zones and their switch.</summary>
public interface IArenaController
{
    SceneObject Root { get; }

    void InitMultiplayer(bool hideOnClients);

    void EnableDeathZoneCollider();

    void DisableDeathZoneCollider();
}
