/*
 * Builds the match scene around a GameManager and watches GameBegin load a map, hold and release
 * the fighters, and set up sky, limits, outlines and signs. The constructor prepares the world,
 * the scripted delivery and the manager; a test changes the manager first and then calls Start,
 * because the match takes its settings from there. Running the world lets the load finish and
 * mapReady turn true, and the physics step after that frees the fighters.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Assets;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.State;

/// <summary>The match start in the real match scene, with the catalogue's deliveries scripted.</summary>
public sealed class GameBeginTests : IDisposable
{
    private readonly TestFolder folder = new();
    private readonly GameWorld world;
    /// <summary>
    /// The world stays the current one until this handle is disposed at the end of the test.
    /// </summary>
    private readonly IDisposable current;
    private readonly ScriptedDelivery delivery = new();
    private readonly HeadlessRunner runner;
    private readonly GameManager gm;

    public GameBeginTests()
    {
        world = folder.NewWorld();
        current = world.MakeCurrent();
        // Set before the scene is built, so that the first map request already goes through the
        // script.
        world.Assets.Delivery = delivery;
        gm = world.CreateObject("GameManager").AddComponent<GameManager>();
        gm.Mode = GameModes.TwoPlayers;
        // Two filled slots and two absent ones (-1); a test that needs other slots replaces the
        // array before Start.
        gm.TypePl = new[] { 0, 0, -1, -1 };
        runner = new HeadlessRunner(world);
    }

    public void Dispose()
    {
        // The world stops being current before the folder it was created from goes away.
        current.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Returns before any frame has run, so a test can still replace fields such as Player3 or
    /// miniGames before they are used.
    /// </summary>
    private GameBegin Start()
    {
        MatchScene.Build(world);
        return world.FindFirst<GameBegin>()!;
    }

    /// <summary>
    /// A slot without a fighter has no body and is left out, so checks over the result cover the
    /// present fighters only.
    /// </summary>
    private static Body[] Bodies(GameBegin b) =>
        new[] { b.rbjoueur1, b.rbjoueur2, b.rbjoueur3, b.rbjoueur4 }.Where(x => x != null).Select(x => x!).ToArray();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_match_starts_with_gravity_whatever_the_stored_setting(bool stored)
    {
        // Both rows must end with gravity on, so a stored false has to be overwritten by the
        // start.
        gm.Gravity = stored;
        Start();
        runner.RunFrames(1);

        Assert.True(gm.Gravity);
        Assert.Equal(new Vector2(0f, -9.81f), world.Physics.Gravity);
        Assert.Equal(50, world.Time.TargetFrameRate);
    }

    [Fact]
    public void The_fighters_hang_still_while_the_map_loads_and_are_released_on_the_first_step_after()
    {
        // While deliveries are held the map cannot arrive, however many steps run.
        delivery.Holding = true;
        var begin = Start();
        // Read before the first step; the exact comparison later shows that the fighter has not
        // fallen at all.
        var hips = begin.rbjoueur1!.Position;
        runner.RunSteps(100);
        Assert.All(Bodies(begin), b => Assert.Equal(BodyType.Static, b.BodyType));
        Assert.False(begin.mapReady);
        Assert.Equal(hips, begin.rbjoueur1.Position);

        delivery.Holding = false;
        // Stops as soon as the map is ready, which is still before the release: the bodies are
        // static here and turn dynamic one step later.
        runner.RunUntil(() => begin.mapReady, 1);
        Assert.All(Bodies(begin), b => Assert.Equal(BodyType.Static, b.BodyType));
        runner.RunSteps(1);
        Assert.All(Bodies(begin), b => Assert.Equal(BodyType.Dynamic, b.BodyType));
        // GameBegin switches itself off with the release, which other tests use as the sign that
        // it has happened.
        Assert.False(begin.Enabled);
        Assert.NotNull(world.Find("Map21"));
    }

    [Fact]
    public void A_failed_load_keeps_the_fighters_still_and_is_logged()
    {
        // No map is chosen, so the default map's key is the one to fail, and it must be set before
        // Start asks for it.
        delivery.Fail(MapTemplates.KeyOf(MapTemplates.DefaultMap));
        var begin = Start();
        runner.RunSteps(100);

        Assert.False(begin.mapReady);
        Assert.All(Bodies(begin), b => Assert.Equal(BodyType.Static, b.BodyType));
        Assert.True(world.Log.Contains(LogLevel.Error, GameBegin.LoadFailedMessage));
    }

    [Fact]
    public void Absent_slots_stay_still_after_the_release()
    {
        gm.TypePl = new[] { 0, 1, -1, -1 };
        var begin = Start();
        // The scene gives absent slots no fighter; a hand-placed one must still stay put.
        var extra = world.Instantiate(FighterTemplate.Build(world.Graphics.Sprites, world.Audio.Clips), new Vector3(0f, 8f, 0f), 0f);
        // Put into slot 3 before the first step, so the release meets a body whose slot type is -1
        // and must pass it over.
        begin.Player3 = extra;
        var held = extra.GetComponent<PlayerDirection>()!.AvanceCorps!;
        begin.rbjoueur3 = held;
        runner.RunUntil(() => !begin.Enabled, 2);

        Assert.Equal(BodyType.Dynamic, begin.rbjoueur1!.BodyType);
        Assert.Equal(BodyType.Dynamic, begin.rbjoueur2!.BodyType);
        Assert.Equal(BodyType.Static, held.BodyType);
    }

    [Theory]
    [InlineData(-2)]
    [InlineData(-3)]
    public void A_negative_map_left_over_from_a_mini_game_draws_a_random_map(int leftover)
    {
        gm.map = leftover;
        var begin = Start();
        runner.RunFrames(1);

        Assert.True(world.Log.Contains(LogLevel.Warning, "a random map is drawn"));
        // RandomMap holds the number really played; both ends of 0 to 40 are allowed.
        Assert.InRange(begin.RandomMap, 0, 40);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(19)]
    [InlineData(40)]
    public void A_chosen_map_is_loaded_and_its_fighters_start_on_its_own_start_places(int map)
    {
        gm.map = map;
        var begin = Start();
        runner.RunUntil(() => begin.mapReady, 1);
        // This step is the release, so the hips are measured on freed fighters that have hardly
        // had time to fall.
        runner.RunSteps(1);

        Assert.Equal(map, begin.RandomMap);
        Assert.NotNull(world.Find($"Map{map}"));
        var record = MapRecords.Of(map);
        // The hips' body went along with the fighter.
        foreach (var (spawn, hips) in new[] { (record.Spawns[0], begin.rbjoueur1!), (record.Spawns[1], begin.rbjoueur2!) })
            Assert.True(MathF.Abs(hips.Position.X - spawn.X) < 0.5f && MathF.Abs(hips.Position.Y - spawn.Y) < 2f, $"hips at {hips.Position} for the start place {spawn}");
        // A warning here would mean that another map had taken the place of the chosen one.
        Assert.False(world.Log.Contains(LogLevel.Warning, "is played instead"));
    }

    [Fact]
    public void A_mini_game_number_past_the_list_loads_the_last_mini_game()
    {
        // Each mini game is a single named object, so the name found later tells which one was
        // loaded.
        world.Assets.Register("mini/0", () => new SceneObject("First"));
        world.Assets.Register("mini/1", () => new SceneObject("Last"));
        gm.Mode = GameModes.MiniGames;
        gm.minigameMap = 9;
        var begin = Start();
        // Replaced before the first frame. Number 9 lies past a list of two, so it is brought down
        // to the last index, 1.
        begin.miniGames = new[] { "mini/0", "mini/1" };
        runner.RunUntil(() => begin.mapReady, 1);

        Assert.NotNull(world.Find("Last"));
        Assert.Null(world.Find("First"));
        Assert.Equal(-3, begin.RandomMap);
    }

    [Fact]
    public void The_ready_and_go_signs_grow_then_shrink_away()
    {
        var begin = Start();
        // The runs add up, so the checks fall at 0.42, 1.12 and 1.42 seconds: ready is near 2.8 at
        // the first, go near 2 at the second, and both are gone at the third.
        runner.RunSeconds(0.42);
        Assert.Equal(2.8f, begin.ready!.Transform.LocalScale.X, 0.05f);
        runner.RunSeconds(0.7);
        Assert.Equal(2f, begin.go!.Transform.LocalScale.X, 0.05f);
        runner.RunSeconds(0.3);
        Assert.Equal(0f, begin.ready.Transform.LocalScale.X, 0.01f);
        Assert.Equal(0f, begin.go.Transform.LocalScale.X, 0.01f);
    }

    [Fact]
    public void A_boss_fight_shows_its_round_panel_instead_of_the_signs()
    {
        gm.Mode = GameModes.BossFight;
        gm.b1 = 9;
        var begin = Start();
        // Goes beyond the 1.42 seconds in which the signs of an ordinary match come and go, so a
        // late sign would be noticed.
        runner.RunSeconds(1.7);

        Assert.False(begin.ready!.ActiveSelf);
        Assert.False(begin.go!.ActiveSelf);
        Assert.True(begin.ssob!.ActiveSelf);
        Assert.Equal("4 / 4", begin.rNum!.Text);
        Assert.Equal(BossRoundPanel.BossCaption, begin.r!.Text);
        Assert.Equal(1f, begin.sld!.Value);
        Assert.Equal("Tour 2", begin.t!.Text);
    }

    [Fact]
    public void Each_start_is_counted_and_map_21_colours_the_sky_and_the_camera()
    {
        // The count is read from the preferences and written back one higher, so 6 must be stored
        // before Start and 7 is found in both places.
        world.Storage.Preferences.SetInt(StoredKeys.StartedMatches, 6);
        var begin = Start();
        runner.RunFrames(1);

        Assert.Equal(7, begin.numberOfGame);
        Assert.Equal(7, world.Storage.Preferences.GetInt(StoredKeys.StartedMatches));
        // Map 21 is played because none was chosen. Its top colour goes to the start of the sky
        // and to the camera background, its bottom colour to the end of the sky.
        Assert.Equal(MapBackgrounds.Classic.For(21)!.TopColour, begin.SwordCharge!.StartColor);
        Assert.Equal(MapBackgrounds.Classic.For(21)!.BottomColour, begin.SwordCharge.EndColor);
        Assert.Equal(MapBackgrounds.Classic.For(21)!.TopColour, begin.cam!.BackgroundColor);
        Assert.True(begin.BarreGauche!.ActiveSelf);
    }

    /// <summary>
    /// Of these numbers -1 and -3 are survival's own maps; -7 is negative too but is treated like
    /// the ordinary map 4, so the sign alone does not decide.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(-3, false)]
    [InlineData(-7, true)]
    [InlineData(4, true)]
    public void Survival_on_one_of_its_maps_drops_the_limits_and_on_any_other_shows_the_side_bars(int survivalMap, bool bars)
    {
        gm.Mode = GameModes.Survival;
        gm.Survival = true;
        gm.mapSurvival = survivalMap;
        var begin = Start();
        runner.RunFrames(1);

        Assert.Equal(bars, begin.BarreGauche!.ActiveSelf);
        Assert.Equal(bars, begin.BarreDroite!.ActiveSelf);
        Assert.All(begin.LimiteDeLaMap, limit => Assert.Equal(bars, limit!.ActiveSelf));
    }

    [Fact]
    public void Outline_0_removes_a_fighters_outlines_and_2_whitens_them()
    {
        gm.Outline1 = 0;
        gm.Outline2 = 2;
        var begin = Start();
        runner.RunFrames(2);

        Assert.Empty(begin.Player1!.GetComponentsInChildren<Articulation>(true));
        var outlines = begin.Player2!.GetComponentsInChildren<Articulation>(true);
        // The colour check below would pass on an empty list, so the outlines must first be shown
        // to exist.
        Assert.NotEmpty(outlines);
        Assert.All(outlines, o => Assert.Equal(Color.White, o.GetComponent<SpriteRenderer>()!.Color));
    }

    [Fact]
    public void A_second_set_up_in_the_scene_removes_itself()
    {
        var first = Start();
        // Added after the scene's own GameBegin, so the copy must destroy its whole object and
        // leave Instance pointing at the first.
        var second = world.CreateObject("GameBegin (copy)").AddComponent<GameBegin>();
        runner.RunFrames(2);

        Assert.True(second.Owner.IsDestroyed);
        Assert.Same(first, GameBegin.Instance);
    }
}
