using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Data;

namespace Ragstick.Game.Arena.Match;

/// <summary>
/// The arena match scene's own numbers (data/arena/match.json): the sticks' team colours, the fighters' start
/// places, the backdrop (boundaries, gradient, sky pictures), the transition cover and the camera's first view.
/// </summary>
public sealed record ArenaMatchTuning
{
    /// <summary>Two per player index: the stick's background, then its knob.</summary>
    public required Color[] TeamColors { get; init; }

    /// <summary>Where the feet of each player index start.</summary>
    public required Vector2[] SpawnPoints { get; init; }

    /// <summary>The arena's limits: left wall, right wall, floor, ceiling.</summary>
    public required ArenaBlock[] Boundaries { get; init; }

    public required ArenaGradient Gradient { get; init; }

    public required ArenaSky Sky { get; init; }

    /// <summary>The transition cover's scale once opened, and the seconds it takes to open or close.</summary>
    public required float TransitionSize { get; init; }

    public required float TransitionTime { get; init; }

    public required ArenaView Camera { get; init; }

    public static TuningFile<ArenaMatchTuning> Source { get; } = new("arena/match.json");

    public static ArenaMatchTuning Shipped => Source.Value;
}

/// <summary>A solid block of the scene: its centre and size in world units, whether fighters stand on it, and its colour.</summary>
public sealed record ArenaBlock
{
    public required Vector2 At { get; init; }
    public required Vector2 Size { get; init; }
    public required bool Ground { get; init; }
    public required Color Color { get; init; }
}

/// <summary>The background band: centred at <see cref="At"/>, <see cref="Length"/> tall and <see cref="Width"/> wide.</summary>
public sealed record ArenaGradient
{
    public required Vector2 At { get; init; }
    public required float Length { get; init; }
    public required float Width { get; init; }
}

/// <summary>The sky pictures an arena may show.</summary>
public sealed record ArenaSky
{
    public required ArenaSkyPicture Clouds { get; init; }
    public required ArenaSkyPicture Sun { get; init; }
    public required ArenaSkyPicture FullMoon { get; init; }
    public required ArenaSkyPicture SemiMoon { get; init; }
    public required ArenaSkyPicture Planet { get; init; }
}

/// <summary>One sky picture: its centre and size in world units and its shapes.</summary>
public sealed record ArenaSkyPicture
{
    public required Vector2 At { get; init; }
    public required Vector2 Size { get; init; }
    public required ArenaShape[] Shapes { get; init; }
}

/// <summary>A camera's view: its half height and its centre.</summary>
public sealed record ArenaView
{
    public required float Size { get; init; }
    public required Vector2 At { get; init; }
}
