using Ragstick.Engine;

namespace Ragstick.Game.Editor.MapFiles;

/// <summary>
/// One placed tile of a user map: its kind (the index of its template, see <see cref="TileKinds"/>), its
/// local scale and world position (elements 0 and 1 are x and y) and its rotation in degrees about the view axis.
/// A copy of a tile gets a record of its own: the tile's editing state.
/// </summary>
public sealed class TileData : IPerCopyValue
{
    public int id;
    public float[] scale = [1f, 1f];
    public float[] position = [0f, 0f];
    public float rotation;

    /// <summary>A record of its own with the same values (loading never shares records).</summary>
    public TileData Copy() => new() { id = id, scale = (float[])scale.Clone(), position = (float[])position.Clone(), rotation = rotation };

    public object CopyForClone() => Copy();
}
