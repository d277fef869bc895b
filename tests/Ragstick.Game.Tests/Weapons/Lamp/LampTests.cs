/*
 * Exercises the lamp's controller, LampCont, and the LampAbilities component that carries out its
 * shots and beam. Armed builds a seeded world with one fighter holding the lamp. Most tests then
 * step past the start delay, force a chosen ability by writing AbilityActive and clearing the
 * countdown, and flick the stick to set it off. What follows is read from the indicator colour,
 * the pooled shots, the beam object or an enemy's health. A test that builds a world disposes it
 * itself.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Lamp;

namespace Ragstick.Game.Tests.Weapons.Lamp;

public class LampTests
{
    private static readonly Vector2 Right = new(1f, 0f);

    /// <summary>
    /// Hands the world over to the caller, who must dispose it. The template is built while the
    /// world is current, and that scope closes before the lamp is armed.
    /// </summary>
    private static (ArmedWorld W, ArmedFighter F, LampCont Lamp) Armed(int team = 0, int seed = 3)
    {
        var w = new ArmedWorld(seed);
        var f = w.AddFighter("Lamplighter", team, Vector2.Zero);
        SceneObject template;
        using (w.World.MakeCurrent()) template = LampTemplate.Build(w.Sprites);
        return (w, f, w.Arm<LampCont>(f, template));
    }

    /// <summary>
    /// Slot 0 serves whichever ability is fired: its bullets hold the fire shot at 0 and the laser
    /// at 1, and its obj[0] is the beam.
    /// </summary>
    private static LampAbilities Runner(LampCont lamp) => (LampAbilities)lamp.Abilities[0]!;

    /// <summary>
    /// Both fields are written before the flick, because the flick sets off whichever ability is
    /// ready at that moment. Clearing the countdown lets a test fire again in the middle of a
    /// cooldown.
    /// </summary>
    private static void Fire(ArmedWorld w, ArmedFighter f, LampCont lamp, int ability, Vector2 aim)
    {
        lamp.TimeAbilityActive = 0;
        lamp.AbilityActive = ability;
        f.Flick(w, aim);
    }

    [Theory]
    [InlineData(LampAbilities.Fire, new[] { 1, 2 })]
    [InlineData(LampAbilities.Beam, new[] { 0, 2 })]
    [InlineData(LampAbilities.Laser, new[] { 0, 1 })]
    public void After_a_cooldown_the_next_ability_is_one_of_the_two_others_with_equal_chance(int current, int[] others)
    {
        // The fixed seed makes the 4000 draws the same on each run, so the tolerance below cannot
        // fail now and then.
        var random = new GameRandom(5);
        const int draws = 4000;
        var counts = new int[LampCont.AbilityCount];
        for (var i = 0; i < draws; i++) counts[LampCont.NextAbility(current, random)]++;
        Assert.Equal(0, counts[current]);
        // An even split gives each of the two others 2000 draws; the range accepts 1840 to 2160,
        // about five standard deviations either way.
        foreach (var other in others) Assert.InRange(counts[other] / (double)draws, 0.46, 0.54);
    }

    [Fact]
    public void The_indicator_is_black_while_the_cooldown_runs_and_never_offers_the_same_ability_twice_in_a_row()
    {
        var (w, f, lamp) = Armed();
        using var _ = w;
        w.PastStartDelay();
        var colours = LampTuning.Shipped.AbilityColours;
        for (var round = 0; round < 12; round++)
        {
            Assert.Equal(colours[lamp.AbilityActive], lamp.sp!.Color);
            var fired = lamp.AbilityActive;
            f.Flick(w, Right);
            Assert.Equal(LampCont.Cooling, lamp.sp.Color);
            Assert.Equal(LampTuning.Shipped.Cooldown[fired], lamp.TimeAbilityActiveMax);
            // Steps what is left of the countdown after the flick, not the full cooldown, so the
            // round ends just as the next ability is drawn.
            w.Steps(lamp.TimeAbilityActive);
            Assert.NotEqual(fired, lamp.AbilityActive);
        }
    }

    [Fact]
    public void An_ability_number_outside_the_three_is_kept_and_not_recoloured_when_the_cooldown_ends()
    {
        var (w, f, lamp) = Armed();
        using var _ = w;
        w.PastStartDelay();
        // The valid numbers are 0 to 2. With the countdown at 1 the cooldown ends in the next
        // step, and the colour set by hand would reveal a recolouring.
        lamp.AbilityActive = 5;
        lamp.TimeAbilityActive = 1;
        lamp.sp!.Color = LampCont.Cooling;
        w.Steps(1);
        Assert.Equal(5, lamp.AbilityActive);
        Assert.Equal(LampCont.Cooling, lamp.sp.Color);
    }

    [Theory]
    [InlineData(LampAbilities.Fire, 0, 0)]
    [InlineData(LampAbilities.Fire, 0, 1)]
    [InlineData(LampAbilities.Laser, 1, 0)]
    public void The_shots_fly_along_the_aim_on_the_owner_s_launched_layer(int ability, int shotSlot, int team)
    {
        var (w, f, lamp) = Armed(team);
        using var _ = w;
        w.PastStartDelay();
        var aim = Vector2.Normalize(new Vector2(1f, 0.4f));
        Fire(w, f, lamp, ability, aim);
        var shot = Runner(lamp).bullets[shotSlot]!;
        Assert.True(shot.Owner.ActiveSelf);
        // A fired shot has no parent, so it flies free of the lamp's own movement, unlike the
        // beam, which stays a child of the lamp.
        Assert.Null(shot.Owner.Transform.Parent);
        Assert.Equal(TeamLayers.LaunchedWeapon(team), shot.Owner.Layer);
        // A dot product above 0.98 allows about 11 degrees between the flight and the aim.
        Assert.True(Vector2.Dot(Vector2.Normalize(shot.Velocity), aim) > 0.98f, $"the shot left at {shot.Velocity}, not along {aim}");
        Assert.False(Runner(lamp).bullets[1 - shotSlot]!.Owner.ActiveSelf);
    }

    [Fact]
    public void The_beam_shines_out_of_the_glass_and_hurts_an_enemy_in_its_path()
    {
        var (w, f, lamp) = Armed();
        using var _ = w;
        var enemy = w.AddFighter("Enemy", 1, new Vector2(2.5f, 0f));
        w.PastStartDelay();
        f.Hold(Right);
        w.Steps(30); // the lamp swings out towards the enemy
        Fire(w, f, lamp, LampAbilities.Beam, Right);
        var beam = Runner(lamp).obj[0]!;
        Assert.True(beam.ActiveSelf);
        Assert.Same(lamp.Transform, beam.Transform.Parent);
        // The beam's local up axis must match the lamp's local right axis; 0.99 allows about 8
        // degrees.
        var shines = beam.Transform.TransformDirection(Vector2.UnitY);
        Assert.True(Vector2.Dot(shines, lamp.Transform.TransformDirection(Vector2.UnitX)) > 0.99f, $"the beam shines along {shines}");
        w.Steps(10);
        Assert.True(enemy.Health.Hp < 1f, "the beam never hurt the enemy");
    }

    [Fact]
    public void A_shot_fired_again_while_still_flying_is_taken_back_to_the_lamp()
    {
        var (w, f, lamp) = Armed();
        using var _ = w;
        w.PastStartDelay();
        Fire(w, f, lamp, LampAbilities.Laser, Right);
        var laser = Runner(lamp).bullets[1]!;
        w.Steps(15);
        Assert.True(laser.Owner.ActiveSelf);
        var glass = Runner(lamp).Transform.Position2D;
        // The laser must first be well away from the lamp, or the closeness checked after the
        // second shot would prove nothing.
        Assert.True(Vector2.Distance(laser.Position, glass) > 3f);
        Fire(w, f, lamp, LampAbilities.Laser, Right);
        Assert.InRange(Vector2.Distance(laser.Position, Runner(lamp).Transform.Position2D), 0f, 1.2f);
        // One object of each name shows the second shot reused the first. The fire shot is counted
        // although only the laser was fired, so shots still waiting in the pool count too.
        Assert.Equal(1, w.CountNamed("Lamp laser"));
        Assert.Equal(1, w.CountNamed("Lamp fire"));
    }

    [Theory]
    [InlineData(LampAbilities.Fire, 5f)]
    [InlineData(LampAbilities.Beam, 2.5f)]
    [InlineData(LampAbilities.Laser, 6f)]
    public void Each_ability_flicked_at_an_enemy_within_its_reach_hurts_it(int ability, float distance)
    {
        var (w, f, weapon) = Armed();
        using var _ = w;
        var enemy = w.AddFighter("Enemy", 1, new Vector2(distance, 0f));
        // A loose enemy: effects standing free in the scene touch only moving bodies.
        foreach (var part in enemy.Root.GetComponentsInChildren<Body>()) part.BodyType = BodyType.Dynamic;
        w.PastStartDelay();
        f.Hold(new Vector2(1f, 0f));
        w.Steps(30); // swung out towards the enemy
        // The stick is already held towards the enemy, so the ability is readied here and the
        // release below completes the flick.
        weapon.TimeAbilityActive = 0;
        weapon.AbilityActive = ability;
        f.Release();
        w.Steps(60);
        Assert.True(enemy.Health.Hp < 1f, $"ability {ability} never hurt the enemy {distance} away");
    }
}
