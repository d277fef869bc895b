/*
 * Checks how a human's fighter gets its on-screen stick and how touches and keys become steering.
 * Humans builds one JoystickScreen, adds a humCont to each fighter and wires it; after a short run
 * has set the sticks up, tests press keys or inject a pointer and read the result on playDir, the
 * fighter's PlayerDirection. There directionJoy is the stick's own output, direction the steering
 * vector and dirPower the aim that outlasts a release. Mode, teams, player types and side choice
 * are written to the game manager before the set-up that is to use them.
 */
using System.Numerics;
using Ragstick.Engine.Input;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.Input;
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;

namespace Ragstick.Game.Tests.Core.Fighter;

public sealed class HumanControlTests
{
    // slot, humans, left-handed → joystick
    [Theory]
    [InlineData(0, 1, false, JoystickSlot.Right)]
    [InlineData(0, 1, true, JoystickSlot.Left)]
    [InlineData(2, 1, false, JoystickSlot.Right)] // a lone human in another slot
    [InlineData(3, 1, true, JoystickSlot.Left)]
    [InlineData(0, 2, true, JoystickSlot.Left)] // with several humans the side choice does not count
    [InlineData(1, 2, true, JoystickSlot.Right)]
    [InlineData(0, 4, false, JoystickSlot.Left)]
    [InlineData(1, 4, false, JoystickSlot.Right)]
    [InlineData(2, 3, false, JoystickSlot.Third)]
    [InlineData(3, 4, false, JoystickSlot.Fourth)]
    public void Each_human_gets_the_joystick_of_the_table(int slot, int humans, bool leftHanded, JoystickSlot expected)
    {
        // With one human the handedness alone decides, whatever the slot; from two on the slot
        // decides, so slot 2 is on the right stick alone but on the third among three.
        Assert.Equal(expected, JoystickChoice.For(slot, humans, leftHanded));
    }

    [Fact]
    public void A_lone_human_takes_the_right_stick_in_its_team_colours_and_steers_at_full_speed_with_no_dead_zone()
    {
        using var h = new HealthWorld(mode: GameModes.OnePlayer);
        // Slot 0 gets team 2 here while its fighter is on team 0, so the colours must follow
        // TeamPl: two per team, 2 × 2 = 4 and 5.
        h.Manager.TeamPl = new[] { 2, 1, 0, 3 };
        var (screen, controls) = Humans(h, (0, 0));
        h.AddFighter("Computer", team: 1, type: 3);
        h.Runner.RunSeconds(0.06);

        var control = controls[0];
        Assert.Same(screen.Right, control.ActiveJoystick);
        Assert.True(screen.Right.Owner.ActiveSelf);
        Assert.False(screen.Left.Owner.ActiveSelf);
        Assert.Equal(1, control.numHumanJoueur);
        Assert.Equal(FighterColours.Joystick[4], control.buttonRight[0].Color);
        Assert.Equal(FighterColours.Joystick[5], control.buttonRight[1].Color);

        // A touch just off the centre: a tiny output, a full-speed steering vector.
        var centre = h.World.Ui.WorldToScreen(screen.Right.Element.WorldCorners.Center);
        // Two pixels off the centre give an output of at most 0.1, but the steering vector still
        // has length 1: even this small touch steers at full strength.
        h.World.Ui.InjectPointer(new PointerEvent(0, PointerPhase.Down, centre + new Vector2(2f, 0f), Vector2.Zero));
        h.Runner.RunFrames(1);
        var p = control.playDir!;
        Assert.True(p.JoystickTouch);
        Assert.InRange(p.directionJoy.Length(), 1e-3f, 0.1f);
        Assert.Equal(1f, p.direction.Length(), 5);
        Assert.Equal(p.direction, p.dirPower);
    }

    [Fact]
    public void Keys_steer_with_a_unit_vector_and_their_release_gives_exactly_zero_in_that_frame()
    {
        using var h = new HealthWorld(mode: GameModes.OnePlayer);
        var (_, controls) = Humans(h, (0, 0));
        h.Runner.RunSeconds(0.06);
        var p = controls[0].playDir!;

        h.World.Input.SetKey(Key.D, true);
        h.Runner.RunFrames(1);
        Assert.True(p.JoystickTouch);
        Assert.Equal(new Vector2(1f, 0f), p.directionJoy);
        Assert.Equal(new Vector2(1f, 0f), p.direction);

        h.World.Input.SetKey(Key.W, true);
        h.Runner.RunFrames(1);
        // Right and up together would be (1, 1), of length 1.41, if the keys were simply added;
        // the result is scaled back to 1.
        Assert.Equal(1f, p.directionJoy.Length(), 5);

        h.World.Input.SetKey(Key.D, false);
        h.World.Input.SetKey(Key.W, false);
        h.Runner.RunFrames(1);
        Assert.False(p.JoystickTouch);
        // Exact equality is meant: a tiny remainder could still be scaled up to a full-length
        // steering vector.
        Assert.Equal(Vector2.Zero, p.direction);
        Assert.Equal(Vector2.Zero, p.directionJoy);
        Assert.Equal(1f, p.dirPower.Length(), 5); // the aim keeps the last direction
    }

