using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Online.Match;

/// <summary>
/// The furniture of a scene that plays arenas: the sky decorations, the boundaries and the gradient line. It keeps the
/// scene's own look when made, so each arena starts from it rather than from the previous arena's.
/// </summary>
public sealed class ArenaFurniture
{
    /// <summary>A vector this short counts as zero: the arena keeps the scene's own value.</summary>
    public const float ZeroSquared = 1e-10f;

    private readonly SceneObject? clouds, fullMoon, semiMoon, sun, planet;
    private readonly LineRenderer? line;
    private readonly SceneObject[] boundaries;
    private readonly (Vector3 Position, Vector3 Scale)[] boundaryDefaults;
    private readonly (Vector3 Position, Vector3 Scale) lineDefault;

    public ArenaFurniture(SceneObject? clouds, SceneObject? fullMoon, SceneObject? semiMoon, SceneObject? sun, SceneObject? planet,
        LineRenderer? line, SceneObject[] boundaries)
    {
        (this.clouds, this.fullMoon, this.semiMoon, this.sun, this.planet, this.line, this.boundaries) =
            (clouds, fullMoon, semiMoon, sun, planet, line, boundaries);
        boundaryDefaults = boundaries.Select(b => (b.Transform.Position, b.Transform.LocalScale)).ToArray();
        if (line != null) lineDefault = (line.Transform.Position, line.Transform.LocalScale);
    }

    /// <summary>Puts the scene's own look back: every boundary where it was and shown, the line as it was, no sky decoration.</summary>
    public void Restore()
    {
        for (var i = 0; i < boundaries.Length; i++)
        {
            var t = boundaries[i].Transform;
            (t.Position, t.LocalScale) = boundaryDefaults[i];
            boundaries[i].SetActive(true);
        }
        if (line != null) (line.Transform.Position, line.Transform.LocalScale) = lineDefault;
        foreach (var sky in (ReadOnlySpan<SceneObject?>)[clouds, fullMoon, semiMoon, sun, planet]) sky?.SetActive(false);
    }

    /// <summary>Dresses the furniture as <paramref name="look"/> says; the camera's background takes the line's start colour.</summary>
    public void Dress(FurnitureLook look, Camera? camera)
    {
        if (line != null)
        {
            line.StartColor = look.StartColor;
            line.EndColor = look.EndColor;
            if (!IsZero(look.LineScale)) line.Transform.LocalScale = look.LineScale;
            if (!IsZero(look.LinePosition)) line.Transform.Position = look.LinePosition;
        }
        clouds?.SetActive(look.Clouds);
        fullMoon?.SetActive(look.FullMoon);
        semiMoon?.SetActive(look.SemiMoon);
        sun?.SetActive(look.Sun);
        planet?.SetActive(look.Planet);
        for (var i = 0; i < boundaries.Length; i++)
        {
            if (i < look.Boundaries.Length) boundaries[i].SetActive(look.Boundaries[i]);
            var t = boundaries[i].Transform;
            if (i < look.BoundaryScales.Count && !IsZero(look.BoundaryScales[i])) t.LocalScale = look.BoundaryScales[i];
            if (i < look.BoundaryPositions.Count && !IsZero(look.BoundaryPositions[i])) t.Position = look.BoundaryPositions[i];
        }
        if (camera != null && line != null) camera.BackgroundColor = line.StartColor;
    }

    private static bool IsZero(Vector3 v) => v.LengthSquared() < ZeroSquared;
}
