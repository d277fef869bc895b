/*
 * Runs one NetworkArenaManager in a single world, with no network peer, over a catalogue of three
 * small arenas. The constructor places the camera, builds the manager and calls Init; a test then
 * loads arenas by catalogue index and compares the boundaries, sky objects, gradient line and
 * camera with the arena's entries or with ArenaSceneTuning.Shipped, the scene's own look. The test
 * framework makes a new instance for each test, so the allowed arenas and the loaded map do not
 * carry over.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Online.Match;

/// <summary>
/// The online arena manager on one peer: loading an arena dresses the scene's furniture from the scene's own look
/// each time, the random draw keeps to the allowed arenas, and the death zones wait for the round.
/// </summary>
public sealed class NetworkArenaManagerTests : IDisposable
{
    private readonly TestWorld w = new();
    private readonly NetworkArenaManager arenas;
    private readonly Camera camera;

    // Arena A switches the sun and the planet on, moves boundary 1 and scales boundary 2, moves and scales the
    // gradient line and turns boundary 4 off; B keeps every default (empty lists and zero entries) with the full moon;
    // C scales only boundary 3, its other entries zero.
    private static readonly ArenaDefinition A = Arena("A", new Color(1, 0, 0), sun: true, planet: true, boundary4: false,
        scales: [Vector2.Zero, new(3f, 5f), Vector2.Zero, Vector2.Zero], positions: [new(-10f, 2f), Vector2.Zero, Vector2.Zero, Vector2.Zero],
        lineScale: new(2f, 2f), linePosition: new(1f, -1f), zone: new Vector2(0f, 1f));
    /// <summary>
    /// Its lists are empty where the other arenas have four entries, so the manager must cope with
    /// a boundary that has no entry at all.
    /// </summary>
    private static readonly ArenaDefinition B = Arena("B", new Color(0, 1, 0), fullMoon: true, scales: [], positions: []);
    private static readonly ArenaDefinition C = Arena("C", new Color(0, 0, 1), scales: [Vector2.Zero, Vector2.Zero, new(7f, 1f), Vector2.Zero], positions: []);

    public NetworkArenaManagerTests()
    {
        // The tagged camera is in the world before the manager is built. Build is not handed the
        // camera, yet LoadMap has to set its background colour.
        var o = w.World.CreateObject("camera");
        o.Tag = Camera.MainCameraTag;
        camera = o.AddComponent<Camera>();
        // The list order gives the indexes: A is 0, B is 1, C is 2, and 3 is the first off the
        // catalogue. "Random" is the name returned for index -1.
        arenas = NetworkArenaTemplate.Build(w.World, ArenaSceneTuning.Shipped, new ArenaDefinitionsList { Arenas = [A, B, C] }, "Random")!;
        arenas.Init();
        w.Steps(1);
    }

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Fills in an arena with one ground block and an empty environment, leaving the caller to name
    /// what differs. A zero line scale or position means the scene's own is kept; a zone value adds
    /// one death zone with that push, and null adds none.
    /// </summary>
    private static ArenaDefinition Arena(string name, Color start, Vector2[] scales, Vector2[] positions, bool sun = false, bool planet = false,
        bool fullMoon = false, bool boundary4 = true, Vector2 lineScale = default, Vector2 linePosition = default, Vector2? zone = null) => new()
        {
            Name = name, StartColor = start, EndColor = Color.White,
            NuageSystem = false, FullMoon = fullMoon, SemiMoon = false, Sun = sun, Planet = planet,
            Boundary1 = true, Boundary2 = true, Boundary3 = true, Boundary4 = boundary4,
            BoundaryScales = scales, BoundaryPositions = positions, SwordChargeScale = lineScale, SwordChargePosition = linePosition,
            Ground = [new ArenaBlock { Centre = new(0f, -1f), Size = new(10f, 2f), Turn = 0f, Colour = Color.White, Platform = false }],
            DeathZones = zone is { } push
                ? [new ArenaZone { Centre = new(0f, -10f), Size = new(20f, 2f), Colour = Color.Black, Solid = false, DirKnockBack = push }]
                : [],
            Environment = new ArenaEnvironment
            {
                SpawnDeathZones = false, Waypoints = [], Crushers = [], Rotators = [], PathFollowers = [], Movers = [],
                RepulseBlocks = [], ShrinkBlocks = [], CollapsePlatforms = [],
            },
        };

    /// <summary>
    /// The index counts from 0 while the definition's names count from 1: Boundary(3) is the one
    /// Boundary4 switches.
    /// </summary>
    private (Vector3 Position, Vector3 Scale, bool On) Boundary(int i) =>
        (arenas.MapBoundaries[i].Transform.Position, arenas.MapBoundaries[i].Transform.LocalScale, arenas.MapBoundaries[i].ActiveSelf);

    /// <summary>
    /// Adds a depth of 0 to the flat centre, so it can be compared exactly with a transform's
    /// position.
    /// </summary>
    private static Vector3 Shipped(int i) => new(ArenaSceneTuning.Shipped!.Boundaries[i].Centre, 0f);

    /// <summary>
    /// A scale takes depth 1, not 0: an entry of (3, 5) is expected as (3, 5, 1).
    /// </summary>
    private static Vector3 ShippedScale(int i) => new(ArenaSceneTuning.Shipped!.Boundaries[i].Size, 1f);

    /// <summary>
    /// Finds the arena by its object's name, such as "Arena A", and passes over one that is
    /// destroyed but still listed.
    /// </summary>
    private bool Loaded(string name) => w.World.ActiveScene.AllObjects().Any(o => o.Name == $"Arena {name}" && !o.IsDestroyed);

    [Fact]
    public void Loading_B_after_A_removes_A_and_puts_the_furniture_back_to_the_scenes_own_before_B_dresses_it()
    {
        arenas.LoadMap(0);
        w.Steps(1);
        Assert.True(Loaded("A"));
        // Position and scale are taken separately: A moves this boundary to (-10, 2) but has a
        // zero scale for it, so the size stays the scene's. The next boundary is the reverse case.
        Assert.Equal((new Vector3(-10f, 2f, 0f), ShippedScale(0), true), Boundary(0));
        Assert.Equal((Shipped(1), new Vector3(3f, 5f, 1f), true), Boundary(1));
        Assert.False(Boundary(3).On);
        Assert.True(arenas.Sun!.ActiveSelf && arenas.Planet!.ActiveSelf);
        Assert.Equal(new Vector3(2f, 2f, 1f), arenas.SwordCharge!.Transform.LocalScale);
        Assert.Equal(new Vector2(1f, -1f), arenas.SwordCharge.Transform.Position2D);
        Assert.Equal(new Color(1, 0, 0), camera.BackgroundColor);

        arenas.LoadMap(1);
        w.Steps(1);
        Assert.False(Loaded("A"));
        Assert.True(Loaded("B"));
        // B changes no boundary, so what A moved, scaled or switched off must be undone, or it
        // would show here.
        for (var i = 0; i < 4; i++) Assert.Equal((Shipped(i), ShippedScale(i), true), Boundary(i));
        Assert.False(arenas.Sun!.ActiveSelf || arenas.Planet!.ActiveSelf);
        Assert.True(arenas.FullMoon!.ActiveSelf);
        // B's line scale is zero, which must give the scene's own scale of one and not a line
        // shrunk to nothing.
        Assert.Equal(Vector3.One, arenas.SwordCharge!.Transform.LocalScale);
        Assert.Equal(ArenaSceneTuning.Shipped!.SwordChargePosition, arenas.SwordCharge.Transform.Position2D);
        Assert.Equal((new Color(0, 1, 0), Color.White), (arenas.SwordCharge.StartColor, arenas.SwordCharge.EndColor));
        Assert.Equal(new Color(0, 1, 0), camera.BackgroundColor);
        Assert.Equal(1, arenas.CurrentMapIndex);
    }

    [Fact]
    public void A_zero_entry_keeps_that_boundarys_own_scale_and_place()
    {
        arenas.LoadMap(2);
        // Read straight after LoadMap with no step run, so the dressing must be complete when the
        // call returns.
        Assert.Equal((Shipped(2), new Vector3(7f, 1f, 1f), true), Boundary(2));
        foreach (var i in new[] { 0, 1, 3 }) Assert.Equal((Shipped(i), ShippedScale(i), true), Boundary(i));
    }

    [Fact]
    public void An_arena_off_the_catalogue_loads_nothing_and_says_so_and_unloading_leaves_no_arena()
    {
        arenas.LoadMap(0);
        // The failed load still takes away arena A, and the current index becomes -1 instead of
        // staying at 0.
        arenas.LoadMap(3);
        w.Steps(1);
        Assert.False(Loaded("A"));
        Assert.Equal(-1, arenas.CurrentMapIndex);
        Assert.True(w.Logged(LogLevel.Error, "no online arena 3"));

        arenas.LoadMap(1);
        arenas.UnloadCurrentMap();
        // A second unload with nothing loaded must pass quietly.
        arenas.UnloadCurrentMap();
        w.Steps(1);
        Assert.False(Loaded("B"));
        Assert.Null(arenas.CurrentArena);
    }

    // which arenas are allowed → the arenas the draw gives over 60 draws
    [Theory]
    [InlineData(new[] { true, true, true }, new[] { 0, 1, 2 })]
    [InlineData(new[] { false, true, false }, new[] { 1 })]
    [InlineData(new[] { true, false, true }, new[] { 0, 2 })]
    [InlineData(new[] { false, false, false }, new[] { 0 })]
    public void The_random_draw_keeps_to_the_allowed_arenas_and_gives_arena_0_when_none_is(bool[] allowed, int[] drawn)
    {
        for (var i = 0; i < allowed.Length; i++) arenas.SetRandomMapAllowed(i, allowed[i]);
        // Sixty draws reduced to the distinct indexes in order. With an even draw over three
        // arenas, the chance of missing one is below one in a billion, so a missing index points
        // to the draw.
        var draws = Enumerable.Range(0, 60).Select(_ => arenas.GetRandomMapIndex()).Distinct().Order().ToArray();
        Assert.Equal(drawn, draws);
        // The fallback does not change the settings: with none allowed the draw gives 0, yet arena
        // 0 still reads as not allowed.
        Assert.Equal(allowed, Enumerable.Range(0, 3).Select(arenas.IsRandomMapAllowed).ToArray());
    }

    [Fact]
    public void Every_arena_is_allowed_at_first_and_names_and_spawn_points_follow_the_catalogue()
    {
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(arenas.IsRandomMapAllowed(i)));
        Assert.Equal(["Random", "A", "C"], new[] { -1, 0, 2 }.Select(arenas.GetMapName));
        Assert.Equal(ArenaSceneTuning.Shipped!.SpawnPoints, new[] { arenas.GetSpawnPoint(0), arenas.GetSpawnPoint(1) });
        // Spawn points exist for teams 0 and 1 only; another team gets the origin and a warning,
        // not an exception.
        Assert.Equal(Vector2.Zero, arenas.GetSpawnPoint(2));
        Assert.True(w.Logged(LogLevel.Warning, "no spawn point for team 2"));
    }

    [Fact]
    public void The_death_zones_stay_harmless_until_the_round_switches_their_colliders_on()
    {
        arenas.LoadMap(0);
        // Arena A is the one with a death zone, and it has just one, so Single also fails if
        // loading made a second.
        var zone = w.World.FindAll<ArenaDeathZone>().Single();
        var collider = zone.GetComponent<Collider>()!;
        arenas.DisableDeathZoneCollider();
        Assert.False(collider.Enabled);
        arenas.EnableDeathZoneCollider();
        Assert.True(collider.Enabled);
        // The zone's object has to be active as well, not only its collider.
        Assert.True(zone.Owner.ActiveSelf);
    }

    // team → the layer its shield stands on until a fighter takes it (held weapons' layers), or none off the four teams
    [Theory]
    [InlineData(0, 9)]
    [InlineData(1, 12)]
    [InlineData(2, 24)]
    [InlineData(3, 25)]
    [InlineData(4, -1)]
    [InlineData(-1, -1)]
    public void Each_team_has_its_own_energy_shield_down_until_raised(int team, int layer)
    {
        var shield = arenas.GetPlayerShield(team);
        // A layer of -1 in the rows marks a team outside 0 to 3, for which null and a warning are
        // expected.
        if (layer < 0)
        {
            Assert.Null(shield);
            Assert.True(w.Logged(LogLevel.Warning, $"no energy shield for team {team}"));
            return;
        }
        Assert.NotNull(shield);
        Assert.Equal(layer, shield.Owner.Layer);
        Assert.False(shield.Owner.ActiveSelf);
        // Four distinct results show that no two teams share a shield.
        Assert.Equal(4, Enumerable.Range(0, 4).Select(arenas.GetPlayerShield).Distinct().Count());
    }
}
