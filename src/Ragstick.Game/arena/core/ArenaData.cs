using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Match;

namespace Ragstick.Game.Arena.Core;

/// <summary>One arena's match data: the template it spawns and how it dresses the match scene's backdrop.</summary>
public sealed class SO_Arena
{
    public required string Name;
    public required SceneObject Prefab;

    /// <summary>The background gradient's ends; the start is also the camera's background.</summary>
    public required Color StartColor, EndColor;

    // Which sky objects show.
    public required bool NuageSystem, FullMoon, SemiMoon, Sun, Planet;

    // Which of the first four boundaries are active.
    public required bool Boundary1, Boundary2, Boundary3, Boundary4;

    /// <summary>Empty, or one per boundary; a zero vector keeps the scene's own.</summary>
    public required List<Vector3> BoundaryScales, BoundaryPositions;

    /// <summary>The gradient line's scale and position; zero keeps the scene's own.</summary>
    public required Vector3 SwordChargeScale, SwordChargePosition;

    public FurnitureLook Look => new(StartColor, EndColor, NuageSystem, FullMoon, SemiMoon, Sun, Planet,
        [Boundary1, Boundary2, Boundary3, Boundary4], BoundaryScales, BoundaryPositions, SwordChargeScale, SwordChargePosition);
}

/// <summary>One arena's menu data: the name the arena choice shows and its preview.</summary>
public sealed class SO_MenuArena
{
    public required string Name;
    public required Sprite MenuSprite;
}

/// <summary>An arena's name with its match and menu data.</summary>
public sealed class SO_BaseArena
{
    public required string Name;
    public required SO_Arena Arena;
    public required SO_MenuArena MenuArena;
}
