using System.Numerics;
using System.Text.Json.Serialization;
using Ragstick.Engine;

namespace Ragstick.Game.Online.Match;

/// <summary>
/// How an arena dresses the scene's furniture, as both arena files write it: its name, the gradient line's colours,
/// scale and place, the sky decorations and boundaries it switches on, and the boundaries' scales and places (an empty
/// list or a zero entry keeps the scene's own).
/// </summary>
public abstract class ArenaDressing
{
    public required string Name { get; init; }
    public required Color StartColor { get; init; }
    public required Color EndColor { get; init; }
    public required bool NuageSystem { get; init; }
    public required bool FullMoon { get; init; }
    public required bool SemiMoon { get; init; }
    public required bool Sun { get; init; }
    public required bool Planet { get; init; }
    public required bool Boundary1 { get; init; }
    public required bool Boundary2 { get; init; }
    public required bool Boundary3 { get; init; }
    public required bool Boundary4 { get; init; }
    public required Vector2[] BoundaryScales { get; init; }
    public required Vector2[] BoundaryPositions { get; init; }
    public required Vector2 SwordChargeScale { get; init; }
    public required Vector2 SwordChargePosition { get; init; }

    /// <summary>The look in the scene's terms: a zero scale stays zero (the scene's own), any other gets the unit depth.</summary>
    [JsonIgnore]
    public FurnitureLook Look => new(StartColor, EndColor, NuageSystem, FullMoon, SemiMoon, Sun, Planet,
        [Boundary1, Boundary2, Boundary3, Boundary4],
        BoundaryScales.Select(Scale).ToArray(), BoundaryPositions.Select(Position).ToArray(),
        Scale(SwordChargeScale), Position(SwordChargePosition));

    private static Vector3 Scale(Vector2 v) => v.LengthSquared() < ArenaFurniture.ZeroSquared ? Vector3.Zero : new Vector3(v, 1f);

    private static Vector3 Position(Vector2 v) => new(v, 0f);
}
