using System.Numerics;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Tests.Online.Match;

/// <summary>
/// An arena manager of three arenas that places team 0 at (−4, 3) and team 1 at (4, 3) unless a test gives places of
/// its own, hands out the shields it was given by team, and notes each call.
/// </summary>
internal sealed class TestArena : INetworkArenaManager
{
    public static readonly Vector2[] SpawnPoints = [new(-4f, 3f), new(4f, 3f)];

    /// <summary>Where each team starts, by team.</summary>
    public Vector2[] Spawns { get; set; } = SpawnPoints;

    /// <summary>The arena the random choice draws.</summary>
    public const int Drawn = 2;

    public int Inits { get; private set; }
    public List<int> Loaded { get; } = [];
    public List<bool> DeathZones { get; } = [];
    public NetworkCollisionWeapon[] Shields { get; set; } = [];

    public void Init() => Inits++;
    public void LoadMap(int index) => Loaded.Add(index);
    public int Unloads { get; private set; }
    public void UnloadCurrentMap() => Unloads++;
    public void EnableDeathZoneCollider() => DeathZones.Add(true);
    public void DisableDeathZoneCollider() => DeathZones.Add(false);
    public Vector2 GetSpawnPoint(int team) => team >= 0 && team < Spawns.Length ? Spawns[team] : Vector2.Zero;
    public int GetRandomMapIndex() => Drawn;
    public string GetMapName(int index) => $"arena {index}";
    public NetworkCollisionWeapon? GetPlayerShield(int team) => team >= 0 && team < Shields.Length ? Shields[team] : null;
}