    [Fact]
    public void Two_humans_take_the_left_and_right_sticks_each_with_its_own_keys()
    {
        using var h = new HealthWorld(mode: GameModes.TwoPlayers);
        // LeftUser is set to show that it has no say once two humans play; it would give a lone
        // human the left stick.
        h.Manager.LeftUser = true;
        var (screen, controls) = Humans(h, (0, 0), (1, 1));
        h.Runner.RunSeconds(0.06);

        Assert.Same(screen.Left, controls[0].ActiveJoystick);
        Assert.Same(screen.Right, controls[1].ActiveJoystick);
        Assert.Equal(2, controls[0].numHumanJoueur);

        h.World.Input.SetKey(Key.Left, true); // the second player's cluster
        h.Runner.RunFrames(1);
        Assert.Equal(Vector2.Zero, controls[0].playDir!.direction);
        Assert.Equal(new Vector2(-1f, 0f), controls[1].playDir!.direction);
    }

    [Fact]
    public void Four_humans_take_all_four_sticks_and_the_top_two_are_placed()
    {
        using var h = new HealthWorld(mode: GameModes.FourPlayers);
        h.Manager.TypePl = new[] { 0, 0, 0, 0 };
        var (screen, controls) = Humans(h, (0, 0), (1, 1), (2, 2), (3, 3));
        h.Runner.RunSeconds(0.08);

        Assert.Equal(new ScreenJoystick[] { screen.Left, screen.Right, screen.Third, screen.Fourth }, controls.Select(c => c.ActiveJoystick));
        Assert.Equal(new Vector2(0f, 10.71f), controls[2].Transform.Position2D);
        Assert.Equal(new Vector2(16.82f, 10.71f), controls[3].Transform.Position2D);
        // Each score sits at (−5.84, −0.16) from its player's control: 0 − 5.84 = −5.84 and 16.82
        // − 5.84 = 10.98 across, 10.71 − 0.16 = 10.55 up.
        Assert.Equal(new Vector2(-5.84f, 10.55f), controls[2].scoreText!.Transform.Position2D);
        Assert.Equal(new Vector2(10.98f, 10.55f), controls[3].scoreText!.Transform.Position2D);
        Assert.Equal(FighterColours.Joystick[6], controls[3].button_4[0].Color);
    }

