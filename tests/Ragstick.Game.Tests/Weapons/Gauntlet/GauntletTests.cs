/*
 * Checks the gauntlet, a weapon that draws one of five powers when its cooldown ends and fires the
 * drawn power on a flick of the stick. Armed sets up a seeded world with one fighter wearing the
 * glove. A firing test then waits out the start delay, lets DrawUntil ready the power it wants,
 * and triggers it. The results are read from the glove and from the power's two object arrays,
 * bullets and Champ. Each power has one object that is used again, so several tests fire the same
 * power twice and compare references.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Gauntlet;

namespace Ragstick.Game.Tests.Weapons.Gauntlet;

public class GauntletTests
{
    private static readonly Vector2 Right = new(1f, 0f);

    /// <summary>
    /// The template is built while the new world is current, and arming then hands back the
    /// fighter's glove. The fixed seed makes the random draws repeat from run to run.
    /// </summary>
    private static (ArmedWorld W, ArmedFighter F, GauntletCont Glove) Armed(int team = 0, int seed = 3)
    {
        var w = new ArmedWorld(seed);
        var f = w.AddFighter("Boxer", team, Vector2.Zero);
        SceneObject template;
        using (w.World.MakeCurrent()) template = GauntletTemplate.Build(w.Sprites);
        return (w, f, w.Arm<GauntletCont>(f, template));
    }

    private static GauntletPower Power(GauntletCont glove) => (GauntletPower)glove.Abilities[0]!;

    /// <summary>Ends the cooldown until the draw readies <paramref name="power"/>.</summary>
    private static void DrawUntil(ArmedWorld w, GauntletCont glove, int power)
    {
        // A timer of 1 runs out in the next step, so each try costs one step and gives one draw.
        // The loop also goes on while the right power is still cooling down, because a flick would
        // not fire it then. After 200 tries it gives up, and the assertion below reports the power
        // that was left.
        for (var tries = 0; tries < 200 && (glove.AbilityActive != power || glove.TimeAbilityActive > 0); tries++)
        {
            glove.TimeAbilityActive = 1;
            w.Steps(1);
        }
        Assert.Equal(power, glove.AbilityActive);
    }

    /// <summary>The object of each power that is out (switched on), by power number.</summary>
    private static bool[] Out(GauntletCont glove)
    {
        // A power keeps its object in one of two arrays: the orb and the ray in bullets, the
        // others in Champ. When both slots are still null the pattern does not match, so a power
        // not yet fired counts as not out.
        var power = Power(glove);
        return Enumerable.Range(0, 5)
            .Select(i => (power.bullets[i]?.Owner ?? power.Champ[i]) is { ActiveSelf: true })
            .ToArray();
    }

    [Theory]
    [InlineData(GauntletPower.Field, 1f, 0f, 0f)]
    [InlineData(GauntletPower.Orb, 0f, 1f, 1f)]
    [InlineData(GauntletPower.Spark, 1f, 0f, 1f)]
    [InlineData(GauntletPower.LeftBehind, 0f, 1f, 0f)]
    [InlineData(GauntletPower.Ray, 1f, 0.5f, 0f)]
    public void The_glove_shows_the_drawn_power_s_colour_and_the_flick_fires_that_power_with_its_own_cooldown(int power, float r, float g, float b)
    {
        var (w, f, glove) = Armed();
        // Binding the world to a using variable disposes it at the end of the test, even when an
        // assertion throws.
        using var _ = w;
        w.PastStartDelay();
        DrawUntil(w, glove, power);
        Assert.Equal(new Color(r, g, b, 1f), glove.sp!.Color);

        f.Flick(w, Right);
        var fired = Out(glove);
        // The whole array is compared, so a second power switched on by the same flick fails as
        // well. For power 1 the expected row is false, true, false, false, false.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == power), fired);
        Assert.Equal(GauntletTuning.Shipped.Cooldown[power], glove.TimeAbilityActiveMax);
        Assert.Equal(Color.White, glove.sp.Color);
        Assert.Equal(power, Power(glove).numAb);
        // Every power runs for the first duration, whatever its cooldown.
        Assert.InRange(Power(glove).time, GauntletTuning.Shipped.ActiveDuration[0] - 2, GauntletTuning.Shipped.ActiveDuration[0]);
    }

    [Fact]
    public void Every_cooldown_end_draws_among_the_five_powers_repeats_included()
    {
        var (w, _, glove) = Armed();
        using var _w = w;
        w.PastStartDelay();
        // Indexed by power number, with the same colours as the theory above.
        Color[] powerColours = [new(1f, 0f, 0f, 1f), new(0f, 1f, 1f, 1f), new(1f, 0f, 1f, 1f), new(0f, 1f, 0f, 1f), new(1f, 0.5f, 0f, 1f)];
        var draws = new List<int>();
        for (var i = 0; i < 100; i++)
        {
            // No flick is needed for a draw: ending the cooldown is enough, so 100 rounds give 100
            // draws.
            glove.TimeAbilityActive = 1;
            w.Steps(1);
            draws.Add(glove.AbilityActive);
            Assert.Equal(powerColours[glove.AbilityActive], glove.sp!.Color);
        }
        Assert.Equal([0, 1, 2, 3, 4], draws.Distinct().Order());
        // Each draw is paired with the one after it: 0, 3, 3 gives (0, 3) and (3, 3), and the
        // second pair is a repeat. A rule that excluded the last power would leave no such pair.
        Assert.Contains(draws.Zip(draws.Skip(1)), pair => pair.First == pair.Second);
    }

    [Theory]
    [InlineData(GauntletPower.Orb)]
    [InlineData(GauntletPower.Ray)]
    public void The_shots_fly_the_way_of_the_flick_on_the_owner_s_launched_layer(int power)
    {
        // Team 3 rather than the default 0, so a shot left on another team's layer is noticed.
        var (w, f, glove) = Armed(team: 3);
        using var _ = w;
        w.PastStartDelay();
        DrawUntil(w, glove, power);
        f.Flick(w, Right);
        var shot = Power(glove).bullets[power]!;
        Assert.True(shot.Velocity.X > 5f, $"the shot of power {power} left at {shot.Velocity}, not along the flick");
        Assert.Equal(TeamLayers.LaunchedWeapon(3), shot.Owner.Layer);
    }

    [Fact]
    public void The_field_sits_above_the_glove_and_the_spark_at_its_knuckles_both_going_with_it()
    {
        var (w, f, glove) = Armed();
        using var _ = w;
        w.PastStartDelay();
        DrawUntil(w, glove, GauntletPower.Field);
        f.Flick(w, Right);
        var field = Power(glove).Champ[GauntletPower.Field]!;
        // Being a child of the glove is what makes the field go with it, so its place and size are
        // checked in the glove's local space.
        Assert.Same(glove.Owner, field.Parent);
        Assert.Equal(new Vector3(0f, 1.3f, 0f), field.Transform.LocalPosition);
        Assert.Equal(new Vector3(1.1f, 1.1f, 0f), field.Transform.LocalScale);

        DrawUntil(w, glove, GauntletPower.Spark);
        f.Flick(w, Right);
        var spark = Power(glove).Champ[GauntletPower.Spark]!;
        Assert.Same(glove.Owner, spark.Parent);
        var knuckles = Power(glove).SpawnPoint!.Transform;
        // The spark is compared with the spawn point in world space, since both move with the
        // glove.
        Assert.True(Vector2.Distance(knuckles.Position2D, spark.Transform.Position2D) < 0.05f);
    }

    [Fact]
    public void The_trap_is_left_in_the_world_stays_there_and_a_later_use_brings_the_one_trap_back_to_the_glove()
    {
        var (w, f, glove) = Armed();
        using var _ = w;
        w.PastStartDelay();
        DrawUntil(w, glove, GauntletPower.LeftBehind);
        f.Flick(w, Right);
        var trap = Power(glove).Champ[GauntletPower.LeftBehind]!;
        // Without a parent the trap does not inherit the glove's movement.
        Assert.Null(trap.Parent);
        var left = trap.Transform.Position2D;

        f.Pilot.mainsR[0].Teleport(new Vector2(6f, 3f), 0f); // the hand, and the glove on it, move away
        w.Steps(20);
        Assert.Null(trap.Parent);
        Assert.True(Vector2.Distance(left, trap.Transform.Position2D) < 0.5f, "the trap followed the glove");

        DrawUntil(w, glove, GauntletPower.LeftBehind);
        f.Flick(w, Right);
        Assert.Same(trap, Power(glove).Champ[GauntletPower.LeftBehind]);
        Assert.True(Vector2.Distance(Power(glove).SpawnPoint!.Transform.Position2D, trap.Transform.Position2D) < 0.3f);
        // Inactive objects are searched too, so a second trap that was merely switched off would
        // still be counted.
        Assert.Single(w.World.FindAll<Trap>(includeInactive: true));
    }

    [Fact]
    public void A_second_use_of_a_power_restarts_its_one_object_where_it_is_put()
    {
        var (w, f, glove) = Armed();
        using var _ = w;
        w.PastStartDelay();
        DrawUntil(w, glove, GauntletPower.Orb);
        f.Flick(w, Right);
        var orb = Power(glove).bullets[GauntletPower.Orb]!;
        // Twenty steps of flight carry the orb off, so that its return to the spawn point can be
        // told from having stayed there.
        w.Steps(20);
        Assert.True(orb.Owner.ActiveSelf);
        var far = orb.Position;

        DrawUntil(w, glove, GauntletPower.Orb);
        // The second flick goes up, so an upward speed can only come from the new shot and not
        // from the first, which went right.
        f.Flick(w, new Vector2(0f, 1f));
        Assert.Same(orb, Power(glove).bullets[GauntletPower.Orb]);
        Assert.True(Vector2.Distance(orb.Position, Power(glove).SpawnPoint!.Transform.Position2D) < 1f, $"the orb stayed near {far}");
        Assert.True(orb.Velocity.Y > 5f);
        Assert.Equal(1, w.CountNamed(GauntletTuning.Shipped.Orb.Name));
    }

    [Fact]
    public void The_field_throws_off_and_hurts_the_enemy_it_covers_but_not_a_team_mate()
    {
        var (w, f, glove) = Armed();
        using var _ = w;
        w.PastStartDelay();
        DrawUntil(w, glove, GauntletPower.Field);
        // The same 1.3 offset the field has in the glove's local space, turned into a world
        // position. Enemy and mate then stand mirrored around it, half a unit to either side, so
        // their team is what sets them apart.
        var fieldAt = glove.Transform.TransformPoint(new Vector2(0f, 1.3f));
        var enemy = w.AddFighter("Enemy", 1, fieldAt + new Vector2(0.5f, -0.9f));
        var mate = w.AddFighter("Mate", 0, fieldAt + new Vector2(-0.5f, -0.9f));
        foreach (var body in new[] { enemy, mate }.SelectMany(o => o.Root.GetComponentsInChildren<Body>())) body.BodyType = BodyType.Dynamic;
        f.Release();
        glove.AbilityEnabled = true; // fire in place, without swinging the glove away
        w.Steps(10);
        Assert.True(enemy.Health.Hp < 1f, "the enemy in the field was not hurt");
        Assert.Equal(1f, mate.Health.Hp);
    }

    /// <summary>
    /// Each row is a series of stick positions, one step apiece, and the side expected after the
    /// last. Up to 0.1 from the centre the cuff keeps its side, so -0.5, 0.1, 0 stays flipped,
    /// while 0.11 is enough to turn it back.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5f }, false)]
    [InlineData(new[] { -0.5f }, true)]
    [InlineData(new[] { -0.5f, 0.1f, 0f }, true)]
    [InlineData(new[] { 0.5f, -0.1f }, false)]
    [InlineData(new[] { -0.5f, 0.11f }, false)]
    public void The_cuff_turns_with_the_stick_and_keeps_its_side_near_the_centre(float[] sticks, bool flipped)
    {
        var (w, f, glove) = Armed();
        using var _ = w;
        foreach (var x in sticks)
        {
            f.Hold(new Vector2(x, 0.5f));
            w.Steps(1);
        }
        Assert.Equal(flipped, glove.spSkin!.FlipX);
    }
}
