/*
 * Reads match_area.json through DataFileChecks and checks the values that a match relies on, among
 * them the order of the limits and the room they leave for the start places.
 */
using System.Numerics;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.Map;

public class MapTuningDataTests
{
    [Fact]
    public void The_match_area_file_is_complete_and_its_limits_enclose_the_start_places()
    {
        var tuning = (MapTuning)DataFileChecks.ReadComplete("match_area.json", typeof(MapTuning));

        Assert.Equal(4, tuning.Spawns.Length);
        Assert.Equal(["RightLimit", "LeftLimit", "TopLimit", "BottomLimit"], tuning.Limits.Select(l => l.Name));
        // Paired with Limits by index: each vector points outwards through the limit of the same
        // index, so both lists must keep one order.
        Assert.Equal([new(1f, 0f), new(-1f, 0f), new(0f, 1f), new Vector2(0f, -1f)], tuning.BeyondLimit);
        var (right, left, top, bottom) = (tuning.Limits[0], tuning.Limits[1], tuning.Limits[2], tuning.Limits[3]);
        // Centre minus or plus half the size gives a limit's inner face. A right wall centred at
        // 20 and 2 wide would need every start place below x = 19.
        Assert.All(tuning.Spawns, at => Assert.True(
            at.X < right.Centre.X - right.Size.X / 2f && at.X > left.Centre.X + left.Size.X / 2f
            && at.Y < top.Centre.Y - top.Size.Y / 2f && at.Y > bottom.Centre.Y + bottom.Size.Y / 2f,
            $"the start place {at} lies outside the match's limits"));
        Assert.True(tuning.UserMapLethalZone.Centre.Y < bottom.Centre.Y, "a user map's lethal zone lies below the match's own");
        Assert.InRange(tuning.SurfaceFriction, 0.01f, 1f);
        Assert.True(tuning.TopStrip > 0f);
    }
}
