/*
 * Builds maps in a running test world and checks their surfaces, the limits around a match and
 * what those limits do to a fighter. Template tests go through Load, which runs the world until
 * the asset handle is done. Limit tests call MatchScene.Build first, then read GameBegin or drop a
 * fighter and step the physics. xUnit makes a new instance for each test, so no test sees
 * another's world.
 */
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.Map;

public sealed class MapTemplateTests : IDisposable
{
    private readonly TestWorld w = new(new WorldSettings { GameState = true });

    public void Dispose() => w.Dispose();

    /// <summary>
    /// A load finishes only while the world runs, so the runner advances until the handle is done,
    /// up to a limit of 1. A failed load stops the test with the handle's own error.
    /// </summary>
    private SceneObject Load(string key)
    {
        var handle = w.World.Assets.Load<SceneObject>(key);
        w.Runner.RunUntil(() => handle.IsDone, 1);
        Assert.True(handle.Succeeded, handle.Error);
        return w.World.Assets.Instantiate(handle)!;
    }

    [Theory]
    [InlineData("map/21")]
    [InlineData(MapTemplates.FlatTestKey)]
    public void Every_surface_of_a_built_map_is_solid_ground_on_the_fixed_map_layer(string key)
    {
        var map = Load(key);
        var colliders = map.GetComponentsInChildren<Collider>();
        Assert.NotEmpty(colliders);
        Assert.All(colliders, c =>
        {
            Assert.Equal(PhysicsLayers.Map, c.Owner.Layer);
            Assert.Equal(Tags.Ground, c.Owner.Tag);
            Assert.False(c.IsTrigger);
        });
    }

    [Fact]
    public void Every_shipped_map_is_in_the_catalogue_and_an_unknown_one_is_not()
    {
        foreach (var (key, _) in MapTemplates.Shipped) Assert.NotEmpty(Load(key).Children);
        // Number 46 lies outside the catalogue; its load must end as not succeeded.
        var missing = w.World.Assets.Load<SceneObject>(MapTemplates.KeyOf(41 + 5));
        w.Runner.RunUntil(() => missing.IsDone, 1);
        Assert.False(missing.Succeeded);
    }

    [Fact]
    public void The_match_limits_are_walls_at_the_sides_and_top_and_a_lethal_zone_below()
    {
        MatchScene.Build(w.World);
        var begin = w.World.FindFirst<GameBegin>()!;
        Assert.Equal(4, begin.LimiteDeLaMap.Length);
        // The order of the array matters: indices 0 to 2 are solid walls, and index 3 is the
        // bottom, a trigger that bodies fall into.
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(Tags.Obstacle, begin.LimiteDeLaMap[i].Tag);
            Assert.False(begin.LimiteDeLaMap[i].GetComponent<BoxCollider>()!.IsTrigger);
        }
        var bottom = begin.LimiteDeLaMap[3];
        Assert.True(bottom.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.NotNull(bottom.GetComponent<LethalZone>());
    }

    [Fact]
    public void A_fighter_thrown_at_a_side_limit_stays_inside_it()
    {
        MatchScene.Build(w.World);
        var fighter = w.Drop(new System.Numerics.Vector2(17f, 0f));
        w.Steps(1);
        // Every body of the fighter gets the speed, so no limb holds the others back. Unhindered,
        // 25 units per second over 100 steps of 0.02 s would carry it 50 units.
        foreach (var body in fighter.Root.GetComponentsInChildren<Body>()) body.Velocity = new System.Numerics.Vector2(25f, 0f);
        w.Steps(100);

        Assert.True(fighter.X < MapTuning.Shipped.Limits[MapTuning.RightWall].Centre.X, $"the fighter went through the right wall to x = {fighter.X}");
    }

    [Fact]
    public void A_fighter_that_falls_into_the_lethal_zone_loses_all_its_health()
    {
        MatchScene.Build(w.World);
        var fighter = w.Drop(new System.Numerics.Vector2(30f, 0f));
        var health = fighter.Root.GetComponent<Ragstick.Game.Core.Fighter.CharHP>()!;
        // The run ends early once the health is gone; the assertion after it repeats the condition
        // and reports the health that is left.
        w.Runner.RunUntil(() => health.Hp <= 0f, 4);

        Assert.True(health.Hp <= 0f, $"health {health.Hp} after the fall");
    }
}
