/*
 * Checks the sticks and backdrop of the online scene's own screens, not the recording ones. Each
 * test builds a fresh OnlineSceneWorld, calls its Ui directly and reads the result from the
 * objects' names, colours and active flags, with no second peer involved.
 */
using Ragstick.Engine;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.UI;
using Ragstick.Game.Tests.Online.Screens;

namespace Ragstick.Game.Tests.Online.Match;

/// <summary>The online scene's screens hand the local fighter the stick of the player's side, coloured for its team.</summary>
public sealed class MatchSticksTests
{
    [Theory]
    [InlineData(JoystickSide.Left, "LeftJoystick")]
    [InlineData(JoystickSide.Right, "RightJoystick")]
    public void Each_side_gives_its_own_stick_of_the_match_display(JoystickSide side, string name)
    {
        using var w = new OnlineSceneWorld();
        Assert.Equal(name, w.Ui.GetJoystick(side)!.Owner.Name);
    }

    // team → the stick's background and knob: the team's two colours of the shipped tables
    [Theory]
    [InlineData(0, 0.2f, 0.5f, 1f, 0.75f, 0.88f, 1f)]
    [InlineData(1, 1f, 0.3f, 0.25f, 1f, 0.8f, 0.76f)]
    public void A_stick_takes_its_teams_two_colours(int team, float br, float bg, float bb, float kr, float kg, float kb)
    {
        using var w = new OnlineSceneWorld();
        // The cast reaches the two images that take the colours, which the test reads directly.
        var stick = (Joystick)w.Ui.GetJoystick(JoystickSide.Right)!;
        w.Ui.SetJoystickColor(team, stick);
        Assert.Equal(new Color(br, bg, bb), stick.bgImage!.Color);
        Assert.Equal(new Color(kr, kg, kb), stick.joystickKnobImage!.Color);
    }

    [Fact]
    public void A_team_without_colours_leaves_the_stick_as_it_is_and_says_so()
    {
        using var w = new OnlineSceneWorld();
        var stick = (Joystick)w.Ui.GetJoystick(JoystickSide.Left)!;
        // Read before the call, so the comparison holds whatever colours the scene starts with.
        var before = (stick.bgImage!.Color, stick.joystickKnobImage!.Color);
        w.Ui.SetJoystickColor(4, stick);
        Assert.Equal(before, (stick.bgImage.Color, stick.joystickKnobImage.Color));
        Assert.True(w.Logged(LogLevel.Warning, "no colours for team 4"));
    }

    [Fact]
    public void The_stick_shown_is_the_one_asked_for_and_hiding_puts_both_away_and_the_round_screen_leaves_the_arena_uncovered()
    {
        using var w = new OnlineSceneWorld();
        var (left, right) = (w.Ui.GetJoystick(JoystickSide.Left)!, w.Ui.GetJoystick(JoystickSide.Right)!);
        Assert.False(left.Owner.ActiveSelf || right.Owner.ActiveSelf);
        w.Ui.ShowJoystick(left);
        Assert.True(left.Owner.ActiveSelf);
        Assert.False(right.Owner.ActiveSelf);
        // Whether the left stick is still up at this point is not checked; HideJoysticks has to
        // leave both down either way.
        w.Ui.ShowJoystick(right);
        w.Ui.HideJoysticks();
        Assert.False(left.Owner.ActiveSelf || right.Owner.ActiveSelf);

        var backdrop = w.Ui.backdrop!;
        // The settings screen comes first to turn the backdrop on; without it, the later check
        // could pass on a backdrop that had never been up.
        w.Ui.ShowSettingsUI();
        Assert.True(backdrop.ActiveSelf);
        w.Ui.ShowGameUI();
        Assert.False(backdrop.ActiveSelf);
    }
}
