using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;

namespace Ragstick.Game.Minigames.BoardRace;

/// <summary>
/// The board race's track and what the game chooses for it (<c>data/minigames/board_race.json</c>): the three lanes,
/// the walls above and below them, the finish, the train and the obstacles, where the riders start, how far the
/// camera looks ahead and behind, the trains' throw and the camera's margins.
/// </summary>
public sealed class BoardRaceTuning
{
    public const string FileName = "minigames/board_race.json";

    public static TuningFile<BoardRaceTuning> Source { get; } = new(FileName);

    /// <summary>The shipped track; null while its file is damaged (the game is then not offered).</summary>
    public static BoardRaceTuning? Shipped => Source.Record;

    /// <summary>The height of each lane's middle, bottom to top; trains and obstacles come in on them.</summary>
    public required float[] Lanes { get; init; }

    /// <summary>How tall a lane's strip is drawn, and its colours: normal, and while a train is coming.</summary>
    public required float LaneHeight { get; init; }
    public required Color LaneColour { get; init; }
    public required Color WarningColour { get; init; }

    /// <summary>Where the track begins (x) and the x of the finish line.</summary>
    public required float TrackStart { get; init; }
    public required float FinishX { get; init; }

    /// <summary>The walls along the track: the floor's top and the ceiling's bottom, and their thickness.</summary>
    public required float FloorTop { get; init; }
    public required float CeilingBottom { get; init; }
    public required float WallThickness { get; init; }
    public required Color WallColour { get; init; }
    public required Color WallTopColour { get; init; }

    public required Color FinishColour { get; init; }
    public required Color LosingColour { get; init; }

    public required RaceTrain Train { get; init; }
    public required RaceObstacle[] Obstacles { get; init; }

    /// <summary>Where the feet of the first and the second rider are put before the opening moves.</summary>
    public required Vector2[] KickOff { get; init; }

    /// <summary>How far ahead of the leader the camera's front marker is kept.</summary>
    public required float DistFirst { get; init; }

    /// <summary>From the front marker to the back marker, which carries the losing line (negative: behind).</summary>
    public required float DistCam { get; init; }

    /// <summary>The speed a train throws a rider at.</summary>
    public required float KnockbackForce { get; init; }

    public required float ContourX { get; init; }
    public required float ContourY { get; init; }

    public required Color WindColour { get; init; }
}

/// <summary>The train: its size and colour, and its speed toward the riders (along −x).</summary>
public sealed class RaceTrain
{
    public required Vector2 Size { get; init; }
    public required Color Colour { get; init; }
    public required float Speed { get; init; }
}

/// <summary>An obstacle: a block of this size and colour.</summary>
public sealed class RaceObstacle
{
    public required string Name { get; init; }
    public required Vector2 Size { get; init; }
    public required Color Colour { get; init; }
}
