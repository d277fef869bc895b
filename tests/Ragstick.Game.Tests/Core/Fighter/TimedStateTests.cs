/*
 * Checks that states put on a fighter for a time, such as spin, freeze, paralysis, shrinking and
 * growing, take hold at once and then give back what they changed. A test builds a HealthWorld,
 * adds a fighter, prepares its bodies and triggers the state, usually through f.Health. Time moves
 * only through h.Steps, counted in steps, or h.Runner.RunSeconds, so a value read straight after a
 * trigger shows its immediate effect. Waits for an end given in seconds run a little past it, so
 * the reversal has happened before it is checked.
 */
using System.Numerics;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Tests.Core.Fighter;

public sealed class TimedStateTests
{
    [Fact]
    public void A_spin_drags_and_unbalances_the_fighter_for_its_time_then_gives_back_the_bodies_own_drag()
    {
        using var h = new HealthWorld();
        var f = h.AddFighter();
        // Two different drags: putting one common value back on both bodies would fail the last
        // assertion.
        f.Bodies[0].Drag = FighterTuning.Shipped.PartDrag;
        f.Bodies[1].Drag = 0.5f;
        h.Steps(1);

        f.Health.StunTurnante(0.5f);
        Assert.True(f.Spin.Active);
        Assert.True(f.Spin.Enabled);
        Assert.Equal(500f, MathF.Abs(f.Spin.rotSide));
        Assert.All(f.Balance, b => Assert.False(b.Enabled));
        Assert.Equal(100f, f.Bodies[0].Drag);
        h.Steps(5);
        Assert.NotEqual(0f, f.Bodies[0].AngularVelocity);

        // With the five steps above this passes the 0.5 s of the spin, so its end has been
        // handled.
        h.Runner.RunSeconds(0.5);
        Assert.False(f.Spin.Active);
        Assert.False(f.Spin.Enabled);
        Assert.All(f.Balance, b => Assert.True(b.Enabled));
        Assert.Equal((FighterTuning.Shipped.PartDrag, 0.5f), (f.Bodies[0].Drag, f.Bodies[1].Drag));
    }

    [Fact]
    public void A_spin_under_way_is_neither_extended_nor_restarted()
    {
        using var h = new HealthWorld();
        var f = h.AddFighter();
        h.Steps(1);

        f.Health.StunTurnante(0.5f);
        var side = f.Spin.rotSide;
        h.Runner.RunSeconds(0.3);
        // Asks for 5 s while about 0.2 s of the first spin remain. The waits add up to 0.54 s,
        // just past the first 0.5 s, so a spin lengthened or started afresh here would still be
        // active at the end.
        f.Health.StunTurnante(5f);
        Assert.Equal(side, f.Spin.rotSide);
        h.Runner.RunSeconds(0.24);

        Assert.False(f.Spin.Active);
    }

    [Fact]
    public void The_spin_side_is_drawn_both_ways()
    {
        using var h = new HealthWorld(seed: 3);
        var f = h.AddFighter();
        h.Steps(1);
        var sides = new HashSet<float>();
        for (var i = 0; i < 40; i++)
        {
            f.Spin.ActivStun(1f);
            sides.Add(f.Spin.rotSide);
            // Ends the spin before the next draw, so each round starts on a fighter that is not
            // spinning. The fixed seed keeps the 40 draws the same from run to run.
            f.Spin.RemoveStun();
        }
        Assert.Equal(new HashSet<float> { 500f, -500f }, sides);
    }

    [Fact]
    public void A_one_step_freeze_ends_in_the_next_step()
    {
        using var h = new HealthWorld();
        var f = h.AddFighter();
        h.Steps(1);

        // The length is a count of steps, not seconds. The parts go off within the call itself,
        // before a step has run.
        f.Health.congelat(1);
        Assert.False(f.Control.Enabled);
        Assert.All(f.Balance, c => Assert.False(c.Enabled));
        Assert.All(f.Feet, c => Assert.False(c.Enabled));
        Assert.All(f.Legs, c => Assert.False(c.Enabled));

        h.Steps(1);
        Assert.False(f.Freeze.Enabled);
        Assert.True(f.Control.Enabled);
        Assert.All(f.Balance, c => Assert.True(c.Enabled));
        Assert.All(f.Feet, c => Assert.True(c.Enabled));
        Assert.All(f.Legs, c => Assert.True(c.Enabled));
    }

    [Fact]
    public void A_frozen_fighter_turns_as_one_piece()
    {
        using var h = new HealthWorld();
        var f = h.AddFighter();
        // Gives the bodies different angles to body 0, so the check is that a pose is held, not
        // that the bodies line up.
        f.Bodies[1].Rotation = 30f;
        f.Bodies[2].Rotation = -45f;
        h.Steps(1);

        f.Health.congelat(20);
        // Opposite spins would change the angles between the bodies if they still turned
        // separately.
        f.Bodies[1].AngularVelocity = 400f;
        f.Bodies[2].AngularVelocity = -400f;
        h.Steps(10);

        Assert.True(f.Freeze.Enabled);
        // Angles are taken relative to body 0, because the frozen figure may turn as a whole; only
        // a change of pose beyond half a degree fails.
        var first = f.Bodies[0].Rotation;
        Assert.Equal(30f, f.Bodies[1].Rotation - first, 0.5f);
        Assert.Equal(-45f, f.Bodies[2].Rotation - first, 0.5f);
        // The second ten steps use up the 20 of the freeze.
        h.Steps(10);
        Assert.False(f.Freeze.Enabled);
    }

