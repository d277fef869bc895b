using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;

namespace Ragstick.Game.Arena.Weapons;

/// <summary>What the arena's weapons and effects know of teams: each team's colour of hit bursts and how a mask made for team 0 is aimed at another team.</summary>
public static class ArenaTeams
{
    /// <summary>The hit burst's particle colour for teams 0 to 3: cyan, yellow, green, magenta.</summary>
    public static readonly Color[] HitColours =
    [
        new(0f, 1f, 1f, 1f),
        new(1f, 1f, 0f, 1f),
        new(0f, 1f, 0f, 1f),
        new(1f, 0f, 1f, 1f),
    ];

    /// <summary>Besides the enemies' bodies, hit bursts push what lies on this layer (loose objects).</summary>
    public const int PushedLayer = PhysicsLayers.Movable;

    public static bool IsTeam(int team) => team is >= 0 and < PhysicsLayers.TeamCount;

    /// <summary>The body layers of every team but <paramref name="team"/>, and <see cref="PushedLayer"/>.</summary>
    public static LayerMask HitMask(int team)
    {
        var mask = LayerMask.None.With(PushedLayer);
        for (var t = 0; t < PhysicsLayers.TeamCount; t++)
            if (t != team) mask = mask.With(PhysicsLayers.BodyLayer(t));
        return mask;
    }

    /// <summary>
    /// A mask made for an owner of team 0, aimed at the owner <paramref name="team"/> over one family of layers (the
    /// four teams' <paramref name="layers"/>): one that reaches team 0 but not team 1 reaches the owner's layer alone;
    /// one that reaches team 1 but not team 0 reaches every team's but the owner's; any other is kept.
    /// </summary>
    public static LayerMask RetargetMask(LayerMask mask, int team, IReadOnlyList<int> layers)
    {
        var first = mask.Contains(layers[0]);
        var second = mask.Contains(layers[1]);
        if (first == second) return mask;
        foreach (var layer in layers) mask = mask.Without(layer);
        for (var t = 0; t < layers.Count; t++)
            if (first ? t == team : t != team) mask = mask.With(layers[t]);
        return mask;
    }

    /// <summary>The three families of team layers: bodies, held weapons, launched objects.</summary>
    public static readonly int[][] Families =
    [
        [PhysicsLayers.BodyLayer(0), PhysicsLayers.BodyLayer(1), PhysicsLayers.BodyLayer(2), PhysicsLayers.BodyLayer(3)],
        [PhysicsLayers.HeldLayer(0), PhysicsLayers.HeldLayer(1), PhysicsLayers.HeldLayer(2), PhysicsLayers.HeldLayer(3)],
        [PhysicsLayers.LaunchedLayer(0), PhysicsLayers.LaunchedLayer(1), PhysicsLayers.LaunchedLayer(2), PhysicsLayers.LaunchedLayer(3)],
    ];
}
