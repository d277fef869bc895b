using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Editor.Controller;
using Ragstick.Game.Editor.MapFiles;

namespace Ragstick.Game.Editor.Tiles;

/// <summary>
/// A user map's spawn point. In a match, a moment after it is made, the camera, the present fighters and
/// the score labels move by its offset from the default spawn point, so the fight starts around it. In the map
/// editor it is the editor's spawn point: the editor's marks and view go there, and back to the default when it goes.
/// </summary>
public sealed class spawnPoint : Component
{
    /// <summary>The default spawn point: where the fighters stand on a user map without one.</summary>
    public static readonly Vector2 DefaultSpawn = new(0f, 2.8289f);

    public const float SpawnDelay = 0.02f;

    /// <summary>How far above its highest tile a start point may stand; one beside the tiles or higher is brought in.</summary>
    public const float MostAboveTiles = 5f;

    public GameManager? Gmanag;
    public EditorManag? Emanag;
    public GameBegin? gb;

    protected override void OnCreate()
    {
        Gmanag = GameManager.instance;
        Schedule(setSpawn, SpawnDelay);
    }

    public void setSpawn()
    {
        if (Gmanag?.Mode == GameModes.MapEditorTest)
        {
            SetEditorSpawn();
            return;
        }
        gb = GameBegin.Instance;
        if (gb == null) return;
        var p = Transform.Position;
        var start = StartWithin(new Vector2(p.X, p.Y), World.FindAll<Tile>());
        if (start != new Vector2(p.X, p.Y)) World.Log.Warning($"The map's start point ({p.X}, {p.Y}) lies away from its tiles; the fight starts at ({start.X}, {start.Y}).");
        var offset = new Vector3(start.X - DefaultSpawn.X, start.Y - DefaultSpawn.Y, p.Z);
        if (gb.cam is { } cam) cam.Transform.Position += offset;
        foreach (var player in new[] { gb.Player1, gb.Player2, gb.Player3, gb.Player4 })
            if (player is { IsAlive: true }) player.Transform.Position += offset;
        if (gb.wc is { } chooser)
            foreach (var label in chooser.score)
                if (label is { Owner.IsAlive: true }) label.Owner.Transform.Position += offset;
    }

    private void SetEditorSpawn()
    {
        Emanag = World.FindFirst<EditorManag>();
        if (Emanag == null) return;
        var p = Transform.Position;
        Emanag.offsetCharacter = new Vector2(p.X, p.Y);
        Emanag.setSpawn();
        if (Emanag.camSettings is { } cam) cam.Transform.Position = new Vector3(p.X, p.Y, cam.Transform.Position.Z);
    }

    /// <summary>In the editor the spawn point goes back to the default one, unless another spawn point takes this one's place.</summary>
    protected override void OnDestroy()
    {
        if (Gmanag?.Mode != GameModes.MapEditorTest || (Emanag ?? World.FindFirst<EditorManag>()) is not { IsDestroyed: false } editor) return;
        foreach (var other in World.FindAll<spawnPoint>())
            if (other != this && other.Owner.IsAlive) return;
        editor.offsetCharacter = DefaultSpawn;
        editor.setSpawn();
    }

    /// <summary>Where the fight starts for a spawn point among <paramref name="tiles"/>: <see cref="WithinTiles"/> of the map's pieces (not its settings).</summary>
    public static Vector2 StartWithin(Vector2 spawn, IEnumerable<Tile> tiles) => WithinTiles(spawn, tiles.Where(t => !TileKinds.IsReserved(t.tileData.id)));

    /// <summary>
    /// Where the fight starts: the start point when it lies within the tiles' span (across, between the outermost
    /// tiles' edges; up, from the lowest tile to <see cref="MostAboveTiles"/> above the highest). One away from
    /// them (a damaged file can put it anywhere) is refused: the default start point stands in when it lies
    /// within that span, else the middle of the tiles just above the highest.
    /// </summary>
    public static Vector2 WithinTiles(Vector2 spawn, IEnumerable<Tile> tiles)
    {
        var (low, high, any) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), false);
        foreach (var t in tiles)
        {
            var p = t.Transform.Position;
            var half = new Vector2(MathF.Abs(t.Transform.LocalScale.X), MathF.Abs(t.Transform.LocalScale.Y)) / 2f;
            low = Vector2.Min(low, new Vector2(p.X, p.Y) - half);
            high = Vector2.Max(high, new Vector2(p.X, p.Y) + half);
            any = true;
        }
        if (!any) return spawn;
        bool Within(Vector2 v) => v.X >= low.X && v.X <= high.X && v.Y >= low.Y && v.Y <= high.Y + MostAboveTiles;
        if (Within(spawn)) return spawn;
        return Within(DefaultSpawn) ? DefaultSpawn : new Vector2((low.X + high.X) / 2f, high.Y + 1f);
    }
}
