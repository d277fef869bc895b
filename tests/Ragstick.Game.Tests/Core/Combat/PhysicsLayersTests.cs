/*
 * Checks the collision rules that PhysicsLayers.Apply gives a world: which team's bodies and
 * weapons meet, and which map layers they meet. Some tests read the answers straight from the
 * CollisionMatrix, without any objects. The last two send projectiles along separate lanes for 50
 * steps, to show that the simulation obeys the same rules. Each test builds its own world, and
 * Apply comes before any object is created in it.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;

namespace Ragstick.Game.Tests.Core.Combat;

public class PhysicsLayersTests
{
    /// <summary>
    /// Builds a fresh world per call and returns its matrix. It also fails when Apply logs an
    /// error, so a bad rule shows up in each test that calls it.
    /// </summary>
    private static CollisionMatrix Matrix()
    {
        var world = new GameWorld(1) { RethrowCallbackExceptions = true };
        world.Log.WriteToConsole = false;
        PhysicsLayers.Apply(world.Physics);
        Assert.DoesNotContain(world.Log.Entries, e => e.Level == LogLevel.Error);
        return world.Physics.CollisionMatrix;
    }

    /// <summary>
    /// Yields each ordered pair, a team with itself included, so four teams would give 16 cases.
    /// Having both (0, 1) and (1, 0) means that a rule set in one direction only would be noticed.
    /// </summary>
    public static TheoryData<int, int> TeamPairs()
    {
        var data = new TheoryData<int, int>();
        for (var a = 0; a < PhysicsLayers.TeamCount; a++)
            for (var b = 0; b < PhysicsLayers.TeamCount; b++) data.Add(a, b);
        return data;
    }

    [Theory]
    [MemberData(nameof(TeamPairs))]
    public void Weapons_hit_every_other_team_and_never_their_own(int team, int other)
    {
        var m = Matrix();
        // The one expectation serves four layer pairings. The last of them means that bodies of
        // one team, the parts of a single fighter included, do not collide with each other.
        var enemies = team != other;
        Assert.Equal(enemies, m.Collides(PhysicsLayers.HeldLayer(team), PhysicsLayers.BodyLayer(other)));
        Assert.Equal(enemies, m.Collides(PhysicsLayers.HeldLayer(team), PhysicsLayers.HeldLayer(other)));
        Assert.Equal(enemies, m.Collides(PhysicsLayers.LaunchedLayer(team), PhysicsLayers.BodyLayer(other)));
        Assert.Equal(enemies, m.Collides(PhysicsLayers.BodyLayer(team), PhysicsLayers.BodyLayer(other)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Held_weapons_pass_the_fixed_map_and_launched_ones_and_bodies_do_not(int team)
    {
        var m = Matrix();
        // The fixed map is where held and launched weapons differ. The loop below covers the
        // layers where they must agree.
        Assert.False(m.Collides(PhysicsLayers.HeldLayer(team), PhysicsLayers.Map));
        Assert.True(m.Collides(PhysicsLayers.LaunchedLayer(team), PhysicsLayers.Map));
        // A weapon whose ability rides or strikes the ground goes to its launched layer for it; held, it still
        // meets the surfaces it passes through on contact and the movable objects it carries.
        foreach (var layer in new[] { PhysicsLayers.HeldLayer(team), PhysicsLayers.LaunchedLayer(team) })
        {
            Assert.True(m.Collides(layer, PhysicsLayers.Hazard));
            Assert.True(m.Collides(layer, PhysicsLayers.Movable));
        }
        // Bodies meet the three map layers without exception, unlike held weapons.
        foreach (var map in new[] { PhysicsLayers.Map, PhysicsLayers.Hazard, PhysicsLayers.Movable })
            Assert.True(m.Collides(PhysicsLayers.BodyLayer(team), map));
        // A body on this layer can be touched neither by fighters nor by held weapons, whichever
        // team is tested.
        Assert.False(m.Collides(PhysicsLayers.OutOfReach, PhysicsLayers.BodyLayer(team)));
        Assert.False(m.Collides(PhysicsLayers.OutOfReach, PhysicsLayers.HeldLayer(team)));
    }

    [Fact]
    public void Out_of_reach_bodies_still_rest_on_the_map_and_layers_have_names()
    {
        var world = new GameWorld(1);
        PhysicsLayers.Apply(world.Physics);
        Assert.True(world.Physics.CollisionMatrix.Collides(PhysicsLayers.OutOfReach, PhysicsLayers.Map));
        // The names are checked in both directions, from name to number and from number to name.
        // Layer 24 is the held layer of team 2, hence the 2 in its name.
        Assert.Equal(PhysicsLayers.Hazard, world.Physics.LayerNames.NumberOf("Hazard"));
        Assert.Equal("Held2", world.Physics.LayerNames.NameOf(24));
    }

    [Fact]
    public void A_shot_stops_at_a_wall_that_a_held_weapon_passes_through()
    {
        var world = new GameWorld(1) { RethrowCallbackExceptions = true };
        world.Log.WriteToConsole = false;
        PhysicsLayers.Apply(world.Physics);
        // Without gravity both shapes keep their height, so the wall is the only thing that can
        // change their flight.
        world.Physics.Gravity = Vector2.Zero;
        var wall = world.CreateObject("wall");
        wall.Layer = PhysicsLayers.Map;
        wall.Transform.Position = new Vector3(3f, 0f, 0f);
        // The wall spans y from -2 to 2, so the lanes at 1 and -1 both lead into it, and its near
        // face is at x 2.75.
        wall.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 4f) });
        var shot = Projectile(world, "shot", PhysicsLayers.LaunchedLayer(0), 1f);
        var sword = Projectile(world, "sword", PhysicsLayers.HeldLayer(0), -1f);
        new HeadlessRunner(world).RunSteps(50);
        // A shot of radius 0.2 touching that face has its centre near 2.55, so 2.8 leaves a small
        // margin. The sword has to be beyond 5, well past the far face at 3.25.
        Assert.True(shot.Transform.Position.X < 2.8f, $"the shot stopped at {shot.Transform.Position}");
        Assert.True(sword.Transform.Position.X > 5f, $"the held weapon passed to {sword.Transform.Position}");
    }

    [Fact]
    public void Team_0_held_weapon_passes_through_team_0_bodies_and_hits_team_1()
    {
        var world = new GameWorld(1) { RethrowCallbackExceptions = true };
        world.Log.WriteToConsole = false;
        PhysicsLayers.Apply(world.Physics);
        world.Physics.Gravity = Vector2.Zero;
        // The targets are 1 high and lie 4 apart, so each projectile can meet only the one in its
        // own lane.
        var friend = Target(world, "friend", PhysicsLayers.BodyLayer(0), 2f);
        var enemy = Target(world, "enemy", PhysicsLayers.BodyLayer(1), -2f);
        var high = Projectile(world, "high", PhysicsLayers.HeldLayer(0), 2f);
        var low = Projectile(world, "low", PhysicsLayers.HeldLayer(0), -2f);
        new HeadlessRunner(world).RunSteps(50);
        // An unchanged speed of 8 and a friend at exactly zero velocity rule out even a brief
        // contact; checking the positions alone would miss a light touch.
        Assert.Equal(8f, high.GetComponent<Body>()!.Velocity.X, 3);
        Assert.True(high.Transform.Position.X > 5f, "passes through its own team");
        Assert.True(low.GetComponent<Body>()!.Velocity.X < 6f, "slowed by the other team");
        Assert.True(enemy.GetComponent<Body>()!.Velocity.X > 0.1f, "and pushes it");
        Assert.Equal(Vector2.Zero, friend.GetComponent<Body>()!.Velocity);
    }

    /// <summary>
    /// Makes a small round body that starts at x 0 and moves right at 8. The height y picks its
    /// lane and the layer decides what can stop it.
    /// </summary>
    private static SceneObject Projectile(GameWorld world, string name, int layer, float y)
    {
        var o = world.CreateObject(name);
        o.Layer = layer;
        o.Transform.Position = new Vector3(0f, y, 0f);
        o.AddComponent(new CircleCollider { Radius = 0.2f });
        o.AddComponent<Body>().Velocity = new Vector2(8f, 0f);
        return o;
    }

    /// <summary>
    /// Makes a box with a body of its own, at rest in the path at x 3, so that a hit shows as a
    /// change in its velocity.
    /// </summary>
    private static SceneObject Target(GameWorld world, string name, int layer, float y)
    {
        var o = world.CreateObject(name);
        o.Layer = layer;
        o.Transform.Position = new Vector3(3f, y, 0f);
        o.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 1f) });
        o.AddComponent<Body>();
        return o;
    }
}
