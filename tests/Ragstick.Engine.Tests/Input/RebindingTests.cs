using Ragstick.Engine.Input;
using Ragstick.Engine.Tests.Core;
using Ragstick.Engine.Tests.Support;

namespace Ragstick.Engine.Tests.Input;

/// <summary>Rebinding a key of a player's cluster (a key in use elsewhere swaps), and handing a gamepad to another player.</summary>
public class RebindingTests
{
    public static TheoryData<int, StickDirection, Key, int?, StickDirection, Key> Rebinds => new()
    {
        // Player 1's up takes player 2's up key: player 2's up gets W.
        { 0, StickDirection.Up, Key.Up, 1, StickDirection.Up, Key.W },
        // Player 4's right takes player 3's left key: player 3's left gets Keypad6.
        { 3, StickDirection.Right, Key.J, 2, StickDirection.Left, Key.Keypad6 },
        // Within one cluster: player 1's up takes its own down key, down gets W.
        { 0, StickDirection.Up, Key.S, 0, StickDirection.Down, Key.W },
        // A free key swaps nothing.
        { 1, StickDirection.Left, Key.Space, null, StickDirection.Up, Key.None },
        // The key already bound changes nothing.
        { 2, StickDirection.Down, Key.K, null, StickDirection.Up, Key.None },
    };

    [Theory]
    [MemberData(nameof(Rebinds))]
    public void A_key_in_use_elsewhere_is_swapped_so_no_key_steers_two_directions(int player, StickDirection direction, Key key,
        int? swappedPlayer, StickDirection swappedDirection, Key swappedKey)
    {
        var bindings = new InputBindings();
        var swapped = bindings.Rebind(player, direction, key);

        Assert.Equal(key, bindings.GetKeys(player).Get(direction));
        Assert.Equal(swappedPlayer, swapped?.Player);
        if (swappedPlayer is { } other)
        {
            Assert.Equal(swappedDirection, swapped!.Value.Direction);
            Assert.Equal(swappedKey, bindings.GetKeys(other).Get(swappedDirection));
        }
        var all = Enumerable.Range(0, InputBindings.Players)
            .SelectMany(p => Enum.GetValues<StickDirection>().Select(d => bindings.GetKeys(p).Get(d))).ToList();
        Assert.Equal(all.Count, all.Distinct().Count());

        // The swap survives the saved text.
        var reloaded = new InputBindings();
        reloaded.LoadText(bindings.ToText(), e => Assert.Fail(e));
        Assert.Equal(bindings.ToText(), reloaded.ToText());
    }

    [Fact]
    public void A_pad_handed_to_another_player_swaps_with_the_pad_that_player_had_and_both_are_remembered()
    {
        var world = TestWorld.Create();
        var input = world.Input;
        input.ConnectGamepad(10, "Pad A");
        input.ConnectGamepad(11, "Pad B");
        world.RunFrame(0.02);

        Assert.True(input.AssignGamepad(11, 0));
        Assert.Equal((11, 10), (input.GetPlayerGamepad(0)!.DeviceId, input.GetPlayerGamepad(1)!.DeviceId));
        Assert.Equal(("Pad B", "Pad A"), (input.Bindings.GetPadName(0), input.Bindings.GetPadName(1)));

        // To a player without a pad: the pad's old player is left without one.
        Assert.True(input.AssignGamepad(11, 3));
        Assert.Null(input.GetPlayerGamepad(0));
        Assert.Equal(3, input.GetPlayerGamepad(3)!.Player);
        Assert.Null(input.Bindings.GetPadName(0));

        Assert.False(input.AssignGamepad(99, 0));
        Assert.False(input.AssignGamepad(10, 4));
    }
}
