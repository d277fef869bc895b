using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// How the match scene is dressed for some maps: the sky gradient, a moon, edits of the four map limits,
/// the sky object's pose, a move of the slot-3 fighter and a music track. Absent values leave the scene as it is.
/// </summary>
public sealed class MapBackground
{
    public const string FullMoon = "full";
    public const string HalfMoon = "half";

    public int[] Maps { get; set; } = [];

    /// <summary>The sky's top and bottom colours: red, green, blue and an optional alpha.</summary>
    public float[]? Top { get; set; }
    public float[]? Bottom { get; set; }

    /// <summary><see cref="FullMoon"/>, <see cref="HalfMoon"/> or none.</summary>
    public string? Moon { get; set; }

    /// <summary>The sky object is switched off (its colours still reach the camera).</summary>
    public bool SkyOff { get; set; }

    /// <summary>The sky's renderer is disabled and its colours are kept.</summary>
    public bool SkyHidden { get; set; }

    public float[]? SkyScale { get; set; }
    public float[]? SkyPosition { get; set; }
    public bool AllLimitsOff { get; set; }
    public LimitEdit[] Limits { get; set; } = [];

    /// <summary>A move of the slot-3 fighter along world axes.</summary>
    public float[]? Player3Move { get; set; }

    /// <summary>A music track that stops the match's music and plays instead.</summary>
    public int? Music { get; set; }

    public Color? TopColour => ColourOf(Top);
    public Color? BottomColour => ColourOf(Bottom);

    public static Color? ColourOf(float[]? c) => c switch
    {
        null => null,
        [var r, var g, var b] => new Color(r, g, b),
        [var r, var g, var b, var a] => new Color(r, g, b, a),
        _ => null,
    };

    public static Vector3? VectorOf(float[]? v) => v is [var x, var y, var z] ? new Vector3(x, y, z) : null;
}

/// <summary>An edit of one map limit: switched off, moved along world or own axes, placed, rescaled, or one coordinate set.</summary>
public sealed class LimitEdit
{
    public int Limit { get; set; }
    public bool Off { get; set; }
    public float[]? MoveWorld { get; set; }
    public float[]? MoveOwn { get; set; }
    public float[]? Position { get; set; }
    public float[]? Scale { get; set; }
    public float? X { get; set; }
    public float? Y { get; set; }
    public float? ScaleX { get; set; }
}
