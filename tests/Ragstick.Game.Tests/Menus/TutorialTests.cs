/*
 * Plays a new player's first game from its start through the tutorial to the menu, in a world
 * without a window or sound. FirstStart builds that world and stops at the opening prompt. From
 * there a test either holds keys, which act through input and the fighter, or calls ClickAndStart,
 * AddJoystickDataa and NextTut on the tutorial, which needs no gestures. Progress is read from the
 * step number, the objects shown and the stored done flag.
 */
using Ragstick.Engine;
using Ragstick.Engine.Input;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Menus;

public class TutorialTests
{
    /// <summary>
    /// The frame length handed to the runner, 0.02 s, which is also how long Press keeps a key
    /// down.
    /// </summary>
    private const float Frame = 1f / 50f;

    /// <summary>A new player's game from its start, run up to the tutorial's opening prompt.</summary>
    private sealed class FirstStart : IDisposable
    {
        public readonly TestWorld T = new();

        public FirstStart()
        {
            // Both backends are in place before GameStart.Start, so the first scene already runs
            // on them, with a 1920 by 1080 screen for its pages.
            T.World.Graphics.Backend = new NullRenderBackend { ScreenWidth = 1920, ScreenHeight = 1080 };
            T.World.Audio.Backend = new Engine.Audio.NullAudioBackend();
            GameStart.Start(T.World);
            // The pattern is also false while Instance is null, so the wait covers the time before
            // the tutorial exists. It gives up after 10 s.
            Assert.True(T.Runner.RunUntil(() => TutData.Instance is { Asking: true }, 10), "no tutorial came up");
            Run(0.5f);
        }

        public TutData Tutorial => TutData.Instance!;

        public void Run(float seconds) => T.Runner.RunSeconds(seconds, Frame);

        /// <summary>Holds a key for <paramref name="seconds"/>, then lets it go and lets the game settle.</summary>
        public void Hold(Key key, float seconds)
        {
            // The key stays down over all the frames of the run, and the 0.3 s after its release
            // let the game answer before the caller checks anything.
            T.World.Input.SetKey(key, true);
            Run(seconds);
            T.World.Input.SetKey(key, false);
            Run(0.3f);
        }

        public void Press(Key key) => Hold(key, Frame);

        public void Dispose() => T.Dispose();
    }

    [Fact]
    public void A_new_player_starts_in_the_tutorial_match_on_the_tutorial_ground_with_the_sword()
    {
        using var s = new FirstStart();
        Assert.Equal(GameBegin.MatchSceneIndex, s.T.World.ActiveScene.BuildIndex);
        Assert.Equal(MapTemplates.TutorialKey, s.T.World.FindFirst<GameBegin>()!.TutMap);
        Assert.NotNull(s.T.World.Find("JumpLedge"));
        // weaponB counts from 1 and the table's entries from 0, hence the step down by one.
        Assert.Equal("Sword", WeaponTable.Classic.Entries[GameManager.instance!.weaponB - 1].Label);
        Assert.True(s.Tutorial.ClickAndContinue!.ActiveSelf);
        Assert.True(s.Tutorial.MobileObject!.ActiveSelf);
    }

