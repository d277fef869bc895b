using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Online.Match;

/// <summary>
/// How one arena dresses the scene's furniture: the gradient line's colours, scale and place, which sky decorations
/// and boundaries show, and the boundaries' scales and places. An empty list or a zero vector keeps the scene's own.
/// </summary>
public readonly record struct FurnitureLook(
    Color StartColor,
    Color EndColor,
    bool Clouds,
    bool FullMoon,
    bool SemiMoon,
    bool Sun,
    bool Planet,
    bool[] Boundaries,
    IReadOnlyList<Vector3> BoundaryScales,
    IReadOnlyList<Vector3> BoundaryPositions,
    Vector3 LineScale,
    Vector3 LinePosition);
