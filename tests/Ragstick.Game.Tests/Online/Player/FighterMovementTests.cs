/*
 * Steers fighters through ApplyInput or a screen stick and checks the outcome after a counted
 * number of physics steps. Single-world tests enable movement, set stun, ground time or match
 * settings directly, and then step. Two-peer tests send the client's samples over a lossy link and
 * wait for the host's copy to show them. The balancer and foot tests build a small networked
 * template instead of a whole fighter, so that one part's effect can be measured alone.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Tests.Online.Match;
using Ragstick.Game.Tests.Online.Net;

namespace Ragstick.Game.Tests.Online.Player;

/// <summary>The online fighter's movement under its owner's stick: direction, walking, stun, extra pull, crouch.</summary>
public sealed class FighterMovementTests
{
    // stick sample → direction, scaled stick, aim (starting from no aim)
    [Theory]
    [InlineData(0.25f, 0f, 1f, 0f, 1f, 0f, 1f, 0f)]
    [InlineData(0.1f, -0.1f, 0.70711f, -0.70711f, 0.4f, -0.4f, 0.70711f, -0.70711f)]
    [InlineData(0.000005f, 0f, 0f, 0f, 0.00002f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f)]
    public void A_stick_sample_gives_a_unit_direction_the_stick_times_4_and_the_aim(float x, float y, float dx, float dy, float jx, float jy, float px, float py)
    {
        using var world = new HostMatchWorld();
        var movement = world.Spawn().Movement!;
        // For (0.1, -0.1) the length is 0.1414, so the direction is 0.70711 on each axis, while
        // the scaled stick is simply 4 × 0.1 = 0.4. A sample as tiny as 0.000005 counts as no
        // direction and leaves the aim unset.
        movement.ApplyInput(new Vector3(x, y, 0f), true);
        AssertNear(new Vector2(dx, dy), movement.Direction);
        AssertNear(new Vector2(jx, jy), movement.DirectionJoy);
        AssertNear(new Vector2(px, py), movement.DirPower);
        Assert.True(movement.JoystickTouch);
    }

    [Fact]
    public void The_aim_keeps_the_last_direction_while_the_stick_rests_and_a_fighter_without_hit_points_takes_no_direction()
    {
        using var world = new HostMatchWorld();
        var fighter = world.Spawn();
        var movement = fighter.Movement!;
        movement.ApplyInput(new Vector3(0f, 0.2f, 0f), true);
        // Letting go clears the direction but not the aim, which stays at straight up.
        movement.ApplyInput(Vector3.Zero, false);
        Assert.Equal(Vector2.Zero, movement.Direction);
        AssertNear(new Vector2(0f, 1f), movement.DirPower);

        movement.ApplyInput(new Vector3(0.2f, 0f, 0f), true);
        fighter.ApplyDamage(2f);
        // The fighter is at 1 - 2 = -1 here. The new sample must clear the rightward direction
        // held from before, not merely be ignored.
        movement.ApplyInput(new Vector3(-0.2f, 0f, 0f), true);
        Assert.Equal((Vector2.Zero, Vector2.Zero), (movement.Direction, movement.DirectionJoy));
    }

    // stun → the physics step in which walking resumes
    [Theory]
    [InlineData(100f, 14)]
    [InlineData(1.5f, 2)]
    [InlineData(1.3f, 1)]
    [InlineData(0f, 1)]
    public void A_stunned_fighter_walks_again_once_the_stun_has_worn_below_1(float stun, int resumesAt)
    {
        using var world = new HostMatchWorld();
        var fighter = world.Spawn();
        var movement = fighter.Movement!;
        fighter.EnableMovement();
        movement.ApplyInput(new Vector3(0.25f, 0f, 0f), true);
        // The wear takes effect before the walking check: 1.3 drops below 1 within the first step
        // and walks in it, while 1.5 needs a second.
        movement.Stun = stun;
        var walked = 0;
        // Stops at the first step that moves the mover. If none does in 20 steps, walked stays 0
        // and the comparison fails.
        for (var step = 1; step <= 20 && walked == 0; step++)
        {
            var before = movement.MoverRigidbody!.Position.X;
            world.Steps(1);
            // Walking moves the mover by 8 units a second, 0.16 a step.
            if (movement.MoverRigidbody.Position.X - before > 0.1f) walked = step;
        }
        // A physics move shows in the step after the one that asks for it.
        Assert.Equal(resumesAt + 1, walked);
    }

    // the match's gravity, airborne steps, then a foot contact → the extra pull after them
    [Theory]
    [InlineData(true, 10, false, 12.81f)]
    [InlineData(true, 10, true, 9.81f)]
    [InlineData(true, 1, false, 10.11f)]
    [InlineData(false, 10, false, 9.81f)]
    public void Airborne_the_extra_pull_grows_by_0_3_a_step_and_a_foot_contact_resets_it_to_9_81(bool gravity, int airborne, bool landed, float pull)
    {
        using var world = new HostMatchWorld();
        world.Match.Gravity = gravity;
        var fighter = world.Spawn();
        var movement = fighter.Movement!;
        fighter.EnableMovement();
        // Ten steps give 9.81 + 10 × 0.3 = 12.81, and one gives 10.11. With the match's gravity
        // off the pull stays at 9.81.
        world.Steps(airborne);
        if (landed)
        {
            movement.CollisionTime = 100;
            world.Steps(1);
        }
        Assert.Equal(pull, movement.GravityForce, 4);
    }

    // energy shield setting, ground timer, stick y → crouched
    [Theory]
    [InlineData(false, 90, -0.2f, true)]
    [InlineData(false, 81, -0.2f, true)]
    [InlineData(false, 80, -0.2f, false)]
    [InlineData(false, 90, -0.18f, false)]
    [InlineData(true, 90, -0.25f, false)]
    public void The_stick_pulled_down_crouches_only_without_the_energy_shield_and_just_after_a_foot_contact(bool shield, int groundTime, float y, bool crouched)
    {
        using var world = new HostMatchWorld();
        world.Match.EnergyShield = shield;
        var fighter = world.Spawn();
        var movement = fighter.Movement!;
        fighter.EnableMovement();
        movement.ApplyInput(new Vector3(0f, y, 0f), true);
        // Set last, right before the single step, so that step judges exactly this ground time.
        // The limits lie between 80 and 81 for the timer and between -0.18 and -0.2 for the stick.
        movement.CollisionTime = groundTime;
        world.Steps(1);
        Assert.Equal((crouched, !crouched), (movement.GoDown, movement.GoUp));
        // Crouching switches off the first body part, the feet and the legs, and opens both joints
        // to 90 degrees either way so the figure can fold. Standing must restore the tighter
        // limits.
        Assert.Equal(!crouched, movement.Body[0].Enabled);
        Assert.All(movement.Feet, f => Assert.Equal(!crouched, f.Enabled));
        Assert.All(movement.Legs, l => Assert.Equal(!crouched, l.Enabled));
        Assert.Equal(crouched ? new JointLimits(-90f, 90f) : new JointLimits(-25f, 25f), movement.BodyJoint!.Limits);
        Assert.Equal(crouched ? new JointLimits(-90f, 90f) : new JointLimits(-50f, 50f), movement.LegJoint1!.Limits);
    }

    [Fact]
    public void The_crouch_push_comes_at_most_once_in_2_seconds_and_standing_up_follows_the_stick()
    {
        using var world = new HostMatchWorld();
        world.Match.EnergyShield = false;
        var fighter = world.Spawn();
        var movement = fighter.Movement!;
        fighter.EnableMovement();
        var pushes = 0;
        // Does one full crouch and stand. It asserts that the fighter goes down each time, but a
        // push is only counted when the head gains more than 4 units a second in that one step, so
        // a crouch without a push passes too.
        void Crouch()
        {
            // Down and to the right: the push throws the head sideways, where nothing else moves it much.
            movement.ApplyInput(new Vector3(0.2f, -0.2f, 0f), true);
            movement.CollisionTime = 100;
            var before = movement.HeadRb!.Velocity.X;
            world.Steps(1);
            Assert.True(movement.GoDown);
            if (movement.HeadRb.Velocity.X - before > 4f) pushes++;
            movement.ApplyInput(Vector3.Zero, false);
            world.Steps(1);
            Assert.True(movement.GoUp);
        }
        Crouch();
        world.Runner.RunSeconds(1.0);
        Crouch();
        Assert.Equal(1, pushes);
        // The third crouch is about 2.2 seconds after the first but only 1.2 after the second. A
        // push here shows that the wait runs from the last push, not from the last crouch.
        world.Runner.RunSeconds(1.2);
        Crouch();
        Assert.Equal(2, pushes);
    }

    [Fact]
    public void The_clients_fighter_walks_under_the_clients_stick_and_the_hosts_copy_follows_over_a_slow_lossy_link()
    {
        using var match = new MatchPeers(MatchPeers.Lossy, floor: true);
        match.StartMatch();
        Assert.True(match.RunUntil(() => match.Host.IsMatchInProgress && match.Client.IsMatchInProgress), "the round did not open");
        // Both players get the right-hand stick, coloured by team: 1 for the client, 0 for the
        // host.
        Assert.Equal(["GetJoystick Right", "SetJoystickColor 1", "ShowJoystick"], match.ClientScreens.StickCalls);
        Assert.Equal(["GetJoystick Right", "SetJoystickColor 0", "ShowJoystick"], match.HostScreens.StickCalls);
        match.RunFor(1.5);
        var own = MatchPeers.FighterOf(match.ClientWorld, match.ClientId);
        var copy = MatchPeers.FighterOf(match.HostWorld, match.ClientId);
        // The host's fighter as the client sees it, kept to show that the client's stick does not
        // move it.
        var hosts = MatchPeers.FighterOf(match.ClientWorld, 0);
        var start = own.Body!.Position;
        var hostStart = hosts.Body!.Position;

        match.ClientScreens.Stick.Hold(0.25f, 0f);
        match.RunFor(2.0);
        // At 8 units a second two seconds could cover 16, so 3 leaves ample room for a slow start.
        Assert.True(own.Body.Position.X - start.X > 3f, $"the fighter went from {start} to {own.Body.Position}");
        Assert.True(own.Body.Position.Y > MatchPeers.FloorTop, "the fighter fell through the floor");
        // Samples travel reliably and in order, so a lost one holds the later ones back until it is sent again.
        Assert.True(match.RunUntil(() => copy.Movement!.Direction == new Vector2(1f, 0f), 5), "the stick's samples did not reach the host");
        Assert.True(match.HostScreens.Stick.Direction == Vector3.Zero && Vector2.Distance(hostStart, hosts.Body.Position) < 1f,
            "the host's fighter moved without its stick");

        // With the stick released the fighter comes to rest, which lets the late copy catch up to
        // within half a unit.
        match.ClientScreens.Stick.ResetJoystick();
        // The copy plays the owner's snapshots a little late, later on a loaded machine.
        match.RunFor(3.0);
        Assert.True(match.RunUntil(() => Vector2.Distance(own.Body.Position, copy.Body!.Position) < 0.5f, 10), $"the host sees {copy.Body!.Position}, the client {own.Body.Position}");
    }

    // a sample the client's fighter sends → refused by the host
    [Theory]
    [InlineData(float.NaN, 0f, true)]
    [InlineData(100f, 0f, true)]
    [InlineData(0.2f, 0.2f, true)]
    [InlineData(0.25f, 0f, false)]
    [InlineData(0.15f, -0.2f, false)]
    public void A_stick_sample_past_the_sticks_rim_or_not_finite_is_refused_by_the_host_and_logged(float x, float y, bool refused)
    {
        // The limit is on the stick's length, 0.25, not on each axis: (0.2, 0.2) is 0.283 long and
        // refused, while (0.15, -0.2) is exactly 0.25 and passes.
        using var match = new MatchPeers(MatchPeers.Lossy);
        match.StartMatch();
        var own = MatchPeers.FighterOf(match.ClientWorld, match.ClientId).Movement!;
        var copy = MatchPeers.FighterOf(match.HostWorld, match.ClientId).Movement!;
        var refusedBefore = match.HostWorld.Net.Refused;

        own.ApplyInput(new Vector3(x, y, 0f), true);
        // A valid sample follows the doubtful one. As samples arrive in order, seeing this one on
        // the host means the first has already been judged, so the refusal count can be read.
        own.ApplyInput(new Vector3(0f, -0.1f, 0f), false);
        Assert.True(match.RunUntil(() => copy.Direction == new Vector2(0f, -1f)), "the valid sample did not reach the host");
        Assert.Equal(refused, match.HostWorld.Net.Refused > refusedBefore);
        if (refused) Assert.True(OnlinePeers.Lines(match.HostWorld, LogLevel.Error, "") >= 1);
    }

    [Fact]
    public void A_burst_of_stick_samples_in_one_frame_counts_as_its_last_and_none_is_refused()
    {
        using var match = new MatchPeers(MatchPeers.Lossy);
        match.StartMatch();
        var own = MatchPeers.FighterOf(match.ClientWorld, match.ClientId).Movement!;
        var copy = MatchPeers.FighterOf(match.HostWorld, match.ClientId).Movement!;
        var refusedBefore = match.HostWorld.Net.Refused;

        // Each sample lies on a circle of radius 0.2, inside the rim, so a refusal could only come
        // from their number.
        for (var i = 0; i < 300; i++) own.ApplyInput(new Vector3(0.2f * MathF.Cos(i), 0.2f * MathF.Sin(i), 0f), true);
        own.ApplyInput(new Vector3(0f, -0.1f, 0f), false);
        Assert.True(match.RunUntil(() => copy.Direction == new Vector2(0f, -1f), 10), "the last sample did not reach the host");
        // Half a second more would show an older sample overtaking the last one.
        match.RunFor(0.5);
        Assert.Equal(new Vector2(0f, -1f), copy.Direction);
        Assert.False(copy.JoystickTouch);
        Assert.Equal(refusedBefore, match.HostWorld.Net.Refused);
    }

    // knock → the physics step in which the leaning body first turns
    [Theory]
    [InlineData(340f, 38)]
    [InlineData(2.5f, 3)]
    [InlineData(1f, 2)]
    public void A_knocked_balancer_leaves_its_body_alone_until_the_knock_has_decayed_below_1(float stun, int turnsAt)
    {
        using var world = new HostMatchWorld();
        var template = new SceneObject("leaning part");
        template.AddComponent<Ragstick.Engine.Net.NetworkObject>();
        template.AddComponent<Body>();
        template.AddComponent(new CircleCollider { Radius = 0.2f });
        template.AddComponent<NetworkPlayerBalancer>();
        // The template is registered before a copy is made and spawned; the foot test keeps the
        // same order.
        world.World.Net.RegisterTemplate("leaning part", template);
        var o = world.World.Instantiate(template);
        Assert.True(o.GetComponent<Ragstick.Engine.Net.NetworkObject>()!.Spawn());
        var body = o.GetComponent<Body>()!;
        var balancer = o.GetComponent<NetworkPlayerBalancer>()!;
        world.Steps(1);
        // Leaning by 30 degrees with no spin, so the first change of rotation marks the balancer
        // starting work.
        body.Rotation = 30f;
        body.AngularVelocity = 0f;
        balancer.Stun = stun;
        var turned = 0;
        for (var step = 1; step <= 50 && turned == 0; step++)
        {
            var before = body.Rotation;
            world.Steps(1);
            if (MathF.Abs(body.Rotation - before) > 0.01f) turned = step;
        }
        // Compared without the extra step of the walking test: turnsAt is already the step in
        // which the turn is seen.
        Assert.Equal(turnsAt, turned);
        world.Steps(100);
        // Once the knock is gone the balancer must bring the part from 30 degrees to within 3 of
        // upright.
        Assert.InRange(body.Rotation, -3f, 3f);
    }

    // stick → the limits of each foot's hinge after a step ("kept": as before it)
    [Theory]
    [InlineData(0.25f, 0f, "0 90")]
    [InlineData(-0.25f, 0f, "-90 0")]
    [InlineData(0.01f, 0.25f, "kept")]
    [InlineData(-0.01f, 0.25f, "kept")]
    [InlineData(0f, 0f, "by phase")]
    public void A_leg_points_its_foot_the_way_the_fighter_steers_and_by_its_phase_while_it_stands(float x, float y, string limits)
    {
        using var world = new HostMatchWorld();
        var fighter = world.Spawn();
        var movement = fighter.Movement!;
        fighter.EnableMovement();
        movement.ApplyInput(new Vector3(x, y, 0f), true);
        foreach (var leg in movement.Legs)
        {
            // Limits and phase are read before the step, since the step may change both. Each leg
            // takes its own step, so the second leg is checked one step later than the first.
            var before = leg.FootHinge!.Limits;
            var phase = leg.State;
            world.Steps(1);
            var expected = limits switch
            {
                "0 90" => new JointLimits(0f, 90f),
                "-90 0" => new JointLimits(-90f, 0f),
                "kept" => before,
                _ => phase == 1 ? new JointLimits(-40f, 0f) : new JointLimits(0f, 40f),
            };
            Assert.Equal(expected, leg.FootHinge.Limits);
        }
    }

    // what the foot stands on → steps it lifts for, and at what speed (with no lift of its own)
    [Theory]
    [InlineData("Ground", 101, 5.5f)]
    [InlineData("Platform", 16, 25f)]
    public void A_foot_on_ground_lifts_its_body_for_101_steps_and_on_a_platform_for_16_at_25(string surface, int steps, float speed)
    {
        using var world = new HostMatchWorld();
        // Gravity drops the foot onto the surface. The floor's top is at 0.5 and the foot's
        // underside starts at 0.62 - 0.1 = 0.52, so it has 0.02 to fall.
        world.World.Physics.Gravity = new Vector2(0f, -9.81f);
        var floor = world.World.CreateObject("surface");
        floor.Tag = surface;
        floor.AddComponent<Body>().BodyType = BodyType.Static;
        floor.AddComponent(new BoxCollider { Size = new Vector2(10f, 1f) });
        // Weightless and well above the foot, so its rise comes from the foot's lift and not from
        // falling or contact.
        var lifted = world.World.CreateObject("lifted").AddComponent<Body>();
        lifted.GravityScale = 0f;
        lifted.Owner.Transform.Position = new Vector3(0f, 5f, 0f);

        var template = new SceneObject("foot");
        template.AddComponent<Ragstick.Engine.Net.NetworkObject>();
        template.AddComponent<Body>();
        template.AddComponent(new BoxCollider { Size = new Vector2(0.4f, 0.2f) });
        template.AddComponent<NetworkPlayerFoot>();
        world.World.Net.RegisterTemplate("foot", template);
        var o = world.World.Instantiate(template, new Vector3(0f, 0.62f, 0f), 0f);
        Assert.True(o.GetComponent<Ragstick.Engine.Net.NetworkObject>()!.Spawn());
        var foot = o.GetComponent<NetworkPlayerFoot>()!;
        // The foot lifts whatever body rb names, so it is pointed at the separate body before
        // Init.
        foot.rb = lifted;
        foot.Init();

        Assert.True(world.StepsUntilHeld(() => foot.Up, 1, 100) > 0, "the foot did not land");
        // The landing step is the first lifting step, hence the start at 1.
        var up = 1;
        var from = lifted.Position.Y;
        while (foot.Up && up < 300)
        {
            // The step that ends the lift is run but not counted, which makes up for the 1 at the
            // start. The distance therefore spans exactly up steps: 101 × 0.02 = 2.02 seconds at
            // 5.5, or 0.32 seconds at 25.
            world.Steps(1);
            if (foot.Up) up++;
        }
        Assert.Equal(steps, up);
        Assert.Equal(speed, (lifted.Position.Y - from) / (up * 0.02f), 2);
    }

    /// <summary>
    /// The tolerance of 0.0001 absorbs expected values written to five places, such as 0.70711.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
