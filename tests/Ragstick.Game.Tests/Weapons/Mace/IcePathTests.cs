using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Mace;

namespace Ragstick.Game.Tests.Weapons.Mace;

public class IcePathTests
{
    /// <summary>An ice path from the mace's template, owned by a fighter of team 0, started with <paramref name="velocity"/>.</summary>
    private static (ArmedWorld W, IcePath Path) Sliding(Vector2 velocity, int? timeScan = null, int team = 0)
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Owner", team, new Vector2(0f, 20f));
        var template = MaceTemplate.Build(w.Sprites).GetComponent<MaceAb>()!.ListPrefabEffect!.PartEclat[0]!;
        var o = w.World.Instantiate(template);
        o.SetActive(false);
        var path = o.GetComponent<IcePath>()!;
        if (timeScan is { } scan) path.TimeScan = scan;
        o.GetComponent<EFFECT_CLASS>()!.Init(f.Pilot.rb!, f.Pilot, team);
        o.SetActive(true);
        path.rb!.Velocity = velocity;
        return (w, path);
    }

    /// <summary>The steps, counted from the start, in which a spike was dropped.</summary>
    private static List<int> Drops(ArmedWorld w, IcePath path, int steps)
    {
        var drops = new List<int>();
        var shown = 0;
        for (var step = 1; step <= steps; step++)
        {
            w.Steps(1);
            var now = path.spykes.Count(s => s!.ActiveSelf);
            if (now > shown) drops.Add(step);
            shown = now;
        }
        return drops;
    }

    [Theory]
    [InlineData(15f, 150, new[] { 7, 13, 19 })]   // speed² 225: the slowest gain, 25
    [InlineData(17.3f, 150, new[] { 6, 11, 16 })] // speed² 299: a gain of 33
    [InlineData(22.9f, 150, new[] { 4, 7, 10 })]  // speed² 524: the fastest gain, 58
    [InlineData(30f, 150, new[] { 4, 7, 10 })]
    [InlineData(15f, 0, new[] { 1, 2, 3 })]       // only a threshold of 0 or less drops on the first step
    public void Spikes_fall_more_often_the_faster_the_path_slides(float speed, int timeScan, int[] firstDrops)
    {
        var (w, path) = Sliding(new Vector2(speed, 0f), timeScan, team: 2);
        using var _ = w;
        Assert.Equal(firstDrops, Drops(w, path, firstDrops[^1]));
        foreach (var spike in path.spykes.Where(s => s!.ActiveSelf))
            Assert.Equal(TeamLayers.LaunchedWeapon(2), spike!.Layer); // the owner's spikes
    }

    [Fact]
    public void The_pool_is_made_once_and_an_exhausted_pool_drops_nothing_more()
    {
        var (w, path) = Sliding(new Vector2(30f, 0f), timeScan: 0);
        using var _ = w;
        w.Steps(path.spykes.Length + 5);
        var pool = path.spykes.ToArray();
        Assert.All(pool, s => Assert.True(s!.ActiveSelf));
        Assert.Equal(pool, path.spykes);
        path.Owner.SetActive(false);
        path.Owner.SetActive(true);
        w.Steps(1);
        Assert.Equal(pool.Length, w.World.FindAll<ColisionAera>(includeInactive: true).Count(z => z.Owner.Name.StartsWith("Ice spike", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(10, PhysicsLayers.Map, false)] // within the guard: slides through the corner
    [InlineData(11, PhysicsLayers.Map, true)]
    [InlineData(30, PhysicsLayers.Movable, false)]
    [InlineData(30, PhysicsLayers.Default, false)]
    [InlineData(30, 11, false)] // a fighter's body
    public void Only_the_map_turns_the_path_and_only_more_than_ten_steps_after_it_started(int steps, int layer, bool turns)
    {
        var (w, path) = Sliding(new Vector2(5f, 0f));
        using var _ = w;
        w.Steps(steps);
        var before = path.rb!.Position;
        path.Touched(layer, new Vector2(8f, 20f), new Vector2(-1f, 0f));
        if (!turns)
        {
            Assert.Equal(new Vector2(5f, 0f), path.rb.Velocity);
            Assert.Equal(before, path.rb.Position);
            return;
        }
        // Head-on into a wall: down along it, lifted off it and turned to face away from it.
        Assert.Equal(0f, path.rb.Velocity.X, 3);
        Assert.Equal(-5f, path.rb.Velocity.Y, 3);
        Assert.Equal(new Vector2(6f, 20f), path.rb.Position);
        Assert.Equal(90f, MathX.WrapAngle180(path.rb.Rotation), 2);
        Assert.Equal(0, path.timeApp);
    }

    [Fact]
    public void After_a_turn_the_guard_starts_again_and_a_surface_it_already_runs_along_stops_it()
    {
        var (w, path) = Sliding(new Vector2(4f, 3f));
        using var _ = w;
        w.Steps(11);
        path.Touched(PhysicsLayers.Map, new Vector2(2f, 20f), new Vector2(0f, 1f)); // a floor: on along it, to the right
        Assert.Equal(5f, path.rb!.Velocity.X, 3);
        Assert.Equal(0f, path.rb.Velocity.Y, 3);
        w.Steps(10);
        path.Touched(PhysicsLayers.Map, new Vector2(9f, 20f), new Vector2(-1f, 0f));
        Assert.Equal(5f, path.rb.Velocity.X, 3); // still within the new guard
        w.Steps(1);
        path.Touched(PhysicsLayers.Map, new Vector2(9f, 25f), new Vector2(0f, 1f));
        Assert.Equal(Vector2.Zero, path.rb.Velocity);
        Assert.Equal(new Vector2(9f, 25f), path.rb.Position);
    }
}
