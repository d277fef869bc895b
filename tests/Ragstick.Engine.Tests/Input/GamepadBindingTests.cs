/*
 * Follows which player a gamepad steers and which keys a player uses, through unplugging, restarts
 * and damaged saved text. Connections and key changes are fed to a world's input and take effect
 * when a frame runs. A second world given the same store or folder plays the part of the next run,
 * so whatever it knows must have come from the saved bindings.
 */
using System.Numerics;
using Ragstick.Engine.Input;
using Ragstick.Engine.Tests.Core;
using Ragstick.Engine.Tests.Support;

namespace Ragstick.Engine.Tests.Input;

public class GamepadBindingTests
{
    private sealed class MemoryStore(string? saved = null) : IBindingsStore
    {
        /// <summary>
        /// Doubles as the saved file: the text one world stores here is what the next world loads.
        /// </summary>
        public string? Saved = saved;
        public int Saves;
        public string? LoadBindings() => Saved;
        public void SaveBindings(string text) { Saved = text; Saves++; }
    }

    [Fact]
    public void Unplugging_pad_a_leaves_pad_b_steering_its_own_player()
    {
        var world = TestWorld.Create();
        var input = world.Input;
        input.ConnectGamepad(10, "Pad A");
        input.ConnectGamepad(11, "Pad B");
        world.RunFrame(0.02);
        Assert.Equal((10, 11), (input.GetPlayerGamepad(0)!.DeviceId, input.GetPlayerGamepad(1)!.DeviceId));

        // Pad B must keep seat 1 rather than move up into the freed seat 0.
        input.DisconnectGamepad(10);
        input.SetGamepadStick(11, new Vector2(0, 1));
        world.RunFrame(0.02);

        Assert.Null(input.GetPlayerGamepad(0));
        Assert.Equal(11, input.GetPlayerGamepad(1)!.DeviceId);
        Assert.True(input.GetStick(1).IsTouching);
        Assert.False(input.GetStick(0).IsTouching);

        // A new pad leaves player 1's seat for pad A, which finds it again when plugged back in.
        input.ConnectGamepad(12, "Pad C");
        input.ConnectGamepad(13, "Pad A");
        world.RunFrame(0.02);
        // Pad A returns with the new id 13, so its name and not its id leads it back to player 0,
        // while Pad C had to take the third seat.
        Assert.Equal([13, 11, 12], Enumerable.Range(0, 3).Select(p => input.GetPlayerGamepad(p)!.DeviceId));
    }

    [Fact]
    public void A_remembered_pad_goes_back_to_its_player_on_the_next_run()
    {
        var store = new MemoryStore();
        var first = TestWorld.Create();
        first.Input.BindingsStore = store;
        first.Input.ConnectGamepad(1, "Pad A");
        first.Input.ConnectGamepad(2, "Pad B");
        first.RunFrame(0.02);
        // Each of the two newly seated pads caused one save.
        Assert.Equal(2, store.Saves);

        var second = TestWorld.Create();
        second.Input.BindingsStore = store;
        // Pad B is plugged in first and under a new id, so seating by order alone would make it
        // player 0. Its saved name takes it to player 1, and the unknown Pad X gets player 2
        // because seat 0 stays reserved for Pad A.
        second.Input.ConnectGamepad(5, "Pad B");
        second.Input.ConnectGamepad(6, "Pad X");
        second.RunFrame(0.02);

        Assert.Equal(5, second.Input.GetPlayerGamepad(1)!.DeviceId);
        Assert.Equal(6, second.Input.GetPlayerGamepad(2)!.DeviceId);
        Assert.Null(second.Input.GetPlayerGamepad(0));
    }

    [Fact]
    public void Saved_key_clusters_round_trip_and_a_broken_line_keeps_the_defaults()
    {
        var bindings = new InputBindings();
        bindings.SetKeys(2, new KeyCluster(Key.T, Key.G, Key.F, Key.H));
        bindings.SetPadName(3, "Stick with spaces");
        var text = bindings.ToText();

        var world = TestWorld.Create();
        // Only the line of player 1 is damaged, with a key name that does not exist. Assigning the
        // store loads the text, so the other lines must apply, player 1 must keep the arrow keys
        // and the error must name the line.
        world.Input.BindingsStore = new MemoryStore(text.Replace("player=1 up=Up", "player=1 up=Nope"));

        Assert.Equal(new KeyCluster(Key.T, Key.G, Key.F, Key.H), world.Input.Bindings.GetKeys(2));
        Assert.Equal("Stick with spaces", world.Input.Bindings.GetPadName(3));
        Assert.Equal(new KeyCluster(Key.Up, Key.Down, Key.Left, Key.Right), world.Input.Bindings.GetKeys(1));
        Assert.True(world.Log.Contains(LogLevel.Error, "player=1"));

        world.Input.SetKey(Key.T, true);
        world.RunFrame(0.02);
        // T is the up key of the reloaded cluster, and one key alone gives the full deflection of
        // 0.25.
        Assert.Equal(new Vector2(0, 0.25f), world.Input.GetStick(2).Output);
    }

    [Fact]
    public void Bindings_kept_in_the_preferences_store_survive_a_restart()
    {
        using var folder = new TempFolder();
        var first = folder.NewWorld();
        first.Input.BindingsStore = new PreferencesBindingsStore(first.Storage.Preferences);
        first.Input.Bindings.SetKeys(0, new KeyCluster(Key.Up, Key.Down, Key.Left, Key.Right));
        // Two steps are needed: this puts the bindings into the preferences, and SaveAll then
        // writes the preferences to the folder the second world reads.
        first.Input.SaveBindings();
        Assert.True(first.Storage.SaveAll());

        var second = folder.NewWorld();
        second.Input.BindingsStore = new PreferencesBindingsStore(second.Storage.Preferences);
        Assert.Equal(new KeyCluster(Key.Up, Key.Down, Key.Left, Key.Right), second.Input.Bindings.GetKeys(0));
    }
}
