/*
 * Checks that trigger colliders carrying a PointForceField or AreaForceField push bodies according
 * to the field's own layer mask, and follow changes made while the scene runs. Each test builds
 * its own PhysicsScene, places fields and balls, advances with Step and reads the result. A
 * changed setting shows in velocities only after a further Step, so the tests step between a
 * change and its assertion. Balls whose velocity is asserted have GravityScale 0, which leaves the
 * field as the only push on them. The last test measures allocations instead of motion and depends
 * on the order of its warm-up.
 */
using System.Numerics;
using Ragstick.Engine.Physics;
using Ragstick.Testing;

namespace Ragstick.Engine.Tests.Physics;

public class ForceFieldTests
{
    [Fact]
    public void A_point_field_pushes_only_bodies_on_masked_layers_away_from_its_centre()
    {
        var s = new PhysicsScene();
        var blast = s.Ball("blast", Vector2.Zero, 3f, type: null);
        blast.GetComponent<Collider>()!.IsTrigger = true;
        blast.AddComponent(new PointForceField { ForceMagnitude = 50f, ColliderMask = LayerMask.Of(11, 22) });
        // The enemy lies straight to the right, so its push is along +x, while the ball at (-1, 1)
        // must gain a negative x and a positive y. The friend is only 1 from the centre of a field
        // of radius 3, so its layer, 8, is the only thing that can keep it still.
        var enemy = s.Ball("enemy", new Vector2(1f, 0f), 0.3f, layer: 11).GetComponent<Body>()!;
        var farEnemy = s.Ball("far", new Vector2(-1f, 1f), 0.3f, layer: 22).GetComponent<Body>()!;
        var friend = s.Ball("friend", new Vector2(0f, -1f), 0.3f, layer: 8).GetComponent<Body>()!;
        foreach (var b in new[] { enemy, farEnemy, friend }) b.GravityScale = 0f;
        s.Step(10);
        Assert.True(enemy.Velocity.X > 1f, $"enemy pushed away: {enemy.Velocity}");
        Assert.True(farEnemy.Velocity.X < -0.5f && farEnemy.Velocity.Y > 0.5f, $"pushed along its direction: {farEnemy.Velocity}");
        Assert.Equal(Vector2.Zero, friend.Velocity);

        blast.GetComponent<PointForceField>()!.ColliderMask = LayerMask.Of(8);
        // Layer 11 has just left the mask, so the enemy should coast at this speed, neither pushed
        // further nor stopped.
        var before = enemy.Velocity;
        s.Step(3);
        Assert.Equal(before.X, enemy.Velocity.X, 3);
        Assert.True(friend.Velocity.Y < -0.1f, "retargeted at run time");
    }

    [Fact]
    public void An_area_field_pushes_along_its_angle_with_drag()
    {
        var s = new PhysicsScene();
        var wind = s.Box("wind", Vector2.Zero, new Vector2(20f, 20f), type: null);
        wind.GetComponent<Collider>()!.IsTrigger = true;
        var field = wind.AddComponent(new AreaForceField { ForceAngle = 90f, ForceMagnitude = 10f, Drag = 5f });
        var leaf = s.Ball("leaf", Vector2.Zero, 0.2f).GetComponent<Body>()!;
        leaf.GravityScale = 0f;
        s.Step(100);
        Assert.Equal(0f, leaf.Velocity.X, 3);
        // The speed settles where drag balances the push: force = drag * mass * speed, so speed =
        // 10 / (5 * mass), which is 2 for a mass of 1. The hundred steps give the leaf time to get
        // there.
        Assert.Equal(10f / (5f * leaf.Mass), leaf.Velocity.Y, 1);
        // Drag goes to 0 together with the force, because drag alone would keep slowing the leaf
        // and its speed could not hold.
        field.ForceMagnitude = 0f;
        field.Drag = 0f;
        var v = leaf.Velocity;
        s.Step(5);
        Assert.Equal(v.Y, leaf.Velocity.Y, 3);
    }

