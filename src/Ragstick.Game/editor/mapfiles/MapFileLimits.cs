namespace Ragstick.Game.Editor.MapFiles;

/// <summary>What a map file may hold: anything beyond is refused (the file) or dropped (the tile).</summary>
public static class MapFileLimits
{
    /// <summary>The largest file read; a map of <see cref="MaxTiles"/> tiles takes about a third of it.</summary>
    public const int MaxFileBytes = 1 << 20;

    public const int MaxTiles = 4096;

    /// <summary>The longest scale or position array read (templates may carry three elements, only two are used).</summary>
    public const int MaxVectorLength = 4;

    /// <summary>How far from the map's centre a tile may stand, in world units.</summary>
    public const float MaxCoordinate = 1000f;

    /// <summary>The smallest and largest size factor of a tile on either axis.</summary>
    public const float MinScale = 0.01f;
    public const float MaxScale = 500f;
}