    [Fact]
    public void Each_step_advances_only_through_its_own_gesture_and_the_last_one_ends_at_the_menu_with_the_tutorial_done()
    {
        using var s = new FirstStart();
        var tutorial = s.Tutorial;
        // Enter closes the prompt and opens the choice of side. Right then moves the focus to the
        // second side and Enter takes it, so JoystickValue becomes 1.
        s.Press(Key.Enter);
        Assert.True(tutorial.JoystickSelection!.ActiveSelf);
        s.Press(Key.Right);
        s.Press(Key.Enter);
        Assert.True(1 == tutorial.JoystickValue, $"side {tutorial.JoystickValue}, choosing {tutorial.JoystickSelection.ActiveSelf}, focus {s.T.World.Ui.Focused?.Owner.Name}");
        Assert.False(tutorial.Asking);
        Assert.True(tutorial.TutMobiles[0].ActiveSelf);

        // Each step's gesture, with the gestures of other steps tried first: only its own moves it on. Walks are
        // short, so the fighter stays on the ground between the ditches, and it lands after a jump.
        (Key Key, float Seconds, float Landing)[][] steps =
        [
            [(Key.A, 0.6f, 0f), (Key.S, 1.5f, 0f), (Key.D, 1.3f, 0f)],
            [(Key.D, 0.4f, 0f), (Key.A, 1.3f, 0f)],
            [(Key.W, 1.2f, 2f), (Key.S, 2f, 0f)],
            [(Key.S, 2f, 0f), (Key.W, 1.2f, 0f)],
        ];
        for (var step = 0; step < steps.Length; step++)
        {
            var gestures = steps[step];
            for (var g = 0; g < gestures.Length; g++)
            {
                s.Hold(gestures[g].Key, gestures[g].Seconds);
                s.Run(gestures[g].Landing);
                // Only the last gesture of a row belongs to its step. In row 0, A and S must leave
                // the tutorial at 0 and D must bring it to 1.
                var expected = g == gestures.Length - 1 ? step + 1 : step;
                Assert.True(expected == tutorial.TutValue, $"step {step}: after {gestures[g].Key} the tutorial is at {tutorial.TutValue}");
            }
            // A finished step shows its tick and swaps its own prompt for the next one's.
            Assert.True(tutorial.TickMobiles[step].ActiveSelf);
            Assert.True(tutorial.TutMobiles[step + 1].ActiveSelf);
            Assert.False(tutorial.TutMobiles[step].ActiveSelf);
        }

        // The sword waits through the step's own delay (and its start delay) before a flick can fire it.
        s.Hold(Key.D, 0.1f);
        // The flick just made came too early, so nothing is stored yet. The same flick after a
        // wait of 3.5 s finishes the tutorial.
        Assert.Equal(0, s.T.World.Storage.Preferences.GetInt(StoredKeys.TutorialDone, 0));
        s.Run(3.5f);
        s.Hold(Key.D, 0.1f);
        Assert.Equal(1, s.T.World.Storage.Preferences.GetInt(StoredKeys.TutorialDone, 0));
        Assert.True(tutorial.TickMobiles[TutData.LastStep].ActiveSelf);
        Assert.Equal(TutData.LastStep, tutorial.TutValue);
        // The menu comes some time after the done flag is stored, so it is waited for, up to 3 s.
        Assert.True(s.T.Runner.RunUntil(() => s.T.World.ActiveScene.BuildIndex == MenuScene.BuildIndex, 3));
    }