    [Fact]
    public void A_field_reaches_the_layers_of_its_mask_that_the_matrix_keeps_apart_from_its_own_and_reports_nothing()
    {
        var s = new PhysicsScene();
        const int fieldLayer = 9, targetLayer = 8, otherLayer = 11;
        // Both pairs are kept apart in the matrix, so a push on either ball can come only through
        // the field's ColliderMask.
        s.Physics.CollisionMatrix.Set(fieldLayer, targetLayer, false);
        s.Physics.CollisionMatrix.Set(fieldLayer, otherLayer, false);
        var wind = s.Box("wind", Vector2.Zero, new Vector2(10f, 10f), type: null, layer: fieldLayer);
        wind.GetComponent<Collider>()!.IsTrigger = true;
        var field = wind.AddComponent(new AreaForceField { ForceAngle = 0f, ForceMagnitude = 10f, ColliderMask = LayerMask.Of(targetLayer) });
        var journal = wind.AddComponent<ContactLog>();
        var target = s.Ball("target", new Vector2(-1f, 0f), 0.3f, layer: targetLayer);
        var targetJournal = target.AddComponent<ContactLog>();
        // Placed 1 above the target's path along x. The two radii add up to 0.6, so the target
        // cannot strike this ball and spoil its exact zero velocity.
        var other = s.Ball("other", new Vector2(1f, 1f), 0.3f, layer: otherLayer).GetComponent<Body>()!;
        target.GetComponent<Body>()!.GravityScale = 0f;
        other.GravityScale = 0f;

        s.Step(10);
        Assert.True(target.GetComponent<Body>()!.Velocity.X > 0.5f, $"pushed: {target.GetComponent<Body>()!.Velocity}");
        Assert.Equal(Vector2.Zero, other.Velocity);
        Assert.Empty(journal.Journal);
        Assert.Empty(targetJournal.Journal);

        // Retargeted at run time, and switched off: the reach follows the field.
        field.ColliderMask = LayerMask.Of(otherLayer);
        s.Step(5);
        Assert.True(other.Velocity.X > 0.2f, $"retargeted: {other.Velocity}");
        field.Enabled = false;
        // Read after the switch-off but before the next step, so any push still applied by the
        // disabled field would show as a difference.
        var coasting = other.Velocity;
        s.Step(5);
        Assert.Equal(coasting.X, other.Velocity.X, 3);
        Assert.Empty(journal.Journal);
    }

    [Fact]
    public void A_field_reaches_a_layer_that_collides_with_nothing()
    {
        var s = new PhysicsScene();
        const int fieldLayer = 9, loneLayer = 12;
        // The rule leaves layer 12 with no partner, not even itself. The mask must still reach it,
        // although no pair in the matrix would ever bring its colliders into play.
        s.Physics.CollisionMatrix = CollisionMatrix.Parse($"default collide\nignore {loneLayer} : all", new LayerNames());
        var wind = s.Box("wind", Vector2.Zero, new Vector2(10f, 10f), type: null, layer: fieldLayer);
        wind.GetComponent<Collider>()!.IsTrigger = true;
        wind.AddComponent(new AreaForceField { ForceAngle = 0f, ForceMagnitude = 10f, ColliderMask = LayerMask.Of(loneLayer) });
        var lone = s.Ball("lone", new Vector2(-1f, 0f), 0.3f, layer: loneLayer).GetComponent<Body>()!;
        // Starts exactly on top of the other ball. If layer 12 collided with itself the two would
        // be forced apart, so the equal velocities and positions below show that reaching the
        // layer did not make it collide.
        var twin = s.Ball("twin", new Vector2(-1f, 0f), 0.3f, layer: loneLayer).GetComponent<Body>()!;
        lone.GravityScale = 0f;
        twin.GravityScale = 0f;
        s.Step(10);
        Assert.True(lone.Velocity.X > 0.5f, $"pushed: {lone.Velocity}");
        Assert.Equal(lone.Velocity, twin.Velocity);
        Assert.Equal(lone.Owner.Transform.Position, twin.Owner.Transform.Position);
    }

    [Fact]
    public void Many_fields_switched_on_at_once_for_the_first_time_allocate_nothing()
    {
        // Builds a new scene on each call, because a first switch-on of the whole crowd can happen
        // only once per scene.
        static long FirstSwitchOnInNewScene()
        {
            var s = new PhysicsScene();
            var fields = new List<ForceField>();
            for (var i = 0; i < 40; i++)
            {
                // Centres are 3 apart and radii are 1, which leaves a gap of 1 between neighbours,
                // so the fields never overlap.
                var blast = s.Ball($"blast{i}", new Vector2(3f * i, 0f), 1f, type: null);
                blast.GetComponent<Collider>()!.IsTrigger = true;
                var field = blast.AddComponent(new PointForceField { ForceMagnitude = 10f });
                field.Enabled = false;
                fields.Add(field);
            }
            s.Step();
            // Each switched on alone first: whatever a field's first switch-on costs, a crowd of them is the new high.
            foreach (var f in fields)
            {
                f.Enabled = true;
                f.Enabled = false;
                s.Step();
            }
            // The library notes every collider a switch-on refilters; a matrix change, which refilters them all, gives
            // that note room for the crowd.
            s.Physics.CollisionMatrix.Set(30, 31, false);
            s.Step();

            // One run only: a repeat would find the fields already on and measure no switch-on.
            // The loop adds nothing itself, since foreach over a List uses a struct enumerator.
            return Allocations.LeastOf(() => { foreach (var f in fields) f.Enabled = true; }, runs: 1);
        }

        Assert.Equal(0, Allocations.FirstTime(FirstSwitchOnInNewScene));
    }
}
