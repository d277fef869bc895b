using System.Numerics;
using Ragstick.Game.Data;

namespace Ragstick.Game.Menus;

/// <summary>
/// The skins a fighter can wear (<c>data/skins.json</c>): skin 1 is none, every other one an accessory on the
/// head drawn from flat shapes in the palette's colours, some mirrored with the stick, some with a piece in the
/// player's own colour, some with a trail of hair.
/// </summary>
public sealed class SkinTable
{
    /// <summary>Skins 2 and up, in number order.</summary>
    public SkinRow[] Skins { get; set; } = [];

    public static SkinTable Shipped { get; } = DataFile.Load("skins.json", () => new SkinTable());

    /// <summary>The row of skin <paramref name="number"/>, or null for skin 1 (none) and numbers the table lacks.</summary>
    public SkinRow? Of(int number) => number >= 2 && number - 2 < Skins.Length ? Skins[number - 2] : null;
}

/// <summary>One accessory: its shapes (head units: the head is 0.72 across, y up from its centre) and how it moves.</summary>
public sealed class SkinRow
{
    public SkinShape[] Shapes { get; set; } = [];

    /// <summary>Mirrored to face the way the stick points.</summary>
    public bool Mirror { get; set; }

    /// <summary>Drawn facing right and turned round only when the stick points clearly left (and back when clearly right).</summary>
    public bool Turn { get; set; }

    /// <summary>Turned, now and then, to the way the stick last pointed, or none.</summary>
    public SkinSway? Sway { get; set; }

    /// <summary>The shapes of a side view, drawn facing right, shown in place of the front while the stick points sideways; or none.</summary>
    public SkinShape[]? Side { get; set; }

    /// <summary>A loose piece hinged to the head, or none.</summary>
    public SkinLoose? Loose { get; set; }

    /// <summary>Shapes in the player's colour take a highlight of it (a metal look).</summary>
    public bool Iron { get; set; }

    /// <summary>A trail of hair hanging from the head, or none.</summary>
    public SkinTrail? Trail { get; set; }

    /// <summary>A tail hanging from the torso, or none.</summary>
    public SkinTrail? Tail { get; set; }

    /// <summary>New pictures for the body's pieces, or none.</summary>
    public SkinCostume? Costume { get; set; }
}

/// <summary>
/// A costume: the shapes of each body piece's picture, in the piece's own units (its width and length run from
/// -0.5 to 0.5, y along it); white and the code <c>p</c> take the player's colour, other colours are darkened by it.
/// </summary>
public sealed class SkinCostume
{
    public SkinShape[] BodyUp { get; set; } = [];
    public SkinShape[] BodyDown { get; set; } = [];
    public SkinShape[] Leg { get; set; } = [];
    public SkinShape[] Foot { get; set; } = [];
    public SkinShape[] Arm { get; set; } = [];
    public SkinShape[] Hand { get; set; } = [];
}

/// <summary>
/// A flat shape of an accessory: <c>rect</c>, <c>ellipse</c>, <c>triangle</c>, <c>star</c> or <c>hexagon</c>, its
/// size, centre and turn (degrees), and a palette colour code; the code <c>p</c> takes the player's colour.
/// </summary>
public sealed class SkinShape
{
    public required string Shape { get; set; }
    public required float[] Size { get; set; }
    public required float[] At { get; set; }

    /// <summary>Left out, the shape is not turned.</summary>
    public float Turn { get; set; }

    public required string Colour { get; set; }

    public const string PlayerColour = "p";

    public Vector2 SizeVector => Size is [var x, var y] ? new Vector2(x, y) : Vector2.One;
    public Vector2 AtVector => At is [var x, var y] ? new Vector2(x, y) : Vector2.Zero;
}

/// <summary>How a swaying accessory faces: the sign of its orientation, upside down instead of round, or round the other way.</summary>
public sealed class SkinSway
{
    public required float Orientation { get; set; }
    public required bool Vertical { get; set; }
    public required bool Reverse { get; set; }
}

/// <summary>A loose piece: its shapes around the point it hangs from (head units), that point on the head, and its mass.</summary>
public sealed class SkinLoose
{
    public required SkinShape[] Shapes { get; set; }
    public required float[] At { get; set; }
    public required float Mass { get; set; }

    public Vector2 AtVector => At is [var x, var y] ? new Vector2(x, y) : Vector2.Zero;
}

/// <summary>A trail of hair or a tail: how many points, their spacing, the line's width, its colour code and its smoothing.</summary>
public sealed class SkinTrail
{
    public required int Points { get; set; }
    public required float Spacing { get; set; }
    public required float Width { get; set; }
    public required string Colour { get; set; }
    public required float SmoothSpeed { get; set; }
    public required float TrailSpeed { get; set; }
}
