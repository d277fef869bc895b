/*
 * Checks the sword around its dash: the gauge while it fires and recharges, its waiting in a
 * tutorial, the trail it reuses and the pull on the fighter. All but the flat-map test take a
 * world with one equipped fighter from Armed, and the tutorial tests add a TutData object to it
 * before the first step. A dash starts when a pushed stick is let go, once the start count has run
 * out. Time is counted in physics steps, so many checks hold only for the exact number of steps
 * run before them.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Sword;

namespace Ragstick.Game.Tests.Weapons.Sword;

public class SwordTests
{
    private static readonly Vector2 Right = new(1f, 0f);

    /// <summary>
    /// The caller owns the returned world and must dispose of it; the tests do so through a using
    /// variable declared right after the tuple is taken apart.
    /// </summary>
    private static (ArmedWorld W, ArmedFighter F, SwordCont Sword) Armed(int team = 0)
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Knight", team, Vector2.Zero);
        var sword = w.Arm<SwordCont>(f, SwordTemplate.Build(w.Sprites), BodySlots.SecondHand);
        return (w, f, sword);
    }

    /// <summary>The tutorial of the world at <paramref name="step"/>, with the game state's tutorial flag set as asked.</summary>
    private static TutData Tutorial(ArmedWorld w, int step, bool tutorialMatch = true)
    {
        // The TutData object is made whatever the flag says, so passing false tests that a plain
        // match ignores a tutorial step that is present.
        w.Manager.TutCall = tutorialMatch;
        var tutorial = w.World.CreateObject("Tutorial").AddComponent(new TutData());
        tutorial.TutValue = step;
        return tutorial;
    }

    private static void AssertGauge(SwordCont sword, float share)
    {
        var t = sword.sp!.Owner.Transform;
        // Height and offset both follow the share in a straight line. A full gauge has height
        // 1.2593 and sits at 0.5378 - 1.1267 = -0.5889; an empty one has no height and sits at
        // 0.5378. The depth must stay the same throughout.
        Assert.Equal(share * 1.259323f, t.LocalScale.Y, 4);
        Assert.Equal(share * -1.1267f + 0.5378f, t.LocalPosition.Y, 4);
        Assert.Equal(-4.165527f, t.LocalPosition.Z, 4);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void Equipped_the_gauge_is_full_in_the_team_s_indicator_colour_and_the_hilt_in_the_team_s_colour(int team)
    {
        var (w, _, sword) = Armed(team);
        using var _w = w;
        w.PastStartDelay();
        Assert.True(sword.sp!.Enabled);
        AssertGauge(sword, 1f);
        Assert.Equal(WeaponColours.TeamIndicator().Colors[team], sword.sp.Color);
        Assert.Equal(WeaponColours.Team().Colors[team], sword.spTeam!.Color);
    }

    [Fact]
    public void The_gauge_empties_over_the_dash_fills_over_the_cooldown_turns_the_team_colour_when_ready_and_then_stays_full()
    {
        var (w, f, sword) = Armed(team: 2);
        using var _w = w;
        var duration = sword.weapData!.ActiveDuration[0];
        var cooldown = sword.weapData.Cooldown[0];
        w.PastStartDelay();
        f.Hold(Right);
        w.Steps(2);
        f.Release();
        w.Steps(1); // fires; the gauge still looks as it did
        Assert.Equal(new Color(0.9f, 0.9f, 0.9f, 1f), sword.sp!.Color);
        Assert.Equal(cooldown, sword.TimeAbilityActiveMax);
        AssertGauge(sword, 1f);
        // The count starts at the full duration, so the first step after firing still shows a full
        // gauge and the last step of the dash shows 1/duration, not zero.
        for (var left = duration; left > 0; left--)
        {
            w.Steps(1);
            AssertGauge(sword, left / (float)duration);
        }
        Assert.False(sword.DashAttack!.Enabled);
        // Here gone is the number of steps since firing, so the refill is a share of the whole
        // cooldown and does not start from empty. With a duration of 10 and a cooldown of 100,
        // say, the gauge would go from 1/10 to 11/100. The full gauge checked after the loop means
        // that the timer ran out at exactly the cooldown.
        for (var gone = duration + 1; sword.TimeAbilityActive > 0; gone++)
        {
            w.Steps(1);
            AssertGauge(sword, gone / (float)cooldown);
            // The step that brings the timer to zero also changes the colour, so the grey is
            // expected only while time is left.
            if (sword.TimeAbilityActive > 0) Assert.Equal(new Color(0.9f, 0.9f, 0.9f, 1f), sword.sp.Color);
        }
        AssertGauge(sword, 1f);
        Assert.Equal(WeaponColours.TeamIndicator().Colors[2], sword.sp.Color);
        w.Steps(50);
        AssertGauge(sword, 1f);
        Assert.Equal(WeaponColours.TeamIndicator().Colors[2], sword.sp.Color);
    }

    [Fact]
    public void In_the_tutorial_the_gauge_is_hidden_before_the_first_dash()
    {
        var (w, _, sword) = Armed();
        using var _w = w;
        Tutorial(w, step: 1);
        w.Steps(5);
        Assert.False(sword.sp!.Enabled);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void Before_the_tutorial_s_ability_step_the_sword_never_counts_so_it_never_fires(int step)
    {
        var (w, f, sword) = Armed();
        using var _w = w;
        var tutorial = Tutorial(w, step);
        // Three times the start count, so a sword that was counting would be ready by now.
        // StartGame still at 100 shows that the count never began, not merely that the flick was
        // missed.
        w.Steps(100 * 3);
        f.Flick(w, Right);
        Assert.Equal(100, sword.StartGame);
        Assert.False(sword.DashAttack!.Enabled);
        Assert.Equal(step, tutorial.TutValue);
    }

    [Fact]
    public void At_the_tutorial_s_ability_step_the_start_delay_begins_only_once_the_step_has_lasted_its_wait()
    {
        var (w, _, sword) = Armed();
        using var _w = w;
        Tutorial(w, TutData.AbilityStep);
        // CanAttack divided by the length of a cycle step gives the wait in steps; rounding keeps
        // a float error from cutting off a whole step.
        var wait = (int)MathF.Round(SwordTuning.Shipped.CanAttack / WeaponCycle.Step);
        w.Steps(wait - 1);
        Assert.Equal(100, sword.StartGame);
        // This makes wait + 101 steps in all, enough for the count of 100 to run out after the
        // wait. The range leaves one step either way for when the count begins.
        w.Steps(100 + 2);
        Assert.InRange(sword.StartGame, -1, 1);
    }

    [Theory]
    [InlineData(true, TutData.AbilityStep, 1)] // the dash completes the last step: the tutorial is done
    [InlineData(false, TutData.AbilityStep, 0)] // a plain match never reports to the tutorial
    [InlineData(false, 2, 0)]
    public void A_dash_completes_the_tutorial_only_in_a_tutorial_match(bool tutorialMatch, int step, int done)
    {
        var (w, f, sword) = Armed();
        using var _w = w;
        var tutorial = Tutorial(w, step, tutorialMatch);
        // The flick waits for the start count, and is repeated if it brings no dash. The bound on
        // the loop turns a sword that never fires into a failure instead of an endless test.
        for (var i = 0; i < 3 * 100 && !sword.DashAttack!.Enabled; i++)
        {
            if (sword.StartGame <= 0) f.Flick(w, Right);
            else w.Steps(1);
        }
        // Without this check the cases that expect 0 would also pass with a sword that never
        // dashed.
        Assert.True(sword.DashAttack!.Enabled, "the sword never dashed");
        Assert.Equal(done, w.World.Storage.Preferences.GetInt(StoredKeys.TutorialDone, 0));
        Assert.Equal(step, tutorial.TutValue);
    }

    [Fact]
    public void The_trail_is_made_at_the_first_dash_shown_while_each_dash_lasts_and_reused()
    {
        var (w, f, sword) = Armed(team: 1);
        using var _w = w;
        var dash = (SwordDash)sword.DashAttack!;
        w.PastStartDelay();
        var trails = new List<SceneObject?>();
        for (var i = 0; i < 2; i++)
        {
            f.Flick(w, Right);
            Assert.True(dash.Flow!.ActiveSelf);
            trails.Add(dash.Flow);
            while (dash.Enabled) w.Steps(1);
            Assert.False(dash.Flow.ActiveSelf);
            while (sword.TimeAbilityActive > 0) w.Steps(1);
        }
        // The same object both times means that the second dash made no new trail.
        Assert.Same(trails[0], trails[1]);
        Assert.Equal(TeamLayers.LaunchedWeapon(1), trails[0]!.Layer);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.6f, 0.8f)]
    public void On_the_flat_map_the_dash_drags_the_fighter_along_the_flick(float x, float y)
    {
        using var w = new TestWorld(WorldSettings.FlatMap());
        var knight = w.Drop(new Vector2(0f, 0.4f));
        var copy = w.World.Instantiate(SwordTemplate.Build(w.World.Graphics.Sprites), knight.Root);
        var sword = copy.GetComponent<SwordCont>()!;
        sword.InitWeapon(knight.Direction.mainsR[1], 0, knight.Direction, 0, BodySlots.SecondHand);
        w.Steps(100 + 20);
        var aim = new Vector2(x, y);
        // Taken after the landing and the start delay, so only movement from the flick onwards is
        // measured.
        var before = knight.Chest.Position;
        w.Steer(knight, aim * 0.25f, 3);
        // The first step after letting go fires and the others cover the dash. The cooldown has to
        // outlast them, because the next check takes a running timer as proof that the sword
        // dashed.
        w.Steer(knight, Vector2.Zero, sword.weapData!.ActiveDuration[0] + 1);
        Assert.True(sword.TimeAbilityActive > 0, "the sword did not dash");
        var moved = knight.Chest.Position - before;
        // Each aim has length 1 (0.36 + 0.64 for the slanted one), so the dot product is the
        // distance covered along the flick, and sideways drift adds nothing.
        Assert.True(Vector2.Dot(moved, aim) > 1.5f, $"moved {moved} for a dash along {aim}");
    }
}
