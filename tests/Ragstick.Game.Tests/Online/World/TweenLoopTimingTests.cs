/*
 * Checks where looping and falling pieces stand at chosen moments of simulated time. A test spawns
 * one piece through HostDriven, moves the shared EnvironmentHost forward with RunTo and then reads
 * the transforms. The mark variable starts at 0 and is handed by reference from call to call, so
 * the times in a test count from its start and must rise. xUnit builds a new instance for each
 * case, so no host is shared between cases.
 */
using Ragstick.Engine;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Online.World;

namespace Ragstick.Game.Tests.Online.World;

/// <summary>The host's tween loops in an online arena: the lava and endless lifts' 26 s cycles, the sliding pair, the rocks' first fall.</summary>
public sealed class TweenLoopTimingTests : IDisposable
{
    private readonly EnvironmentHost w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Setup runs before the piece is added to the object, so the child references it assigns are
    /// in place when the component is attached. The same instance is then listed in
    /// HostDrivenPieces.
    /// </summary>
    private SceneObject HostDriven<T>(Action<T, SceneObject>? setup = null) where T : Component, new() =>
        w.Spawn(o =>
        {
            var piece = new T();
            setup?.Invoke(piece, o);
            o.AddComponent(piece);
            o.AddComponent(new HostDrivenPieces { Pieces = [piece] });
        }, typeof(T).Name);

    // seconds after spawn → local y of the lava lift (down to -26.66 from 5 s to 13 s, up to -7.85 from 18 s to 26 s)
    [Theory]
    [InlineData(4.9, 0)]
    [InlineData(13.1, -26.66)]
    [InlineData(17.9, -26.66)]
    [InlineData(26.1, -7.85)]
    [InlineData(30.9, -7.85)]
    [InlineData(39.1, -26.66)]
    [InlineData(52.1, -7.85)]
    public void The_lava_lift_waits_5_s_before_each_8_s_leg_a_26_s_cycle(double seconds, float y)
    {
        var lift = HostDriven<MovePlatLava>();
        var mark = 0.0;
        // The samples sit 0.1 s outside a leg: 17.9 still finds the lift at the bottom, and 26.1
        // finds it up after the leg from 18 s to 26 s. The next cycle is down at 26 + 5 + 8 = 39 s
        // and up at 52 s.
        w.RunTo(ref mark, seconds);
        Assert.Equal(y, lift.Transform.LocalPosition.Y, 2);
    }

    // seconds after spawn → local y of the endless lift (13 s down to -15, 13 s up to -4.5)
    [Theory]
    [InlineData(13.05, -15)]
    [InlineData(26.05, -4.5)]
    [InlineData(39.05, -15)]
    [InlineData(52.05, -4.5)]
    public void The_endless_lift_runs_13_s_legs_a_26_s_cycle(double seconds, float y)
    {
        var lift = HostDriven<MovePlatInfini>();
        var mark = 0.0;
        w.RunTo(ref mark, seconds);
        Assert.Equal(y, lift.Transform.LocalPosition.Y, 1);
    }

    [Fact]
    public void The_sliding_pair_runs_its_four_8_s_legs()
    {
        var root = HostDriven<LeanMovePlatform>((piece, o) =>
        {
            var left = new SceneObject("PlatformLeft");
            left.SetParent(o, keepWorldPose: false);
            var right = new SceneObject("PlatformRight");
            right.SetParent(o, keepWorldPose: false);
            piece.platformLeft = left;
            piece.platformRight = right;
        });
        var copy = root.GetComponent<LeanMovePlatform>()!;
        var mark = 0.0;
        // The fourth leg brings the left platform to -15.162, not to the -15 of the second.
        // Rounded to one decimal these are -15.2 and -15.0, so the two returns are told apart. The
        // sample at 40.05 s shows the first leg running again.
        foreach (var (at, l, r) in new[] { (8.05, -26.8f, 32f), (16.05, -15f, 20.21f), (24.05, -26.8f, 32f), (32.05, -15.162f, 20.21f), (40.05, -26.8f, 32f) })
        {
            w.RunTo(ref mark, at);
            Assert.Equal(l, copy.platformLeft!.Transform.Position.X, 1);
            Assert.Equal(r, copy.platformRight!.Transform.Position.X, 1);
        }
    }

    [Fact]
    public void A_third_rock_falls_at_3_s_with_its_eyelids_closing_at_2_s()
    {
        var root = HostDriven<Rock3Moving>((piece, o) =>
        {
            var lids = new SceneObject("Eyelids");
            lids.SetParent(o, keepWorldPose: false);
            lids.Transform.LocalPosition = new System.Numerics.Vector3(0, 5, 0);
            piece.paupièresRock = lids;
        });
        root.Transform.LocalPosition = new System.Numerics.Vector3(0, 12.15f, 0);
        var lids = root.GetComponent<Rock3Moving>()!.paupièresRock!;
        var mark = 0.0;
        // The samples bracket both starts: the lids still rest at 1.95 s and have moved by 2.1 s,
        // the rock still hangs at 2.95 s and has dropped by 3.1 s.
        w.RunTo(ref mark, 1.95);
        Assert.Equal(5f, lids.Transform.LocalPosition.Y, 3);
        w.RunTo(ref mark, 2.1);
        Assert.True(lids.Transform.LocalPosition.Y < 5f);
        w.RunTo(ref mark, 2.95);
        Assert.Equal(12.15f, root.Transform.LocalPosition.Y, 3);
        w.RunTo(ref mark, 3.1);
        Assert.True(root.Transform.LocalPosition.Y < 12.15f);
        w.RunTo(ref mark, 4.05);
        Assert.Equal(0.8f, root.Transform.LocalPosition.Y, 2);
        Assert.Equal(0.218f, lids.Transform.LocalPosition.Y, 2);
    }
}
