/*
 * Drives jump and shield step by step by setting the stick through ApplyInput and counting physics
 * steps. In the single-world tests CollisionTime is written by hand in place of a foot contact,
 * and the match's settings are changed before the fighter is spawned. The last test plays the same
 * actions over a lossy link with a floor, where the client's fighter must really land before each
 * action and the host's copy is watched for the results.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Net;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Tests.Online.Match;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Online.Player;

/// <summary>The online fighter's jump and energy shield: charges, the jump's step, the shield's wear and recovery.</summary>
[Collection(AloneCollection.Name)]
public sealed class FighterJumpTests
{
    // the match's jump time → the step of holding the stick up in which the fighter jumps (0: none in 120)
    [Theory]
    [InlineData(45f, 45)]
    [InlineData(10f, 10)]
    [InlineData(45.5f, 0)]
    public void The_stick_held_up_jumps_in_the_step_the_charge_reaches_the_jump_time(float jumpTime, int jumpsAt)
    {
        using var world = new HostMatchWorld();
        world.Match.JumpTime = jumpTime;
        var fighter = world.Spawn();
        // One call is enough: the stick stays held through the following steps. The charge has to
        // meet the jump time exactly, as a time of 45.5 is passed over and gives no jump in 120
        // steps.
        fighter.Movement!.ApplyInput(new Vector3(0f, 0.25f, 0f), true);
        Assert.Equal(jumpsAt, StepOfJump(world, fighter, 120));
    }

    // Each peer's arena holds a shield per team: a fighter takes its team's, bound to it and on its held layer (9, 12).
    [Fact]
    public void Each_fighter_takes_the_shield_its_arena_holds_for_its_team_on_both_peers()
    {
        using var match = new MatchPeers();
        match.StartMatch();
        Assert.True(match.RunUntil(() => match.Host.IsMatchInProgress && match.Client.IsMatchInProgress), "the round did not open");
        foreach (var (world, arena) in new[] { (match.HostWorld, match.HostArena), (match.ClientWorld, match.ClientArena) })
        {
            // The host's fighter is team 0 on layer 9 and the client's is team 1 on layer 12, in
            // both worlds.
            foreach (var (peer, team, layer) in new[] { (Engine.Net.NetworkManager.ServerClientId, 0, 9), (match.ClientId, 1, 12) })
            {
                var fighter = MatchPeers.FighterOf(world, peer);
                Assert.Same(arena.Shields[team], fighter.ShieldProtection);
                Assert.Equal(team, fighter.ShieldProtection!.Team);
                Assert.Same(fighter.Movement, fighter.ShieldProtection.PlayerMovement);
                // A shield lets its own team through and stops the other; 1 - team swaps 0 and 1.
                Assert.False(fighter.ShieldProtection.Hits(team));
                Assert.True(fighter.ShieldProtection.Hits(1 - team));
                Assert.Equal(layer, fighter.ShieldObject!.Layer);
                // The shield object trails the body point, so the two must be wired to the same
                // fighter.
                Assert.Same(fighter.Movement!.RelativeBodyPointRb!.Transform, fighter.ShieldObject.GetComponent<Ragstick.Game.Online.Utils.FollowTarget>()!.Target);
            }
        }
    }

    [Fact]
    public void After_a_jump_the_stick_held_up_charges_again_only_once_the_feet_have_touched_ground()
    {
        using var world = new HostMatchWorld();
        var fighter = world.Spawn();
        var movement = fighter.Movement!;
        world.Steps(150);
        movement.CollisionTime = 100;
        movement.ApplyInput(new Vector3(0f, 0.25f, 0f), true);
        Assert.Equal(45, StepOfJump(world, fighter, 60));
        // The jump itself clears the ground time, so the stick still held up finds nothing to
        // charge on for the next 100 steps.
        Assert.Equal(0, movement.CollisionTime);
        Assert.Equal(0, StepOfJump(world, fighter, 100));

        // Landed: the jump is armed again two steps later, then charges for 45.
        movement.CollisionTime = 100;
        fighter.EnableMovement();
        // Two steps to arm and 45 to charge make 47, with one step of slack either way.
        Assert.InRange(StepOfJump(world, fighter, 60), 46, 48);
    }

    // The first step in which the jump point is thrown up, within limit steps; 0 when it is not.
    private static int StepOfJump(HostMatchWorld world, NetworkPlayerController fighter, int limit)
    {
        var point = fighter.Movement!.RelativeBodyPointRb!;
        for (var step = 1; step <= limit; step++)
        {
            // The gain within a single step is compared, not the speed itself, so a point already
            // rising or falling is not taken for a jump.
            var before = point.Velocity.Y;
            world.Steps(1);
            if (point.Velocity.Y - before > 3f) return step;
        }
        return 0;
    }

    /// <summary>
    /// Both numbers shrink by the same ratio of 1.4 at each raise: 140 to 100 to 71 (71.4 cut to
    /// whole steps), and 6 to 4.2857 to 3.0612. The second raise comes 45 steps after the first
    /// shield drops, too soon for the 100-step recovery, so the wear adds up.
    /// </summary>
    [Fact]
    public void Shields_raised_in_quick_succession_wear_to_100_then_71_steps_and_come_back_after_100_steps_down()
    {
        using var world = new HostMatchWorld();
        var fighter = world.Spawn();
        var jump = fighter.Jump!;
        var movement = fighter.Movement!;
        Assert.Equal((140, 6f), jump.ShieldLife);

        var expected = new[] { (100, 4.2857f), (71, 3.0612f) };
        foreach (var (steps, size) in expected)
        {
            movement.CollisionTime = 100;
            movement.ApplyInput(new Vector3(0f, -0.25f, 0f), true);
            // The shield needs the same 45 steps of charge as the default jump, so it must still
            // be down after 44.
            world.Steps(44);
            Assert.False(fighter.ShieldObject!.ActiveSelf);
            world.Steps(1);
            Assert.True(fighter.ShieldObject.ActiveSelf, "the shield did not come up on the 45th step");
            // The wear is taken as the shield comes up, so the reduced life already applies to
            // this raise.
            Assert.Equal(steps, jump.ShieldLife.Steps);
            Assert.Equal(size, jump.ShieldLife.SizeMax, 3);
            // The stick is let go at once, so the shield must last its steps without being held.
            // The cap of 200 ends the loop should it never drop.
            movement.ApplyInput(Vector3.Zero, false);
            var up = 0;
            while (fighter.ShieldObject.ActiveSelf && up < 200)
            {
                world.Steps(1);
                up++;
            }
            Assert.Equal(steps, up);
        }
        // Recovery comes all at once: after 99 steps down the worn values still stand, and the
        // 100th restores both.
        world.Steps(99);
        Assert.Equal((71, 3.0612f), (jump.ShieldLife.Steps, MathF.Round(jump.ShieldLife.SizeMax, 4)));
        world.Steps(1);
        Assert.Equal((140, 6f), jump.ShieldLife);
    }

    [Fact]
    public void Without_the_energy_shield_setting_the_stick_held_down_raises_no_shield()
    {
        using var world = new HostMatchWorld();
        world.Match.EnergyShield = false;
        var fighter = world.Spawn();
        fighter.Movement!.CollisionTime = 100;
        fighter.Movement.ApplyInput(new Vector3(0f, -0.25f, 0f), true);
        // 60 steps is more than the 45 a shield would need.
        world.Steps(60);
        Assert.False(fighter.ShieldObject!.ActiveSelf);
    }

    [Fact]
    public void The_clients_fighter_jumps_and_shields_under_the_clients_stick_and_the_host_sees_the_bar_the_sounds_and_the_shield()
    {
        using var match = new MatchPeers(MatchPeers.Lossy, floor: true);
        match.StartMatch();
        Assert.True(match.RunUntil(() => match.Host.IsMatchInProgress && match.Client.IsMatchInProgress), "the round did not open");
        match.RunFor(1.0);
        var own = MatchPeers.FighterOf(match.ClientWorld, match.ClientId);
        var copy = MatchPeers.FighterOf(match.HostWorld, match.ClientId);
        var stick = match.ClientScreens.Stick;

        // A jump charges only on the ground, and the drop from the spawn may take longer than the first second.
        Assert.True(match.RunUntil(() => own.Movement!.CollisionTime > 60, 30), "the fighter did not land after its spawn");
        // Every bar the host's copy takes, as it comes: the charge shows above half for under a second, and after a
        // lost datagram the link's resend brings the held-back values together in one frame, the jump's empty bar last.
        var (hostsFullest, ownFullest) = (0f, 0f);
        // Single throws unless the jump has exactly one Vector3 variable, so adding another there
        // breaks this line.
        copy.Jump!.Variables.OfType<NetworkVariable<Vector3>>().Single().OnValueChanged += (_, scale) => hostsFullest = MathF.Max(hostsFullest, scale.X);
        // The client's own peak is kept for the failure message, to tell a charge that never built
        // up from one that was not passed on.
        match.Peers.Pair.AfterFrame = () => ownFullest = MathF.Max(ownFullest, own.Jump!.Bar.Scale.X);
        stick.Hold(0f, 0.25f);
        Assert.True(match.RunUntil(() => hostsFullest > 0.5f, 30),
            $"the host did not see the jump's charge: the client's bar reached {ownFullest}, the host's {hostsFullest}; ground time {own.Movement!.CollisionTime}, stick {own.Movement.Direction}");
        match.Peers.Pair.AfterFrame = null;
        Assert.True(match.RunUntil(() => Heard(match.HostWorld, "PowerJump") == 1), "the host did not hear the jump");
        Assert.Equal(1, Heard(match.ClientWorld, "PowerJump"));
        var top = own.Body!.Position.Y;
        // Either a higher position or an upward speed will do, as the sound's arrival does not fix
        // the point of the jump at which the height was read.
        match.RunFor(0.3);
        Assert.True(own.Body.Position.Y > top || own.Body.Velocity.Y > 0f, "the fighter did not leave the ground");

        stick.ResetJoystick();
        // Because the jump clears the ground time, passing 60 again means a new landing, which the
        // shield's charge needs.
        Assert.True(match.RunUntil(() => own.Movement!.CollisionTime > 60), "the fighter did not land");
        stick.Hold(0f, -0.25f);
        Assert.True(match.RunUntil(() => own.ShieldObject!.ActiveSelf), "the shield did not come up");
        Assert.True(match.RunUntil(() => copy.ShieldObject!.ActiveSelf), "the host does not show the shield");
        Assert.True(match.RunUntil(() => Heard(match.HostWorld, "PowerBlock") == 1 && Heard(match.ClientWorld, "PowerBlock") == 1));
    }

    private static int Heard(GameWorld world, string sound)
    {
        // Parse throws on a name that is not an OnlineSound. Starts are counted, so a comparison
        // with 1 also fails when a sound is played twice.
        var clip = OnlineAudioTuning.Shipped!.Clips[Enum.Parse<OnlineSound>(sound)];
        return ((NullAudioBackend)world.Audio.Backend).Records.Count(r => r.Kind == AudioEventKind.Start && r.Clip == clip);
    }
}
