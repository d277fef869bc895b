using System.Text.Json.Serialization;
using Ragstick.Engine;
using Ragstick.Game.Data;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// The water of user maps, from <c>data/user_map_water.json</c>: where its band lies behind the tiles and how each
/// kind of water looks. Every key is required and no other is read: a file that lacks one or holds an unknown one
/// does not load, and user maps then have no water.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class UserMapWaterTuning
{
    public const string File = "user_map_water.json";

    /// <summary>The height of the water's surface, in world units.</summary>
    public required float SurfaceY { get; init; }

    public required float Width { get; init; }
    public required float Depth { get; init; }

    /// <summary>The height of the lighter band along the surface.</summary>
    public required float CrestHeight { get; init; }

    /// <summary>The water's order among the pictures behind the map (the sky is at -100).</summary>
    public required int SortingOrder { get; init; }

    /// <summary>The kinds of water, in the order a water tile numbers them.</summary>
    public required WaterVariant[] Variants { get; init; }

    public static TuningFile<UserMapWaterTuning> Source { get; } = new(File);

    /// <summary>The shipped values; null (logged) when the file does not load, and user maps then have no water.</summary>
    public static UserMapWaterTuning? Shipped => Source.Record;
}

/// <summary>One kind of water: the colour of its body and of the band along its surface.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class WaterVariant
{
    public required string Name { get; init; }
    public required Color Body { get; init; }
    public required Color Crest { get; init; }
}
