/*
 * Drives each of a fighter's timed states from start to end in a weightless hosted world, where
 * gravity adds no motion of its own. Each test builds a HostMatchWorld, spawns one fighter, notes
 * the untouched values it will need, starts the state and checks its immediate effect before time
 * moves on. It then runs the world slightly past the asked end and checks what came back. The
 * freeze is the exception: it is counted in single physics steps, because its length is given in
 * steps and not in seconds.
 */
using System.Numerics;
using Ragstick.Engine.Physics;
using Ragstick.Game.Online.Player;

namespace Ragstick.Game.Tests.Online.Player;

/// <summary>The online fighter's timed states: the stuns, the freeze, the enlarged form and the paralysis.</summary>
public sealed class FighterTimedStateTests
{
    /// <summary>
    /// The two calls ask for 1 s and 3 s. At 1.1 s the spin must be over, so the second call
    /// neither lengthens nor restarts the first; had it been taken, the component would still be
    /// enabled here.
    /// </summary>
    [Fact]
    public void A_second_spin_during_one_is_left_out_and_the_spin_ends_when_the_first_asked()
    {
        using var world = new HostMatchWorld();
        var fighter = world.Spawn();
        var stun = fighter.Stun!;
        Assert.False(stun.Enabled);
        fighter.StunRotation(1f);
        fighter.StunRotation(3f);
        Assert.True(stun.Enabled);
        Assert.Equal((100f, 100f), (stun.Body1!.Drag, stun.Body2!.Drag));
        Assert.False(stun.Balancer1!.Enabled || stun.Balancer2!.Enabled);

        world.Runner.RunSeconds(1.1);
        Assert.False(stun.Enabled);
        Assert.Equal((0f, 0f), (stun.Body1.Drag, stun.Body2.Drag));
        Assert.True(stun.Balancer1.Enabled && stun.Balancer2.Enabled);
    }

    /// <summary>
    /// For 200 fair draws about 100 turn each way, with a standard deviation near 7. The band of 70
    /// to 130 is thus over four deviations wide on each side, so chance alone very rarely fails the
    /// test.
    /// </summary>
    [Fact]
    public void A_spin_turns_either_way_at_even_odds()
    {
        using var world = new HostMatchWorld();
        var stun = world.Spawn().Stun!;
        var ways = new List<float>();
        for (var i = 0; i < 200; i++)
        {
            // Spin is read before the world steps, while this stun is still on. The 0.05 s run
            // outlasts the 0.01 s asked for, which keeps each draw separate from the next.
            stun.ActivateStun(0.01f);
            ways.Add(stun.Spin);
            world.Runner.RunSeconds(0.05);
            Assert.False(stun.Enabled);
        }
        Assert.All(ways, w => Assert.Contains(w, new[] { 500f, -500f }));
        Assert.InRange(ways.Count(w => w > 0f), 70, 130);
    }

    // dies during the stun → its behaviour is back after it
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_stun_switches_the_behaviour_off_and_back_on_only_for_a_fighter_that_still_lives(bool dies, bool backOn)
    {
        using var world = new HostMatchWorld();
        var fighter = world.Spawn();
        fighter.ActivateStun(0.5f);
        Assert.All(fighter.ScriptRemove, c => Assert.False(c.Enabled));
        // The fighter was spawned with 1 hit point, so damage of 2 kills it while the stun still
        // has its 0.5 s to run.
        if (dies) fighter.ApplyDamage(2f);
        world.Runner.RunSeconds(0.6);
        Assert.All(fighter.ScriptRemove, c => Assert.Equal(backOn, c.Enabled));
    }

