/*
 * Checks the camera's choices on plain numbers, with no world or running match. Fighter types go
 * into CameraViewChoice, where 0 counts as a human, and the view and followed positions come out;
 * the zoom formulas of CameraTuning are compared with worked sizes.
 */
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Tests.Core.State;

public class CameraRuleTests
{
    /// <summary>
    /// The types are the items themselves, so the lookup from item to type just returns its
    /// argument.
    /// </summary>
    private static CameraViewChoice Choose(bool survival, params int[] types) =>
        CameraViewChoice.Choose(survival, types, t => t);

    /// <summary>
    /// First and second are positions in the array, or -1 where no single fighter is followed.
    /// Types { 2, 0 } give 1 and 0, because the human comes first wherever it stands.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 0, 1 }, CameraViewOption.FollowFirst, 0, 0)]
    [InlineData(true, new[] { 1, 0, 2 }, CameraViewOption.FollowFirst, 0, 0)]
    [InlineData(false, new[] { 0, 1 }, CameraViewOption.HumanAndOpponent, 0, 1)]
    [InlineData(false, new[] { 2, 0 }, CameraViewOption.HumanAndOpponent, 1, 0)]
    [InlineData(false, new[] { 1, 3 }, CameraViewOption.BothFighters, 0, 1)]
    [InlineData(false, new[] { 0, 0 }, CameraViewOption.BothFighters, 0, 1)]
    [InlineData(false, new[] { 0, 1, 2 }, CameraViewOption.AllFighters, -1, -1)]
    [InlineData(false, new[] { 0, 0, 1, 1 }, CameraViewOption.AllFighters, -1, -1)]
    [InlineData(false, new[] { 1, 1, 1 }, CameraViewOption.AllFighters, -1, -1)]
    [InlineData(false, new[] { 0 }, CameraViewOption.StandStill, -1, -1)]
    [InlineData(false, new int[0], CameraViewOption.StandStill, -1, -1)]
    [InlineData(true, new int[0], CameraViewOption.StandStill, -1, -1)]
    public void The_view_follows_from_the_number_of_humans_and_fighters(bool survival, int[] types, int option, int first, int second) =>
        Assert.Equal(new CameraViewChoice(option, first, second), Choose(survival, types));

    [Fact]
    public void When_the_lone_human_dies_the_two_computers_left_are_followed_evenly() =>
        Assert.Equal(CameraViewOption.BothFighters, Choose(false, 1, 2).Option);

    /// <summary>
    /// Both sizes are 11.69 at distance 16.9. Ten further adds 10 / 5 to the duel size (13.69) and
    /// 10 / 4 to the pair size (14.19).
    /// </summary>
    [Theory]
    [InlineData(16.9f, 11.69f, 11.69f)]
    [InlineData(0f, 11.69f - 16.9f / 5f, 7.465f)]
    [InlineData(26.9f, 13.69f, 14.19f)]
    public void The_zoom_of_two_fighters_follows_their_distance(float distance, float duel, float pair)
    {
        Assert.Equal(duel, CameraTuning.Shipped.DuelSize(distance), 4);
        Assert.Equal(pair, CameraTuning.Shipped.PairSize(distance), 4);
    }

    /// <summary>
    /// A width of 20 counts as 20 × 1080 / 1920 = 11.25 in height, more than 4, and half of it is
    /// 5.625.
    /// </summary>
    [Theory]
    [InlineData(20f, 4f, 1920, 1080, 5.625f)]
    [InlineData(4f, 20f, 1920, 1080, 10f)]
    public void The_group_zoom_shows_the_larger_of_the_box_height_and_its_width_at_the_screen_aspect(
        float width, float height, int screenWidth, int screenHeight, float size) =>
        Assert.Equal(size, CameraTuning.GroupSize(width, height, screenWidth, screenHeight), 4);
}
