using System.Numerics;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Tests.Support;

/// <summary>What a <see cref="TestWorld"/> holds before the test starts.</summary>
public sealed record WorldSettings
{
    public int Seed { get; init; } = 1;

    /// <summary>The physics gravity; null keeps the engine's.</summary>
    public Vector2? Gravity { get; init; }

    /// <summary>The game's collision matrix instead of the engine's everything-touches-everything.</summary>
    public bool GameLayers { get; init; } = true;

    /// <summary>A map template key (<c>MapTemplates</c>) loaded from the catalogue and placed; null for none.</summary>
    public string? Map { get; init; }

    /// <summary>Fighters dropped from the fighter template, feet at these points, in order (<see cref="TestWorld.Dropped"/>).</summary>
    public IReadOnlyList<Vector2> DropFighters { get; init; } = [];

    /// <summary>Past the first game's tutorial (stored before anything else is made), which computer fighters sit out.</summary>
    public bool TutorialDone { get; init; }

    /// <summary>A game state (<see cref="GameManager"/>) on its own root object, changed by <see cref="Game"/>.</summary>
    public bool GameState { get; init; }

    public Action<GameManager>? Game { get; init; }

    /// <summary>A round list (<see cref="StickmanManag"/>) on its own object.</summary>
    public bool Round { get; init; }

    /// <summary>The shared effects source (<see cref="soundEffectManag"/>) the weapons and effects play through.</summary>
    public bool EffectsSource { get; init; }

    /// <summary>A folder the stores live in (left in place); null for a fresh one removed with the world.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Weightless, with the game's layers, a game state (damage × 1, health bars on, then <paramref name="game"/>) and the effects source.</summary>
    public static WorldSettings Weightless(int seed = 1, Action<GameManager>? game = null) => new()
    {
        Seed = seed,
        Gravity = Vector2.Zero,
        GameState = true,
        Game = gm =>
        {
            gm.damageMult = 1f;
            gm.HealthBar = true;
            game?.Invoke(gm);
        },
        EffectsSource = true,
    };

    /// <summary>Gravity, the game's layers, a game state and the flat test map.</summary>
    public static WorldSettings FlatMap(Action<GameManager>? game = null) => new()
    {
        GameState = true,
        Game = game,
        Map = Ragstick.Game.Core.Map.MapTemplates.FlatTestKey,
    };
}
