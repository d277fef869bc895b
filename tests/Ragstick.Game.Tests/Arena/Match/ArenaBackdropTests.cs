/*
 * Checks how S_InGame_ArenaManager applies an arena's record to the scene's backdrop, hands out
 * start places and draws random arenas. World adds two arenas to the catalogue and runs to the
 * fight; SceneBackdrop then records the scene's own boundaries and line as the baseline, and Load
 * switches to a test arena. Mover shifts parts of the backdrop while Plain leaves their places and
 * sizes alone, so loading one after the other shows what is put back. The start place tests use a
 * separate manager made by ThreePlaces.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Match;
using Ragstick.Game.Online.Match;

namespace Ragstick.Game.Tests.Arena.Match;

/// <summary>The match's arena: the backdrop put back and dressed by each arena's record, the start places and the random pool.</summary>
public sealed class ArenaBackdropTests
{
    private const string Mover = "test/arena/mover", Plain = "test/arena/plain";

    /// <summary>A match whose catalogue also holds two test arenas: one that moves and scales boundary 2 and the line, one that keeps everything.</summary>
    private static ArenaMatchWorld World()
    {
        var w = new ArenaMatchWorld(adjust: root =>
        {
            root.arenaManager!._gameArenaReferences.AddRange([Mover, Plain]);
            root.arenaManager._menuArenaReferences.AddRange([Mover, Plain]);
        });
        // Both keys are registered before the match runs, because the first random draw may
        // already pick one of them. In the two lists the index is the boundary's index, and a zero
        // vector keeps the scene's value, so only boundary 2 changes here.
        w.World.Assets.Register(Mover, () => Arena("Mover", new Color(1f, 0f, 0f), new Vector3(2f, 3f, 1f), new Vector3(0f, 5f, 0f),
            [Vector3.Zero, Vector3.Zero, new(2f, 0.5f, 1f), Vector3.Zero], [Vector3.Zero, Vector3.Zero, new(3f, -4f, 0f), Vector3.Zero],
            boundary4: false));
        w.World.Assets.Register(Plain, () => Arena("Plain", new Color(0f, 0f, 1f), Vector3.Zero, Vector3.Zero, [], [], boundary4: true));
        Assert.True(w.RunUntilFight());
        return w;
    }

    private static SO_Arena Arena(string name, Color start, Vector3 lineScale, Vector3 linePosition, List<Vector3> scales, List<Vector3> positions,
        bool boundary4)
    {
        var prefab = new SceneObject(name);
        // Lets a test count the arena copies alive in the world with FindAll and read their death
        // zone switches.
        prefab.AddComponent(new SwitchedArena());
        return new SO_Arena
        {
            Name = name, Prefab = prefab, StartColor = start, EndColor = Color.White,
            NuageSystem = true, FullMoon = false, SemiMoon = true, Sun = false, Planet = false,
            Boundary1 = true, Boundary2 = true, Boundary3 = true, Boundary4 = boundary4,
            BoundaryScales = scales, BoundaryPositions = positions, SwordChargeScale = lineScale, SwordChargePosition = linePosition,
        };
    }

    /// <summary>
    /// The test keys are appended behind the arenas already in the list, so their index is looked
    /// up instead of written down.
    /// </summary>
    private static int IndexOf(ArenaMatchWorld w, string key) => w.Root.arenaManager!._gameArenaReferences.IndexOf(key);

    private static void Load(ArenaMatchWorld w, string key)
    {
        var arenas = w.Match.arenaManager!;
        arenas.LoadMap(IndexOf(w, key));
        // The arena may appear only some frames after LoadMap, so this waits up to a second. While
        // CurrentArena is null the comparison gives false and the wait goes on.
        Assert.True(w.Runner.RunUntil(() => arenas.CurrentArena?.Root.Name.StartsWith(key == Mover ? "Mover" : "Plain") == true, 1));
    }

    /// <summary>The backdrop as the scene has it: an arena that does not load leaves it restored.</summary>
    private static (S_InGame_ArenaManager, (Vector3, Vector3, bool)[], (Vector3, Vector3)) SceneBackdrop(ArenaMatchWorld w)
    {
        var arenas = w.Match.arenaManager!;
        // Index 99 lies past the end of the list, so no arena loads and none of its changes cover
        // the scene's own values.
        arenas.LoadMap(99);
        w.Runner.RunFrames(2);
        return (arenas, Boundaries(arenas), Line(arenas));
    }

    private static (Vector3, Vector3) Line(S_InGame_ArenaManager a) => (a.SwordCharge!.Transform.Position, a.SwordCharge.Transform.LocalScale);

    /// <summary>
    /// ToArray copies the values at the time of the call. A lazy query would read the boundaries
    /// again at the comparison, and a baseline would then match any later state.
    /// </summary>
    private static (Vector3 Position, Vector3 Scale, bool Active)[] Boundaries(S_InGame_ArenaManager a) =>
        a.MapBoundaries.Select(b => (b.Transform.Position, b.Transform.LocalScale, b.ActiveSelf)).ToArray();

    [Fact]
    public void An_arena_of_zero_vectors_and_empty_lists_keeps_the_scene_s_line_and_boundaries()
    {
        using var w = World();
        var (arenas, scene, line) = SceneBackdrop(w);

        Load(w, Plain);

        Assert.Equal(scene, Boundaries(arenas));
        Assert.Equal(line, Line(arenas));
        // The colours are taken from the record even though the line's place and size are kept,
        // and the start colour also becomes the camera's background.
        Assert.Equal((new Color(0f, 0f, 1f), Color.White), (arenas.SwordCharge!.StartColor, arenas.SwordCharge.EndColor));
        Assert.Equal(new Color(0f, 0f, 1f), w.World.Graphics.MainCamera!.BackgroundColor);
        Assert.Equal((true, true, false, false, false),
            (arenas.NuageSystem!.ActiveSelf, arenas.SemiMoon!.ActiveSelf, arenas.FullMoon!.ActiveSelf, arenas.Sun!.ActiveSelf, arenas.Planet!.ActiveSelf));
    }

    [Fact]
    public void An_arena_that_moves_boundary_2_has_it_put_back_by_the_next_arena()
    {
        using var w = World();
        var (arenas, scene, line) = SceneBackdrop(w);

        Load(w, Mover);
        var moved = Boundaries(arenas);
        Assert.Equal((new Vector3(3f, -4f, 0f), new Vector3(2f, 0.5f, 1f), true), moved[2]);
        // Boundaries 0 and 1 have zero vectors in Mover's lists and so keep the scene's values.
        Assert.Equal([scene[0], scene[1]], moved[..2]);
        // The record counts its boundary flags from 1 and the manager's list from 0, so Boundary4
        // = false turns off index 3.
        Assert.False(moved[3].Active);
        Assert.Equal((new Vector3(0f, 5f, 0f), new Vector3(2f, 3f, 1f)), Line(arenas));

        // Plain is loaded straight after Mover, without a failed load between them, so the
        // restoring has to happen within an ordinary switch. Plain's own vectors are zero and
        // could not undo the move.
        Load(w, Plain);

        Assert.Equal(scene, Boundaries(arenas));
        Assert.Equal(line, Line(arenas));
        // One component left means that Mover's copy went when Plain's came.
        Assert.Single(w.World.FindAll<SwitchedArena>());
    }

    [Fact]
    public void An_arena_that_does_not_load_leaves_the_backdrop_restored_no_arena_and_the_index_asked()
    {
        using var w = World();
        var (arenas, scene, _) = SceneBackdrop(w);
        Load(w, Mover);

        arenas.LoadMap(99);
        w.Runner.RunFrames(2);

        Assert.Null(arenas.CurrentArena);
        // The index keeps what was asked for even though nothing loaded, so it alone does not tell
        // whether an arena is there; CurrentArena does.
        Assert.Equal(99, arenas.CurrentMapIndex);
        Assert.Equal(scene, Boundaries(arenas));
        Assert.Empty(w.World.FindAll<SwitchedArena>());
        // Mover had turned this on, so finding it off shows that the sky objects are reset along
        // with the boundaries.
        Assert.False(arenas.NuageSystem!.ActiveSelf);
    }

    /// <summary>An arena object that counts its death zones' switches.</summary>
    private sealed class SwitchedArena : Component, IArenaController
    {
        /// <summary>
        /// A list rather than a count, so that the order of the calls can be checked as well.
        /// </summary>
        public readonly List<bool> switches = [];

        public SceneObject Root => Owner;
        public void InitMultiplayer(bool hideOnClients) { }
        public void EnableDeathZoneCollider() => switches.Add(true);
        public void DisableDeathZoneCollider() => switches.Add(false);
    }

    [Fact]
    public void The_death_zones_switch_with_the_loaded_arena_and_nothing_happens_without_one()
    {
        using var w = World();
        var arenas = w.Match.arenaManager!;
        Load(w, Mover);
        // The reference is kept past the unload, so the test can still see whether the old arena
        // receives a switch afterwards.
        var arena = (SwitchedArena)arenas.CurrentArena!;

        arenas.DisableDeathZoneCollider();
        arenas.EnableDeathZoneCollider();
        Assert.Equal([false, true], arena.switches);

        // No frame runs after this call, so CurrentArena has to be cleared within LoadMap itself.
        arenas.LoadMap(99);
        arenas.DisableDeathZoneCollider();
        Assert.Null(arenas.CurrentArena);
        Assert.Equal([false, true], arena.switches);
    }

    /// <summary>
    /// One index below the range, the first one past it (three places are 0 to 2) and one far
    /// beyond.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(7)]
    public void A_start_place_outside_the_three_is_the_origin_and_logged(int index)
    {
        using var w = new ArenaMatchWorld();
        var arenas = ThreePlaces(w);

        Assert.Equal(Vector3.Zero, arenas.GetSpawnPoint(index));
        Assert.True(w.Logged(LogLevel.Warning, $"no start place {index}"));
    }

    [Fact]
    public void The_start_places_are_taken_in_order_and_the_fourth_of_three_is_the_origin()
    {
        using var w = new ArenaMatchWorld();
        var arenas = ThreePlaces(w);

        Vector3[] taken = [arenas.ConsumeSpawnPoint(), arenas.ConsumeSpawnPoint(), arenas.ConsumeSpawnPoint(), arenas.ConsumeSpawnPoint()];

        Assert.Equal([new(1f, 0f, 0f), new(2f, 0f, 0f), new(3f, 0f, 0f), Vector3.Zero], taken);
        // Reading by index still works once every place is taken: consuming only moves on through
        // the places and does not remove them.
        Assert.Equal(new Vector3(2f, 0f, 0f), arenas.GetSpawnPoint(1));
        Assert.Contains(arenas.GetRandomSpawnPoint(), taken[..3]);
        Assert.Null(arenas.GetPlayerShield(0));
    }

    private static S_InGame_ArenaManager ThreePlaces(ArenaMatchWorld w)
    {
        var o = w.World.CreateObject("Places");
        // Place i stands at x = i, so a returned position tells which place it was: index 1 gives
        // x 2. ToArray makes the objects once; a lazy query would create new ones on each pass.
        var places = Enumerable.Range(1, 3).Select(i =>
        {
            var p = w.World.CreateObject($"Place{i}", o);
            p.Transform.Position = new Vector3(i, 0f, 0f);
            return p.Transform;
        }).ToArray();
        // This manager is separate from the match's own one, so its places do not depend on the
        // match scene's data.
        var arenas = o.AddComponent(new S_InGame_ArenaManager { SpawnPoints = places });
        arenas.Init(w.Match);
        return arenas;
    }

    [Fact]
    public void The_random_pool_draws_only_its_allowed_arenas_and_with_none_gives_arena_0()
    {
        // The fixed seed makes the draws the same in every run.
        using var w = new ArenaMatchWorld(seed: 7);
        var arenas = w.Match.arenaManager!;
        var count = w.Root.arenaManager!._gameArenaReferences.Count;
        Assert.All(Enumerable.Range(0, count), i => Assert.True(arenas.IsRandomMapAllowed(i)));
        for (var i = 0; i < count; i++) arenas.SetRandomMapAllowed(i, i is 2 or 3);

        // With two arenas allowed, 60 draws leave practically no chance of missing one, and any
        // other index in the set would fail the comparison.
        var drawn = Enumerable.Range(0, 60).Select(_ => arenas.GetRandomMapIndex()).ToHashSet();
        Assert.Equal([2, 3], drawn.Order());

        arenas.SetRandomMapAllowed(2, false);
        arenas.SetRandomMapAllowed(3, false);
        Assert.Equal(0, arenas.GetRandomMapIndex());
        Assert.True(w.Logged(LogLevel.Warning, "allows no arena"));
        // An index past the end counts as not allowed and does not throw.
        Assert.False(arenas.IsRandomMapAllowed(count + 4));
    }
}
