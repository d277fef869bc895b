using System.Numerics;
using System.Text.Json.Serialization;
using Ragstick.Engine;
using Ragstick.Game.Data;

namespace Ragstick.Game.Online.Match;

/// <summary>
/// The online scene's fixed furniture that every arena dresses (<c>data/online/arena_scene.json</c>): where each
/// team's fighter starts, the four boundaries as the scene has them, the gradient line behind everything, the sky
/// decorations and the size of the arenas' pictures. Read strictly; a damaged file leaves no record (logged), and
/// the online match then has no arena.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ArenaSceneTuning
{
    public const string FileName = "online/arena_scene.json";

    /// <summary>Where each team's torso starts, by team (0 the host's fighter).</summary>
    public required Vector2[] SpawnPoints { get; init; }

    /// <summary>The four boundaries, in order.</summary>
    public required ArenaBox[] Boundaries { get; init; }

    public required Color BoundaryColour { get; init; }

    /// <summary>The gradient line: its two ends around its place and its width, and its place.</summary>
    public required Vector2 SwordChargeTop { get; init; }
    public required Vector2 SwordChargeBottom { get; init; }
    public required float SwordChargeWidth { get; init; }
    public required Vector2 SwordChargePosition { get; init; }

    public required ArenaBox Sun { get; init; }
    public required ArenaBox FullMoon { get; init; }
    public required ArenaBox SemiMoon { get; init; }
    public required ArenaBox Planet { get; init; }
    public required Color PlanetColour { get; init; }
    public required ArenaBox[] Clouds { get; init; }

    /// <summary>The width and height of world an arena's picture shows, centred on the origin.</summary>
    public required Vector2 PictureArea { get; init; }

    public static TuningFile<ArenaSceneTuning> Source { get; } = new(FileName);

    /// <summary>The shipped furniture; null (logged) when the file does not read.</summary>
    public static ArenaSceneTuning? Shipped => Source.Record;
}

/// <summary>A box of the scene: its centre and its size in world units.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ArenaBox
{
    public required Vector2 Centre { get; init; }
    public required Vector2 Size { get; init; }
}
