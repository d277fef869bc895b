/*
 * Runs the arena choice on two connected worlds, a host and a joining device, each with its own
 * selection, settings and arena list. The constructor builds both sides, waits until the selection
 * is spawned, shows it, and lets the joining device catch up. Tests then act on the host through
 * OnHost and compare what the two sides show. For indices that the real selection would not send,
 * a second fixture puts a SelectionForger in the selection's place on the host.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Screens;
using Ragstick.Game.Tests.Online.Net;

namespace Ragstick.Game.Tests.Online.Screens;

/// <summary>
/// The arena choice on the two-peer harness: the host steps through the random draw and each arena and ticks arenas
/// out of the draw; the joining device shows what the host chose and nothing else.
/// </summary>
public sealed class MapSelectionTests : IDisposable
{
    /// <summary>
    /// Both worlds give their object this same id, which ties the host's object to the joining
    /// device's selection, whether the host holds a real selection or the forger.
    /// </summary>
    private const uint SelectionId = 4;

    /// <summary>
    /// Filled while the worlds are prepared. With a hostile host only the joining device has an
    /// entry, so Host, OnHost and State of the host's world would throw there.
    /// </summary>
    private readonly Dictionary<GameWorld, (MapSelection Selection, Arenas Arenas)> sides = new();
    private readonly OnlinePeers peers;
    /// <summary>
    /// Set only in a fixture built with a hostile host.
    /// </summary>
    private SelectionForger? forger;

    public MapSelectionTests() : this(3, hostileHost: false) { }

    private MapSelectionTests(int arenaCount, bool hostileHost)
    {
        peers = new OnlinePeers(prepare: (world, isHost) =>
        {
            var o = world.CreateObject("MapSelection");
            o.AddComponent(new NetworkObject { ScenePlacedId = SelectionId });
            if (isHost && hostileHost)
            {
                // The forger stands under the selection's id and the method ends here, so this
                // world gets no selection and no entry in sides.
                forger = o.AddComponent<SelectionForger>();
                return;
            }
            var settings = world.CreateObject("Settings").AddComponent<NetworkPlayerSettings>();
            var selection = o.AddComponent(new MapSelection
            {
                mapImage = UiFactory.Image(o, "Picture", Vector2.One, Color.White),
                randomIcon = new Sprite("random"),
                arenaName = UiFactory.Text(o, "Name", "", new Vector2(400f, 60f)),
                diceIcon = world.CreateObject("Dice"),
                blocker = world.CreateObject("Blocker"),
                playerSettings = settings,
                randomText = OnlineScreensTuning.Shipped!.Settings.RandomArenaText,
                fallbackText = OnlineScreensTuning.Shipped!.Settings.UnnamedArenaText,
            });
            var tick = world.CreateObject("Tick");
            tick.SetParent(o);
            selection.randomCheckButton = tick.AddComponent(new MapRandomCheckButton
            {
                checkImage = world.CreateObject("Check"),
                crossImage = world.CreateObject("Cross"),
            });
            // Each world gets its own Arenas, so a tick taken off on the host can show up in the
            // joining device's list only if a network call carried it there.
            sides[world] = (selection, new Arenas(arenaCount));
        });
        // Show waits until the client is connected and each selection in sides is spawned. With a
        // hostile host that covers the joining device's selection alone.
        Assert.True(peers.RunUntil(() => peers.Client.Net.IsConnectedClient && Selections.All(s => s.IsSpawned)), "the selection was not spawned");
        // Each side is shown with its own world current, and only the joining device is shown as
        // blocked.
        foreach (var (world, side) in sides)
            using (world.MakeCurrent())
                side.Selection.Show(side.Arenas, blocked: world != peers.World);
        peers.RunFor(0.2);
        // The joining device shows the draw once the host's first call reaches it, later on a busy machine.
        if (!hostileHost) peers.RunUntil(() => State(peers.World) == State(peers.Client), 10);
    }

    public void Dispose() => peers.Dispose();

    private IEnumerable<MapSelection> Selections => sides.Values.Select(s => s.Selection);
    private MapSelection Host => sides[peers.World].Selection;
    private MapSelection Client => sides[peers.Client].Selection;
    private Arenas ClientArenas => sides[peers.Client].Arenas;

    // The host's step, a fifth of a second of frames, then more until the joining device shows what the host shows
    // (the call's way takes longer on a busy machine); a device that never follows fails the test's checks after it.
    private void OnHost(Action<MapSelection> act)
    {
        // The host's world is current only while the step itself runs, and is released before the
        // peers run their frames.
        using (peers.World.MakeCurrent()) act(Host);
        peers.RunFor(0.2);
        peers.RunUntil(() => State(peers.World) == State(peers.Client), 10);
    }

    /// <summary>
    /// The index comes from the player settings rather than from the selection, so a comparison
    /// also covers what the selection stored there.
    /// </summary>
    private static (int, string, string?) Shown(MapSelection s) =>
        (s.playerSettings!.SelectedArenaIndex, s.arenaName!.Text, s.mapImage!.Sprite?.Name);

    // What a device shows and holds: the arena, its tick, and which arenas are in the draw.
    private string State(GameWorld world)
    {
        var (selection, arenas) = sides[world];
        // One digit per arena in index order: with three arenas and the middle one out of the draw
        // this gives "101".
        var allowed = string.Concat(Enumerable.Range(0, arenas.ArenaCount).Select(i => arenas.IsRandomMapAllowed(i) ? '1' : '0'));
        return $"{Shown(selection)} {selection.randomCheckButton!.IsChecked} {allowed}";
    }

    [Fact]
    public void Both_devices_start_at_the_random_draw_with_the_tick_hidden_and_only_the_joining_one_under_the_blocker()
    {
        foreach (var s in Selections)
        {
            // Index -1 stands for the random draw; arenas count from 0.
            Assert.Equal((-1, "Random arena", "random"), Shown(s));
            Assert.False(s.randomCheckButton!.Owner.ActiveSelf || s.diceIcon!.ActiveSelf);
        }
        Assert.False(Host.blocker!.ActiveSelf);
        Assert.True(Client.blocker!.ActiveSelf);
    }

    [Fact]
    public void With_three_arenas_next_cycles_through_them_back_to_the_draw_and_previous_from_the_draw_gives_the_last()
    {
        var seen = new List<(int, string, string?)>();
        // Four steps from the draw go -1, 0, 1, 2 and back to -1. Arena 2 is the last and has an
        // empty name, so the fallback text appears for it.
        for (var i = 0; i < 4; i++)
        {
            OnHost(s => s.NextArena());
            Assert.Equal(Shown(Host), Shown(Client));
            seen.Add(Shown(Client));
        }
        Assert.Equal([(0, "Arena 0", "arena 0"), (1, "Arena 1", "arena 1"), (2, "Unnamed arena", "arena 2"), (-1, "Random arena", "random")], seen);
        // From the draw at -1 a step back wraps round to the last arena, index 2, where the tick
        // and the dice are visible again.
        OnHost(s => s.PreviousArena());
        Assert.Equal((2, "Unnamed arena", "arena 2"), Shown(Client));
        Assert.True(Client.randomCheckButton!.Owner.ActiveSelf && Client.diceIcon!.ActiveSelf);
    }

    [Fact]
    public void Without_arenas_both_arrows_keep_the_random_draw()
    {
        // A fixture of its own, since the one built for this test has three arenas. With none, the
        // draw is the only stop, so a step either way stays at -1.
        using var none = new MapSelectionTests(0, hostileHost: false);
        none.OnHost(s => s.NextArena());
        none.OnHost(s => s.PreviousArena());
        Assert.Equal(-1, none.Client.playerSettings!.SelectedArenaIndex);
        Assert.Equal(-1, none.Host.SelectedArenaIndex);
    }

    [Fact]
    public void The_joining_devices_arrows_change_nothing_anywhere()
    {
        using (peers.Client.MakeCurrent())
        {
            Client.NextArena();
            Client.PreviousArena();
            Client.PreviousArena();
        }
        // A fixed wait, because the expected outcome is that nothing changes and there is no event
        // to wait for.
        peers.RunFor(0.3);
        Assert.Equal((-1, "Random arena", "random"), Shown(Client));
        Assert.Equal(-1, Host.SelectedArenaIndex);
    }

    [Fact]
    public void Unticking_an_arena_on_the_host_unticks_it_on_the_joining_device_and_stepping_back_to_it_shows_it_unticked()
    {
        // Two steps from -1 land on arena 1, so the toggle that follows takes exactly that one out
        // of the draw.
        OnHost(s => s.NextArena());
        OnHost(s => s.NextArena());
        OnHost(s => s.randomCheckButton!.ToggleChecked());
        Assert.False(sides[peers.World].Arenas.IsRandomMapAllowed(1));
        Assert.Equal([true, false, true], Enumerable.Range(0, 3).Select(ClientArenas.IsRandomMapAllowed));
        Assert.False(Client.randomCheckButton!.IsChecked);

        // Arena 2 is still in the draw and shows a tick; stepping back to arena 1 must bring up
        // its own stored state, not the tick last shown.
        OnHost(s => s.NextArena());
        Assert.True(Client.randomCheckButton.IsChecked);
        OnHost(s => s.PreviousArena());
        Assert.False(Client.randomCheckButton.IsChecked);
        Assert.True(Client.randomCheckButton.crossImage!.ActiveSelf);
    }

    // an arena index from the host's call → whether the joining device shows it
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(-2, false)]
    [InlineData(int.MaxValue, false)]
    public void The_joining_device_ignores_an_arena_index_outside_the_draw_and_its_arenas(int index, bool shown)
    {
        using var hostile = new MapSelectionTests(3, hostileHost: true);
        var client = hostile.Client;
        // Moves the joining device off its starting -1 first. A refused index then leaves 1
        // behind, and the row for -1 proves a real change.
        using (hostile.peers.World.MakeCurrent()) hostile.forger!.Select(1);
        Assert.True(hostile.peers.RunUntil(() => client.playerSettings!.SelectedArenaIndex == 1, 10), "the first choice did not arrive");

        // The calls arrive in the order sent: once the tick sent after the index has arrived, so has the index.
        using (hostile.peers.World.MakeCurrent())
        {
            hostile.forger!.Select(index);
            hostile.forger.Tick(0, false);
        }
        Assert.True(hostile.peers.RunUntil(() => !hostile.ClientArenas.IsRandomMapAllowed(0), 10), "the calls did not arrive");
        // With three arenas -1 to 2 are taken, so 2 shows as 2 while 3 leaves the earlier 1 in
        // place. The settings and the selection's own index must agree.
        Assert.Equal(shown ? index : 1, client.playerSettings!.SelectedArenaIndex);
        Assert.Equal(shown ? index : 1, client.SelectedArenaIndex);
    }

    /// <summary>Arenas named "Arena N" (the last one without a name) with pictures "arena N", all in the draw.</summary>
    private sealed class Arenas(int count) : IArenaChoice
    {
        private readonly bool[] allowed = Enumerable.Repeat(true, count).ToArray();

        public int ArenaCount => count;

        /// <summary>
        /// With three arenas index 2 gives the empty name, which brings the fallback text into
        /// play.
        /// </summary>
        public string ArenaName(int index) => index == count - 1 ? "" : $"Arena {index}";

        public Sprite? ArenaImage(int index) => new($"arena {index}");

        /// <summary>
        /// There is no range check, so an index outside the arenas throws here instead of passing
        /// unnoticed.
        /// </summary>
        public bool IsRandomMapAllowed(int index) => allowed[index];

        public void SetRandomMapAllowed(int index, bool value) => allowed[index] = value;
    }

    /// <summary>A host that sends any arena index in the selection's first call.</summary>
    private sealed class SelectionForger : NetworkBehaviour
    {
        protected override void RegisterCalls()
        {
            // The numbers and argument kinds must agree with what Select and Tick send: a packed
            // index for call 1, a packed index and a flag for call 2.
            RegisterClientRpc(1, Ignore, RpcOptions.OnClientsOnly, NetArg.PackedInt);
            RegisterClientRpc(2, Ignore, RpcOptions.OnClientsOnly, NetArg.PackedInt, NetArg.Flag);
        }

        /// <summary>
        /// Sends the index as given, with no range check, so that the joining device's own check is
        /// what gets tested.
        /// </summary>
        public void Select(int index)
        {
            var args = CallArguments();
            args.WritePacked(index);
            SendClientRpc(1, args);
        }

        /// <summary>
        /// The index is written before the flag, the order in which call 2 declares its arguments.
        /// </summary>
        public void Tick(int index, bool allowed)
        {
            var args = CallArguments();
            args.WritePacked(index);
            args.WriteBool(allowed);
            SendClientRpc(2, args);
        }

        /// <summary>
        /// Registering a call takes a handler; this one does nothing, as the joining device answers
        /// these calls with its own MapSelection.
        /// </summary>
        private static void Ignore(ref NetReader args) { }
    }
}
