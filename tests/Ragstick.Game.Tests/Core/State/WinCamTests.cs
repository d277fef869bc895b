/*
 * Follows the winner camera from the moment the match camera hands over to it at the end of a
 * round. HandedOver builds a two-fighter round, places the camera and calls endGamer with the
 * winner's body; the tests then advance by tiny frames or by fixed steps and read the clock, zoom,
 * speed and position.
 */
using System.Numerics;

namespace Ragstick.Game.Tests.Core.State;

public class WinCamTests
{
    /// <summary>
    /// The caller owns the returned fixture and must dispose it. The loser stands 3 units to the
    /// right of the winner, and the camera starts at the origin, so winnerAt is also the distance
    /// it has to glide.
    /// </summary>
    private static (RoundEndFixture Fixture, Ragstick.Game.Core.Fighter.PlayerDirection Winner) HandedOver(float startSize, Vector2 winnerAt)
    {
        var f = new RoundEndFixture();
        var winner = f.AddFighter(0, 0, winnerAt);
        f.AddFighter(1, 1, winnerAt + new Vector2(3f, 0f));
        f.Seconds(0.1);
        f.MatchCamera.Transform.Position = new Vector3(0f, 0f, -10f);
        f.Camera.OrthographicSize = startSize;
        f.MatchCamera.endGamer(winner.AvanceCorps!.Transform);
        return (f, winner);
    }

    [Fact]
    public void The_hand_over_plays_two_steps_at_half_speed_then_time_runs_normally()
    {
        var (f, _) = HandedOver(14f, new Vector2(5f, 0f));
        using var _f = f;
        // A frame of 0.001 s is shorter than a fixed step, so the slow motion is seen before any
        // step has used it up. The fixed step is halved along with the time scale, from 0.02 to
        // 0.01.
        f.Runner.RunFrames(1, 0.001);
        Assert.Equal(0.5f, f.World.Time.TimeScale);
        Assert.Equal(0.01f, f.World.Time.FixedDeltaTime);

        f.Steps(1);
        Assert.Equal(0.5f, f.World.Time.TimeScale);
        f.Steps(1);
        Assert.Equal(1f, f.World.Time.TimeScale);
        Assert.Equal(0.02f, f.World.Time.FixedDeltaTime);
    }

    /// <summary>
    /// The sizes start far above the limit, just above it and below it; from 7.465 the very first
    /// step must already bring the camera to at least 11.
    /// </summary>
    [Theory]
    [InlineData(30f)]
    [InlineData(12f)]
    [InlineData(11.1f)]
    [InlineData(7.465f)]
    public void The_winner_camera_never_zooms_closer_than_eleven(float startSize)
    {
        var (f, _) = HandedOver(startSize, new Vector2(5f, 0f));
        using var _f = f;
        for (var step = 0; step < 200; step++)
        {
            f.Steps(1);
            Assert.True(f.Camera.OrthographicSize >= 11f, $"size {f.Camera.OrthographicSize} at step {step}");
        }
        Assert.Equal(11f, f.Camera.OrthographicSize);
    }

    [Fact]
    public void The_glide_speed_reaches_its_cap_after_47_follow_steps_and_the_camera_closes_on_the_winner()
    {
        var (f, _) = HandedOver(14f, new Vector2(6f, 3f));
        using var _f = f;
        f.Steps(1);
        Assert.Equal(0f, f.WinCamera.speed);

        // Speed grows by 0.15 a step: 46 steps give 6.9, and the 47th would give 7.05 but is held
        // at 7. The step before them leaves it at 0.
        f.Steps(46);
        Assert.Equal(6.9f, f.WinCamera.speed, 4);
        f.Steps(1);
        Assert.Equal(7f, f.WinCamera.speed);
        f.Steps(100);
        Assert.Equal(7f, f.WinCamera.speed);
        Assert.Equal(new Vector2(6f, 3f), f.Camera.Transform.Position2D, new Vector2Comparer(0.01f));
    }

    [Fact]
    public void Leaving_during_the_slow_motion_gives_the_clock_back()
    {
        var (f, _) = HandedOver(14f, new Vector2(5f, 0f));
        using var _f = f;
        f.Runner.RunFrames(1, 0.001);
        Assert.Equal(0.5f, f.World.Time.TimeScale);
        // Disabling the component must restore both clock values itself, since its remaining slow
        // steps will not run.
        f.WinCamera.Enabled = false;
        Assert.Equal(1f, f.World.Time.TimeScale);
        Assert.Equal(0.02f, f.World.Time.FixedDeltaTime);
    }
}
