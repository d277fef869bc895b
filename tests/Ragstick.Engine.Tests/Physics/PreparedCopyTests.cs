using System.Numerics;
using Ragstick.Engine.Physics;

namespace Ragstick.Engine.Tests.Physics;

/// <summary>
/// Copies made ahead under a switched-off holder (a weapon's shots made at the equip) and put out later: their
/// first switch-on builds nothing in the middle of play, and they move exactly as copies made at that moment.
/// </summary>
public class PreparedCopyTests
{
    private const int ShotsPerVolley = 30;

    /// <summary>
    /// A shot (a body with a ball and a box on a child), a fixed trigger zone with a star in it (split into convex
    /// parts), and a fixed bubble that grows from nothing.
    /// </summary>
    private static (SceneObject Shot, SceneObject Zone, SceneObject Bubble) Templates()
    {
        var shot = new SceneObject("shot");
        shot.AddComponent(new CircleCollider { Radius = 0.1f });
        shot.AddComponent(new Body { Mass = 0.2f });
        var fin = new SceneObject("fin");
        fin.SetParent(shot, keepWorldPose: false);
        fin.Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);
        fin.AddComponent(new BoxCollider { Size = new Vector2(0.05f, 0.1f) });
        var zone = new SceneObject("zone");
        zone.AddComponent(new CircleCollider { Radius = 1f, IsTrigger = true });
        var star = new Vector2[10];
        for (var i = 0; i < star.Length; i++) star[i] = MathX.Rotate(new Vector2(0f, i % 2 == 0 ? 0.8f : 0.3f), 36f * i);
        zone.AddComponent(new PolygonCollider { Points = star, IsTrigger = true });
        var bubble = new SceneObject("bubble");
        bubble.AddComponent(new CircleCollider { Radius = 0.5f });
        bubble.AddComponent(new CircleCollider { Radius = 0.5f, IsTrigger = true });
        bubble.Transform.LocalScale = Vector3.Zero;
        return (shot, zone, bubble);
    }

    /// <summary>One volley: its copies parked ahead (or made when it is fired), fired down at the floor, the bubble grown.</summary>
    private sealed class Volley(PhysicsScene scene, bool ahead)
    {
        private readonly (SceneObject Shot, SceneObject Zone, SceneObject Bubble) templates = Templates();
        private SceneObject[] parked = [];

        /// <summary>Makes the copies of the volley now, under a switched-off holder.</summary>
        public void Park()
        {
            var holder = scene.World.CreateObject("parked");
            holder.SetActive(false);
            parked = [.. Sources().Select(t => scene.World.Instantiate(t, holder))];
        }

        private IEnumerable<SceneObject> Sources() => [.. Enumerable.Repeat(templates.Shot, ShotsPerVolley), templates.Zone, templates.Bubble];

        public void Fire(float x)
        {
            var copies = ahead ? parked : [.. Sources().Select(t => scene.World.Instantiate(t))];
            for (var i = 0; i < copies.Length; i++)
            {
                var copy = copies[i];
                copy.SetParent(null);
                copy.Transform.Position = new Vector3(x + 0.3f * (i % ShotsPerVolley), 3f + 0.01f * i, 0f);
                copy.Transform.Rotation = 7f * i;
                if (copy.GetComponent<Body>() is { } body) body.Velocity = new Vector2(0.5f, -40f - i);
            }
            var bubble = copies[^1];
            scene.Step(2);
            bubble.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            scene.Step(2);
            bubble.Transform.LocalScale = Vector3.One;
        }
    }

    [Fact]
    public void The_first_copy_split_into_more_parts_than_the_world_has_built_allocates_nothing_of_ours()
    {
        static long FirstStar()
        {
            var scene = new PhysicsScene();
            scene.Floor(width: 20f);
            var (shot, zone, _) = Templates();
            var holder = scene.World.CreateObject("parked");
            holder.SetActive(false);
            var warm = scene.World.Instantiate(shot, holder);
            var star = scene.World.Instantiate(zone, holder);
            warm.SetParent(null);
            scene.Step(5);

            // Once in its world: what the world builds a shape in grows only at its first outline of that many parts.
            var bytes = Allocations.Once(() =>
            {
                star.SetParent(null);
                scene.Step(2);
            }, () => scene.Physics.LibraryAllocatedBytes);
            Assert.True(star.GetComponent<PolygonCollider>()!.IsInSimulation);
            return bytes;
        }

        Assert.Equal(0, Allocations.FirstTime(FirstStar));
    }

    [Fact]
    public void What_the_library_grows_when_many_shots_change_layer_at_once_is_counted_as_its_own()
    {
        var scene = new PhysicsScene();
        scene.Floor(width: 200f);
        var (shot, _, _) = Templates();
        // A few at a time, so no step has moved many shapes yet.
        var shots = new List<SceneObject>();
        for (var i = 0; i < 4 * ShotsPerVolley; i++)
        {
            var copy = scene.World.Instantiate(shot);
            copy.Transform.Position = new Vector3(-90f + 1.5f * i, 0.3f, 0f);
            shots.Add(copy);
            scene.Step();
        }
        scene.Step(120);

        // Every shape is tested again for new pairs: the library's list of moved shapes grows past its highest yet.
        var library = scene.Physics.LibraryAllocatedBytes;
        Assert.Equal(0, Allocations.Once(() =>
        {
            foreach (var s in shots) s.Layer = 3;
        }, () => scene.Physics.LibraryAllocatedBytes));
        Assert.True(scene.Physics.LibraryAllocatedBytes > library, "the library grew nothing: its part may no longer be counted apart");
    }

    [Fact]
    public void Putting_out_copies_made_ahead_allocates_nothing_of_ours_in_the_physics()
    {
        var scene = new PhysicsScene();
        scene.Floor(width: 200f);
        // The first volley makes what every run of the test process makes once; three more are measured.
        var volleys = Enumerable.Range(0, 4).Select(_ => new Volley(scene, ahead: true)).ToArray();
        foreach (var v in volleys) v.Park();
        var next = 0;
        var library = 0L;
        void FireNext()
        {
            var before = scene.Physics.LibraryAllocatedBytes;
            volleys[next].Fire(-60f + 30f * next);
            next++;
            scene.Step(30);
            library += scene.Physics.LibraryAllocatedBytes - before;
        }
        FireNext();

        // The library's own part (contacts for pairs that start to touch, its broad phase growing) is counted apart.
        Assert.Equal(0, Allocations.LeastOf(FireNext, () => scene.Physics.LibraryAllocatedBytes));
        Assert.True(library > 0, "the library allocated nothing: its part may no longer be counted apart");
        Assert.True(scene.Physics.ContactPairCount > 2 * ShotsPerVolley, $"only {scene.Physics.ContactPairCount} pairs in touch: the shots did not land");
    }

    [Fact]
    public void Copies_made_ahead_move_exactly_as_copies_made_when_put_out()
    {
        static float[] Play(bool ahead)
        {
            var scene = new PhysicsScene();
            scene.Floor(width: 200f);
            var volleys = Enumerable.Range(0, 2).Select(_ => new Volley(scene, ahead)).ToArray();
            if (ahead) foreach (var v in volleys) v.Park();
            scene.Step(5);
            volleys[0].Fire(0f);
            scene.Step(20);
            volleys[1].Fire(0.5f);
            scene.Step(40);
            return [.. scene.World.FindAll<Body>().SelectMany(b => new[] { b.Position.X, b.Position.Y, b.Rotation, b.Velocity.X, b.Velocity.Y })];
        }

        var made = Play(ahead: false);
        Assert.Equal(2 * ShotsPerVolley * 5, made.Length);
        Assert.Equal(made, Play(ahead: true));
    }
}
