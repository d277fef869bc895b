using System.Numerics;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Match;

/// <summary>
/// What the online match asks of the scene's arena manager: set itself up when the match is built, load a round's
/// arena on this peer, switch its death zones, say where each team's fighter starts and hand it its team's shield.
/// </summary>
public interface INetworkArenaManager
{
    void Init();

    void LoadMap(int index);

    /// <summary>The round's arena goes (nothing when none is loaded).</summary>
    void UnloadCurrentMap();

    void EnableDeathZoneCollider();

    void DisableDeathZoneCollider();

    /// <summary>Where the torso of <paramref name="team"/>'s fighter starts; the origin for a team the arena does not place.</summary>
    Vector2 GetSpawnPoint(int team);

    /// <summary>An arena drawn among those the random choice may pick.</summary>
    int GetRandomMapIndex();

    string GetMapName(int index);

    /// <summary>The energy shield the arena provides for <paramref name="team"/>'s fighter; none for a team it has none for (logged).</summary>
    NetworkCollisionWeapon? GetPlayerShield(int team);
}