    [Fact]
    public void A_lone_human_who_picks_a_side_steers_with_it_from_the_next_set_up_on()
    {
        using var h = new HealthWorld(mode: GameModes.OnePlayer);
        var (screen, controls) = Humans(h, (0, 0));
        h.Runner.RunSeconds(0.06);
        Assert.Same(screen.Right, controls[0].ActiveJoystick);

        h.Manager.LeftUser = true;
        // The new side takes effect through JoystickSetup, so it is called again after the change;
        // the short run then lets the new stick take over.
        controls[0].JoystickSetup();
        h.World.Input.SetKey(Key.A, true);
        h.Runner.RunSeconds(0.04);

        Assert.Same(screen.Left, controls[0].ActiveJoystick);
        Assert.Equal(new Vector2(-1f, 0f), controls[0].playDir!.direction);
        Assert.False(screen.Right.IsTouching); // the keys left the old stick
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lone_human_who_changes_sides_sees_only_the_stick_it_steers_with(bool left)
    {
        using var h = new HealthWorld(mode: GameModes.OnePlayer);
        // Starting from the opposite side makes both rows a real change.
        h.Manager.LeftUser = !left;
        var (screen, controls) = Humans(h, (0, 0));
        h.Runner.RunSeconds(0.06);

        h.Manager.LeftUser = left;
        controls[0].JoystickSetup();
        h.Runner.RunSeconds(0.04);

        ScreenJoystick kept = left ? screen.Left : screen.Right, dropped = left ? screen.Right : screen.Left;
        Assert.Same(kept, controls[0].ActiveJoystick);
        Assert.True(kept.Owner.ActiveSelf);
        Assert.False(dropped.Owner.ActiveSelf, "the stick given up is still on screen");
    }

    [Fact]
    public void In_the_map_editors_test_play_the_side_choice_is_ignored_and_no_stick_is_shown()
    {
        using var h = new HealthWorld(mode: GameModes.MapEditorTest);
        h.Manager.LeftUser = true;
        var (screen, controls) = Humans(h, (0, 0));
        h.Runner.RunSeconds(0.06);

        Assert.Equal(1, controls[0].numHumanJoueur);
        // A lone left-hander would get the left stick in the one-player mode. Here it is the right
        // one, hidden, which still carries the keys to the fighter.
        Assert.Same(screen.Right, controls[0].ActiveJoystick);
        Assert.False(screen.Right.Owner.ActiveSelf);
        h.World.Input.SetKey(Key.S, true);
        h.Runner.RunFrames(1);
        Assert.Equal(new Vector2(0f, -1f), controls[0].playDir!.direction);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(0f)] // exactly empty is dead too
    public void A_dead_human_stops_steering_and_its_stick_is_hidden(float hp)
    {
        using var h = new HealthWorld(mode: GameModes.OnePlayer);
        var (screen, controls) = Humans(h, (0, 0));
        h.Runner.RunSeconds(0.06);
        var p = controls[0].playDir!;
        h.World.Input.SetKey(Key.D, true);
        h.Runner.RunFrames(1);

        // Health is written directly, without ApplyDamage, so the human control itself must notice
        // health at or below 0. D stays down, which shows that held keys no longer steer.
        controls[0].CharData!.Hp = hp;
        h.Runner.RunFrames(1);

        Assert.False(screen.Right.Owner.ActiveSelf);
        Assert.Equal(Vector2.Zero, p.direction);
        Assert.Equal(Vector2.Zero, p.directionJoy);
        Assert.Equal(new Vector2(1f, 0f), p.dirPower);
    }

    [Fact]
    public void In_survival_a_dead_human_keeps_its_stick()
    {
        using var h = new HealthWorld(mode: GameModes.Survival);
        var (screen, controls) = Humans(h, (0, 0));
        h.Runner.RunSeconds(0.06);
        controls[0].CharData!.Hp = -1f;
        h.Runner.RunFrames(1);

        Assert.True(screen.Right.Owner.ActiveSelf);
    }

    [Fact]
    public void Tutorial_holding_time_adds_up_over_separate_holds()
    {
        using var h = new HealthWorld(mode: GameModes.OnePlayer);
        h.Manager.TutCall = true;
        var tutorial = h.World.CreateObject("Tutorial").AddComponent(new TutData());
        var (_, controls) = Humans(h, (0, 0));
        controls[0].Tut = tutorial;
        h.Runner.RunSeconds(0.06);

        Hold(h, Key.D, 0.6);
        Hold(h, Key.A, 0.6); // the wrong way: not counted at step 0
        Assert.Equal(0, tutorial.TutValue);
        // The first hold's 0.6 s is not enough by itself; with this one the total is 1.2 s and the
        // step is reached, as the hold of A in between neither added to the sum nor cleared it.
        Hold(h, Key.D, 0.6);
        Assert.Equal(1, tutorial.TutValue);
        // What is left after a step is small, so the next step needs its own hold, now to the
        // left.
        Assert.InRange(controls[0].tutHoldTime, 0f, 0.3f);

        Hold(h, Key.A, 1.1);
        Assert.Equal(2, tutorial.TutValue);
    }

    [Fact]
    public void The_legend_names_each_humans_keys_then_fades_away()
    {
        using var h = new HealthWorld(mode: GameModes.ThreePlayers);
        // Slots 0 and 2 have type 0, which marks a human, so the legend names players 1 and 3: the
        // number is the slot plus one, and skipped slots leave a gap.
        h.Manager.TypePl = new[] { 0, 1, 0, -1 };
        var screen = JoystickScreen.Build(h.World);

        Assert.Equal("Player 1: W A S D or drag the stick\nPlayer 3: I J K L or drag the stick",
            ControlLegend.Describe(h.Manager, h.World.Input));

        h.Runner.RunSeconds(1);
        Assert.True(screen.Legend.Owner.ActiveSelf);
        Assert.Equal(1f, screen.Legend.text!.Color.A);
        // Together with the first second this ends 0.5 s into the fade, where the text is about
        // half clear; the next wait goes 0.5 s past its end.
        h.Runner.RunSeconds(ControlLegend.ShowSeconds - 0.5);
        Assert.InRange(screen.Legend.text.Color.A, 0.3f, 0.7f);
        h.Runner.RunSeconds(ControlLegend.FadeSeconds);
        Assert.False(screen.Legend.Owner.ActiveSelf);
    }

    [Fact]
    public void The_legend_names_a_players_gamepad()
    {
        using var h = new HealthWorld(mode: GameModes.OnePlayer);
        h.World.Input.ConnectGamepad(5, "Pad");
        h.Steps(1);

        Assert.Equal("Player 1: W A S D or Pad or drag the stick", ControlLegend.Describe(h.Manager, h.World.Input));
    }

    private static void Hold(HealthWorld h, Key key, double seconds)
    {
        h.World.Input.SetKey(key, true);
        h.Runner.RunSeconds(seconds);
        h.World.Input.SetKey(key, false);
        // One frame with the key up lets the control see the release, so two calls in a row are
        // separate holds.
        h.Runner.RunFrames(1);
    }

    /// <summary>Human fighters in the given (slot, team) pairs, wired to one joystick screen.</summary>
    private static (JoystickScreen Screen, humCont[] Controls) Humans(HealthWorld h, params (int Slot, int Team)[] humans)
    {
        var screen = JoystickScreen.Build(h.World);
        // ToArray below runs the query at once and once only; left lazy, each pass over it would
        // add another set of fighters.
        var controls = humans.Select(x =>
        {
            var f = h.AddFighter($"Human{x.Slot}", team: x.Team);
            var score = h.World.CreateObject($"Score{x.Slot}");
            var control = f.Root.AddComponent(new humCont { PlayerNum = x.Slot, playDir = f.Control, CharData = f.Health, scoreText = score });
            screen.Wire(control);
            return control;
        }).ToArray();
        return (screen, controls);
    }
}
