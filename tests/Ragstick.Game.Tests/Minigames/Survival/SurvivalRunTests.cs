/*
 * Starts the real match scene in survival mode and drives it by frames and game seconds. Each test
 * that plays a run holds a Run, which owns a world with its own data folder and makes it current
 * until disposed; the tests let it play for a moment, then score, kill, revive or replay through
 * the generator. The end of a run is read from the end panel and its buttons, the best score from
 * the world's preferences. Two tests do without a Run: one builds the generator outside survival,
 * the other reads the map records.
 */
using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames.Bots;
using Ragstick.Game.Minigames.Survival;
using Ragstick.Game.Tests.Support;
using Xunit.Abstractions;

namespace Ragstick.Game.Tests.Minigames.Survival;

/// <summary>
/// Survival runs in the real match scene on the first survival map, a hard computer fighter in the first slot marked
/// as the human the enemies chase: the layout in play, the run's end, the revive, the replay's timings, and whole
/// seeded runs to the fighter's death.
/// </summary>
public class SurvivalRunTests(ITestOutputHelper output)
{
    private const int Hard = 2;

    private sealed class Run : IDisposable
    {
        /// <summary>
        /// A folder for each run, so a best score stored by one test is not found by another.
        /// </summary>
        private readonly TestFolder folder = new();
        private readonly IDisposable current;
        public readonly GameWorld World;
        public readonly HeadlessRunner Runner;

        public Run(int seed, float? storedBest = null, Action<GameManager>? settings = null)
        {
            World = TestFolder.NewWorld(folder.Path, seed);
            World.Log.WriteToConsole = false;
            current = World.MakeCurrent();
            // Stored before the round starts, so the run finds it as a best from an earlier
            // session.
            if (storedBest is { } best) World.Storage.Preferences.SetFloat(StoredKeys.SurvivalBestScore, best);
            (Runner, _) = ComputerRound.Start(World, new ComputerRoundSetup(seed, null, 0, 0, Hard, Hard), gm =>
            {
                gm.Mode = GameModes.Survival;
                gm.Survival = true;
                gm.mapSurvival = -1;
                // Only the first slot is filled, so the opponents have to come from the run
                // itself.
                gm.TypePl = [SlotTypes.ComputerOfLevel(Hard), SlotTypes.Absent, SlotTypes.Absent, SlotTypes.Absent];
                settings?.Invoke(gm);
            });
            // The fighter is reached through GameBegin, so it can be marked only once the round
            // has been started.
            World.FindFirst<GameBegin>()!.Player1!.AddComponent<Human>();
        }

        public SurvivorMapGeneration Generator => SurvivorMapGeneration.Instance ?? throw new InvalidOperationException("no survival run");
        public CharHP Fighter => World.FindFirst<GameBegin>()!.Player1!.GetComponent<CharHP>()!;
        /// <summary>
        /// The pattern is false while there is no run or no replay button, so it can be polled at
        /// any time.
        /// </summary>
        public bool Over => SurvivorMapGeneration.Instance is { replayButton.ActiveSelf: true };

        public void Kill()
        {
            // One frame follows the damage so the death and the end of the run are worked out
            // before a test reads them.
            Fighter.ApplyDamage(16f);
            Runner.RunFrames(1);
        }

        public void Dispose()
        {
            // The world stops being current before its folder goes.
            current.Dispose();
            folder.Dispose();
        }
    }

