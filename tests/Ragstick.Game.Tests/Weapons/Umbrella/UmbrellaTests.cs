/*
 * Checks the umbrella step by step: which one scrolls the shared water material, how the next
 * ability is drawn, and what the jet, the mega shield and the glide change while they run and put
 * back at their end. Most tests arm one fighter through Armed, let the start delay pass, set off a
 * chosen ability through Fire and count steps against the shipped tuning. The world that Armed
 * returns is disposed by the test that asked for it.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Umbrella;
using Ragstick.Testing;

namespace Ragstick.Game.Tests.Weapons.Umbrella;

public class UmbrellaTests
{
    private static readonly Vector2 Right = new(1f, 0f);

    /// <summary>
    /// The template is built while the world is current, hence MakeCurrent around the build. The
    /// seed fixes the random draws, and part is the body slot that holds the umbrella.
    /// </summary>
    private static (ArmedWorld W, ArmedFighter F, umbrellaCont Umbrella) Armed(int seed = 3, int part = BodySlots.FirstHand)
    {
        var w = new ArmedWorld(seed);
        var f = w.AddFighter("Holder", 0, Vector2.Zero);
        SceneObject template;
        using (w.World.MakeCurrent()) template = UmbrellaTemplate.Build(w.Sprites);
        return (w, f, w.Arm<umbrellaCont>(f, template, part));
    }

    /// <summary>
    /// Forces an ability without waiting: zeroing TimeAbilityActive ends any cooldown and
    /// AbilityActive replaces the draw, both before the flick that sets it off.
    /// </summary>
    private static void Fire(ArmedWorld w, ArmedFighter f, umbrellaCont umbrella, int ability, Vector2 stick)
    {
        umbrella.TimeAbilityActive = 0;
        umbrella.AbilityActive = ability;
        f.Flick(w, stick);
    }

    [Fact]
    public void Only_the_first_live_umbrella_scrolls_the_water_and_the_next_takes_over_when_it_is_switched_off()
    {
        using var w = new ArmedWorld();
        SceneObject template;
        using (w.World.MakeCurrent()) template = UmbrellaTemplate.Build(w.Sprites);
        var first = w.Arm<umbrellaCont>(w.AddFighter("A", 0, Vector2.Zero), template);
        var second = w.Arm<umbrellaCont>(w.AddFighter("B", 1, new Vector2(5f, 0f)), template);
        var water = first.instanceMaterial!;
        Assert.Same(water, second.instanceMaterial);
        Assert.Equal([first, second], UmbrellaRoll.Of(w.World).Live);

        w.Runner.RunFrames(50, 0.02);
        Assert.Equal(UmbrellaTuning.Shipped.ScrollSpeed.Y, water.MainTextureOffset.Y, 3);

        // Another 50 frames at half the time scale: the expected offset is still one
        // ScrollSpeed.Y, where a running sum of scaled time would give 1.5 times it.
        w.World.Time.TimeScale = 0.5f;
        w.Runner.RunFrames(50, 0.02);
        Assert.Equal(UmbrellaTuning.Shipped.ScrollSpeed.Y, water.MainTextureOffset.Y, 3);

        w.World.Time.TimeScale = 1f;
        first.Enabled = false;
        Assert.Equal([second], UmbrellaRoll.Of(w.World).Live);
        // 25 frames of 0.02 s make 0.5 s, so half of ScrollSpeed.Y shows that the second umbrella
        // starts its scroll from zero instead of going on from the first one's offset.
        w.Runner.RunFrames(25, 0.02);
        Assert.Equal(UmbrellaTuning.Shipped.ScrollSpeed.Y * 0.5f, water.MainTextureOffset.Y, 3);

        first.Enabled = true; // back on, it does not join again
        Assert.Equal([second], UmbrellaRoll.Of(w.World).Live);
    }

    /// <summary>Shares of the next ability after many cooldown ends that follow <paramref name="previous"/>, in ninths.</summary>
    [Theory]
    [InlineData(umbrellaCont.Jet, 3, 3, 3)]
    [InlineData(umbrellaCont.MegaShield, 7, 0, 2)]
    [InlineData(umbrellaCont.Glide, 7, 2, 0)]
    public void The_draw_after_a_cooldown_leans_to_the_jet_and_never_repeats_a_shield_ability(int previous, int jet, int mega, int glide)
    {
        var (w, _, umbrella) = Armed();
        using var _w = w;
        w.PastStartDelay();
        const int draws = 1800;
        var counts = new int[3];
        var colours = UmbrellaTuning.Shipped.AbilityColours;
        for (var i = 0; i < draws; i++)
        {
            umbrella.AbilityActive = previous;
            // One step left on the counter makes the next step end the cooldown, so each pass
            // gives one draw after the chosen previous ability.
            umbrella.TimeAbilityActive = 1;
            w.Steps(1);
            counts[umbrella.AbilityActive]++;
            Assert.Equal(colours[umbrella.AbilityActive], umbrella.sp!.Color);
        }
        // Listed by ability number, as counts is. A share of 7 is 7 * 1800 / 9 = 1400 draws,
        // accepted from 1310 to 1490.
        int[] expected = [jet, mega, glide];
        for (var a = 0; a < counts.Length; a++)
            Assert.InRange(counts[a], expected[a] * draws / 9 - 90, expected[a] * draws / 9 + 90);
    }

    [Fact]
    public void A_jet_that_reaches_nothing_collapses_onto_the_tip_and_its_speed_runs_the_curve_to_its_end()
    {
        var (w, f, umbrella) = Armed();
        using var _w = w;
        w.PastStartDelay();
        var flow = (umbrellaFlow)umbrella.Abilities[umbrellaCont.Jet]!;
        Fire(w, f, umbrella, umbrellaCont.Jet, Right);
        w.Steps(1);

        var tip = flow.SpawnPoint!.Transform.Position2D;
        var line = flow.trajectory!;
        Assert.True(line.Owner.ActiveSelf);
        // With nothing reached, each point of the line lies on the tip, so the jet has no length
        // although its object is on.
        for (var i = 0; i < line.PositionCount; i++) Assert.Equal(tip, new Vector2(line.GetPosition(i).X, line.GetPosition(i).Y));
        Assert.Equal(tip, flow.point!.Transform.Position2D);

        var duration = UmbrellaTuning.Shipped.ActiveDuration[umbrellaCont.Jet];
        // One step has run since the flick, so duration - 2 more leave a single step on the clock;
        // the one after it switches the jet off.
        w.Steps(duration - 2);
        Assert.True(flow.Enabled);
        Assert.Equal(1, flow.time);
        w.Steps(1);
        Assert.False(flow.Enabled);
        Assert.Equal(1f, flow.t, 3);
        Assert.Equal(flow.jetPower.Evaluate(1f) * flow.MAX_JET_POWER + 5f, flow.powerShot, 3);
        Assert.False(line.Owner.ActiveSelf);
        Assert.False(flow.point.ActiveSelf);
        Assert.Equal(0f, flow.rb!.Drag);
    }

    [Fact]
    public void A_jet_traced_and_aimed_every_step_allocates_nothing_from_step_to_step()
    {
        var (w, f, umbrella) = Armed();
        using var _w = w;
        w.PastStartDelay();
        var flow = (umbrellaFlow)umbrella.Abilities[umbrellaCont.Jet]!;
        Fire(w, f, umbrella, umbrellaCont.Jet, Right);
        w.Steps(2);
        Assert.Equal(0, Allocations.LeastOf(() => w.Steps(5)));
        // A jet that had already ended could also allocate nothing, so the zero above counts only
        // if this one is still running.
        Assert.True(flow.Enabled);
    }

    [Fact]
    public void The_jet_is_drawn_up_to_the_enemy_it_reaches_and_pushes_it_but_passes_through_its_own_team()
    {
        var (w, f, umbrella) = Armed();
        using var _w = w;
        var mate = w.AddFighter("Mate", 0, new Vector2(2.2f, 4f));
        var enemy = w.AddFighter("Enemy", 1, new Vector2(2.2f, 0f));
        // A push shows up as velocity only on a dynamic body, so the enemy's parts are switched
        // over before the jet reaches them.
        foreach (var part in enemy.Root.Children) part.GetComponent<Body>()!.BodyType = BodyType.Dynamic;
        w.PastStartDelay();
        var flow = (umbrellaFlow)umbrella.Abilities[umbrellaCont.Jet]!;
        Fire(w, f, umbrella, umbrellaCont.Jet, Right);
        w.Steps(5);

        var target = flow.rbColl!;
        Assert.Same(enemy.Root, target.Owner.Parent);
        var line = flow.trajectory!;
        var end = line.GetPosition(line.PositionCount - 1);
        Assert.True(Vector2.Distance(new Vector2(end.X, end.Y), target.Position) < 0.3f, $"the jet ends at {end}, not on what it reached ({target.Position})");
        Assert.Equal(end, flow.point!.Transform.Position);
        Assert.True(target.Velocity.LengthSquared() > 0f, "the jet did not push what it reached");
        Assert.Equal(Vector2.Zero, mate.Pilot.corpsR!.Velocity);
    }

    [Fact]
    public void The_mega_shield_hides_the_umbrella_spins_back_after_a_flick_and_grows_to_its_size_and_each_contact_costs_it_a_step()
    {
        var (w, f, umbrella) = Armed();
        using var _w = w;
        w.PastStartDelay();
        var mega = (umbrellaMegaShield)umbrella.Abilities[umbrellaCont.MegaShield]!;
        Fire(w, f, umbrella, umbrellaCont.MegaShield, Right);

        var shield = mega.umbrellaShield_!;
        Assert.True(shield.Owner.ActiveSelf);
        Assert.Equal(TeamLayers.LaunchedWeapon(0), shield.Owner.Layer);
        Assert.False(umbrella.sp!.Enabled);
        Assert.False(umbrella.spBar!.Enabled);
        Assert.False(umbrella.cc!.Enabled);
        // The spin follows the stick in the step that fires, which a flick has let go: it turns clockwise.
        Assert.Equal(-700f, mega.speedRot);
        var turn = shield.Rotation;
        w.Steps(1);
        // One step of spin at -700 degrees a second; with a step of 0.02 s that is -14 degrees.
        Assert.Equal(-700f * WeaponCycle.Step, shield.Rotation - turn, 1);
        w.Steps(40);
        var size = shield.Owner.Transform.LocalScale.X;
        Assert.InRange(size, mega.maxSize, mega.maxSize * 1.05f);

        var left = mega.time;
        for (var i = 0; i < 5; i++) mega.TakeContact();
        w.Steps(1);
        // Five contacts take one step each and the step itself takes another: 5 + 1 = 6.
        Assert.Equal(left - 6, mega.time);
        w.Steps(mega.time);
        Assert.False(mega.Enabled);
        Assert.False(shield.Owner.ActiveSelf);
        Assert.True(umbrella.sp.Enabled && umbrella.spBar.Enabled && umbrella.cc.Enabled);
    }

    [Fact]
    public void The_mega_shield_spins_forwards_for_a_stick_held_to_the_right_and_is_made_once()
    {
        var (w, f, umbrella) = Armed();
        using var _w = w;
        w.PastStartDelay();
        var mega = (umbrellaMegaShield)umbrella.Abilities[umbrellaCont.MegaShield]!;
        Fire(w, f, umbrella, umbrellaCont.MegaShield, Right);
        var shield = mega.umbrellaShield_;
        w.Steps(UmbrellaTuning.Shipped.ActiveDuration[umbrellaCont.MegaShield]);

        // activePower is called directly because Fire lets go of the stick; with the stick held to
        // the right the spin is +700. The second use must take the shield made by the first, so
        // the search below counts switched-off objects too.
        f.Hold(Right);
        umbrella.TimeAbilityActive = 0;
        umbrella.AbilityActive = umbrellaCont.MegaShield;
        umbrella.activePower(umbrellaCont.MegaShield, 0);
        Assert.Equal(700f, mega.speedRot);
        Assert.Same(shield, mega.umbrellaShield_);
        Assert.Single(w.World.FindAll<MegaShieldContacts>(includeInactive: true));
    }

    [Theory]
    [InlineData(BodySlots.FirstHand, true)]
    [InlineData(BodySlots.FirstFoot, false)]
    public void The_opened_umbrella_replaces_the_closed_one_keeps_its_turn_with_the_stick_let_go_and_closes_at_the_end(int part, bool armFollowsHand)
    {
        var (w, f, umbrella) = Armed(part: part);
        using var _w = w;
        w.PastStartDelay();
        var glide = (umbrellaShield)umbrella.Abilities[umbrellaCont.Glide]!;
        var arm = f.Pilot.BrasR[0];
        // Turns the hand to 40 degrees before the umbrella opens, so an arm that follows it can be
        // told from one that doesn't.
        f.Pilot.mainsR[0].MoveRotation(40f);
        w.Steps(1);
        Fire(w, f, umbrella, umbrellaCont.Glide, Right);
        w.Steps(1);

        Assert.True(umbrella.spDeploy[0]!.ActiveSelf);
        Assert.False(umbrella.sp!.Owner.ActiveSelf);
        Assert.True(umbrella.Rb!.FreezeRotation);
        Assert.Equal(30f, umbrella.Rb.Drag);
        // The same arm is read in both cases: within half a degree of 40 with the umbrella in the
        // hand, away from it with the umbrella on the foot.
        Assert.Equal(armFollowsHand, MathF.Abs(arm.Rotation - 40f) < 0.5f);
        f.Hold(Right);
        w.Steps(1);
        Assert.False(umbrella.Rb.FreezeRotation);

        f.Release();
        // The stick stays let go, which during the glide keeps the turn frozen, so the freedom
        // found below comes from the closing itself.
        w.Steps(UmbrellaTuning.Shipped.ActiveDuration[umbrellaCont.Glide]);
        Assert.False(glide.Enabled);
        Assert.False(umbrella.spDeploy[0]!.ActiveSelf);
        Assert.True(umbrella.sp.Owner.ActiveSelf);
        Assert.False(umbrella.Rb.FreezeRotation);
        Assert.Equal(0f, umbrella.Rb.Drag);
    }
}
