using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Editor.Tiles;

/// <summary>
/// A user map's spawn point. In a match, a moment after it is made, the camera, the present fighters and
/// the score labels move by its offset from the default spawn point, so the fight starts around it.
/// </summary>
public sealed class spawnPoint : Component
{
    /// <summary>The default spawn point: where the fighters stand on a user map without one.</summary>
    public static readonly Vector2 DefaultSpawn = new(0f, 2.8289f);

    public const float SpawnDelay = 0.02f;

    public GameManager? Gmanag;
    public GameBegin? gb;

    protected override void OnCreate()
    {
        Gmanag = GameManager.instance;
        Schedule(setSpawn, SpawnDelay);
    }

    public void setSpawn()
    {
        // The map editor places its own markers; a spawn point only moves a match.
        if (Gmanag?.Mode == GameModes.MapEditorTest) return;
        gb = GameBegin.Instance;
        if (gb == null) return;
        var p = Transform.Position;
        var offset = new Vector3(p.X - DefaultSpawn.X, p.Y - DefaultSpawn.Y, p.Z);
        if (gb.cam is { } cam) cam.Transform.Position += offset;
        foreach (var player in new[] { gb.Player1, gb.Player2, gb.Player3, gb.Player4 })
            if (player is { IsAlive: true }) player.Transform.Position += offset;
        if (gb.wc is { } chooser)
            foreach (var label in chooser.score)
                if (label is { Owner.IsAlive: true }) label.Owner.Transform.Position += offset;
    }
}
