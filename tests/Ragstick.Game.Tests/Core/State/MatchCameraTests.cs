/*
 * Tests the match camera in a running round: which view it picks, how far it zooms, how it moves
 * and when it gives way to the winner's camera. RoundEndFixture supplies the round, both cameras
 * and a runner. The tests add fighters, let simulated time pass, then read the camera. The wait
 * matters, because the view is chosen a moment after the start and not in the first frame.
 */
using System.Numerics;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Tests.Core.State;

public class MatchCameraTests
{
    [Fact]
    public void The_view_is_chosen_shortly_after_the_start_and_again_when_a_fighter_leaves()
    {
        using var f = new RoundEndFixture();
        f.Manager.TypePl = [0, 1, 2, -1];
        var human = f.AddFighter(0, 0, new Vector2(-5f, 0f));
        f.AddFighter(1, 1, new Vector2(0f, 0f));
        f.AddFighter(2, 2, new Vector2(5f, 0f));

        f.Runner.RunFrames(1);
        Assert.Equal(CameraViewOption.StandStill, f.MatchCamera.OptionViewCam);
        f.Seconds(0.06);
        Assert.Equal(CameraViewOption.AllFighters, f.MatchCamera.OptionViewCam);
        // Type 0 is the human, so the types 0, 1 and 2 count as one human among three fighters.
        Assert.Equal((1, 3), (f.MatchCamera.numHumanJoueur, f.MatchCamera.numStickman));

        // Taking the fighter off the target list is followed by an explicit CamChange, which
        // recounts. Two computers remain, so the view becomes BothFighters and follows them in
        // list order.
        f.Round.targets.Remove(human);
        f.MatchCamera.CamChange();
        Assert.Equal(CameraViewOption.BothFighters, f.MatchCamera.OptionViewCam);
        Assert.Same(f.Round.targets[0], f.MatchCamera.Joueur);
        Assert.Same(f.Round.targets[1], f.MatchCamera.Joueur2);
    }

    [Fact]
    public void A_lone_human_is_followed_first_even_when_listed_second()
    {
        using var f = new RoundEndFixture();
        // The computer is added first on purpose: list order alone would make it Joueur, but the
        // human has to take that place.
        var computer = f.AddFighter(3, 1, new Vector2(0f, 0f));
        var human = f.AddFighter(0, 0, new Vector2(4f, 0f));
        f.Seconds(0.1);
        Assert.Equal(CameraViewOption.HumanAndOpponent, f.MatchCamera.OptionViewCam);
        Assert.Same(human, f.MatchCamera.Joueur);
        Assert.Same(computer, f.MatchCamera.Joueur2);
    }

    [Theory]
    [InlineData(0, 1, 16.9f, 11.69f)]
    [InlineData(1, 2, 16.9f, 11.69f)]
    [InlineData(0, 1, 6.9f, 9.69f)]
    [InlineData(1, 2, 0f, 7.465f)]
    [InlineData(1, 2, 40.9f, 17.69f)]
    public void Two_fighters_are_framed_by_their_distance(int firstType, int secondType, float distance, float size)
    {
        // Four rows fit size = 7.465 + distance / 4, for example 7.465 + 16.9 / 4 = 11.69. The
        // human's row at 6.9 gives 9.69 instead, which is what that line yields at 8.9, so a close
        // fight with a human is not zoomed in as far.
        using var f = new RoundEndFixture();
        f.AddFighter(firstType, 0, new Vector2(0f, 0f));
        f.AddFighter(secondType, 1, new Vector2(distance, 0f));
        f.Seconds(0.1);
        Assert.Equal(size, f.Camera.OrthographicSize, 3);
    }

    [Fact]
    public void The_camera_glides_three_times_its_remaining_offset_per_second()
    {
        using var f = new RoundEndFixture();
        f.AddFighter(1, 0, new Vector2(-3f, 0f));
        f.AddFighter(2, 1, new Vector2(3f, 0f));
        f.MatchCamera.delay = 0f;
        // The fighters stand evenly around the origin, so the camera's position is also its
        // remaining offset.
        f.MatchCamera.Transform.Position = new Vector3(10f, 4f, -10f);
        f.Seconds(0.06);

        var before = f.MatchCamera.Transform.Position2D;
        f.Runner.RunFrames(1, 0.02);
        var after = f.MatchCamera.Transform.Position2D;
        // One frame of 0.02 s removes 3 * 0.02 = 6 % of the offset, leaving 0.94 of it.
        Assert.Equal(before * (1f - 3f * 0.02f), after, new Vector2Comparer(1e-4f));

        // After four more seconds about e^-12 of the offset is left, well inside the tolerance of
        // 0.001.
        f.Seconds(4);
        Assert.Equal(Vector2.Zero, f.MatchCamera.Transform.Position2D, new Vector2Comparer(1e-3f));
    }

