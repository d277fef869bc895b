using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// What a map is made of, read from its file in <c>data/maps/</c>: the colours of its blocks, the blocks, the
/// moving pieces, where the fighters of slots 1 to 4 stand at the start, and the area a living fighter stays in.
/// The sky, moons and the edits of the match's limits are the map's dressing (<see cref="MapBackgrounds"/>).
/// </summary>
public sealed class MapRecord
{
    public const int SpawnCount = 4;

    public Color BlockColour { get; set; } = new(0.3f, 0.3f, 0.32f);
    public Color TopColour { get; set; } = new(0.5f, 0.5f, 0.55f);
    public MapBlock[] Blocks { get; set; } = [];
    public PiecePlacement[] Pieces { get; set; } = [];

    /// <summary>Pictures that only dress the map (a clock face, stands, anchors), in file order, touching nothing.</summary>
    public MapScenery[] Scenery { get; set; } = [];

    /// <summary>Where each slot's fighter stands at the start (the feet, on the ground below).</summary>
    public Vector2[] Spawns { get; set; } = [];

    /// <summary>The lower left and upper right corners of the space a living fighter can be in: up to the far side of the limits that close the map.</summary>
    public Vector2[] Area { get; set; } = [];

    public MapColours Colours => new(BlockColour, TopColour);

    /// <summary>Where slot <paramref name="slot"/>'s fighter starts; a slot the file lacks starts at <paramref name="fallback"/>.</summary>
    public Vector2 SpawnOf(int slot, Vector2 fallback) => slot >= 0 && slot < Spawns.Length ? Spawns[slot] : fallback;

    /// <summary>Whether <paramref name="point"/> lies inside <see cref="Area"/> (a record without an area holds everything).</summary>
    public bool Holds(Vector2 point) => Area is not [var low, var high]
        || (point.X >= low.X && point.X <= high.X && point.Y >= low.Y && point.Y <= high.Y);

    /// <summary>The flat floor every map falls back on when its file cannot be read.</summary>
    public static MapRecord Flat() => new()
    {
        Blocks = [new MapBlock { Name = "Floor", Centre = new(0f, -2.5f), Size = new(80f, 5f) }],
        Spawns = [new(-8.5f, 0.4f), new(8.5f, 0.4f), new(-4f, 0.4f), new(4f, 0.4f)],
        Area = [new(-40f, -20f), new(40f, 40f)],
    };
}

/// <summary>One block of a map: a box of <see cref="Size"/> centred at <see cref="Centre"/>, turned by <see cref="Rotation"/> degrees.</summary>
public sealed class MapBlock
{
    public string Name { get; set; } = "Block";
    public MapBlockKind Kind { get; set; } = MapBlockKind.Ground;
    public Vector2 Centre { get; set; }
    public Vector2 Size { get; set; } = Vector2.One;
    public float Rotation { get; set; }

    /// <summary>A colour of its own instead of the map's block colour.</summary>
    public Color? Colour { get; set; }
}

/// <summary>
/// One picture of a map's scenery: a sprite of the game's library or shapes of its own, of <see cref="Size"/> at
/// <see cref="Centre"/>, turned by <see cref="Rotation"/> degrees and tinted by <see cref="Colour"/>, drawn on
/// <see cref="Layer"/>: <see cref="Back"/> behind the blocks and pieces, <see cref="OnBlocks"/> over the blocks but behind
/// the fighters (a clock face on its wall), <see cref="Front"/> in front of everything (a bolt over a pendulum).
/// </summary>
public sealed class MapScenery
{
    public const string Back = "back", OnBlocks = "blocks", Front = "front";

    public static readonly string[] Layers = [Back, OnBlocks, Front];

    public string Name { get; set; } = "Scenery";
    public string? Sprite { get; set; }
    public MapShape[] Shapes { get; set; } = [];
    public Vector2 Centre { get; set; }
    public Vector2 Size { get; set; } = Vector2.One;
    public float Rotation { get; set; }
    public Color Colour { get; set; } = Color.White;
    public string Layer { get; set; } = Back;
}

/// <summary>What a block of a map is.</summary>
public enum MapBlockKind
{
    /// <summary>Solid, walkable: fighters stand on it and the computer takes it for ground.</summary>
    Ground,

    /// <summary>Solid, not walkable: a wall or a ceiling.</summary>
    Wall,

    /// <summary>Solid and springy: it bounces a fighter up.</summary>
    Bouncy,

    /// <summary>An undrawn zone that kills a fighter falling into it (for maps whose own lethal limit is off).</summary>
    Lethal,
}