    [Fact]
    public void Paralysis_locks_rotation_and_stops_the_bodies_until_its_time_runs_out()
    {
        using var h = new HealthWorld();
        var f = h.AddFighter();
        h.Steps(1);
        foreach (var b in f.Bodies) b.Velocity = new Vector2(3f, 0f);

        f.Health.ParalyseReverseTimer(0.3f, stop: true);
        // No step runs between the call and these checks, so the lock and the stop must come from
        // the call, and the lock reaches the weapon's body too.
        Assert.All(f.Bodies, b => Assert.Equal(BodyConstraints.FreezeRotation, b.Constraints));
        Assert.All(f.Bodies, b => Assert.Equal(Vector2.Zero, b.Velocity));
        Assert.Equal(BodyConstraints.FreezeRotation, f.WeaponBody.Constraints);

        h.Runner.RunSeconds(0.32);
        Assert.All(f.Bodies, b => Assert.Equal(BodyConstraints.None, b.Constraints));
    }

    [Fact]
    public void Paralysis_without_stop_keeps_the_velocities()
    {
        using var h = new HealthWorld();
        var f = h.AddFighter();
        h.Steps(1);
        f.Bodies[0].Velocity = new Vector2(3f, 0f);

        f.Health.ParalyseReverseTimer(0.3f, stop: false);

        // Read before another step runs, so gravity or drag cannot account for a difference.
        Assert.Equal(3f, f.Bodies[0].Velocity.X, 4);
    }

    [Fact]
    public void Two_shrinks_and_their_two_reversals_restore_size_and_mass_but_leave_the_weapon_alone()
    {
        using var h = new HealthWorld();
        var f = h.AddFighter();
        // A mass other than 1 and an uneven scale show that the reversal returns to the body's own
        // values rather than resetting them to 1.
        f.Bodies[1].Mass = 1.7f;
        f.Bodies[1].Transform.LocalScale = new Vector3(1.3f, 0.9f, 1f);
        h.Steps(1);

        f.Health.Smaller();
        f.Health.Smaller();
        // Shrinks multiply: mass goes 1.7 → 1.275 → 0.95625, and a scale of 1 goes to 0.75 × 0.75
        // = 0.5625.
        Assert.Equal(1.7f * 0.75f * 0.75f, f.Bodies[1].Mass, 4);
        Assert.Equal(0.5625f, f.Bodies[0].Transform.LocalScale.X, 5);
        Assert.Equal(Vector3.One, f.WeaponBody.Transform.LocalScale);
        Assert.Equal(1f, f.WeaponBody.Mass);

        // Both timers run side by side and each undoes one shrink, at 0.1 s and 0.2 s. If the
        // second replaced the first, one factor of 0.75 would be left at 0.24 s.
        f.Health.SmallerReverseTimer(0.1f);
        f.Health.SmallerReverseTimer(0.2f);
        h.Runner.RunSeconds(0.24);

        // × 0.75 then ÷ 0.75 is not exact in single precision.
        Assert.Equal(1.7f, f.Bodies[1].Mass, 5);
        var scale = f.Bodies[1].Transform.LocalScale;
        Assert.Equal(1.3f, scale.X, 5);
        Assert.Equal(0.9f, scale.Y, 5);
        Assert.Equal(1f, scale.Z, 5);
        Assert.Equal(Vector3.One, f.WeaponBody.Transform.LocalScale);
    }

    [Fact]
    public void Growing_slows_the_fighter_and_lowers_damage_until_it_is_reversed()
    {
        using var h = new HealthWorld();
        var f = h.AddFighter();
        h.Steps(1);

        f.Health.Bigger();
        Assert.Equal(0.8f, f.Health.damRedu);
        Assert.Equal(3f, f.Control.speed, 5);
        Assert.Equal(1.5f, f.Bodies[0].Transform.LocalScale.X, 5);
        // Unlike shrinking, growing leaves the mass as it was.
        Assert.Equal(1f, f.Bodies[0].Mass);
        Assert.Equal(Vector3.One, f.WeaponBody.Transform.LocalScale);

        f.Health.BiggerReverseTimer(0.1f);
        h.Runner.RunSeconds(0.12);
        Assert.Equal(1f, f.Health.damRedu);
        Assert.Equal(4f, f.Control.speed, 5);
        Assert.Equal(1f, f.Bodies[0].Transform.LocalScale.X, 5);
    }

    [Fact]
    public void Growing_with_damage_off_keeps_damage_off()
    {
        using var h = new HealthWorld(damageOn: false);
        var f = h.AddFighter();
        h.Steps(1);

        f.Health.Bigger();
        // With damage on, growing sets this factor to 0.8; here that would switch damage back on,
        // so it has to stay 0.
        Assert.Equal(0f, f.Health.damRedu);
        f.Health.BiggerReverse();
        // Called with no shrink before it, to show that this reversal does not put the factor back
        // to 1 either.
        f.Health.SmallerReverse();
        Assert.Equal(0f, f.Health.damRedu);
    }

    [Fact]
    public void Mutation_scales_every_body_weapon_included_by_its_own_factor()
    {
        using var h = new HealthWorld(seed: 11);
        var f = h.AddFighter();
        h.Steps(1);

        f.Health.Mutate();

        // The scales start at 1, so the scale read here is the factor itself.
        var factors = f.Bodies.Append(f.WeaponBody).Select(b => b.Transform.LocalScale.X).ToList();
        Assert.All(factors, x => Assert.InRange(x, 0.8f, 2f));
        // One factor shared by the bodies would pass the range check, but not this one.
        Assert.True(factors.Distinct().Count() > 1);
        Assert.All(f.Bodies, b => Assert.Equal(b.Transform.LocalScale.X, b.Transform.LocalScale.Y));
    }
}
