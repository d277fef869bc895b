/*
 * Runs the collapsing platforms, the repulsing block and the shrinking block in a hosted,
 * weightless world and checks their state after a given number of physics steps. Each test sets
 * its piece up on a template through Spawn and then reads the spawned object, which is the one the
 * world runs. The platform tests advance by a running time mark; the block tests throw a body in
 * with Thrown, step until the block reacts and count from there. xUnit creates the class anew for
 * each case, so the world in w is not shared between cases.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.World;

namespace Ragstick.Game.Tests.Online.World;

/// <summary>The host's collapsing platforms and reactive blocks: the minute of collapse, the repulsion's flash and push, the shrink.</summary>
public sealed class BlockTimingTests : IDisposable
{
    private readonly EnvironmentHost w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Listed in the order of collapse, which the timing test relies on when it counts the leading
    /// names that are off. The names must also match public fields of NetworkBlockManager, because
    /// Collapsing finds them by reflection.
    /// </summary>
    private static readonly string[] PlatformNames =
    [
        "PlatformTopLeft", "PlatformTopRight", "PlatformTopLeftTwo", "PlatformTopRightTwo", "PlatformTopMid",
        "PlatformTopLeftV2", "PlatformTopRightV2", "PlatformTopLeftTwoV2", "PlatformTopRightTwoV2", "PlatformTopMidV2",
        "PlatformTopLeftV3", "PlatformTopRightV3", "PlatformTopLeftTwoV3", "PlatformTopRightTwoV3", "PlatformTopMidV3",
    ];

    private Dictionary<string, SceneObject> Collapsing()
    {
        var spawned = w.Spawn(root =>
        {
            var manager = new NetworkBlockManager();
            foreach (var name in PlatformNames)
            {
                var platform = new SceneObject(name);
                platform.SetParent(root, keepWorldPose: false);
                typeof(NetworkBlockManager).GetField(name)!.SetValue(manager, platform);
            }
            root.AddComponent(manager);
        });
        // Read back from the spawned object's manager, because the platforms made in the setup
        // belong to the template.
        return PlatformNames.ToDictionary(n => n, n => (SceneObject)typeof(NetworkBlockManager).GetField(n)!.GetValue(spawned.GetComponent<NetworkBlockManager>())!);
    }

    // seconds after spawn → the platforms switched off by then (one letter a group: a pair 'p', second pair 's', middle 'm')
    [Theory]
    [InlineData(9.9, 0)]
    [InlineData(10.1, 2)]
    [InlineData(14.9, 2)]
    [InlineData(15.1, 4)]
    [InlineData(20.1, 5)]
    [InlineData(30.1, 7)]
    [InlineData(40.1, 10)]
    [InlineData(59.9, 14)]
    [InlineData(60.1, 15)]
    [InlineData(90, 15)]
    public void Fifteen_platforms_go_in_three_waves_the_last_at_60_s(double seconds, int off)
    {
        var platforms = Collapsing();
        var mark = 0.0;
        w.RunTo(ref mark, seconds);
        // Both counts must agree, so the platforms off are exactly the first ones of the list. At
        // 15.1 s four are off; had the fifth gone in place of the fourth, the total would still be
        // 4 but the leading run only 3.
        var gone = PlatformNames.TakeWhile(n => !platforms[n].ActiveSelf).Count();
        Assert.Equal(off, PlatformNames.Count(n => !platforms[n].ActiveSelf));
        Assert.Equal(off, gone);
    }

    [Fact]
    public void A_platform_is_squashed_to_0_375_high_before_it_collapses_to_nothing_wide()
    {
        var platforms = Collapsing();
        var left = platforms["PlatformTopLeft"];
        var mark = 0.0;
        w.RunTo(ref mark, 4.9);
        Assert.Equal(new Vector3(1, 1, 1), left.Transform.LocalScale);
        // RunTo takes times since the spawn and runs the difference: at 0.02 s a step, 4.9 s was
        // step 245, so this call adds 205 to reach step 450.
        w.RunTo(ref mark, 9.0);
        Assert.Equal(0.375f, left.Transform.LocalScale.Y, 3);
        Assert.Equal(1f, left.Transform.LocalScale.X, 3);
        w.RunTo(ref mark, 9.98);
        Assert.True(left.Transform.LocalScale.X < 0.01f);
        Assert.True(left.ActiveSelf);
    }

    private (NetworkBlockRepulse Block, SpriteRenderer Sprite) Repulse()
    {
        var spawned = w.Spawn(o =>
        {
            o.AddComponent(new Body { BodyType = BodyType.Static });
            o.AddComponent(new BoxCollider { Size = new Vector2(2, 2) });
            o.AddComponent(new NetworkBlockRepulse { Bloc = o.AddComponent<SpriteRenderer>() });
        }, "RepulseBlock");
        var block = spawned.GetComponent<NetworkBlockRepulse>()!;
        return (block, block.Bloc!);
    }

    /// <summary>
    /// With no gravity nothing bends the path, so the start and the velocity must aim the body at
    /// the block, which stands at the origin.
    /// </summary>
    private Body Thrown(string tag, Vector2 from, Vector2 velocity)
    {
        var o = w.World.CreateObject("Toucher");
        o.Tag = tag;
        o.Transform.Position = new Vector3(from, 0f);
        var body = o.AddComponent<Body>();
        o.AddComponent(new CircleCollider { Radius = 0.25f });
        body.Velocity = velocity;
        return body;
    }

    // the toucher's tag → whether it is thrown back (at 10 a second along the normal) as well as the flash
    [Theory]
    [InlineData("Ground", true)]
    [InlineData("Platform", true)]
    [InlineData("Untagged", false)]
    public void Anything_touching_the_repulse_block_flashes_it_and_ground_pieces_are_thrown_back(string tag, bool thrown)
    {
        var (block, sprite) = Repulse();
        var body = Thrown(tag, new Vector2(0, 3), new Vector2(0, -20));
        var steps = 0;
        while (block.ColorIntensity == 0f && steps++ < 50) w.Steps(1);
        Assert.Equal(1f, block.ColorIntensity);
        Assert.Equal(new Color(0, 1, 0, 1), sprite.Color);
        // Read on the very step the flash began. A body that is not thrown back may stop or go on
        // downwards, but must not gain the upward 10.
        if (thrown) Assert.Equal(10f, body.Velocity.Y, 1);
        else Assert.True(body.Velocity.Y < 1f, $"velocity {body.Velocity}");
    }

    [Fact]
    public void The_flash_fades_over_18_steps_and_a_new_contact_restarts_it_at_full_green()
    {
        var (block, sprite) = Repulse();
        Thrown("Ground", new Vector2(0, 3), new Vector2(0, -20));
        while (block.ColorIntensity == 0f) w.Steps(1);
        w.Steps(17);
        Assert.True(block.ColorIntensity > 0.1f, $"{block.ColorIntensity}");
        w.Steps(1);
        // From 1 to 0.1 in 18 steps is 0.05 a step on average. The check one step earlier proves
        // that the fade does not end sooner, and the 20 steps after it that 0.1 is a floor.
        Assert.Equal(0.1f, block.ColorIntensity, 3);
        w.Steps(20);
        Assert.Equal(0.1f, sprite.Color.G, 3);

        // Comes in from the right, since the first piece was thrown back upwards along the normal.
        Thrown("Ground", new Vector2(3, 0), new Vector2(-20, 0));
        var steps = 0;
        while (block.ColorIntensity < 0.5f && steps++ < 50) w.Steps(1);
        Assert.True(block.ColorIntensity > 0.9f);
    }

    [Fact]
    public void A_touched_block_jumps_to_5_48_and_is_switched_off_at_the_272nd_step_a_second_touch_changing_nothing()
    {
        var spawned = w.Spawn(o =>
        {
            o.AddComponent(new Body { BodyType = BodyType.Static });
            o.AddComponent(new BoxCollider());
            o.AddComponent<NetworkBlockScale>();
        }, "ShrinkBlock");
        var block = spawned.GetComponent<NetworkBlockScale>()!;
        Thrown("Untagged", new Vector2(0, 2), new Vector2(0, -30));
        var steps = 0;
        while (block.CurrentScale == 0f && steps++ < 50) w.Steps(1);
        Assert.Equal(5.48f, block.CurrentScale, 3);
        w.Steps(1);
        Assert.Equal(5.48f, spawned.Transform.LocalScale.X, 3);
        // Sent in while the block shrinks: if this touch restarted the shrink, the count below
        // would pass 272.
        Thrown("Untagged", new Vector2(4, 0), new Vector2(-30, 0));
        var after = 1;
        // The limit of 400 turns a block that never goes into a failed count instead of an endless
        // loop.
        while (spawned.ActiveSelf && after < 400)
        {
            w.Steps(1);
            after++;
        }
        Assert.Equal(272, after);
    }
}