    [Theory]
    [InlineData(0, "Hand")]
    [InlineData(1, "Hand2")]
    public void The_side_chosen_picks_the_hand_that_shows_the_gesture(int side, string hand)
    {
        using var s = new FirstStart();
        var tutorial = s.Tutorial;
        tutorial.ClickAndStart();
        tutorial.AddJoystickDataa(side);
        // Side 0 is the left user and shows Hand; side 1 shows Hand2. The other hand has to stay
        // hidden.
        var shown = side == 0 ? tutorial.Hand! : tutorial.Hand2!;
        var other = side == 0 ? tutorial.Hand2! : tutorial.Hand!;
        Assert.Equal(hand, shown.Owner.Name);
        Assert.True(shown.Owner.ActiveSelf);
        Assert.False(other.Owner.ActiveSelf);
        // Hand states count from 1 and steps from 0, so the first step plays state 1.
        Assert.True(shown.IsInState(TutData.HandStatePrefix + 1));
        Assert.Equal(side == 0, GameManager.instance!.LeftUser);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_side_chosen_in_the_tutorial_is_the_one_the_set_up_page_shows_and_the_next_match_steers_with(int side, bool left)
    {
        using var s = new FirstStart();
        var tutorial = s.Tutorial;
        tutorial.ClickAndStart();
        tutorial.AddJoystickDataa(side);
        // Steps run from 0 to LastStep, so this reports LastStep + 1 of them; the last report ends
        // the tutorial.
        for (var i = 0; i <= TutData.LastStep; i++) tutorial.NextTut();
        // The variable is set inside the condition, so the menu that met IsLoaded is the one used
        // below.
        MenuManager? menu = null;
        Assert.True(s.T.Runner.RunUntil(() => (menu = s.T.World.FindFirst<MenuManager>()) is { IsLoaded: true }, 5), "the menu did not follow the tutorial");

        menu!.Player1Button(keepSlots: false);
        s.Run(1.2f);
        var page = menu.Setup;
        Assert.True(page.LeftUserButton!.ActiveInHierarchy);
        // Exactly one of the two displays is lit: entry 0 for the right side, entry 1 for the
        // left.
        Assert.Equal(!left, page.LeftUserAffichage[0].ActiveSelf);
        Assert.Equal(left, page.LeftUserAffichage[1].ActiveSelf);

        menu.LaunchMatch();
        Assert.True(s.T.Runner.RunUntil(() => s.T.World.FindFirst<GameBegin>() != null, 5));
        // Read only after the new match has its GameBegin, so it shows that the choice outlived
        // two scene changes.
        Assert.Equal(left, GameManager.instance!.LeftUser);
    }

    [Fact]
    public void While_the_match_is_paused_the_tutorial_steps_aside_from_the_pause_screen_and_comes_back_on_its_step()
    {
        using var s = new FirstStart();
        var tutorial = s.Tutorial;
        tutorial.ClickAndStart();
        tutorial.AddJoystickDataa(0);
        // Moving on to step 1 first lets the check after the pause tell a return to the same step
        // from a restart at 0.
        tutorial.NextTut();
        var canvas = tutorial.Owner.GetComponent<Engine.UI.UiCanvas>()!;
        Assert.True(canvas.IsActiveAndEnabled);

        s.Press(Key.Escape);
        Assert.Equal(0f, s.T.World.Time.TimeScale);
        Assert.False(canvas.IsActiveAndEnabled);
        Assert.True(s.T.World.Find("PausePanel")!.ActiveInHierarchy);

        // This press has to be noticed while the time scale is 0, since it is what ends the pause.
        s.Press(Key.Escape);
        Assert.True(canvas.IsActiveAndEnabled);
        Assert.Equal(1, tutorial.TutValue);
        Assert.True(tutorial.TutMobiles[1].ActiveSelf);
    }

    [Fact]
    public void The_last_step_finishes_once_however_often_it_is_reported_and_the_step_stays_the_last()
    {
        using var s = new FirstStart();
        var tutorial = s.Tutorial;
        var loads = 0;
        // Subscribed once the tutorial is already up, so only menu loads that follow it are
        // counted.
        s.T.World.Scenes.SceneLoaded += scene => { if (scene.BuildIndex == MenuScene.BuildIndex) loads++; };
        tutorial.AddJoystickDataa(0);
        // Eight reports run past the last step, so the later ones must neither raise the step
        // number nor finish again.
        for (var i = 0; i < 8; i++) tutorial.NextTut();
        Assert.Equal(TutData.LastStep, tutorial.TutValue);
        Assert.Equal(1, s.T.World.Storage.Preferences.GetInt(StoredKeys.TutorialDone, 0));
        Assert.True(tutorial.Hand!.IsInState(TutData.HandStatePrefix + (TutData.LastStep + 1)));
        // The count is taken after 2.5 s rather than at the first load, to leave time for a second
        // one to show.
        s.Run(1.5f + 1f);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void On_a_machine_past_the_tutorial_a_reported_step_changes_nothing_and_the_game_opens_at_the_menu()
    {
        // With the tutorial already done, a TutData on a bare object stands at step 0 and a report
        // must leave it there. The real start that follows has to reach the menu within 10 s.
        using var t = new TestWorld(new WorldSettings { TutorialDone = true });
        var tutorial = t.World.CreateObject("Tutorial").AddComponent<TutData>();
        tutorial.ClickAndContinue = t.World.CreateObject("Prompt");
        tutorial.ClickAndContinue.SetActive(false);
        tutorial.NextTut();
        Assert.Equal(0, tutorial.TutValue);

        GameStart.Start(t.World);
        Assert.True(t.Runner.RunUntil(() => t.World.ActiveScene.BuildIndex == MenuScene.BuildIndex, 10));
    }

    [Fact]
    public void The_shipped_tutorial_file_gives_every_step_a_gesture()
    {
        var tuning = (TutorialTuning)DataFileChecks.ReadComplete("tutorial.json", typeof(TutorialTuning));
        // Steps count from 0, so there are LastStep + 1 gestures, each a pair of numbers that
        // GestureOf turns into a direction. A zero pair would point nowhere.
        Assert.Equal(TutData.LastStep + 1, tuning.Gestures.Length);
        for (var step = 0; step <= TutData.LastStep; step++)
        {
            Assert.Equal(2, tuning.Gestures[step].Length);
            Assert.NotEqual(System.Numerics.Vector2.Zero, tuning.GestureOf(step));
        }
        Assert.True(tuning.HandReach > 0f && tuning.HandSeconds > 0f);
    }
}