    [Fact]
    public void Many_fighters_are_framed_by_their_box_and_a_lone_one_is_centred()
    {
        using var f = new RoundEndFixture();
        f.Manager.TypePl = [0, 1, 2, 3];
        var fighters = new[]
        {
            f.AddFighter(0, 0, new Vector2(-20f, 0f)), f.AddFighter(1, 1, new Vector2(20f, 2f)),
            f.AddFighter(2, 2, new Vector2(0f, 6f)), f.AddFighter(3, 3, new Vector2(4f, -2f)),
        };
        f.Seconds(5);

        Assert.Equal(CameraViewOption.AllFighters, f.MatchCamera.OptionViewCam);
        // The box runs from -20 to 20 across and from -2 to 6 upwards, so its centre is (0, 2) and
        // its size 40 by 8.
        Assert.Equal(new Vector2(0f, 2f), f.MatchCamera.GetCenterPoint());
        var width = 40f + f.MatchCamera.contourX;
        var height = 8f + f.MatchCamera.contourY;
        // The orthographic size is half the view's height, so the width is first converted to a
        // height by the screen's ratio and the larger of the two wins.
        var expected = 0.5f * MathF.Max(width * f.Camera.ScreenHeight / f.Camera.ScreenWidth, height);
        Assert.Equal(expected, f.Camera.OrthographicSize, 3);
        // The camera settles 2 units below the centre point, here and again for the lone fighter
        // further down.
        Assert.Equal(new Vector2(0f, 0f), f.MatchCamera.Transform.Position2D, new Vector2Comparer(1e-2f));

        foreach (var gone in fighters[1..]) f.Round.targets.Remove(gone);
        f.Seconds(5);
        Assert.Equal(new Vector2(-20f, 0f), f.MatchCamera.GetCenterPoint());
        Assert.Equal(new Vector2(-20f, -2f), f.MatchCamera.Transform.Position2D, new Vector2Comparer(1e-2f));
    }

    [Fact]
    public void The_hand_over_to_the_winner_camera_happens_once()
    {
        using var f = new RoundEndFixture();
        var winner = f.AddFighter(0, 0, new Vector2(2f, 0f));
        var other = f.AddFighter(1, 1, new Vector2(-2f, 0f));
        f.Seconds(0.1);

        f.MatchCamera.endGamer(winner.AvanceCorps!.Transform);
        Assert.True(f.MatchCamera.endGame);
        Assert.False(f.MatchCamera.Enabled);
        Assert.True(f.WinCamera.Enabled);
        Assert.Same(winner.AvanceCorps.Owner, f.WinCamera.player);

        // The second call names another fighter but must change nothing, so the first winner keeps
        // the camera.
        f.MatchCamera.endGamer(other.AvanceCorps!.Transform);
        Assert.Same(winner.AvanceCorps.Owner, f.WinCamera.player);
    }

    [Fact]
    public void A_second_match_camera_removes_itself()
    {
        using var f = new RoundEndFixture();
        var extra = f.World.CreateObject("Second camera");
        extra.AddComponent<Ragstick.Engine.Rendering.Camera>();
        extra.AddComponent<cameraDualJoystick>();
        f.Runner.RunFrames(1);
        Assert.True(extra.IsDestroyed);
        Assert.Same(f.MatchCamera, cameraDualJoystick.Instance);
        // The extra object has a Camera of its own, so the static cam is checked separately from
        // Instance.
        Assert.Same(f.Camera, cameraDualJoystick.cam);
    }
}

/// <summary>
/// Compares positions by distance, because the glide approaches its target without landing on it
/// exactly.
/// </summary>
internal sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
    /// <summary>
    /// Vectors that count as equal must share a hash code, and with a tolerance only a constant
    /// guarantees that.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
