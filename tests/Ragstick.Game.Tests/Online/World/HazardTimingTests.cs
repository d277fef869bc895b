/*
 * Checks the crushers, the time bomb and its blast by running a hosted world to a chosen step and
 * reading positions, zones, text and scale there. Crushers and Bomb build a template, spawn it and
 * hand back parts of the spawned object. The bomb draws its countdown at random, so Bomb first
 * reseeds the world's generator to force the wanted number. Times are placed a few steps to either
 * side of a change, which pins the change down without demanding an exact step.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.World;

namespace Ragstick.Game.Tests.Online.World;

/// <summary>The host's dangerous pieces: the crushers' 10 s cycle with their zones, and the time bomb's countdown.</summary>
public sealed class HazardTimingTests : IDisposable
{
    private readonly EnvironmentHost w = new();

    public void Dispose() => w.Dispose();

    private (SceneObject[] Crushers, BoxCollider[] Zones) Crushers(int count)
    {
        SceneObject[] crushers;
        ArenaDeathZone[] zones;
        var spawned = w.Spawn(root =>
        {
            crushers = Enumerable.Range(0, count).Select(i =>
            {
                var c = new SceneObject($"Crusher{i}");
                c.SetParent(root, keepWorldPose: false);
                return c;
            }).ToArray();
            zones = Enumerable.Range(0, count).Select(i =>
            {
                var z = new SceneObject($"CrusherZone{i}");
                z.SetParent(root, keepWorldPose: false);
                z.AddComponent(new BoxCollider { IsTrigger = true });
                return z.AddComponent<ArenaDeathZone>();
            }).ToArray();
            root.AddComponent(new NetworkCrushers { Crushers = crushers, CrushersDeathZones = zones });
        });
        // The arrays are taken from the spawned component, since those filled in the setup hold
        // the template's crushers and zones. Each zone is returned as its collider, whose Enabled
        // tells whether it is live.
        var copy = spawned.GetComponent<NetworkCrushers>()!;
        return (copy.Crushers, copy.CrushersDeathZones.Select(z => z.GetComponent<BoxCollider>()!).ToArray());
    }

    // seconds after spawn → crushers' local y (NaN: on the way), zones live
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(5.9, float.NaN, false)]
    [InlineData(6.1, 19.33, true)]
    [InlineData(7.9, 19.33, true)]
    [InlineData(10.05, -0.92, false)]
    [InlineData(15.9, float.NaN, false)]
    [InlineData(16.1, 19.33, true)]
    [InlineData(20.05, -0.92, false)]
    public void Crushers_rise_with_their_zones_off_and_drop_with_them_live_every_10_s(double seconds, float y, bool live)
    {
        var (crushers, zones) = Crushers(3);
        var mark = 0.0;
        w.RunTo(ref mark, seconds);
        foreach (var crusher in crushers)
        {
            // NaN marks a moment on the way up, where only the range between bottom and top is
            // checked. The first rise starts from 0, the later ones from -0.92.
            if (!float.IsNaN(y)) Assert.Equal(y, crusher.Transform.LocalPosition.Y, 2);
            else Assert.InRange(crusher.Transform.LocalPosition.Y, -0.92f, 19.33f);
        }
        Assert.All(zones, z => Assert.Equal(live, z.Enabled));
    }

    [Fact]
    public void Several_crushers_start_one_leg_at_a_time()
    {
        var (crushers, _) = Crushers(4);
        var mark = 0.0;
        w.RunTo(ref mark, 60.05);
        // six full cycles later all four are back at the bottom together, not drifting apart or doubling their legs
        Assert.All(crushers, c => Assert.Equal(-0.92f, c.Transform.LocalPosition.Y, 2));
        // One running tween for each crusher. If every crusher started a leg for the whole group,
        // four crushers would leave more than four tweens here.
        Assert.Equal(crushers.Length, w.World.Tweens.Count);
    }

    private NetworkTimeBomb Bomb(int drawn)
    {
        // Searches for a seed whose first draw from the same range gives the wanted number. The
        // spawn must follow the reseed directly, because any draw in between would use that number
        // up.
        var seed = Enumerable.Range(0, 10000).First(s => new GameRandom(s).Range(25, 30) == drawn);
        w.World.Random.Reseed(seed);
        return w.Spawn(o =>
        {
            var text = new SceneObject("TimeText");
            text.SetParent(o, keepWorldPose: false);
            o.AddComponent(new NetworkTimeBomb
            {
                TimeText = text.AddComponent<TextRenderer>(),
                BombSprite = o.AddComponent<SpriteRenderer>(),
            });
        }, "TimeBomb").GetComponent<NetworkTimeBomb>()!;
    }

    // drawn seconds → (seconds after spawn, display) until and after the explosion
    [Theory]
    [InlineData(25, 0.05, "25", false)]
    [InlineData(25, 0.15, "24", false)]
    [InlineData(25, 1.05, "24", false)]
    [InlineData(25, 1.15, "23", false)]
    [InlineData(25, 24.05, "1", false)]
    [InlineData(25, 24.15, "0", false)]
    [InlineData(25, 25.05, "0", false)]
    [InlineData(25, 25.15, "BOOM", true)]
    [InlineData(29, 28.15, "0", false)]
    [InlineData(29, 29.15, "BOOM", true)]
    public void The_time_bomb_counts_down_each_second_and_goes_off_one_second_after_zero(int drawn, double seconds, string shown, bool exploded)
    {
        var bomb = Bomb(drawn);
        var mark = 0.0;
        w.RunTo(ref mark, seconds);
        // The first second is taken off about 0.1 s after the spawn, then one each second. Drawn
        // 25, the display shows 24 at 0.15 s, 23 at 1.15 s and 0 at 24.15 s, and BOOM follows at
        // 25.15 s.
        Assert.Equal(shown, bomb.TimeText!.Text);
        Assert.Equal(exploded, bomb.hasExploded);
        Assert.Equal(!exploded, bomb.BombSprite!.Enabled);
    }

    // steps of life, steps of wait → the blast grows one unit a step after the wait and is gone after life + 1 steps
    [Theory]
    [InlineData(10, 1, 9f)]
    [InlineData(10, 4, 6f)]
    [InlineData(0, 1, 0f)]
    public void The_blast_grows_a_unit_a_step_and_goes_after_its_life_and_one_step(int life, int wait, float lastScale)
    {
        var blast = w.Spawn(o => o.AddComponent(new NetworkTimeBombExplosion { timeToLive = life, timeToReset = wait, originalScale = new Vector3(2, 2, 2) }), "Blast");
        Assert.Equal(new Vector3(2, 2, 2), blast.Transform.LocalScale);
        w.Steps(life);
        Assert.True(blast.GetComponent<NetworkObject>()!.IsSpawned);
        // The scale is life minus wait: 10 - 1 = 9 and 10 - 4 = 6, with the original 2 not added
        // in. With a life of 0 no step has run yet and the scale is still 2, so it is not
        // compared.
        if (life > 0) Assert.Equal(lastScale, blast.Transform.LocalScale.X, 3);
        w.Steps(1);
        // IsAlive comes first, so a destroyed blast is not asked for its component.
        Assert.True(!blast.IsAlive || !blast.GetComponent<NetworkObject>()!.IsSpawned, "the blast outlived its life");
    }
}
