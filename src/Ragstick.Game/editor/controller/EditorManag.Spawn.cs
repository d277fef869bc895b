using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Editor.MapFiles;
using Ragstick.Game.Editor.Tiles;

namespace Ragstick.Game.Editor.Controller;

// The spawn point: where the fighters start, moved up and down by steps and kept in the map as a spawn tile.
public sealed partial class EditorManag
{
    /// <summary>One press of a spawn button moves the spawn point this far.</summary>
    public const float SpawnStep = 10f;

    /// <summary>The spawn point goes down only while it is above this height.</summary>
    public const float LowestSpawnFrom = -6f;

    /// <summary>The map's name shows this far above the spawn marks.</summary>
    public const float MapNameAboveSpawn = 6.5411f;

    /// <summary>The spawn point: where the fighters start (the default one when the map has no spawn tile).</summary>
    public Vector2 offsetCharacter = spawnPoint.DefaultSpawn;

    /// <summary>The two marks of where the fighters start, at the spawn point's height.</summary>
    public SceneObject[] SpawnMarkers = [];

    /// <summary>The marks (and the map's name over them) go to the spawn point's height.</summary>
    public void setSpawn()
    {
        foreach (var marker in SpawnMarkers)
            if (marker.IsAlive) marker.Transform.Position = marker.Transform.Position with { Y = offsetCharacter.Y };
        if (MapNum is { Owner.IsAlive: true } name && SpawnMarkers.Length > 0)
            name.Transform.Position = name.Transform.Position with { Y = SpawnMarkers[0].Transform.Position.Y + MapNameAboveSpawn };
    }

    public void upSpawn() => MoveSpawn(SpawnStep);

    /// <summary>The spawn point goes down a step, unless it is as low as it may go.</summary>
    public void downSpawn()
    {
        if (offsetCharacter.Y > LowestSpawnFrom) MoveSpawn(-SpawnStep);
    }

    private void MoveSpawn(float step)
    {
        offsetCharacter.Y += step;
        setSpawn();
        foreach (var tile in World.FindAll<spawnPoint>(includeInactive: true)) Destroy(tile.Owner);
        NewTile(TileKinds.SpawnPoint, new Vector3(0f, offsetCharacter.Y, 0f), 0f);
        Play(spawnSound);
    }
}
