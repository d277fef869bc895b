/*
 * Drives the built match scene through simulated clicks, key presses and suspensions, and checks
 * what the player would see and hear. Each test sets its options on the game state, calls Start to
 * build the scene, and advances time with the runner, since input and delayed changes take effect
 * only as frames pass. Two witnesses recur: the step count shows whether the match is really
 * frozen, and the audio backend's records show which clips started.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Input;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.Input;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.State;

/// <summary>The head-up display of the real match scene: pause, suspension, music, joystick size and side, the frames' places.</summary>
public sealed class MatchHudTests : IDisposable
{
    /// <summary>
    /// The GameState setting gives the world the game state that the constructor takes from
    /// test.Manager.
    /// </summary>
    private readonly TestWorld test = new(new WorldSettings { GameState = true });
    private readonly GameWorld world;
    private readonly HeadlessRunner runner;
    private readonly GameManager gm;
    private readonly NullAudioBackend audio = new();

    public MatchHudTests()
    {
        world = test.World;
        runner = test.Runner;
        gm = test.Manager;
        // The recording backend goes in before any scene is built, so the music's first start is
        // captured as well.
        world.Audio.Backend = audio;
    }

    public void Dispose() => test.Dispose();

    /// <summary>
    /// Mode and slot types are set before the build, because the scene is laid out from them. In
    /// types, 0 is a human, a higher number a computer and -1 an empty slot. The single frame lets
    /// the new components start before the display is returned.
    /// </summary>
    private inGameManag Start(int mode, int[] types)
    {
        (gm.Mode, gm.TypePl) = (mode, types);
        MatchScene.Build(world);
        runner.RunFrames(1);
        return world.FindFirst<inGameManag>()!;
    }

    /// <summary>
    /// Clicks through the real pointer path, at the element's centre converted to screen
    /// coordinates. The check for visibility comes first, so a hidden button fails under its own
    /// name. Down and up fall in separate frames, so a click takes two frames.
    /// </summary>
    private void Click(string name)
    {
        var element = world.Find(name)!.GetComponent<UiElement>()!;
        Assert.True(element.Owner.ActiveInHierarchy, $"{name} is not shown");
        var at = world.Ui.WorldToScreen(element.WorldCenter);
        world.Input.PointerDown(1, at);
        runner.RunFrames(1);
        world.Input.PointerUp(1, at);
        runner.RunFrames(1);
    }

    /// <summary>
    /// The key is released again after one frame, so that a following Press of the same key counts
    /// as a new one.
    /// </summary>
    private void Press(Key key)
    {
        world.Input.SetKey(key, true);
        runner.RunFrames(1);
        world.Input.SetKey(key, false);
        runner.RunFrames(1);
    }

    /// <summary>
    /// A missing object counts as not shown, so a false result does not prove that the object
    /// exists.
    /// </summary>
    private static bool Shown(SceneObject? o) => o is { ActiveInHierarchy: true };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pausing_freezes_the_match_and_mutes_every_source_and_resuming_restores_both(bool byKeyboard)
    {
        var hud = Start(GameModes.TwoPlayers, [0, 0, -1, -1]);
        runner.RunSeconds(0.5);

        if (byKeyboard) Press(Key.Escape);
        else Click("PauseButton");
        Assert.Equal(0f, world.Time.TimeScale);
        // Assert.All passes on an empty collection, so the list of sources is first shown to have
        // entries.
        Assert.NotEmpty(world.Audio.Sources);
        Assert.All(world.Audio.Sources, s => Assert.True(s.Mute, $"{s} still sounds"));
        Assert.False(Shown(hud.Pause));
        Assert.True(Shown(hud.PausePanel) && Shown(hud.PausePane2) && Shown(hud.StatCanvas));
        Assert.Equal("Player 2: 0 wins", world.Find("Player2Wins")!.GetComponent<UiText>()!.Text);
        // Only two slots are filled, so the third player's line must stay hidden.
        Assert.False(Shown(world.Find("Player3Wins")));
        var steps = world.Time.StepCount;
        // A full second of frames runs here, yet the step count must not move: the frames go on
        // while the simulation stands still.
        runner.RunSeconds(1);
        Assert.Equal(steps, world.Time.StepCount);

        if (byKeyboard) Press(Key.Escape);
        else Click("ResumeButton");
        Assert.Equal(1f, world.Time.TimeScale);
        Assert.All(world.Audio.Sources, s => Assert.False(s.Mute, $"{s} stays muted"));
        Assert.True(Shown(hud.Pause));
        Assert.False(Shown(hud.PausePanel) || Shown(hud.PausePane2) || Shown(hud.StatCanvas));
        runner.RunSeconds(0.1);
        Assert.True(world.Time.StepCount > steps);
    }

    [Fact]
    public void The_control_legend_steps_aside_while_paused_and_comes_back_with_its_time_held()
    {
        Start(GameModes.TwoPlayers, [0, 0, -1, -1]);
        runner.RunSeconds(0.5);
        // The reference is kept across the pause, so the same text object is checked before,
        // during and after it.
        var legend = world.FindFirst<ControlLegend>()!.text!;
        Assert.True(legend.Color.A > 0.5f, "no legend at the start");

        Press(Key.Escape);
        Assert.Equal(0f, legend.Color.A);
        // Paused longer than the legend shows (4 s and a fade of 1 s): back, it is still there.
        runner.RunSeconds(6);
        Assert.Equal(0f, legend.Color.A);
        Press(Key.Escape);
        Assert.True(legend.Color.A > 0.5f, "the legend ran out while paused");
        Assert.True(legend.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void Only_the_pause_screen_is_reachable_from_the_keyboard_and_its_home_button_leads_to_the_menu()
    {
        // The menu has to be registered before the home button is used, because that button loads
        // it as a scene.
        Ragstick.Game.Menus.MenuScene.Register(world);
        Start(GameModes.TwoPlayers, [0, 0, -1, -1]);
        // While the match runs the arrows steer the second player and leave the interface alone.
        Press(Key.Left);
        Press(Key.Tab);
        Assert.Null(world.Ui.Focused);
        Assert.False(world.Ui.FocusRingVisible);

        Press(Key.Escape);
        // Only the pause screen's controls can take the focus while it covers the match.
        var reached = new HashSet<string>();
        // Four presses of Tab go twice round the two buttons, so a third reachable control would
        // appear in the set.
        for (var i = 0; i < 4; i++)
        {
            Press(Key.Tab);
            reached.Add(world.Ui.Focused!.Owner.Name);
        }
        Assert.Equal(["MatchHomeButton", "ResumeButton"], reached.Order());
        while (world.Ui.Focused!.Owner.Name != "MatchHomeButton") Press(Key.Tab);
        Press(Key.Enter);
        runner.RunFrames(2);
        // Leaving by the home button must undo the pause's time scale of 0, or the menu would
        // start frozen.
        Assert.Equal(1f, world.Time.TimeScale);
        Assert.Equal("Menu", world.ActiveScene.Name);
        Assert.True(world.Ui.KeyboardNavigation);
    }

    [Fact]
    public void Going_home_from_the_pause_screen_leaves_no_surviving_source_muted()
    {
        Ragstick.Game.Menus.MenuScene.Register(world);
        var lasting = world.CreateObject("Lasting sound");
        // The match's own sources disappear with its scene, but this one lives on. It would stay
        // silent in the menu if leaving did not lift the mute that the pause put on it.
        lasting.SurviveSceneLoads();
        var source = lasting.AddComponent<AudioSource>();
        var hud = Start(GameModes.TwoPlayers, [0, 0, -1, -1]);
        hud.PauseG();
        Assert.True(source.Mute);

        Click("MatchHomeButton");
        runner.RunFrames(2);
        Assert.Equal("Menu", world.ActiveScene.Name);
        Assert.False(source.Mute);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(false, 0.5f)] // the winner's slow motion goes on as it was
    [InlineData(true, 0f)]
    public void A_suspension_freezes_a_running_match_without_a_pause_screen_and_while_paused_makes_the_pause_again(bool pausedBefore, float scale)
    {
        var hud = Start(GameModes.TwoPlayers, [0, 0, -1, -1]);
        // The three cases end differently: a speed of 1 or 0.5 drops to 0 and comes back as it
        // was, while a match that was already paused stays at 0 and then resumes at 1.
        if (pausedBefore) hud.PauseG();
        else world.Time.TimeScale = scale;

        world.Suspension.SetPaused(true);
        runner.RunFrames(2);
        var steps = world.Time.StepCount;
        runner.RunFrames(20);
        Assert.Equal(steps, world.Time.StepCount);
        Assert.Equal(0f, world.Time.TimeScale);
        // The suspension must not switch the pause state on by itself; typePause and the panel are
        // on only if the player had paused.
        Assert.Equal(pausedBefore, hud.typePause);
        Assert.Equal(pausedBefore, Shown(hud.PausePanel));

        // The return goes on at the speed the match had; a suspension made while paused resumes the game.
        world.Suspension.SetPaused(false);
        runner.RunFrames(1);
        Assert.Equal(pausedBefore ? 1f : scale, world.Time.TimeScale);
        Assert.False(hud.typePause);
        Assert.False(Shown(hud.PausePanel));
        runner.RunFrames(20);
        Assert.True(world.Time.StepCount > steps);
    }

    [Fact]
    public void Once_the_round_is_over_neither_escape_nor_the_pause_button_puts_the_pause_screen_over_its_panel()
    {
        var hud = Start(GameModes.TwoPlayers, [0, 0, -1, -1]);
        // Setting the flag directly stands for the end of a round. The next frame hides the pause
        // button, and calling PauseG afterwards shows that the method itself refuses and that
        // hiding the button is not the only barrier.
        hud.sM!.endGame = true;
        runner.RunFrames(1);
        Assert.False(Shown(hud.Pause));
        Press(Key.Escape);
        hud.PauseG();
        runner.RunFrames(1);
        Assert.False(Shown(hud.PausePanel));
        Assert.Equal(1f, world.Time.TimeScale);
    }

    /// <summary>
    /// The clips are listed in the order in which they must start. One and two players get an intro
    /// followed by the loop, the map editor's test gets no music, and the other modes get a single
    /// track.
    /// </summary>
    public static TheoryData<int, string[]> MusicCases => new()
    {
        { GameModes.OnePlayer, ["Intro", MatchScene.MatchMusicClip] },
        { GameModes.TwoPlayers, ["Intro", MatchScene.MatchMusicClip] },
        { GameModes.ThreePlayers, ["MusicTrack1"] },
        { GameModes.FourPlayers, ["MusicTrack1"] },
        { GameModes.Survival, ["MusicTrack4"] },
        { GameModes.MiniGames, ["MusicTrack2"] },
        { GameModes.BattleModes, ["MusicTrack2"] },
        { GameModes.BossFight, ["MusicTrack3"] },
        { GameModes.MapEditorTest, [] },
    };

    [Theory]
    [MemberData(nameof(MusicCases))]
    public void The_match_music_starts_by_mode(int mode, string[] clips)
    {
        // The volume is set before the build, so the final assertion shows that the scene's source
        // took it over.
        gm.VolumeMusic = 0.3f;
        var hud = Start(mode, mode == GameModes.ThreePlayers ? [0, 0, 1, -1] : mode == GameModes.FourPlayers ? [0, 0, 1, 1] : [0, 1, -1, -1]);
        // The wait is long enough for the intro to give way to the loop, so both starts are on
        // record.
        runner.RunSeconds(2.5);
        // The filter keeps only starts of the intro and of the music clips, so sound effects
        // cannot disturb the comparison.
        var music = audio.Records.Where(r => r.Kind == AudioEventKind.Start && (r.Clip == "Intro" || r.Clip.StartsWith("Music"))).Select(r => r.Clip);
        Assert.Equal(clips, music);
        Assert.Equal(0.3f, hud.source3!.Volume);
    }

    [Fact]
    public void The_loop_follows_the_intro_0_08_s_before_its_end()
    {
        var hud = Start(GameModes.OnePlayer, [0, 1, -1, -1]);
        // The checks fall 0.05 s before and 0.05 s after this moment, which pins the small overlap
        // of intro and loop without requiring an exact frame.
        var loopAt = hud.Intro!.Length - 0.08f;
        bool LoopStarted() => audio.Records.Any(r => r.Kind == AudioEventKind.Start && r.Clip == MatchScene.MatchMusicClip);
        runner.RunSeconds(loopAt - 0.05);
        Assert.False(LoopStarted());
        runner.RunSeconds(0.1);
        Assert.True(LoopStarted());
    }

    /// <summary>
    /// Slots 1 and 3 are indexes 0 and 2, slots 2 and 4 are indexes 1 and 3. So 0, 1, 0, 1 shrinks
    /// the sticks, while 0, 0, 1, 1 has two humans but neither pair complete.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 0, 1 }, true)]
    [InlineData(new[] { 1, 0, 1, 0 }, true)]
    [InlineData(new[] { 0, 0, 0, 0 }, true)]
    [InlineData(new[] { 0, 0, 1, 1 }, false)]
    [InlineData(new[] { 0, 1, 1, 0 }, false)]
    [InlineData(new[] { 1, 1, 0, 0 }, false)]
    public void The_joysticks_shrink_only_for_humans_on_slots_1_and_3_or_2_and_4(int[] types, bool small)
    {
        var hud = Start(GameModes.FourPlayers, types);
        ScreenJoystick[] sticks = [hud.leftJoy!, hud.rightJoy!, hud.joyScript3!, hud.joyScript4!];
        // They shrink 0.08 s after the start: halfway there, every stick still has its full knob travel.
        runner.RunSeconds(0.04);
        Assert.All(sticks, s => Assert.Equal(4, s.joystickHandleDistance));

        runner.RunSeconds(0.1);
        // Small means both the reduced size and a knob travel of 2 instead of 4. All four sticks
        // change together, including those of computer slots.
        foreach (var stick in sticks)
            Assert.Equal(small, stick.Element.Size == stick.smallSize && stick.joystickHandleDistance == 2);
    }

    [Theory]
    [InlineData(new[] { 0, 0, 0, -1 }, true)]
    [InlineData(new[] { 0, 0, 1, -1 }, false)]
    public void With_a_third_human_the_pause_frames_move_to_the_top_centre(int[] types, bool topCentre)
    {
        var hud = Start(GameModes.ThreePlayers, types);
        var top = new Vector2(0.5f, 1f);
        // The offsets are measured from the top centre, with negative y pointing down. Without a
        // third human, neither the anchors nor the positions may match these values.
        foreach (var (frame, at) in new[] { (hud.pauseBtn1!, new Vector2(0f, -32.7f)), (hud.continueBtn2!, new Vector2(0f, -51.7f)), (hud.HomeBtn2!, new Vector2(0f, -143f)) })
        {
            Assert.Equal(topCentre, frame.AnchorMin == top && frame.AnchorMax == top);
            Assert.Equal(topCentre, Vector2.Distance(frame.AnchoredPosition, at) < 0.01f);
        }
    }

    [Theory]
    [InlineData(0, true, JoystickSlot.Left)]
    [InlineData(1, false, JoystickSlot.Right)]
    public void A_lone_human_picks_the_stick_side_from_the_pause_screen(int side, bool leftUser, JoystickSlot expected)
    {
        // The setting starts on the opposite side, so the click has to change it for the test to
        // pass.
        gm.LeftUser = !leftUser;
        var hud = Start(GameModes.OnePlayer, [0, 2, -1, -1]);
        runner.RunSeconds(0.1);
        hud.PauseG();
        Assert.True(Shown(hud.SelectJoystick));

        Click(side == 0 ? "LeftSideButton" : "RightSideButton");
        // The stick is read only after the match has resumed and run for 0.1 s, which gives the
        // new side time to take effect.
        Click("ResumeButton");
        runner.RunSeconds(0.1);
        Assert.Equal(leftUser, gm.LeftUser);
        Assert.False(Shown(hud.SelectJoystick));
        var stick = hud.PlTut!.ActiveJoystick!;
        Assert.Equal(expected == JoystickSlot.Left ? hud.leftJoy : hud.rightJoy, stick);
    }

    [Fact]
    public void Several_humans_get_no_side_choice()
    {
        // With two humans on the screen the single left-or-right setting has no one player to
        // apply to, so the pause screen leaves the choice out.
        var hud = Start(GameModes.TwoPlayers, [0, 0, -1, -1]);
        hud.PauseG();
        Assert.False(Shown(hud.SelectJoystick));
    }
}
