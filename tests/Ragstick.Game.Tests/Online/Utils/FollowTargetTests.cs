/*
 * Moves a follower towards a fixed target by running whole frames of a chosen length, then
 * compares positions. One case set checks a single frame against worked numbers, the other checks
 * that the component's own gain is quick enough. Positions are compared by distance, since float
 * results are not exact.
 */
using System.Numerics;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Online.Utils;

public sealed class FollowTargetTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    // the follow gain and the frame time → where a follower at (0, 0, -10) is after one frame towards (10, 5, 0)
    [Theory]
    [InlineData(5f, 0.02, 1f, 0.5f)]
    [InlineData(5f, 0.04, 2f, 1f)] // a longer frame, a longer step
    [InlineData(100f, 0.02, 10f, 5f)] // never past the target
    [InlineData(0f, 0.02, 0f, 0f)]
    public void A_follower_closes_a_share_of_the_distance_that_grows_with_the_frame_time(float gain, double frame, float x, float y)
    {
        var target = w.World.CreateObject("Target");
        target.Transform.Position = new Vector3(10f, 5f, 0f);
        var follower = w.World.CreateObject("Follower");
        follower.Transform.Position = new Vector3(0f, 0f, -10f);
        follower.AddComponent(new FollowTarget { Target = target.Transform, Gain = gain });

        // The share covered is gain times frame time, held to 1: 5 * 0.02 = 0.1 of (10, 5) gives
        // (1, 0.5), while 100 * 0.02 = 2 counts as 1 and lands on the target.
        w.Runner.RunFrames(1, frame);

        // The depth stays at -10 although the target is at 0, so a following camera keeps its
        // distance from the scene.
        Assert.Equal(new Vector3(x, y, -10f), follower.Transform.Position, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void The_shipped_gain_brings_a_follower_close_within_a_second()
    {
        var target = w.World.CreateObject("Target");
        target.Transform.Position = new Vector3(10f, 5f, 0f);
        // Gain is left unset here, so the component's default is what gets measured.
        var follower = w.World.CreateObject("Follower").AddComponent(new FollowTarget { Target = target.Transform });

        w.Runner.RunSeconds(1);

        Assert.True(Vector3.Distance(follower.Transform.Position, target.Transform.Position) < 0.5f);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that differ slightly can be equal here, and equal values must share a hash, so
        /// one constant serves them all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
