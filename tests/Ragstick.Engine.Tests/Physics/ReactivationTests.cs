/*
 * Checks what happens to bodies and colliders that are switched off and on again: contacts, poses,
 * mass, launches given meanwhile, and allocations. Most tests step the scene while the object or
 * collider is off, so the physics runs without it, then switch it on and step again to see the
 * outcome. The allocation tests put this round into a local Cycle, repeat it to warm up, and then
 * demand that a further run allocates nothing. Tests that check speeds set gravity to zero so that
 * the launch alone decides the result.
 */
using System.Numerics;
using Ragstick.Engine.Physics;

namespace Ragstick.Engine.Tests.Physics;

/// <summary>A body switched off with its object and on again (a pooled shot) behaves as a fresh one.</summary>
public class ReactivationTests
{
    [Fact]
    public void A_shot_switched_back_on_where_it_overlaps_a_wall_touches_it_in_the_first_step()
    {
        var scene = new PhysicsScene();
        scene.Physics.Gravity = Vector2.Zero;
        scene.Box("wall", new Vector2(1f, 0f), new Vector2(0.2f, 3f), null);
        // The ball reaches x = 1.05 and the wall starts at 0.9, so they overlap from the
        // beginning, and without gravity nothing else brings them together.
        var shot = scene.Ball("shot", new Vector2(0.85f, 0f), 0.2f);
        var log = shot.AddComponent<ContactLog>();
        scene.Step();
        Assert.Equal(1, log.Count("enter wall"));

        shot.SetActive(false);
        scene.Step(2);
        shot.SetActive(true);
        scene.Step();
        // The count includes the first enter, so 2 means that switching on gave exactly one more,
        // within a single step.
        Assert.Equal(2, log.Count("enter wall"));
    }

    [Fact]
    public void Switching_pooled_shots_off_and_on_allocates_nothing_once_warmed_up()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var shots = Enumerable.Range(0, 8).Select(i =>
        {
            var shot = scene.Ball($"shot{i}", new Vector2(i, 2f), 0.1f);
            // The child has no collider or body; it makes each switch pass through a small
            // hierarchy instead of a lone object.
            scene.World.CreateObject("picture", shot);
            return shot;
        }).ToArray();
        void Cycle()
        {
            foreach (var shot in shots) shot.SetActive(false);
            scene.Step(2);
            foreach (var shot in shots)
            {
                // Each round starts again from y = 2. At 30 m/s the 1.9 down to the floor takes
                // about four steps of 0.02 s, so the 20 steps below include the landing and the
                // contacts after it.
                shot.Transform.Position = new Vector3(shot.Transform.Position.X, 2f, 0f);
                shot.SetActive(true);
                shot.GetComponent<Body>()!.Velocity = new Vector2(0f, -30f);
            }
            scene.Step(20);
        }
        // Warm-up rounds let pools and lists reach their full size; the measured action then
        // repeats the same amount of work.
        for (var i = 0; i < 20; i++) Cycle();

