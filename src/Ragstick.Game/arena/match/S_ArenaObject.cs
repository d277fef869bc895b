using Ragstick.Engine;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Arena.Match;

/// <summary>The root of an arena's object in a match: it switches the arena's death zones (an arena may have none).</summary>
public sealed class S_ArenaObject : Component, IArenaController
{
    public Collider[] deathZones = [];

    public SceneObject ArenaObject => Owner;

    public void EnableDeathZoneCollider() => SetDeathZones(true);

    public void DisableDeathZoneCollider() => SetDeathZones(false);

    private void SetDeathZones(bool on)
    {
        foreach (var zone in deathZones) zone.Enabled = on;
    }
}
