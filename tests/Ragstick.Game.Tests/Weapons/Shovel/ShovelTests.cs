/*
 * Plays the shovel's two abilities, the ride and the dash, on an armed fighter and checks their
 * turns, cooldown, clods, contacts and clean-up. Armed builds the world, fighter and shovel; a
 * test then has to get past the start delay before Fire can ready an ability and flick it. Contact
 * tests call the ride's Touched directly with a chosen normal, so they need no real collision.
 * Several tests overwrite the ride's time to keep it running for as long as they measure. The clod
 * test needs no fighter and drops a single clod in a weightless world.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Shovel;
using Ragstick.Testing;

namespace Ragstick.Game.Tests.Weapons.Shovel;

public class ShovelTests
{
    /// <summary>
    /// Indexes into shovel.Abilities, and equally the values AbilityActive takes.
    /// </summary>
    private const int Ride = 0, Dash = 1;
    private static readonly Vector2 Right = new(1f, 0f);

    /// <summary>
    /// The caller owns the returned world and must dispose it, which the tests do with a using on
    /// the discard name.
    /// </summary>
    private static (ArmedWorld W, ArmedFighter F, shovelCont Shovel) Armed(int seed = 3)
    {
        var w = new ArmedWorld(seed);
        var f = w.AddFighter("Digger", 0, Vector2.Zero);
        var shovel = w.Arm<shovelCont>(f, ShovelTemplate.Build(w.Sprites), BodySlots.FirstHand);
        return (w, f, shovel);
    }

    private static shovelAbility RideOf(shovelCont shovel) => (shovelAbility)shovel.Abilities[Ride]!;

    private static shovelDash DashOf(shovelCont shovel) => (shovelDash)shovel.Abilities[Dash]!;

    /// <summary>Readies <paramref name="ability"/> and flicks it; the step after the release has run.</summary>
    private static void Fire(ArmedWorld w, ArmedFighter f, shovelCont shovel, int ability, Vector2 aim)
    {
        // Sets the turn by hand, so a test does not depend on which ability the shovel readied
        // itself.
        shovel.AbilityActive = ability;
        f.Flick(w, aim);
        // Stops here if the flick was not accepted, for instance during the start delay, rather
        // than letting later checks fail for an unclear reason.
        Assert.True(shovel.Abilities[ability]!.Enabled, $"ability {ability} did not fire");
    }

    /// <summary>
    /// Several seeds are tried because the check holds whichever ability comes first: 0, 1, 0, 1
    /// and 1, 0, 1, 0 both pass.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(9)]
    public void The_abilities_take_turns_strictly_after_each_cooldown_and_the_blade_shows_the_one_ready(int seed)
    {
        var (w, f, shovel) = Armed(seed);
        using var _ = w;
        var colours = ShovelTuning.Shipped.AbilityColours;
        w.PastStartDelay();
        var readied = new List<int>();
        for (var round = 0; round < 4; round++)
        {
            readied.Add(shovel.AbilityActive);
            Assert.Equal(colours[shovel.AbilityActive], shovel.sp!.Color);
            f.Flick(w, Right);
            Assert.Equal(Color.White, shovel.sp.Color);
            // The cooldown stands still during a ride, so the wait has to outlast both; 2000 steps
            // bound it if one never ends.
            for (var i = 0; i < 2000 && (shovel.TimeAbilityActive > 0 || shovel.Riding); i++) w.Steps(1);
        }
        // 1 - x swaps 0 and 1, so a repeated ability fails at once.
        for (var i = 1; i < readied.Count; i++) Assert.Equal(1 - readied[i - 1], readied[i]);
    }

    [Fact]
    public void While_riding_the_cooldown_waits_the_blade_stays_white_and_a_flick_does_nothing()
    {
        var (w, f, shovel) = Armed();
        using var _ = w;
        w.PastStartDelay();
        Fire(w, f, shovel, Ride, Right);
        var cooldown = shovel.TimeAbilityActive;
        var ride = RideOf(shovel);
        // Keeps the ride going through all three flicks below.
        ride.time = 60;
        for (var i = 0; i < 3; i++) f.Flick(w, new Vector2(0f, 1f));
        Assert.True(ride.Enabled);
        Assert.False(DashOf(shovel).Enabled);
        Assert.Equal(cooldown, shovel.TimeAbilityActive);
        Assert.Equal(Color.White, shovel.sp!.Color);
        while (ride.Enabled) w.Steps(1);
        w.Steps(10);
        // The count resumes from the value it had when the ride began: ten steps after the ride
        // exactly ten are gone.
        Assert.Equal(cooldown - 10, shovel.TimeAbilityActive);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(-0.6f, 0.8f)]
    public void The_dash_throws_its_clods_along_the_flick_at_its_tenth_step_each_faster_than_the_one_before(float x, float y)
    {
        var (w, f, shovel) = Armed();
        using var _ = w;
        var aim = new Vector2(x, y);
        w.PastStartDelay();
        Fire(w, f, shovel, Dash, aim);
        var clods = DashOf(shovel).bullets!;
        Assert.Equal(ShovelTuning.Shipped.ClodPool, clods.Count);
        // Fire has already run the step after the release; nine more leave the whole pool hidden,
        // and the next one throws it.
        w.Steps(9);
        Assert.All(Enumerable.Range(0, clods.Count), k => Assert.False(clods[k].ActiveSelf));
        w.Steps(1);
        var mass = ShovelTuning.Shipped.Clod.Mass;
        for (var k = 0; k < clods.Count; k++)
        {
            Assert.True(clods[k].ActiveSelf);
            Assert.Equal(TeamLayers.LaunchedWeapon(0), clods[k].Layer);
            var v = clods.BodyAt(k)!.Velocity;
            // The impulse grows by 15 per clod, so clods 0, 1 and 2 get 40, 55 and 70, each
            // divided by the clod's mass.
            Assert.Equal((40f + 15f * k) / mass, v.Length(), 1);
            // A dot product above 0.99 between unit vectors allows about 8 degrees off the aim.
            Assert.True(Vector2.Dot(Vector2.Normalize(v), aim) > 0.99f, $"clod {k} flies {v}, not along {aim}");
        }
    }

    /// <summary>
    /// The floor differs only in its layer, so the layer alone decides whether the clod stays or
    /// crumbles.
    /// </summary>
    [Theory]
    [InlineData(PhysicsLayers.Map, true)]
    [InlineData(PhysicsLayers.Movable, false)]
    public void A_clod_resting_on_the_map_stays_and_on_anything_else_crumbles_a_tenth_of_a_second_after_it_lands(int layer, bool stays)
    {
        using var w = new TestWorld(WorldSettings.Weightless());
        var floor = w.World.CreateObject("Floor");
        floor.Layer = layer;
        // With a height of 1 the floor's top is at -0.5, one unit below the clod's start. At 5
        // units/s the clod covers 0.1 a step and arrives well within the 50 steps allowed.
        floor.Transform.Position = new Vector3(0f, -1f, 0f);
        floor.AddComponent(new Body { BodyType = BodyType.Static });
        floor.AddComponent(new BoxCollider { Size = new Vector2(10f, 1f) });
        var template = DashOf(ShovelTemplate.Build(w.World.Graphics.Sprites).GetComponent<shovelCont>()!).ListPrefabEffect!.PartEclat[0];
        var clod = w.World.Instantiate(template, new Vector3(0f, 0.5f, 0f), 0f);
        w.Steps(1);
        clod.GetComponent<Body>()!.Velocity = new Vector2(0f, -5f);
        var crumbling = clod.GetComponent<groundShov>()!;
        var landed = false;
        for (var i = 0; i < 50 && !crumbling.evapor; i++)
        {
            w.Steps(1);
            // Below -0.2 the clod is close to the floor's top. This is the only sign of landing on
            // the map layer, where evapor stays false.
            landed |= clod.Transform.Position.Y < -0.2f;
        }
        Assert.True(landed || crumbling.evapor, "the clod never reached the floor");
        if (stays)
        {
            w.Steps(50);
            Assert.True(clod.ActiveSelf);
            Assert.False(crumbling.evapor);
            return;
        }
        Assert.True(crumbling.evapor, "the clod never touched the floor");
        // A tenth of a second is five steps of 0.02 s, so the clod must outlast three steps and be
        // gone after six.
        w.Steps(3);
        Assert.True(clod.ActiveSelf);
        w.Steps(3);
        Assert.False(clod.ActiveSelf);
        // The flag is cleared on vanishing, so a clod taken out again does not start off
        // crumbling.
        Assert.False(crumbling.evapor);
    }

    [Fact]
    public void Ground_bounces_come_at_least_three_tenths_of_a_second_apart_and_each_throws_two_clods_either_way()
    {
        var (w, f, shovel) = Armed();
        using var _ = w;
        w.PastStartDelay();
        Fire(w, f, shovel, Ride, Right);
        var ride = RideOf(shovel);
        ride.time = 200;
        var ground = w.World.CreateObject("Ground");
        ground.Tag = Tags.Ground;
        ground.Layer = PhysicsLayers.Map;
        var bounces = new List<int>();
        // Touches the ground at every step and counts a bounce only when canCollideGround goes
        // from true to false within the call. The touches in between must change nothing.
        for (var step = 0; step < 60; step++)
        {
            var ready = ride.canCollideGround;
            ride.Touched(ground, new Vector2(0f, -2f), Vector2.UnitY, null);
            if (ready && !ride.canCollideGround) bounces.Add(step);
            w.Steps(1);
        }
        // 15 steps of 0.02 s make the 0.3 s gap; counting from the first bounce keeps the check
        // free of when that one came.
        Assert.Equal(new[] { 0, 15, 30, 45 }, bounces.Select(b => b - bounces[0]));
        var clods = ride.bullets!;
        var speed = new Vector2(40f, 32.5f) / ShovelTuning.Shipped.Clod.Mass;
        Assert.True(clods[0].ActiveSelf && clods[1].ActiveSelf);
        // The two clods of a bounce mirror each other sideways, with an impulse of 40 each way
        // over the clod's mass.
        Assert.Equal(speed.X, clods.BodyAt(0)!.Velocity.X, 1);
        Assert.Equal(-speed.X, clods.BodyAt(1)!.Velocity.X, 1);
    }

    /// <summary>
    /// The angles 70 and 80 bracket the 75-degree limit, with both signs tried inside it; 0.9 lies
    /// just under the speed limit of 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, true)]
    [InlineData(70f, 2f, true)]
    [InlineData(-70f, 2f, true)]
    [InlineData(80f, 2f, false)] // met side on
    [InlineData(0f, 0.9f, false)] // too slow
    public void A_rider_hurts_a_fighter_only_meeting_it_within_75_degrees_of_the_shovel_s_up_and_faster_than_1(float degrees, float speed, bool hurts)
    {
        var (w, f, shovel) = Armed();
        using var _ = w;
        var enemy = w.AddFighter("Enemy", 1, new Vector2(0f, -3f));
        w.PastStartDelay();
        Fire(w, f, shovel, Ride, Right);
        var ride = RideOf(shovel);
        var up = shovel.Owner.Transform.TransformDirection(Vector2.UnitY);
        var turn = degrees / WeaponCycle.DegreesPerRadian;
        // Rotates the shovel's up by the given angle: an up of (0, 1) turned by 70 degrees becomes
        // about (-0.94, 0.34).
        var normal = new Vector2(up.X * MathF.Cos(turn) - up.Y * MathF.Sin(turn), up.X * MathF.Sin(turn) + up.Y * MathF.Cos(turn));
        // Touched is given no speed, so the meeting speed is set through vel.
        ride.vel = new Vector2(speed, 0f);
        var head = enemy.Pilot.tete!;
        ride.Touched(head.Owner, head.Position, normal, head);
        // Damage, the pause before the next bounce and the burst go together: a contact that does
        // not hurt must cause none of them.
        Assert.Equal(hurts, enemy.Health.Hp < 1f);
        Assert.Equal(hurts, !ride.canCollideGround);
        Assert.Equal(hurts, ride.ExplosionAxe!.ActiveSelf);
    }

    [Fact]
    public void With_the_stick_let_go_the_ridden_shovel_turns_back_towards_upright_two_degrees_a_step()
    {
        var (w, f, shovel) = Armed();
        using var _ = w;
        w.PastStartDelay();
        Fire(w, f, shovel, Ride, Right);
        var axe = shovel.rbAxe!;
        axe.Rotation = 30f;
        // One step runs before the angle is read, so the five measured steps account for exactly 5
        // × 2 = 10 degrees.
        w.Steps(1);
        var before = axe.Rotation;
        w.Steps(5);
        Assert.Equal(before - 10f, axe.Rotation, 1);
    }

    [Fact]
    public void After_a_ride_the_legs_get_their_limits_back_the_grip_its_place_and_the_shovel_its_held_layer()
    {
        var (w, f, shovel) = Armed();
        using var _ = w;
        // Remembered before the ride, because riding moves this anchor onto that of hj.
        var grip = shovel.hj2!.Anchor;
        w.PastStartDelay();
        Fire(w, f, shovel, Ride, Right);
        Assert.Equal(TeamLayers.LaunchedWeapon(0), shovel.Owner.Layer);
        Assert.Equal(shovel.hj!.Anchor, shovel.hj2.Anchor);
        var ride = RideOf(shovel);
        while (ride.Enabled) w.Steps(1);
        Assert.Equal(TeamLayers.HeldWeapon(0), shovel.Owner.Layer);
        Assert.Equal(grip, shovel.hj2.Anchor);
        Assert.True(shovel.rbAxe!.FreezeRotation);
        // No ground check may stay scheduled once the ride is over, or it would run on a shovel
        // that is merely held.
        Assert.False(ride.IsScheduled(ride.checkGround));
    }

    [Fact]
    public void A_ride_steered_by_the_stick_allocates_nothing_from_step_to_step()
    {
        var (w, f, shovel) = Armed();
        using var _ = w;
        w.PastStartDelay();
        Fire(w, f, shovel, Ride, Right);
        var ride = RideOf(shovel);
        // Long enough for the ride to outlast the measured steps; the last assertion confirms it,
        // since an idle shovel could allocate nothing too.
        ride.time = 600;
        f.Hold(new Vector2(0.6f, 0.8f));
        // Lets the steered ride settle, so one-time work at its start is not measured.
        w.Steps(5);
        Assert.Equal(0, Allocations.LeastOf(() => w.Steps(10)));
        Assert.True(ride.Enabled);
    }

    /// <summary>The ride fills its pose list and puts its burst under the shovel at the first ride; another fighter's shovel has ridden first.</summary>
    [Fact]
    public void The_first_ride_of_a_shovel_allocates_nothing()
    {
        var (w, before, ridden) = Armed();
        using var _ = w;
        var (f, shovel) = w.AddSecondArmed<shovelCont>("Second digger", ShovelTemplate.Build(w.Sprites));
        w.GiveImpactBursts(before, f); // the clods hit with their fighter's burst
        w.PastStartDelay();
        // The first digger's complete ride gets work shared by all shovels out of the way, leaving
        // only what the second shovel's own first ride costs.
        before.FlickThrough(w, ridden, Ride, RideOf(ridden), Right);

        Assert.Equal(0, f.FirstFlickBytes(w, shovel, Ride, RideOf(shovel), Right));
    }
}
