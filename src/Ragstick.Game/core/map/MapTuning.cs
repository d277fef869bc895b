using System.Numerics;

namespace Ragstick.Game.Core.Map;

/// <summary>A box of the match scene: centre and size in world units, and its surface tag.</summary>
public sealed record BlockTuning(string Name, Vector2 Centre, Vector2 Size, string Tag);

/// <summary>The surfaces' grip, the blocks' look and the match's limits, in world units. The maps themselves are files (<see cref="MapRecords"/>).</summary>
public static class MapTuning
{
    public const float SurfaceFriction = 0.8f;

    /// <summary>Height of the lighter strip along the top of every block.</summary>
    public const float TopStrip = 0.35f;

    /// <summary>Where the fighters of slots 1 to 4 are made, before the map's own start places are known (and on user maps).</summary>
    public static readonly Vector2[] Spawns = { new(-8.5f, 0.4f), new(8.5f, 0.4f), new(-4f, 6f), new(4f, 6f) };

    /// <summary>The lethal zone under every user map, which switches the match's own limits off.</summary>
    public static readonly BlockTuning UserMapLethalZone = new("UserMapBottom", new(0f, -60f), new(2400f, 4f), "");

    public const int RightWall = 0, LeftWall = 1, Ceiling = 2, LethalLimit = 3;

    // The four limits of a match: 0 the right wall, 1 the left wall, 2 the ceiling, 3 the lethal zone below. The
    // maps' dressing widens the walls by moving 0 to the right and 1 to the left.
    public static readonly BlockTuning[] Limits =
    {
        new("RightLimit", new(21f, 15f), new(2f, 60f), State.Tags.Obstacle),
        new("LeftLimit", new(-21f, 15f), new(2f, 60f), State.Tags.Obstacle),
        new("TopLimit", new(0f, 34f), new(44f, 2f), State.Tags.Obstacle),
        new("BottomLimit", new(0f, -16f), new(200f, 4f), ""),
    };

    /// <summary>The outward side of the two walls and the ceiling, in their own units (<see cref="BeyondLimit"/>).</summary>
    public static readonly Vector2[] BeyondLimit = { new(1f, 0f), new(-1f, 0f), new(0f, 1f) };
}
