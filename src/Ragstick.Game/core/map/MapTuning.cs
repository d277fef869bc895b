using System.Numerics;
using Ragstick.Game.Data;

namespace Ragstick.Game.Core.Map;

/// <summary>A box of the match scene: centre and size in world units, and its surface tag.</summary>
public sealed record BlockTuning(string Name, Vector2 Centre, Vector2 Size, string Tag);

/// <summary>
/// The surfaces' grip, the blocks' look and the match's limits, in world units (data/match_area.json). The maps
/// themselves are files (<see cref="MapRecords"/>).
/// </summary>
public sealed class MapTuning
{
    public required float SurfaceFriction { get; init; }

    /// <summary>Height of the lighter strip along the top of every block.</summary>
    public required float TopStrip { get; init; }

    /// <summary>Where the fighters of slots 1 to 4 are made, before the map's own start places are known (and on user maps).</summary>
    public required Vector2[] Spawns { get; init; }

    /// <summary>The lethal zone under every user map, which switches the match's own limits off.</summary>
    public required BlockTuning UserMapLethalZone { get; init; }

    public const int RightWall = 0, LeftWall = 1, Ceiling = 2, LethalLimit = 3;

    /// <summary>
    /// The four limits of a match: 0 the right wall, 1 the left wall, 2 the ceiling, 3 the lethal zone below. The
    /// maps' dressing widens the walls by moving 0 to the right and 1 to the left.
    /// </summary>
    public required BlockTuning[] Limits { get; init; }

    /// <summary>The outward side of the two walls, the ceiling and the lethal zone, in their own units (<see cref="BeyondLimit"/>).</summary>
    public required Vector2[] BeyondLimit { get; init; }

    /// <summary>The values shipped inside the game.</summary>
    public static TuningFile<MapTuning> Source { get; } = new("match_area.json");

    public static MapTuning Shipped => Source.Value;
}
