using Ragstick.Game.Minigames.BoardRace;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Minigames.BoardRace;

/// <summary>The board race's track file.</summary>
public class BoardRaceDataTests
{
    [Fact]
    public void The_track_file_is_complete_with_three_lanes_7_apart_about_the_middle_one_at_3_05_between_the_walls()
    {
        var tuning = (BoardRaceTuning)DataFileChecks.ReadComplete(BoardRaceTuning.FileName, typeof(BoardRaceTuning));
        // The trains' throw tells the middle lane by 3.05 and 3.1, and slipstream takes riders less than 7 apart as one lane.
        Assert.Equal(3, tuning.Lanes.Length);
        Assert.Equal(3.05f, tuning.Lanes[1], 3);
        Assert.Equal(7f, tuning.Lanes[1] - tuning.Lanes[0], 3);
        Assert.Equal(7f, tuning.Lanes[2] - tuning.Lanes[1], 3);
        Assert.True(tuning.Lanes[0] - tuning.LaneHeight / 2f >= tuning.FloorTop, "the bottom lane is in the floor");
        Assert.True(tuning.Lanes[2] + tuning.LaneHeight / 2f <= tuning.CeilingBottom, "the top lane is in the ceiling");
        Assert.All(tuning.Obstacles, o => Assert.True(o.Size.Y < tuning.CeilingBottom - tuning.FloorTop, $"{o.Name} fills the track"));
        Assert.NotEmpty(tuning.Obstacles);
        Assert.True(tuning.Train.Size.Y < 7f, "a train wider than its lane");
        Assert.True(tuning.Train.Speed > 0f);
        Assert.Equal(2, tuning.KickOff.Length);
        Assert.True(tuning.FinishX > tuning.TrackStart + 100f);
        // The back marker, with the losing line, is behind the front one.
        Assert.True(tuning.DistCam < -tuning.DistFirst, "the losing line is not behind the leader");
        Assert.True(tuning.KnockbackForce > 0f);
    }
}