    // freeze steps → the physics step after which the figure moves again
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(30, 30)]
    public void A_freeze_holds_the_pose_as_one_piece_and_ends_after_its_steps(int steps, int endsAfter)
    {
        using var world = new HostMatchWorld();
        var fighter = world.Spawn();
        fighter.EnableMovement();
        var bodies = fighter.AllRigidbodies;
        // Angles are taken relative to the first body, so the whole figure may turn without
        // counting as a change; bending at a joint does count.
        var pose = bodies.Select(b => b.Rotation - bodies[0].Rotation).ToArray();
        fighter.ActivateFreeze(steps);
        var movement = fighter.Movement!;
        Assert.False(movement.Enabled || movement.Body.Any(b => b.Enabled) || movement.Feet.Any(f => f.Enabled) || movement.Legs.Any(l => l.Enabled));
        bodies[0].AngularVelocity = 90f;
        var frozenFor = 0;
        // The cap of 100 steps turns a freeze that never ends into a wrong count instead of a
        // hanging test. Asking for 0 steps still gives one frozen step, the same as asking for 1.
        while (fighter.Freeze!.Enabled && frozenFor < 100)
        {
            world.Steps(1);
            frozenFor++;
            for (var i = 0; i < bodies.Length; i++)
                Assert.True(MathF.Abs(Wrapped(bodies[i].Rotation - bodies[0].Rotation - pose[i])) < 1f, $"body {i} left the pose");
        }
        Assert.Equal(endsAfter, frozenFor);
        Assert.True(movement.Enabled && movement.Body.All(b => b.Enabled) && movement.Feet.All(f => f.Enabled) && movement.Legs.All(l => l.Enabled));
    }

    /// <summary>
    /// Brings an angle difference into -180 up to, but not including, 180. The remainder keeps the
    /// sign of its left side, so 540 is added to make it positive: 350 becomes 890, then 170, then
    /// -10, and -350 becomes 190, then 10.
    /// </summary>
    private static float Wrapped(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;

    // damage factor before → after the enlarging, and after its end
    [Theory]
    [InlineData(1f, 0.8f, 1f)]
    [InlineData(0.1f, 0.1f, 0.1f)]
    [InlineData(0.05f, 0.05f, 0.05f)]
    public void The_enlarged_fighter_grows_by_half_slows_to_three_quarters_and_takes_80_percent_of_each_hit(float before, float enlarged, float after)
    {
        // A factor of 1 drops to 0.8, yet 0.1 and 0.05 must stay as they are, where a plain 80
        // percent would give 0.08 and 0.04. The end must also leave them alone: dividing 0.1 by
        // 0.8 would wrongly give 0.125.
        using var world = new HostMatchWorld();
        var fighter = world.Spawn();
        fighter.DamageReduction = before;
        var speed = fighter.Movement!.Speed;
        var scales = fighter.AllRigidbodies.Select(b => b.Transform.LocalScale).ToArray();

        fighter.Bigger();
        fighter.BiggerReverseTimer(1f);
        Assert.Equal(enlarged, fighter.DamageReduction);
        Assert.Equal(speed * 0.75f, fighter.Movement.Speed, 4);
        for (var i = 0; i < scales.Length; i++) Assert.Equal(scales[i] * 1.5f, fighter.AllRigidbodies[i].Transform.LocalScale);

        world.Runner.RunSeconds(1.1);
        Assert.Equal(after, fighter.DamageReduction);
        Assert.Equal(speed, fighter.Movement.Speed, 4);
        for (var i = 0; i < scales.Length; i++) Assert.True(Vector3.Distance(scales[i], fighter.AllRigidbodies[i].Transform.LocalScale) < 1e-4f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_paralysis_stops_every_turn_and_its_end_lifts_every_constraint(bool stopBodies)
    {
        using var world = new HostMatchWorld();
        var fighter = world.Spawn();
        foreach (var body in fighter.AllRigidbodies) body.Velocity = new Vector2(2f, 0f);
        fighter.HeadRb!.Constraints = BodyConstraints.FreezeAll;

        fighter.ParalyseReverseTimer(0.5f, stopBodies);
        Assert.All(fighter.AllRigidbodies, b =>
        {
            Assert.True(b.FreezeRotation);
            // The head was held in place by another state; its lifting at the end is what it shows.
            if (b != fighter.HeadRb) Assert.Equal(stopBodies ? Vector2.Zero : new Vector2(2f, 0f), b.Velocity);
        });
        world.Runner.RunSeconds(0.6);
        // The head began at FreezeAll, so putting back the earlier constraints would fail here;
        // the end clears them on every body, whoever set them.
        Assert.All(fighter.AllRigidbodies, b => Assert.Equal(BodyConstraints.None, b.Constraints));
    }
}
