/*
 * Checks the spring's three abilities and the bumper that launches what touches it. Most tests arm
 * a fighter through Armed, start an ability with Fire and step the world while they watch layers,
 * joints and velocities; the mega spring is also tried alone, on a bare object from LoneBumper.
 * Contacts are made by calling Touched with chosen objects and colliders, so the result does not
 * depend on bodies meeting in the simulation. Fire sets the ability index after the start delay,
 * which makes the choice independent of the draw. Each test disposes the world it uses.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Spring;

namespace Ragstick.Game.Tests.Weapons.Spring;

public class SpringTests
{
    /// <summary>
    /// Indexes into spring.Abilities and ActiveDuration; they must follow the order of those
    /// tables.
    /// </summary>
    private const int Green = 0, Purple = 1, Red = 2;
    private static readonly Vector2 Right = new(1f, 0f);

    private static (ArmedWorld W, ArmedFighter F, springCont Spring) Armed()
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Jumper", 0, Vector2.Zero);
        var spring = w.Arm<springCont>(f, SpringTemplate.Build(w.Sprites), BodySlots.SecondHand);
        return (w, f, spring);
    }

    private static void Fire(ArmedWorld w, ArmedFighter f, springCont spring, int ability, Vector2 aim)
    {
        w.PastStartDelay();
        spring.AbilityActive = ability;
        f.Flick(w, aim);
        // Stops the test here, with the ability's number, when the flick did not take; later
        // checks would fail less clearly.
        Assert.True(spring.Abilities[ability]!.Enabled, $"ability {ability} did not fire");
    }

    [Fact]
    public void Coil_and_cap_show_the_ability_ready_turn_when_it_fires_and_face_the_stick_s_side_outside_a_small_band()
    {
        var (w, f, spring) = Armed();
        using var _ = w;
        w.PastStartDelay();
        var ready = SpringTuning.Shipped.AbilityColours[spring.AbilityActive];
        Assert.Equal(ready, spring.sp!.Color);
        Assert.Equal(ready, spring.sp2!.Color);
        // The order matters, as inside the band the last side is kept: 0.05 stays flipped after
        // -1, and -0.05 stays unflipped after 1.
        foreach (var (x, flipped) in new[] { (-1f, true), (0.05f, true), (1f, false), (-0.05f, false) })
        {
            f.Hold(new Vector2(x, 0.5f));
            w.Steps(1);
            Assert.Equal(flipped, spring.sp.FlipY);
            Assert.Equal(flipped, spring.sp2.FlipY);
        }
        // Letting go of the held stick is what fires, so the ready colours must be gone one step
        // later.
        f.Release();
        w.Steps(1);
        Assert.Equal(Color.White, spring.sp.Color);
        Assert.Equal(new Color(0.75f, 0.75f, 0.75f, 1f), spring.sp2.Color);
    }

    [Theory]
    [InlineData(null, true)] // goes far, then home early
    [InlineData(5000f, false)] // pulled so hard it never gets far: the whole duration
    public void A_red_flight_comes_home_early_only_after_going_far_enough(float? returnSpeed, bool early)
    {
        var (w, f, spring) = Armed();
        using var _ = w;
        var red = (springRedAbility)spring.Abilities[Red]!;
        // With null the weapon keeps its own return speed; the other case pulls at 5000.
        if (returnSpeed is { } pull) red.returnSpeed = pull;
        var duration = spring.weapData!.ActiveDuration[Red];
        Fire(w, f, spring, Red, Right);
        Assert.False(spring.hj!.Enabled);
        Assert.Equal(TeamLayers.LaunchedWeapon(0), spring.Owner.Layer);
        Assert.True(red.chain!.Owner.ActiveSelf);
        var went = false;
        var steps = 0;
        // The limit of 5 steps past the duration lets a flight that does not end fail in the
        // checks below instead of looping on.
        while (red.Enabled && steps < duration + 5)
        {
            w.Steps(1);
            steps++;
            // Latched, so it still tells that the spring got far if far_ is cleared again on the
            // way home.
            went |= red.far_;
        }
        Assert.Equal(early, went);
        if (early) Assert.True(steps < duration, $"home after {steps} steps");
        else Assert.Equal(duration, steps);
        Assert.True(spring.hj.Enabled);
        Assert.Equal(TeamLayers.HeldWeapon(0), spring.Owner.Layer);
        Assert.False(red.chain.Owner.ActiveSelf);
        Assert.Equal(0.1f, spring.Rb!.Mass);
    }

    [Fact]
    public void Only_the_first_surface_a_red_flight_meets_throws_the_fighter_back()
    {
        var (w, f, spring) = Armed();
        using var _ = w;
        var torso = f.Pilot.AvanceCorps!;
        // Made dynamic so that the throw back can show in its velocity.
        torso.BodyType = BodyType.Dynamic;
        var red = (springRedAbility)spring.Abilities[Red]!;
        var wall = w.World.CreateObject("Wall");
        wall.Tag = Tags.Obstacle;
        wall.Layer = PhysicsLayers.Map;
        Fire(w, f, spring, Red, Right);
        w.Steps(2); // flying
        // Cleared after the flight has begun, so the speed read below comes from the touches. Two
        // touches are reported before the next step, as when two contacts arrive together.
        torso.Velocity = Vector2.Zero;
        red.Touched(wall);
        red.Touched(wall);
        w.Steps(1);
        var thrown = torso.Velocity;
        Assert.True(thrown.X < -1f, $"thrown at {thrown}, not back from the wall on the right");
        red.Touched(wall);
        // Cleared again after the third touch: had that one counted, the step would bring the
        // speed back.
        torso.Velocity = Vector2.Zero;
        w.Steps(1);
        Assert.True(torso.Velocity.Length() < 0.01f, $"a second surface threw the fighter at {torso.Velocity}");
    }

    [Fact]
    public void A_spring_shot_bumps_at_most_once_in_ten_steps_along_its_flight()
    {
        var (w, f, spring) = Armed();
        using var _ = w;
        Fire(w, f, spring, Purple, new Vector2(0f, 1f));
        var pool = ((springPurpleAbility)spring.Abilities[Purple]!).bullets!;
        var shot = pool[0];
        Assert.True(shot.ActiveSelf);
        Assert.True(pool.BodyAt(0)!.Velocity.Y > 5f, $"the shot flies {pool.BodyAt(0)!.Velocity}");
        var bullet = shot.GetComponent<springBullet>()!;
        var target = w.AddFighter("Target", 1, new Vector2(10f, 0f)).Pilot.tete!;
        target.BodyType = BodyType.Dynamic;
        var bumps = new List<int>();
        for (var step = 0; step < 25; step++)
        {
            // Read before the touch, so a bump is caught whether it acts at once or during the
            // step. The touch is repeated in all 25 steps, and a rise of more than 1 marks a bump;
            // the shot's pause of ten steps leaves 0, 10 and 20.
            var before = target.Velocity;
            bullet.Touched(target.Owner, target, bullet.bumper_);
            w.Steps(1);
            if ((target.Velocity - before).Y > 1f) bumps.Add(step);
        }
        Assert.Equal(new[] { 0, 10, 20 }, bumps);
    }

    [Fact]
    public void The_purple_ability_holds_the_spring_s_rotation_and_its_launched_layer_only_while_it_lasts()
    {
        var (w, f, spring) = Armed();
        using var _ = w;
        var purple = spring.Abilities[Purple]!;
        Fire(w, f, spring, Purple, Right);
        Assert.True(spring.Rb!.FreezeRotation);
        // The launched layer goes with the held rotation: both must be undone once the ability has
        // switched itself off.
        Assert.Equal(TeamLayers.LaunchedWeapon(0), spring.Owner.Layer);
        while (purple.Enabled) w.Steps(1);
        Assert.False(spring.Rb.FreezeRotation);
        Assert.Equal(TeamLayers.HeldWeapon(0), spring.Owner.Layer);
    }

    /// <summary>A bumper turned upright (its launch runs straight down) with a second, plain collider on its object.</summary>
    private static (megaSpring Bumper, Collider Plain) LoneBumper(ArmedWorld w)
    {
        var o = w.World.CreateObject("Bumper");
        o.Transform.Position = new Vector3(0f, -20f, 0f);
        var bumper = o.AddComponent(new megaSpring { speedLaunch = 10f });
        // The circle is the launching collider; the box stays unregistered, so a touch through it
        // counts as coming from behind.
        bumper.bumper_ = o.AddComponent(new CircleCollider { Radius = 0.3f });
        return (bumper, o.AddComponent(new BoxCollider { Size = Vector2.One }));
    }

    /// <summary>
    /// What touches the bumper. The first and third kinds are launched; the others must keep the
    /// velocity they had.
    /// </summary>
    public enum Touch { FighterPart, PartWithNoFighter, LooseObject, FixedMap, DrivenBody }

    /// <summary>
    /// With speedLaunch at 10, a fighter leaves at the full 10 and a loose body at 6; through the
    /// other collider they go the opposite way at half of that, 5 and 3. The start velocity is (1,
    /// 1), so an x of 0 shows that it is replaced and not added to.
    /// </summary>
    [Theory]
    [InlineData(Touch.FighterPart, true, 0f, -10f)]
    [InlineData(Touch.FighterPart, false, 0f, 5f)]
    [InlineData(Touch.LooseObject, true, 0f, -6f)]
    [InlineData(Touch.LooseObject, false, 0f, 3f)]
    [InlineData(Touch.FixedMap, true, 1f, 1f)]
    [InlineData(Touch.PartWithNoFighter, true, 1f, 1f)]
    [InlineData(Touch.DrivenBody, true, 1f, 1f)]
    public void A_mega_spring_launches_a_fighter_or_a_loose_body_along_its_axis_and_back_through_its_other_colliders(Touch what, bool throughBumper, float x, float y)
    {
        using var w = new ArmedWorld();
        var (bumper, plain) = LoneBumper(w);
        var target = w.AddFighter("Target", 1, new Vector2(0f, 20f));
        var thing = w.World.CreateObject("Thing");
        var body = thing.AddComponent(new Body { BodyType = what == Touch.DrivenBody ? BodyType.Kinematic : BodyType.Dynamic });
        // Each refused case differs from the loose object in one trait: the map layer, a body
        // layer with no fighter behind it, or a kinematic body.
        thing.Layer = what switch { Touch.FixedMap => PhysicsLayers.Map, Touch.PartWithNoFighter => PhysicsLayers.BodyLayer(2), _ => PhysicsLayers.Movable };
        // The fighter is touched at PiedsR[0] but checked at three other bodies, so the launch has
        // to reach beyond the part that was hit.
        var (touched, touchedBody) = what == Touch.FighterPart ? (target.Pilot.PiedsR[0].Owner, target.Pilot.PiedsR[0]) : (thing, body);
        body.Velocity = Vector2.One;
        foreach (var part in new[] { target.Pilot.AvanceCorps!, target.Pilot.tete!, target.Pilot.corpsR! }) part.Velocity = Vector2.One;

        bumper.Touched(touched, touchedBody, throughBumper ? bumper.bumper_ : plain);

        var moved = what == Touch.FighterPart ? new[] { target.Pilot.AvanceCorps!, target.Pilot.tete!, target.Pilot.corpsR! } : new[] { body };
        // No step has run since the touch, so the velocities must have been set inside Touched.
        Assert.All(moved, b => Assert.True(Vector2.Distance(new Vector2(x, y), b.Velocity) < 1e-3f, $"{b.Owner.Name} moves at {b.Velocity}"));
        // A launched fighter is remembered by its Health; for the other kinds the field must stay
        // null.
        Assert.Equal(what == Touch.FighterPart ? target.Health : null, bumper.stickLaunch);
    }

    [Fact]
    public void The_green_ability_brings_out_a_bumper_over_the_cap_that_launches_an_enemy_out_of_it_and_puts_it_away_at_the_end()
    {
        var (w, f, spring) = Armed();
        using var _ = w;
        var bumper = spring.bumper!;
        Assert.False(bumper.Owner.ActiveSelf);
        Fire(w, f, spring, Green, Right);
        Assert.True(bumper.Owner.ActiveInHierarchy);
        Assert.Equal(TeamLayers.LaunchedWeapon(0), bumper.Owner.Layer);

        var enemy = w.AddFighter("Enemy", 1, new Vector2(0f, 30f));
        bumper.Touched(enemy.Pilot.tete!.Owner, enemy.Pilot.tete, bumper.bumper_);
        // Measured from the spring's body to the bumper, so the check holds however the spring is
        // turned. A dot product above 0.99 allows about 8 degrees of error.
        var outOfCap = Vector2.Normalize(bumper.Transform.Position2D - spring.Rb!.Position);
        var launched = enemy.Pilot.AvanceCorps!.Velocity;
        Assert.True(Vector2.Dot(Vector2.Normalize(launched), outOfCap) > 0.99f && launched.Length() > 5f, $"launched at {launched}, out of the cap is {outOfCap}");

        while (spring.Abilities[Green]!.Enabled) w.Steps(1);
        Assert.False(bumper.Owner.ActiveSelf);
        Assert.Equal(TeamLayers.HeldWeapon(0), bumper.Owner.Layer);
    }
}
