using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;

namespace Ragstick.Game.Minigames.FallingBlocks;

/// <summary>
/// The falling-blocks shaft and what the game chooses for it (<c>data/minigames/falling_blocks.json</c>): the spawn
/// columns, the floor, walls and ceiling, the lethal zone and its laser, the camera points, the heights, the pool,
/// the block shapes, where the fighters start, the camera's margins and the sounds from the clip table.
/// </summary>
public sealed class FallingBlocksTuning
{
    public const string FileName = "minigames/falling_blocks.json";

    public static TuningFile<FallingBlocksTuning> Source { get; } = new(FileName);

    /// <summary>The shipped shaft; null while its file is damaged (the game is then not offered).</summary>
    public static FallingBlocksTuning? Shipped => Source.Record;

    public required Color BlockColour { get; init; }
    public required Color TopColour { get; init; }

    /// <summary>The x of each spawn column, left to right: the first and the tenth are the shaft's sides.</summary>
    public required float[] Columns { get; init; }

    public required ShaftBox Floor { get; init; }
    public required float WallX { get; init; }
    public required Vector2 WallSize { get; init; }
    public required Vector2 CeilingSize { get; init; }

    /// <summary>The lethal zone's box, hanging below its top edge, and how it and its laser look.</summary>
    public required Vector2 ZoneSize { get; init; }
    public required Color ZoneColour { get; init; }
    public required Color LaserColour { get; init; }
    public required float LaserThickness { get; init; }

    /// <summary>Where the two camera points start.</summary>
    public required Vector2[] CameraPoints { get; init; }

    /// <summary>How far the zone sits below the camera points.</summary>
    public required float DistDeathZone { get; init; }

    /// <summary>How far above the pile's top blocks come in, and the pile's top at the start.</summary>
    public required float BlocPosY { get; init; }
    public required float CamHeight { get; init; }

    public required int NumTotalBloc { get; init; }
    public required ShaftBlock Block { get; init; }
    public required BlockShape[] Shapes { get; init; }

    /// <summary>Where the feet of the first and the second fighter are put before the opening moves.</summary>
    public required Vector2[] KickOff { get; init; }

    public required float ContourX { get; init; }
    public required float ContourY { get; init; }

    public required FallingBlocksSounds Sounds { get; init; }
}

/// <summary>A box of the shaft: its centre and size.</summary>
public sealed class ShaftBox
{
    public required Vector2 Centre { get; init; }
    public required Vector2 Size { get; init; }
}

/// <summary>The bodies of the blocks.</summary>
public sealed class ShaftBlock
{
    public required float Mass { get; init; }
    public required float Friction { get; init; }
    public required float Bounciness { get; init; }
}

/// <summary>A block's shape: its cells in column steps from its centre cell, and their colour.</summary>
public sealed class BlockShape
{
    public required string Name { get; init; }
    public required Vector2[] Cells { get; init; }
    public required Color Colour { get; init; }
}

/// <summary>Clip names of the clip table.</summary>
public sealed class FallingBlocksSounds
{
    public required string Laser { get; init; }
}
