/*
 * Follows a human fighter's input from a stick the test drives to the direction its movement
 * holds. EnableInput picks, colours, shows and resets a stick; from then on each frame passes its
 * direction to the fighter, and DisableInput lets go. Other tests skip the stick and call
 * ApplyInput directly, to see the health rule and the facing reports alone. A stick at 0.25 is at
 * full reach and gives a direction of length 1.
 */
using System.Numerics;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Fighter;

namespace Ragstick.Game.Tests.Arena.Fighter;

/// <summary>The human fighter's stick: which one, its colours, what it feeds and what letting go leaves.</summary>
public sealed class ArenaInputTests : IDisposable
{
    private readonly ArenaFighterWorld w = new(map: null, gravity: Vector2.Zero);
    private readonly TestJoysticks sticks = new();

    /// <summary>
    /// The sticks are on the match before any test spawns a fighter, so EnableInput finds them
    /// there.
    /// </summary>
    public ArenaInputTests() => w.Match.Joysticks = sticks;

    public void Dispose() => w.Dispose();

    [Theory]
    [InlineData(JoystickType.Left, 0)]
    [InlineData(JoystickType.Right, 0)]
    [InlineData(JoystickType.Left, 1)]
    public void The_stored_side_gives_the_stick_coloured_for_the_team_shown_and_reset(JoystickType side, int team)
    {
        // The side is stored before EnableInput, which is the call that chooses the stick.
        w.Root.DataManager.SettingsData.JoystickType = side;
        var f = w.Spawn(Vector2.Zero, team);
        var stick = side == JoystickType.Left ? sticks.Left : sticks.Right;
        stick.direction = new Vector3(0.1f, 0f, 0f);
        f.EnableInput();

        // The cast gives the expected tuple the same type as the recorded ones, whose stick is
        // held as the interface. The list holds one entry, so the other stick must not have been
        // coloured.
        Assert.Equal([(team, (Ragstick.Game.Online.UI.IJoystick)stick)], sticks.coloured);
        Assert.Equal([stick], sticks.shown);
        Assert.Equal(1, stick.resets);
        Assert.True(f.Input!.Enabled);
        Assert.True(f.Input.inputEnabled);
    }

    [Fact]
    public void Every_frame_the_stick_drives_the_fighter_until_its_health_runs_out()
    {
        var f = w.Spawn(Vector2.Zero);
        f.EnableInput();
        // No side is stored in this test, so it relies on the settings starting with the right
        // stick.
        sticks.Right.direction = new Vector3(0.25f, 0f, 0f);
        sticks.Right.IsTouching = true;
        // Input is read per frame, hence RunFrames here and not Steps.
        w.Runner.RunFrames(1);
        Assert.Equal(new Vector2(1f, 0f), f.Movement!.Direction);
        Assert.Equal(new Vector2(1f, 0f), f.Movement.DirectionJoy);
        Assert.True(f.Movement.JoystickTouch);

        // Health falls to exactly 0. The stick then goes unread, and the last direction stays
        // instead of being reset, so the later swing to the left changes nothing.
        f.ApplyDamage(1f);
        sticks.Right.direction = new Vector3(-0.25f, 0f, 0f);
        w.Runner.RunFrames(1);
        Assert.Equal(new Vector2(1f, 0f), f.Movement.Direction);
    }

    // health → whether input still reaches the movement (only health below 0 resets it)
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(-0.5f, 0f)]
    public void Input_reaches_the_movement_unless_health_is_below_zero(float health, float x)
    {
        var f = w.Spawn(Vector2.Zero);
        // Keeps the knock-out at zero or below from being reported to the match.
        w.Match.IsGameStarted = false;
        // Health starts at 1, so a hit of 1.5 gives -0.5. At exactly 0 a direct ApplyInput still
        // gets through, although the stick's own frame reading has stopped by then.
        f.ApplyDamage(1f - health);
        f.ApplyInput(new Vector3(0.25f, 0f, 0f), true);

        Assert.Equal(x, f.Movement!.Direction.X);
    }

    [Fact]
    public void Stopping_the_input_lets_go_of_the_stick_leaves_no_direction_and_hides_the_sticks()
    {
        var f = w.Spawn(Vector2.Zero);
        f.EnableInput();
        // Set off centre and run for one frame, so the movement holds a direction that
        // DisableInput has to clear.
        sticks.Right.direction = new Vector3(0.25f, 0.1f, 0f);
        sticks.Right.IsTouching = true;
        w.Runner.RunFrames(1);

        f.DisableInput();
        Assert.Equal(Vector2.Zero, f.Movement!.Direction);
        Assert.Equal(Vector2.Zero, f.Movement.DirectionJoy);
        Assert.Equal(1, sticks.hidden);
        Assert.False(f.Input!.Enabled);
        Assert.Null(f.Input.controller);
    }

    // stick x in turn → the facings the fighter reports
    [Theory]
    [InlineData(new[] { 0.2f }, new[] { DirectionX.Right })]
    [InlineData(new[] { -0.2f }, new DirectionX[0])]
    [InlineData(new[] { 0.2f, 0.1f, 0f, -0.1f, -0.2f, 0.2f }, new[] { DirectionX.Right, DirectionX.Left, DirectionX.Right })]
    public void The_fighter_reports_each_turn_starting_from_facing_left(float[] xs, DirectionX[] turns)
    {
        var f = w.Spawn(Vector2.Zero);
        var heard = new List<DirectionX>();
        // Reports come on a change of side only. For 0.2, 0.1, 0, -0.1, -0.2, 0.2 they are Right,
        // nothing, nothing, Left, nothing, Right; a centred stick keeps the last side.
        f.OnDirectionXChange += heard.Add;
        foreach (var x in xs) f.ApplyInput(new Vector3(x, 0f, 0f), true);

        Assert.Equal(turns, heard);
    }
}