        Assert.Equal(0, Allocations.LeastOf(() =>
        {
            for (var i = 0; i < 20; i++) Cycle();
        }));
    }

    [Fact]
    public void Colliders_switched_off_and_on_on_a_body_that_stays_allocate_nothing_and_collide_as_before()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        // A fighter's part: a box and a ball on one object and a knob on a child, switched off for a jump and
        // on again; the knob also shrinks to nothing and grows back.
        var part = scene.Box("part", new Vector2(0f, 0.5f), new Vector2(1f, 1f));
        part.AddComponent(new CircleCollider { Radius = 0.3f, Offset = new Vector2(0.5f, 0f) });
        var knob = scene.Ball("knob", new Vector2(0f, 1.2f), 0.2f, type: null, parent: part);
        var colliders = part.GetComponentsInChildren<Collider>();
        var body = part.GetComponent<Body>()!;
        var counter = part.AddComponent<EnterCounter>();
        void Cycle()
        {
            foreach (var c in colliders) c.Enabled = false;
            scene.Step(2);
            // At y = 0.6 the box's underside is 0.1 above the floor, so the part has to fall and
            // land anew in every round. Left resting at 0.5, it would not show that fresh contacts
            // form.
            body.Teleport(new Vector2(0f, 0.6f), 0f);
            body.Velocity = Vector2.Zero;
            foreach (var c in colliders) c.Enabled = true;
            // The knob shrinks after the colliders are back on, so the body is stepped both with
            // the knob at nothing and with it grown back.
            knob.Transform.LocalScale = Vector3.Zero;
            scene.Step(5);
            knob.Transform.LocalScale = Vector3.One;
            scene.Step(5);
        }
        for (var i = 0; i < 10; i++) Cycle();
        // Taken at the end of a round, when the knob is back at full scale. Measured rounds end in
        // the same state, so the values must match exactly, with no drift from removing and adding
        // shapes.
        var mass = body.Mass;
        var inertia = body.Inertia;
        var entered = counter.Enters;

        Assert.Equal(0, Allocations.LeastOf(() => Cycle()));
        // Guards the allocation result: a part that no longer touched the floor would also
        // allocate nothing.
        Assert.True(counter.Enters > entered, "the part no longer lands on the floor");
        Assert.Equal(0.5f, part.Transform.Position.Y, 1);
        Assert.Equal(mass, body.Mass);
        Assert.Equal(inertia, body.Inertia);
    }

    [Fact]
    public void A_fixed_collider_switched_off_and_on_allocates_nothing_and_is_where_its_object_now_is()
    {
        var scene = new PhysicsScene();
        var spike = scene.Box("spike", new Vector2(0f, 0f), new Vector2(0.5f, 0.5f), type: null);
        var zone = spike.GetComponent<Collider>()!;
        var x = 0f;
        void Cycle()
        {
            zone.Enabled = false;
            scene.Step(2);
            // The place runs 1, 2, up to 6, then back to 0, so the collider comes back somewhere
            // else in every round.
            x = x > 5f ? 0f : x + 1f;
            spike.Transform.Position = new Vector3(x, 0f, 0f);
            zone.Enabled = true;
            scene.Step(2);
        }
        for (var i = 0; i < 10; i++) Cycle();

        Assert.Equal(0, Allocations.LeastOf(() => Cycle()));
        // The box reaches 0.25 to each side, so x + 0.2 is inside it. The point x - 0.8 is 0.2
        // right of the previous place, x - 1, and would still hit a collider left behind there,
        // except just after x has gone back to 0.
        Assert.Same(zone, scene.Physics.OverlapPoint(new Vector2(x + 0.2f, 0f)));
        Assert.Null(scene.Physics.OverlapPoint(new Vector2(x - 0.8f, 0f)));
    }

    [Fact]
    public void A_collider_switched_off_while_its_object_was_off_stays_out()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var ball = scene.Ball("ball", new Vector2(0f, 0.5f), 0.5f);
        scene.Step(5);
        ball.SetActive(false);
        ball.GetComponent<Collider>()!.Enabled = false;
        // Only the object is switched on. The collider keeps its own Enabled = false, so the body
        // falls with nothing to hold it.
        ball.SetActive(true);
        scene.Step(30);
        // The floor's underside is at y = -1, so a ball below that has gone right through.
        Assert.True(ball.Transform.Position.Y < -1f, $"the ball rests at {ball.Transform.Position.Y}");
    }

    [Fact]
    public void A_body_moved_while_off_comes_back_where_its_object_now_is_and_still_collides()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var ball = scene.Ball("ball", new Vector2(0f, 0.5f), 0.5f);
        scene.Step(5);
        ball.SetActive(false);
        ball.Transform.Position = new Vector3(5f, 3f, 0f);
        ball.SetActive(true);
        scene.Step(100);
        Assert.InRange(ball.Transform.Position.X, 4.9f, 5.1f);
        // Dropped from y = 3 at its new place, the ball comes to rest one radius above the floor,
        // at 0.5.
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Theory]
    [InlineData(true)]  // with a body
    [InlineData(false)] // a fixed collider
    public void What_is_destroyed_while_off_leaves_the_library_world(bool withBody)
    {
        var scene = new PhysicsScene();
        var native = scene.Physics.Native;
        // Counted before the shot exists, so whatever the world holds by itself is left out of the
        // comparison. A collider without a Body also adds one library body, hence the same + 1 in
        // both cases.
        var before = native.BodyList.Count;
        var shot = scene.Ball("shot", Vector2.Zero, 0.2f, withBody ? BodyType.Dynamic : null);
        scene.Step();
        shot.SetActive(false);
        scene.Step();
        Assert.Equal(before + 1, native.BodyList.Count); // kept for the next activation
        scene.World.Destroy(shot);
        scene.Step();
        Assert.Equal(before, native.BodyList.Count);
    }

    // A pooled shot at rest, switched off, is launched (an impulse of 3 on its 0.5 kg, or 6 m/s) as it is taken again.
    private static readonly Dictionary<string, Action<SceneObject, Body>> Launches = new()
    {
        { "an impulse as it is switched on", (o, b) => { o.SetActive(true); b.AddForce(new Vector2(3f, 0f), ForceMode.Impulse); } },
        { "an impulse while it is still off", (o, b) => { b.AddForce(new Vector2(3f, 0f), ForceMode.Impulse); o.SetActive(true); } },
        { "an impulse at its centre while it is still off", (o, b) => { b.AddForceAtPosition(new Vector2(3f, 0f), b.Position, ForceMode.Impulse); o.SetActive(true); } },
        { "a velocity while it is still off", (o, b) => { b.Velocity = new Vector2(6f, 0f); o.SetActive(true); } },
    };

    /// <summary>
    /// Only the names go to the theory, and the test looks the action up again by name, so a new
    /// entry in Launches becomes a new case by itself.
    /// </summary>
    public static TheoryData<string> LaunchKinds => new(Launches.Keys);

    [Theory]
    [MemberData(nameof(LaunchKinds))]
    public void A_pooled_shot_launched_as_it_is_taken_again_flies_at_its_launch_speed(string launch)
    {
        var scene = new PhysicsScene();
        scene.Physics.Gravity = Vector2.Zero;
        var template = new SceneObject("shot");
        template.AddComponent(new CircleCollider { Radius = 0.1f });
        template.AddComponent(new Body { Mass = 0.5f });
        var shot = scene.World.Instantiate(template, Vector3.Zero, 0f);
        var body = shot.GetComponent<Body>()!;
        scene.Step(5);
        shot.SetActive(false);
        scene.Step(2);

        // The pose is set before the launch because one of the launches reads b.Position while the
        // shot is still off.
        shot.Transform.SetPose(new Vector3(0f, 10f, 0f), 0f);
        Launches[launch](shot, body);
        scene.Step(10);

        Assert.Equal(6f, body.Velocity.X, 3);
        Assert.Equal(0f, body.Velocity.Y, 3);
        // 10 steps of 0.02 s at 6 m/s.
        Assert.Equal(1.2f, body.Position.X, 3);
        // An unchanged y of 10 shows that the flight began at the new pose and not where the shot
        // was switched off.
        Assert.Equal(10f, body.Position.Y, 3);
    }

    [Fact]
    public void An_impulse_given_while_a_body_is_held_out_of_the_simulation_leaves_it_in_place_until_it_is_back()
    {
        var scene = new PhysicsScene();
        scene.Physics.Gravity = Vector2.Zero;
        var body = scene.Ball("shot", Vector2.Zero, 0.1f).GetComponent<Body>()!;
        body.Mass = 0.5f;
        scene.Step();
        body.Simulated = false;
        // The impulse is kept while the body is held out: it must not move it during the five
        // steps below, yet must not be lost either.
        body.AddForce(new Vector2(0f, 3f), ForceMode.Impulse);
        scene.Step(5);
        Assert.Equal(Vector2.Zero, body.Position);
        body.Simulated = true;
        scene.Step(10);
        Assert.Equal(6f, body.Velocity.Y, 3);
        // 3 / 0.5 kg = 6 m/s over the ten steps since the return gives 1.2; counting the five held
        // steps too would give 1.8.
        Assert.Equal(1.2f, body.Position.Y, 3);
    }
}
