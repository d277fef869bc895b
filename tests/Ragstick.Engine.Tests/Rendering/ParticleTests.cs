/*
 * Exercises the particle system through worlds from TestWorld, either frame by frame with
 * HeadlessRunner or by calling Simulate directly with fixed 0.02 s steps. Tests obtain their
 * emitter from Burst, which hands back an inactive instance, so nothing is emitted until the owner
 * is activated or Play is called. Expected values follow from steps multiplied by step length. Two
 * tests measure allocations and therefore depend on what has already run before the measurement
 * starts.
 */
using System.Numerics;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.Tests.Core;

namespace Ragstick.Engine.Tests.Rendering;

public class ParticleTests
{
    /// <summary>
    /// The template is deactivated before the component is added and configured, so the settings
    /// are in place before the first activation. The returned component belongs to the instantiated
    /// object, not to the template, and that object is still inactive.
    /// </summary>
    private static ParticleSystem Burst(GameWorld world, Action<ParticleSystem>? setUp = null)
    {
        var template = new SceneObject("burst");
        template.SetActive(false);
        var ps = template.AddComponent<ParticleSystem>();
        setUp?.Invoke(ps);
        var live = world.Instantiate(template);
        return live.GetComponent<ParticleSystem>()!;
    }

    [Fact]
    public void Activating_bursts_and_reactivating_restarts()
    {
        var world = TestWorld.Create();
        var ps = Burst(world, p => { p.BurstCount = 10; p.StartLifetime = 1f; });
        Assert.Equal(0, ps.ParticleCount);

        ps.Owner.SetActive(true);
        Assert.Equal(10, ps.ParticleCount);
        // Thirty frames of 0.02 s give the age of 0.6 checked next, still short of the lifetime of
        // 1.
        new HeadlessRunner(world).RunFrames(30);
        Assert.All(ps.Particles.ToArray(), p => Assert.Equal(0.6f, p.Age, 3));

        ps.Owner.SetActive(false);
        ps.Owner.SetActive(true);
        // Exactly 10 shows that reactivation replaces the old burst; had the aged particles been
        // kept, there would be 20.
        Assert.Equal(10, ps.ParticleCount);
        Assert.All(ps.Particles.ToArray(), p => Assert.Equal(0f, p.Age));

        // 51 frames make 1.02 s, one step past the lifetime of 1 s, so rounding in the summed ages
        // cannot leave a particle alive.
        new HeadlessRunner(world).RunFrames(51);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Start_values_fall_between_their_two_constants_and_the_pool_caps_the_count()
    {
        var world = TestWorld.Create();
        var ps = Burst(world, p =>
        {
            p.MaxParticles = 30;
            p.BurstCount = 50;
            p.StartSize = new MinMax(0.1f, 0.3f);
            p.StartSpeed = new MinMax(2f, 4f);
            p.StartLifetime = new MinMax(0.5f, 1.5f);
            p.StartColor = Color.Red;
        });
        ps.Owner.SetActive(true);

        // The burst asks for 50 but the pool holds 30, so the surplus 20 are dropped rather than
        // growing the pool.
        Assert.Equal(30, ps.ParticleCount);
        foreach (var p in ps.Particles)
        {
            Assert.InRange(p.Size, 0.1f, 0.3f);
            // The speed is recovered as the length of a vector, so rounding may carry it slightly
            // past either bound; size and lifetime are compared without such a margin.
            Assert.InRange(p.Velocity.Length(), 2f - 1e-4f, 4f + 1e-4f);
            Assert.InRange(p.Lifetime, 0.5f, 1.5f);
            Assert.Equal(Color.Red, p.Color);
        }
        // Range checks alone would pass if each particle had the same size. More than 20 distinct
        // values among 30 proves variation while tolerating some coincidences.
        var sizes = ps.Particles.ToArray().Select(p => p.Size).Distinct().Count();
        Assert.True(sizes > 20, "sizes should vary");
    }

    [Fact]
    public void Gravity_pulls_and_orbital_velocity_turns_particles_about_the_emitter()
    {
        var world = TestWorld.Create();
        var falling = Burst(world, p => { p.BurstCount = 1; p.StartSpeed = 0f; p.GravityModifier = 1f; p.StartLifetime = 5f; });
        // With no radius and no speed the particle starts on the emitter and stays there, so its
        // later offset comes from moving the emitter alone.
        var circling = Burst(world, p => { p.BurstCount = 1; p.StartSpeed = 0f; p.EmitRadius = 0f; p.OrbitalVelocityZ = 90f; p.StartLifetime = 5f; });
        falling.Owner.SetActive(true);
        circling.Owner.SetActive(true);
        // Put the circling particle one unit to the right of its emitter.
        circling.Simulate(0f);
        circling.Owner.Transform.LocalPosition = new Vector3(-1, 0, 0);

        // Fifty steps of 0.02 s make one second: gravity of 9.81 then gives a vertical velocity of
        // -9.81, and 90 degrees per second gives a quarter turn.
        for (var i = 0; i < 50; i++) falling.Simulate(0.02f);
        for (var i = 0; i < 50; i++) circling.Simulate(0.02f);

        Assert.Equal(-9.81f, falling.Particles[0].Velocity.Y, 3);
        var p = circling.Particles[0].Position;
        // Relative to the emitter at (-1, 0) the particle starts at (1, 0). A quarter turn
        // counter-clockwise takes it to (0, 1), which is (-1, 1) in the world.
        Assert.True(Vector2.Distance(new Vector2(-1, 1), p) < 1e-3f, $"{p}");
    }

    [Fact]
    public void Trails_keep_recent_positions_newest_first_and_colour_over_lifetime_tints()
    {
        var world = TestWorld.Create();
        var ps = Burst(world, p =>
        {
            p.BurstCount = 1;
            p.StartLifetime = 1f;
            p.StartSpeed = 5f;
            p.EmitArc = 0f;
            p.Trails.Enabled = true;
            p.Trails.Lifetime = 0.5f;
            p.ColorOverLifetime = new Gradient(Color.White, Color.White.WithAlpha(0f));
        });
        ps.Owner.SetActive(true);
        // Forty steps reach 0.8 s, longer than the trail's 0.5, so the trail has had time to fill
        // all its points while the particle, with a lifetime of 1, is still alive.
        for (var i = 0; i < 40; i++) ps.Simulate(0.02f);

        var trail = ps.GetTrail(0);
        Assert.Equal(ParticleTrails.PointsPerTrail, trail.Length);
        Assert.Equal(ps.Particles[0].Position, trail[0]);
        // An arc of 0 sends the particle towards positive X, so each older point must lie strictly
        // further left than the one before it.
        for (var k = 1; k < trail.Length; k++) Assert.True(trail[k].X < trail[k - 1].X);
        // Alpha runs from 1 to 0 over the lifetime; at 0.8 of it, 0.2 is left.
        Assert.Equal(0.2f, ps.ColorOf(ps.Particles[0]).A, 2);
    }

    [Fact]
    public void Emitting_from_a_warm_pool_allocates_nothing()
    {
        var world = TestWorld.Create();
        var ps = Burst(world, p => { p.BurstCount = 40; p.Trails.Enabled = true; });
        ps.Owner.SetActive(true);
        // Warm up with the same cycle as the measured one, so every path (emit, age, expire) has run once.
        for (var i = 0; i < 3; i++)
        {
            ps.Play();
            for (var f = 0; f < 10; f++) ps.Simulate(0.02f);
        }

        Assert.Equal(0, Allocations.LeastOf(() =>
        {
            for (var i = 0; i < 20; i++)
            {
                ps.Play();
                for (var f = 0; f < 10; f++) ps.Simulate(0.02f);
            }
        }));
    }

    [Fact]
    public void A_copy_has_its_pool_before_it_first_plays()
    {
        var world = TestWorld.Create();
        // The four copies are built up front, since instantiating them inside the measurement
        // would count their own allocations.
        var copies = Enumerable.Range(0, 4).Select(_ => Burst(world, p => { p.MaxParticles = 200; p.BurstCount = 200; })).ToArray();
        // One copy is spent on running the activation path once, so first-run costs do not count
        // against the pool.
        copies[0].Owner.SetActive(true);
        copies[0].Owner.SetActive(false);

        // Each measured run needs a copy that has not played yet, as repeating one would only test
        // a warm pool. The index moves through 1, 2 and 3, and the last assertion confirms that
        // copy 3 was reached.
        var first = 1;
        Assert.Equal(0, Allocations.LeastOf(() => copies[first++].Owner.SetActive(true)));
        Assert.Equal(200, copies[3].ParticleCount);
    }

    [Fact]
    public void Team_recolouring_of_a_trail_keeps_its_alpha_keys()
    {
        var world = TestWorld.Create();
        var ps = Burst(world, p => p.Trails.ColorOverLifetime = new Gradient([new(Color.White, 0f), new(Color.Gray, 0.7f)], [new(1f, 0f), new(0f, 1f)]));

        // Only the colour of each key is replaced; the copied record keeps its time, so the second
        // key stays at 0.7.
        var keys = ps.Trails.ColorOverLifetime.ColorKeys.Select(k => k with { Color = Color.Yellow }).ToArray();
        ps.Trails.ColorOverLifetime = new Gradient(keys, ps.Trails.ColorOverLifetime.AlphaKeys);

        // Both colour keys are yellow, so the colour is yellow throughout, while alpha falls from
        // 1 to 0 and is 0.5 halfway.
        Assert.Equal(Color.Yellow with { A = 0.5f }, ps.Trails.ColorOverLifetime.Evaluate(0.5f));
        Assert.Equal(0.7f, ps.Trails.ColorOverLifetime.ColorKeys[1].Time);
    }
}
