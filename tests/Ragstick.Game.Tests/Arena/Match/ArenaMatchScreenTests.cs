/*
 * Checks the screens of an arena match: which one is on top, how many are open, and what they do
 * to time, to listeners and to the two sticks. Most tests run to the countdown or the fight and
 * then press a button, tap Escape or call the screen stack in w.Screens directly. A screen change
 * can take a frame, so several checks run one first. The colour tests at the end need no running
 * match and work on a stick alone.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Input;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Match;
using Ragstick.Game.Arena.Screens;

namespace Ragstick.Game.Tests.Arena.Match;

/// <summary>The match's screens: the pause and its time scale, Escape and focus loss, the countdown, the cover, the stack and the sticks.</summary>
public sealed class ArenaMatchScreenTests
{
    /// <summary>
    /// Calls the button's listeners directly, without a pointer. A button whose listeners are gone
    /// does nothing, so the checks after a click also show that it was connected.
    /// </summary>
    private static void Click(Engine.UI.UiButton? button) => button!.OnClick.Invoke();

    [Fact]
    public void The_pause_stops_time_until_resumed_and_its_button_works_again_afterwards()
    {
        using var w = new ArenaMatchWorld();
        Assert.True(w.RunUntilFight());
        var view = (UI_InGame_GameView)w.Top!;

        // The second round shows that the pause button has its listener again after the first
        // resume.
        for (var round = 0; round < 2; round++)
        {
            Click(view.pauseButton);
            var pause = Assert.IsType<UI_InGame_PauseMenu>(w.Top);
            Assert.Equal(0f, w.World.Time.TimeScale);
            // Frames go on while paused, so the interface still works, but at time scale 0 no
            // physics step may be added.
            var step = w.World.Time.StepCount;
            w.Runner.RunFrames(10);
            Assert.Equal(step, w.World.Time.StepCount);

            Click(pause.resumeButton);
            w.Runner.RunFrames(1);
            Assert.Equal(1f, w.World.Time.TimeScale);
            Assert.Same(view, w.Top);
            Assert.True(w.Mode.IsGameStarted);
        }
    }

    [Fact]
    public void Escape_pauses_the_fight_and_resumes_it()
    {
        using var w = new ArenaMatchWorld();
        Assert.True(w.RunUntilFight());

        w.Tap(Key.Escape);
        Assert.IsType<UI_InGame_PauseMenu>(w.Top);
        Assert.Equal(0f, w.World.Time.TimeScale);

        w.Tap(Key.Escape);
        Assert.IsType<UI_InGame_GameView>(w.Top);
        Assert.Equal(1f, w.World.Time.TimeScale);
    }

    [Fact]
    public void Losing_focus_during_the_fight_pauses_it_and_before_the_fight_does_not()
    {
        using var w = new ArenaMatchWorld();
        Assert.True(w.RunUntilTop<UI_InGame_StartMatch>());
        // Focus is lost and regained during the countdown; the countdown has to stay on top and no
        // pause menu may open.
        w.World.Suspension.SetPaused(true);
        w.World.Suspension.SetPaused(false);
        Assert.IsType<UI_InGame_StartMatch>(w.Top);

        Assert.True(w.RunUntilFight());
        w.World.Suspension.SetPaused(true);
        w.Runner.RunFrames(1);

        Assert.IsType<UI_InGame_PauseMenu>(w.Top);
        Assert.Equal(0f, w.World.Time.TimeScale);
    }

    [Fact]
    public void Going_home_from_the_pause_loads_the_arena_menu_at_time_scale_1()
    {
        using var w = new ArenaMatchWorld();
        Assert.True(w.RunUntilFight());
        w.Tap(Key.Escape);

        Click(((UI_InGame_PauseMenu)w.Top!).toHomeMenuButton);
        w.Runner.RunFrames(3);

        Assert.Equal(ArenaMenuScene.Name, w.World.ActiveScene.Name);
        // The pause had set the scale to 0, and without the reset the menu would start with its
        // time stopped.
        Assert.Equal(1f, w.World.Time.TimeScale);
        // The match's static instance has to go with its scene, or later code would find a manager
        // that no longer belongs to a running match.
        Assert.Null(S_InGame_GameManager.Instance);
    }

    [Fact]
    public void The_match_end_leads_home_to_the_arena_menu()
    {
        using var w = new ArenaMatchWorld();
        Assert.True(w.RunUntilFight());
        ArenaMatchWorld.KnockOut(w.Mode.PlayerController!);
        Assert.True(w.RunUntilTop<UI_InGame_MatchEnd>());

        Click(((UI_InGame_MatchEnd)w.Top!).toHomeMenuButton);
        w.Runner.RunFrames(3);

        Assert.Equal(ArenaMenuScene.Name, w.World.ActiveScene.Name);
    }

    [Fact]
    public void The_countdown_pops_ready_then_go_half_a_second_each_past_full_size_and_ends_after_1_s()
    {
        using var w = new ArenaMatchWorld();
        Assert.True(w.RunUntilTop<UI_InGame_StartMatch>());
        var countdown = (UI_InGame_StartMatch)w.Top!;
        var ended = 0;
        countdown.OnAnimationEnded += () => ended++;
        var ready = countdown.readyImage!;
        var go = countdown.goImage!;
        var readyLargest = 0f;
        var goLargest = 0f;

        // Runs frame by frame to just under half a second, so that the largest scale is caught and
        // the switch to the second picture cannot happen yet.
        for (var t = 0.0; t < 0.46; t += 0.02)
        {
            w.Runner.RunFrames(1);
            Assert.True(ready.ActiveSelf && !go.ActiveSelf);
            readyLargest = MathF.Max(readyLargest, ready.Transform.LocalScale.X);
        }
        // The change falls within the next few frames, and 0.1 s leaves room for rounding to whole
        // frames.
        Assert.True(w.Runner.RunUntil(() => go.ActiveSelf, 0.1));
        Assert.False(ready.ActiveSelf);
        for (var t = 0.0; t < 0.44; t += 0.02)
        {
            w.Runner.RunFrames(1);
            goLargest = MathF.Max(goLargest, go.Transform.LocalScale.X);
        }
        Assert.Equal(0, ended);
        Assert.True(w.Runner.RunUntil(() => ended == 1, 0.1));

        Assert.False(go.ActiveSelf);
        // A scale above 1 shows that the picture swings past full size; an animation that merely
        // grew to 1 would fail.
        Assert.True(readyLargest > 1.01f, $"ready grew to {readyLargest}");
        Assert.True(goLargest > 1.01f, $"go grew to {goLargest}");
        // After the swing the picture is back at exactly its normal size.
        Assert.Equal(Vector3.One, ready.Transform.LocalScale);
    }

    [Fact]
    public void The_cover_opened_without_data_hides_everything_until_it_fades_in()
    {
        using var w = new ArenaMatchWorld();
        Assert.True(w.RunUntilFight());
        w.Screens.CloseAll();

        // Opened without an argument the cover only waits, unlike the call with true in the stack
        // test below.
        var cover = w.Screens.OpenUI<UI_InGame_TransitionPopup>()!;
        w.Runner.RunSeconds(1);
        Assert.False(cover.transitionImage!.ActiveSelf || cover.transitionBackground!.ActiveSelf || cover.LoadingBar!.Owner.ActiveSelf);

        // The argument decides about the loading bar: with false it stays hidden even after the
        // cover has closed.
        cover.FadeIn(false);
        Assert.True(cover.transitionImage.ActiveSelf);
        // No frame has run yet, so FadeIn itself puts the picture at its large open size, from
        // which it shrinks to 1.
        Assert.Equal(new Vector3(cover.size), cover.transitionImage.Transform.LocalScale);
        // The extra 0.05 s covers the frame or two by which an animation may overrun.
        w.Runner.RunSeconds(cover.transitionTime + 0.05);
        Assert.Equal(Vector3.One, cover.transitionImage.Transform.LocalScale);
        Assert.True(cover.transitionBackground.ActiveSelf);
        Assert.False(cover.LoadingBar.Owner.ActiveSelf);

        var opened = false;
        cover.FadeOut(() => opened = true);
        // The background goes as soon as the opening starts, otherwise it would hide the scene
        // behind the growing hole.
        Assert.False(cover.transitionBackground.ActiveSelf);
        w.Runner.RunSeconds(cover.transitionTime + 0.05);
        Assert.True(opened);
        Assert.Equal(new Vector3(cover.size), cover.transitionImage.Transform.LocalScale);
    }

    [Fact]
    public void Close_all_then_opening_the_cover_leaves_one_screen_and_going_back_shows_the_one_below_again()
    {
        using var w = new ArenaMatchWorld();
        Assert.True(w.RunUntilFight());
        var view = (UI_InGame_GameView)w.Top!;
        w.Screens.OpenUI<UI_InGame_PauseMenu>();
        // A covered screen gives up its listener, so the button underneath cannot open a second
        // pause.
        Assert.Equal(0, view.pauseButton!.OnClick.ListenerCount);

        w.Screens.BackUI();
        Assert.Same(view, w.Top);
        // Exactly one: coming back must connect the button again, but not add a second listener
        // that would make one click count twice.
        Assert.Equal(1, view.pauseButton.OnClick.ListenerCount);

        w.Screens.CloseAll();
        w.Screens.OpenUI<UI_InGame_TransitionPopup>(true);
        Assert.Equal(1, w.Screens.OpenCount);
    }

    [Fact]
    public void A_screen_type_without_a_template_is_logged_and_leaves_the_stack_as_it_was()
    {
        using var w = new ArenaMatchWorld();
        Assert.True(w.RunUntilFight());

        Assert.Null(w.Screens.OpenUI<UnknownScreen>());

        Assert.Equal(1, w.Screens.OpenCount);
        Assert.True(w.Logged(LogLevel.Error, nameof(UnknownScreen)));
    }

    /// <summary>
    /// Derives from the screens' base class but has no template, so OpenUI compiles with it and
    /// fails only when run.
    /// </summary>
    private sealed class UnknownScreen : UI_InGame;

    [Theory]
    [InlineData(JoystickType.Left, true)]
    [InlineData(JoystickType.Right, false)]
    public void The_stored_stick_side_gives_that_stick(JoystickType side, bool left)
    {
        using var w = new ArenaMatchWorld();
        // Set before the match runs, because the stick is handed to the fighter during the set-up.
        w.Root.DataManager.SettingsData.JoystickType = side;
        Assert.True(w.RunUntilFight());

        var stick = w.Mode.PlayerController!.Input!.joystick;
        Assert.Same(left ? w.Screens.leftJoystick : w.Screens.rightJoystick, stick);
        Assert.Same(stick, w.Screens.GetJoystick(side));
        Assert.True(stick!.Owner.ActiveSelf);
        // The stick on the other side must be off, so only the chosen one can be touched.
        Assert.False((left ? w.Screens.rightJoystick : w.Screens.leftJoystick)!.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 2, 3)]
    public void A_player_index_colours_its_stick_with_its_two_team_colours(int player, int background, int knob)
    {
        using var w = new ArenaMatchWorld();
        // Four different reds make each colour traceable to its index. A player's pair starts at
        // twice its index, so player 1 takes colour 2 for the background and colour 3 for the
        // knob.
        Color[] colours = [new(0.1f, 0f, 0f), new(0.2f, 0f, 0f), new(0.3f, 0f, 0f), new(0.4f, 0f, 0f)];
        w.Screens.TeamColors = colours;
        var stick = w.Screens.leftJoystick!;

        w.Screens.SetJoystickColor(player, stick);

        Assert.Equal((colours[background], colours[knob]), (stick.bgImage!.Color, stick.joystickKnobImage!.Color));
    }

    [Fact]
    public void A_player_index_without_colours_keeps_the_stick_as_it_is()
    {
        using var w = new ArenaMatchWorld();
        var stick = w.Screens.leftJoystick!;
        // Colours are compared by value, so this keeps the state from before the two calls.
        var before = (stick.bgImage!.Color, stick.joystickKnobImage!.Color);

        // The match's data has eight colours, enough for players 0 to 3; player 4 would need
        // colours 8 and 9, and -1 lies below the range.
        w.Screens.SetJoystickColor(4, stick);
        w.Screens.SetJoystickColor(-1, stick);

        Assert.Equal(before, (stick.bgImage.Color, stick.joystickKnobImage.Color));
        Assert.True(w.Logged(LogLevel.Error, "no stick colours for player 4"));
    }
}