    [Fact]
    public void The_run_lays_its_pieces_under_the_map_and_marks_every_fighter_for_survival()
    {
        using var run = new Run(5);
        run.Runner.RunSeconds(0.6);
        var generator = run.Generator;
        Assert.NotEmpty(generator.Layout);
        // Leaves out the templates, hidden objects and children without a box collider, so what
        // remains must match the layout one for one.
        var laid = generator.Owner.Children.Where(c => c.Name != "Templates" && c.ActiveSelf && c.GetComponentInChildren<Ragstick.Engine.Physics.BoxCollider>() != null).ToList();
        Assert.Equal(generator.Layout.Count, laid.Count);
        Assert.True(run.Fighter.Survival);
        Assert.False(generator.endPanel!.ActiveSelf);
        Assert.DoesNotContain(run.World.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// With 7 stored, a score of 3 and a tie at 7 both leave 7; 9 replaces it. A missing best gives
    /// way to the first score above 0.
    /// </summary>
    [Theory]
    // stored best, score, the best shown and stored after the run
    [InlineData(null, 3, 3f)]
    [InlineData(0f, 1, 1f)]
    [InlineData(7f, 3, 7f)]
    [InlineData(7f, 7, 7f)]
    [InlineData(7f, 9, 9f)]
    public void The_end_of_a_run_shows_the_score_and_the_best_which_is_stored_only_when_beaten(float? best, int score, float after)
    {
        using var run = new Run(6, best);
        run.Runner.RunSeconds(0.6);
        run.Generator.AddScore(score);
        run.Kill();

        var g = run.Generator;
        Assert.True(g.endPanel!.ActiveSelf);
        Assert.True(g.replayButton!.ActiveSelf);
        Assert.True(g.reviveButton!.ActiveSelf);
        Assert.False(g.score!.Owner.ActiveSelf);
        // Only the end of the text is compared, so the wording before the number is free to
        // change. A whole float prints without decimals: 3f gives "3".
        Assert.EndsWith($"{score}", g.scoreText!.Text);
        Assert.EndsWith($"{after}", g.bestScoreText!.Text);
        // The fallback of -1 is no possible score, so a best that was not stored would show.
        Assert.Equal(after, run.World.Storage.Preferences.GetFloat(StoredKeys.SurvivalBestScore, -1f));
    }

    [Fact]
    public void One_revive_brings_the_fighter_back_with_the_score_kept_and_a_second_death_offers_none()
    {
        using var run = new Run(7);
        run.Runner.RunSeconds(0.6);
        run.Generator.AddScore(4);
        run.Kill();
        Assert.True(run.Generator.reviveButton!.ActiveSelf);

        // The reward is granted by a direct call, with no video shown; two frames then let the
        // revive take effect.
        run.Generator.Rewarded();
        run.Runner.RunFrames(2);
        var g = run.Generator;
        Assert.Equal(1f, run.Fighter.Hp);
        Assert.False(run.Fighter.death);
        Assert.False(g.endPanel!.ActiveSelf);
        Assert.True(g.score!.Owner.ActiveSelf);
        Assert.Equal("4", g.score.Text);
        // With NumberReset at 0 the second death below must hide the revive button while replay
        // stays.
        Assert.Equal(0, g.NumberReset);
        // The creaTer entries follow the fighter: active again after the revive, inactive once it
        // is dead.
        Assert.All(g.creaTer, c => Assert.True(c.active));

        run.Runner.RunSeconds(1);
        run.Kill();
        Assert.True(g.replayButton!.ActiveSelf);
        Assert.False(g.reviveButton!.ActiveSelf);
        Assert.All(g.creaTer, c => Assert.False(c.active));
        Assert.EndsWith("4", g.scoreText!.Text);
    }

    [Fact]
    public void A_fighter_revived_after_falling_into_a_gap_stands_on_the_path_again()
    {
        using var run = new Run(8);
        run.Runner.RunSeconds(0.6);
        var torso = run.Fighter.corps!;
        var offset = new System.Numerics.Vector2(0f, -20f);
        // The bodies all move by the same offset, so the fighter drops in one piece; moving the
        // torso alone would tear it from the limbs.
        foreach (var body in run.Fighter.Owner.GetComponentsInChildren<Ragstick.Engine.Physics.Body>()) body.Position += offset;
        run.Runner.RunFrames(3);
        Assert.True(run.Fighter.death, "the drop did not kill the fighter");
        run.Generator.Rewarded();
        run.Runner.RunSeconds(2);
        Assert.False(run.Fighter.death);
        // -1.5 is the low level of the path's ground, so a torso above it has not fallen into the
        // gap again.
        Assert.True(torso.Position.Y > -1.5f, $"the revived fighter is at {torso.Position}");

        // A second fall kills again, and this time no revive is offered.
        foreach (var body in run.Fighter.Owner.GetComponentsInChildren<Ragstick.Engine.Physics.Body>()) body.Position += offset;
        run.Runner.RunFrames(3);
        Assert.True(run.Fighter.death, "the second fall did not kill the fighter");
        Assert.True(run.Generator.replayButton!.ActiveSelf);
        Assert.False(run.Generator.reviveButton!.ActiveSelf);
    }

    [Fact]
    public void The_replay_offers_the_interstitial_at_0_4_s_and_loads_the_scene_again_at_0_5_s()
    {
        using var run = new Run(9);
        run.Runner.RunSeconds(0.6);
        run.Kill();
        var asked = new List<double>();
        // Put in place after the death, so only what the replay asks for is recorded, with its
        // game time.
        run.World.Singletons.Set<Ragstick.Game.Services.IAdverts>(new CountingAdverts(() => asked.Add(run.World.Time.TimeAsDouble)));
        var pressed = run.World.Time.TimeAsDouble;
        var loads = 0;
        // This loader counts instead of building a scene, so the run stays alive to be looked at
        // after the load.
        run.World.Scenes.Registry.Register("Match", GameBegin.MatchSceneIndex, _ => loads++);
        run.Generator.replaySurvival();
        // 0.45 seconds lies between the advert at 0.4 and the load at 0.5, and the further 0.1
        // passes the second mark. The advert's time may be off by a few frames, hence 0.38 to
        // 0.44.
        run.Runner.RunSeconds(0.45);
        Assert.Single(asked);
        Assert.InRange(asked[0] - pressed, 0.38, 0.44);
        Assert.Equal(0, loads);
        run.Runner.RunSeconds(0.1);
        Assert.Equal(1, loads);
    }

    /// <summary>
    /// Passes each interstitial request to the callback and ignores reward videos.
    /// </summary>
    private sealed class CountingAdverts(Action interstitial) : Ragstick.Game.Services.IAdverts
    {
        public void adAff() => interstitial();
        public void ShowRewardVideo(int rewardCode) { }
    }

    [Fact]
    public void Outside_survival_the_run_lays_nothing_and_moves_out_of_the_way()
    {
        using var t = new TestWorld(new WorldSettings { GameState = true });
        t.Manager.Mode = GameModes.OnePlayer;
        var content = t.World.CreateObject("Content");
        var runObject = t.World.CreateObject("Run");
        runObject.SetParent(content, keepWorldPose: false);
        var generator = runObject.AddComponent(new SurvivorMapGeneration { EscalierMonte = t.World.CreateObject("Piece") });
        t.Runner.RunFrames(2);
        Assert.Empty(generator.Layout);
        // It is the parent that is moved, and the run object goes along as its child.
        Assert.Equal(new System.Numerics.Vector3(-20.3f, 13.1f, 0f), content.Transform.Position);
    }

    [Theory]
    [InlineData("survival-0")]
    [InlineData("survival-1")]
    [InlineData("survival-2")]
    public void Under_the_whole_run_a_fall_kills_up_to_where_the_closing_stair_can_end(string map)
    {
        // The closing stair starts at most 59 past 240 and reaches 8.83 beyond its place.
        var drops = Ragstick.Game.Core.Map.MapRecords.Named(map).Blocks.Where(b => b.Kind == Ragstick.Game.Core.Map.MapBlockKind.Lethal).ToList();
        // One single block has to cover the whole stretch from -20 to 240 + 59 + 8.83 = 307.83;
        // two that meet halfway would not pass.
        Assert.Contains(drops, d => d.Centre.X - d.Size.X / 2f <= -20f && d.Centre.X + d.Size.X / 2f >= 240f + 59f + 8.83f && d.Centre.Y < -1.5f);
    }

    [Theory]
    [InlineData(101)]
    [InlineData(202)]
    [InlineData(303)]
    public void A_seeded_computer_run_scores_and_ends_by_death_within_300_game_seconds(int seed)
    {
        using var run = new Run(seed);
        var start = run.World.Time.TimeAsDouble;
        var ended = run.Runner.RunUntil(() => run.Over, 300);
        var seconds = run.World.Time.TimeAsDouble - start;
        // Written before the checks, so a failing seed shows its figures too. TimeRecord holds the
        // score, which the last check takes as proof that an enemy died.
        output.WriteLine($"seed {seed}: score {run.Generator.TimeRecord}, ended {ended} after {seconds:F1} s, fighter at x {run.Fighter.corps!.Position.X:F1}");
        Assert.True(ended, $"the run was still going after {seconds} s");
        Assert.True(run.Generator.TimeRecord > 0, "no enemy died in the run");
    }
}
