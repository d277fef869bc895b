/*
 * Exercises three components on a spawned fighter: the freeze that holds its pose, the stun that
 * spins its torso, and the collider that lets a part pass through other fighters. Each test
 * triggers an effect directly, advances the world a counted number of steps, and checks both that
 * the effect lasts to its final step and that what it switched off or changed is restored.
 * Durations are therefore exact step counts, and an added step anywhere shifts the result.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Arena.Fighter;
using Ragstick.Game.Online.Utils;

namespace Ragstick.Game.Tests.Arena.Fighter;

/// <summary>The arena fighter's freeze, stun and passing through other fighters.</summary>
public sealed class ArenaStatusEffectTests : IDisposable
{
    private readonly ArenaFighterWorld w = new(map: null, gravity: Vector2.Zero);

    public void Dispose() => w.Dispose();

    private static S_PlayerFreeze FreezeOf(S_PlayerController f) => f.Owner.GetComponent<S_PlayerFreeze>()!;
    private static S_PlayerStun StunOf(S_PlayerController f) => f.Owner.GetComponent<S_PlayerStun>()!;

    /// <summary>
    /// The components a freeze must disable and a thaw may enable again, gathered as one list so
    /// that both sides are checked on the same set.
    /// </summary>
    private static IEnumerable<Component> Controls(S_PlayerController f) =>
        [.. f.Movement!.Body, .. f.Movement.Feet, .. f.Movement.Legs, f.Movement];

    [Fact]
    public void The_fighter_has_exactly_11_bodies_each_with_its_pose_offset()
    {
        var f = w.Spawn(Vector2.Zero);

        Assert.Equal(11, f.AllRigidbodies.Length);
        // Both sequences are sorted by name because the comparison depends on order; inactive
        // children count too, so no body may be left out of the array.
        Assert.Equal(f.Owner.GetComponentsInChildren<Body>(includeInactive: true).OrderBy(b => b.Owner.Name), f.AllRigidbodies.OrderBy(b => b.Owner.Name));
        Assert.Equal(11, FreezeOf(f).poseOffsets.Length);
    }

    // steps asked → steps the pose is held
    [Theory]
    [InlineData(-3, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    [InlineData(30, 30)]
    public void A_freeze_holds_the_pose_for_its_steps_and_stops_balance_feet_legs_and_movement_meanwhile(int steps, int held)
    {
        var f = w.Spawn(Vector2.Zero);
        w.Steps(1);
        var freeze = FreezeOf(f);
        freeze.Freeze(steps);
        Assert.True(freeze.Enabled);
        Assert.All(Controls(f), c => Assert.False(c.Enabled));

        var frozen = 0;
        // The cap of 100 ends the loop if a freeze never does; a request of 0 or -3 must still
        // hold for one step.
        while (freeze.Enabled && frozen < 100)
        {
            w.Steps(1);
            frozen++;
        }
        Assert.Equal(held, frozen);
        Assert.All(Controls(f), c => Assert.True(c.Enabled));
    }

    [Fact]
    public void The_pose_is_taken_once_and_the_figure_turns_as_one_piece_with_its_first_body()
    {
        var f = w.Spawn(Vector2.Zero);
        w.Steps(20);
        var bodies = f.AllRigidbodies;
        // Angles are relative to the first body, so its own offset is 0 and the others describe
        // the pose whichever way the figure is turned.
        var offsets = bodies.Select(b => b.Rotation - bodies[0].Rotation).ToArray();
        FreezeOf(f).Freeze(100);
        Assert.Equal(offsets, FreezeOf(f).poseOffsets, new ToleranceComparer(1e-3f));

        // Knocked sideways at the head, the frozen figure spins about itself as one piece.
        var start = bodies[0].Rotation;
        bodies[0].AddForce(new Vector2(20f, 0f), ForceMode.Impulse);
        w.Steps(50);
        // A real turn has to happen first, or the check that the offsets are kept would pass on a
        // figure that never moved.
        Assert.True(MathF.Abs(bodies[0].Rotation - start) > 30f, $"the first body turned {bodies[0].Rotation - start} degrees");
        // Each step turns the others to where the first body was as it began, against the joints: within a few degrees.
        var held = string.Join(", ", bodies.Select((b, i) => $"{b.Owner.Name} {b.Rotation - bodies[0].Rotation - offsets[i]:F1}"));
        Assert.All(bodies.Select((b, i) => b.Rotation - bodies[0].Rotation - offsets[i]), d => Assert.True(MathF.Abs(d) < 5f, held));
    }

    [Fact]
    public void A_fighter_that_froze_crouched_thaws_with_its_legs_feet_and_chest_balance_still()
    {
        var f = w.Spawn(Vector2.Zero);
        var m = f.Movement!;
        m.ColTime = 100;
        m.ApplyPlayerInput(new Vector3(0f, -0.25f, 0f), true);
        w.Steps(1);
        // Confirms the crouch took hold before freezing, since the thaw is judged by what a
        // crouched fighter has switched off.
        Assert.True(m.GoDown);

        FreezeOf(f).Freeze(3);
        w.Steps(3);
        // The thaw must not simply enable everything: movement and the second balancer return,
        // while the first balancer, feet and legs stay off as the crouch left them.
        Assert.True(m.Enabled);
        Assert.True(m.Body[1].Enabled);
        Assert.False(m.Body[0].Enabled);
        Assert.All(m.Feet, foot => Assert.False(foot.Enabled));
        Assert.All(m.Legs, leg => Assert.False(leg.Enabled));
    }

    [Fact]
    public void A_stun_drags_and_spins_the_torso_without_balance_and_a_second_one_does_not_extend_it()
    {
        var f = w.Spawn(Vector2.Zero);
        var stun = StunOf(f);
        var (chest, pelvis) = (stun.Body1!, stun.Body2!);
        var drag = chest.Drag;
        stun.ActivateStun(1f);

        Assert.True(stun.Enabled);
        Assert.Equal((100f, 100f), (chest.Drag, pelvis.Drag));
        Assert.False(stun.Balancer1!.Enabled || stun.Balancer2!.Enabled);
        Assert.Equal(500f, MathF.Abs(stun.spinTorque));
        w.Steps(10);
        // The direction of spin is random, so only the sign is compared: the chest must turn the
        // way the torque points.
        Assert.Equal(MathF.Sign(stun.spinTorque), MathF.Sign(chest.AngularVelocity));

        w.Steps(15);
        stun.ActivateStun(5f);
        // Steps so far are 10 + 15 + 24 = 49, one short of the 50 that a one-second stun lasts
        // here. Had the second call's 5 seconds counted, the stun would still be on after the next
        // step.
        w.Steps(24);
        Assert.True(stun.Enabled);
        w.Steps(1);
        Assert.False(stun.Enabled);
        Assert.True(stun.Balancer1.Enabled && stun.Balancer2!.Enabled);
        Assert.Equal((drag, drag), (chest.Drag, pelvis.Drag));
    }

    [Fact]
    public void A_stun_spins_either_way_with_equal_chance()
    {
        var f = w.Spawn(Vector2.Zero);
        var stun = StunOf(f);
        var clockwise = 0;
        for (var i = 0; i < 200; i++)
        {
            // A stun of 0.02 seconds lasts one step, so each has ended before the next begins and
            // draws its own direction.
            stun.ActivateStun(0.02f);
            if (stun.spinTorque < 0f) clockwise++;
            w.Steps(1);
            Assert.False(stun.Enabled);
        }

        // Of 200 even draws 100 are expected, with a standard deviation of about 7, so the range
        // allows some 3.5 deviations either way.
        Assert.InRange(clockwise, 75, 125);
    }

    [Fact]
    public void A_part_bumped_four_times_by_another_fighter_passes_through_fighters_for_80_steps()
    {
        var f = w.Spawn(Vector2.Zero, team: 1);
        var other = w.Spawn(new Vector2(10f, 0f), team: 0);
        w.Steps(5);
        var chest = f.Body!.Owner;
        var pass = chest.GetComponent<NetworkTraverseCollider>()!;
        // The collision is built by hand and passed straight to the component, so the fighters can
        // stand 10 units apart and the count of bumps is exact.
        var bump = new Collision(other.Body!.Owner.GetComponent<Collider>()!, other.Body, chest.GetComponent<Collider>()!, f.Body, Vector2.Zero, Vector2.UnitX, Vector2.Zero);

        for (var i = 0; i < 3; i++) pass.RunCollision(ContactPhase.Enter, bump);
        // Three bumps leave the layer unchanged; the fourth moves the part from layer 11 to 20.
        Assert.Equal(11, chest.Layer);
        pass.RunCollision(ContactPhase.Enter, bump);
        Assert.Equal(20, chest.Layer);

        // The part is still on the changed layer after 79 steps and returns on the 80th.
        w.Steps(79);
        Assert.Equal(20, chest.Layer);
        w.Steps(1);
        Assert.Equal(11, chest.Layer);
        Assert.All(f.AllRigidbodies, b => Assert.NotNull(b.Owner.GetComponent<NetworkTraverseCollider>()));
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which a constant
        /// ensures for any pair.
        /// </summary>
        public int GetHashCode(float v) => 0;
    }
}
