/*
 * Runs two connected peers side by side and checks whether a change made to a PlayerView on one
 * reaches the other. The constructor places both views in both worlds under matching scene ids,
 * waits until they are spawned and shows them with equal starting values. Tests then make one
 * peer's world current, call a view there and run the peers until the other copy has followed. For
 * forged calls a second fixture is built whose joining device holds ViewForger behaviours instead
 * of views, so that chosen bytes can be sent to the host's real views.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;
using Ragstick.Game.Online.Screens;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Tests.Online.Net;

namespace Ragstick.Game.Tests.Online.Screens;

/// <summary>
/// The two players' previews on the two-peer harness: each device changes its own player's view and the other follows;
/// the host takes from the joining device only changes of the joining player's view, with values the screens can show.
/// </summary>
public sealed class PlayerViewTests : IDisposable
{
    /// <summary>
    /// These ids tie the copies together: an object placed with id 2 in one world and one placed
    /// with id 2 in the other are the same view to the network.
    /// </summary>
    private const uint HostViewId = 2, JoinViewId = 3;
    private static readonly Color Blue = new(0.2f, 0.4f, 1f, 1f);
    private static readonly Color Red = new(1f, 0.2f, 0.2f, 1f);

    /// <summary>
    /// Keyed by world as well as id, because both peers hold a view of the same id. In a hostile
    /// fixture the joining world has no entries here, so looking one up there throws.
    /// </summary>
    private readonly Dictionary<(GameWorld, uint), PlayerView> views = new();
    /// <summary>
    /// Filled only in a hostile fixture; it needs no world in its key because forgers exist on the
    /// joining device alone.
    /// </summary>
    private readonly Dictionary<uint, ViewForger> forgers = new();
    private readonly OnlinePeers peers;

    public PlayerViewTests() : this(hostileClient: false) { }

    /// <summary>
    /// Private, so that xUnit sees a single public constructor; the forged-call test uses this one
    /// itself to get a hostile joining device.
    /// </summary>
    private PlayerViewTests(bool hostileClient)
    {
        // The callback fills the two dictionaries, which works because field initialisers run
        // before a constructor's body. It must use the world it is given and not the peers field,
        // which is assigned only once this constructor call returns.
        peers = new OnlinePeers(prepare: (world, isHost) =>
        {
            foreach (var id in new[] { HostViewId, JoinViewId })
            {
                // The forger takes the view's place under the same scene id, so its calls are
                // addressed to the host's genuine view of that id.
                if (!isHost && hostileClient) forgers[id] = Place(world, id).AddComponent<ViewForger>();
                else views[(world, id)] = View(world, id);
            }
        });
        // Both conditions are needed: a connected client may still lack spawned views, and the
        // calls below are meant for spawned ones.
        Assert.True(peers.RunUntil(() => peers.Client.Net.IsConnectedClient && AllSpawned()), "the views were not spawned on both peers");
        using (peers.World.MakeCurrent())
        {
            // Both devices are given the same values, so a later difference can come only from the
            // change under test. Sword is the start everywhere, which is why the tests switch to
            // BoxingGloves to make a change visible.
            HostView(peers.World).Show(0, NetworkWeaponType.Sword, Blue, hostView: true, customizable: false);
            JoinView(peers.World).Show(1, NetworkWeaponType.Sword, Red, hostView: false, customizable: false);
        }
        // The hostile joining world has no PlayerView to show, and HostView or JoinView would
        // throw for it.
        if (hostileClient) return;
        using (peers.Client.MakeCurrent())
        {
            HostView(peers.Client).Show(0, NetworkWeaponType.Sword, Blue, hostView: true, customizable: false);
            JoinView(peers.Client).Show(1, NetworkWeaponType.Sword, Red, hostView: false, customizable: false);
        }
        // Lets whatever the starting Show calls have sent arrive before a test makes its own
        // change.
        peers.RunFor(0.3);
    }

    public void Dispose() => peers.Dispose();

    /// <summary>
    /// All is true for an empty collection, so the honest fixture, with no forgers, waits on its
    /// views alone. A forger is judged through the NetworkObject on its owner.
    /// </summary>
    private bool AllSpawned() =>
        views.Values.All(v => v.IsSpawned) && forgers.Values.All(f => f.Owner.GetComponent<NetworkObject>()!.IsSpawned);

    private PlayerView HostView(GameWorld world) => views[(world, HostViewId)];
    private PlayerView JoinView(GameWorld world) => views[(world, JoinViewId)];

    /// <summary>
    /// The scene id is set when the NetworkObject is created, before a behaviour is added to the
    /// object by the caller.
    /// </summary>
    private static SceneObject Place(GameWorld world, uint id)
    {
        var o = world.CreateObject($"View{id}");
        o.AddComponent(new NetworkObject { ScenePlacedId = id });
        return o;
    }

    // A view with a figure that knows two weapons and two skins.
    private static PlayerView View(GameWorld world, uint id)
    {
        var canvas = UiFactory.Canvas(world, $"Canvas{id}").Owner;
        var o = Place(world, id);
        // Placed under the canvas without keeping its world pose, so that it takes its position
        // from its new parent.
        o.SetParent(canvas, keepWorldPose: false);
        var body = UiFactory.Image(o, "Figure", new Vector2(100f, 200f), Color.White);
        var figure = body.Owner.AddComponent<StickmanDummyUI>();
        figure.readyText = UiFactory.Image(body.Owner, "Ready", Vector2.One, Color.White).Owner;
        figure.weaponSlots = [Weapon(body.Owner, NetworkWeaponType.Sword), Weapon(body.Owner, NetworkWeaponType.BoxingGloves)];
        // Knight is the one skin slot here; the skin test below therefore has to ask for Knight.
        figure.skinSlots = [Skin(body.Owner, NetworkSkinType.Knight)];
        var view = o.AddComponent(new PlayerView
        {
            StickmanDummyUI = figure,
            WeaponName = UiFactory.Text(o, "WeaponName", "", new Vector2(400f, 60f)),
            Names = new WeaponNames(OnlineScreensTuning.Shipped!.Settings),
            SelectedColor = () => Red,
        });
        // Comes last, when the figure, the name text and the colour source are all assigned.
        view.Init(null);
        return view;
    }

    /// <summary>
    /// The two sprites are named after the teams, so a test can read from the sprite's name which
    /// team's picture was chosen.
    /// </summary>
    private static WeaponSlot Weapon(SceneObject parent, NetworkWeaponType type)
    {
        var owner = UiFactory.Image(parent, type.ToString(), Vector2.One, Color.White).Owner;
        var slot = owner.AddComponent<WeaponSlot>();
        slot.WeaponType = type;
        slot.Images = [owner.GetComponent<UiImage>()!];
        slot.BlueTeamSprites = [new Sprite("blue")];
        slot.RedTeamSprites = [new Sprite("red")];
        // Slots start hidden, so a picture is seen only after the figure has chosen its slot.
        owner.SetActive(false);
        return slot;
    }

    private static SkinSlot Skin(SceneObject parent, NetworkSkinType type)
    {
        var owner = UiFactory.Image(parent, type.ToString(), Vector2.One, Color.White).Owner;
        var slot = owner.AddComponent<SkinSlot>();
        slot.SkinType = type;
        // Makes the skin take the player's colour, which the skin test reads back from the slot's
        // image on the host.
        slot.MatchColor = true;
        slot.Images = [owner.GetComponent<UiImage>()!];
        owner.SetActive(false);
        return slot;
    }

    /// <summary>
    /// Null while no weapon is chosen, so a comparison with a weapon type is then simply false.
    /// </summary>
    private static NetworkWeaponType? WeaponOf(PlayerView view) => view.StickmanDummyUI!.CurrentWeaponSlot?.WeaponType;
    private static bool IsReady(PlayerView view) => view.StickmanDummyUI!.readyText!.ActiveSelf;

    [Fact]
    public void The_host_changes_its_own_view_on_both_devices_and_the_joining_device_cannot()
    {
        // The world whose view is called has to be the current one for the length of the call,
        // hence the short using around it.
        using (peers.World.MakeCurrent()) HostView(peers.World).ShowWeapon(NetworkWeaponType.BoxingGloves);
        Assert.True(peers.RunUntil(() => WeaponOf(HostView(peers.Client)) == NetworkWeaponType.BoxingGloves));
        Assert.Equal(NetworkWeaponType.BoxingGloves, WeaponOf(HostView(peers.World)));
        // The name is checked on the receiving device, which shows that the text follows the
        // weapon there and not just the picture.
        Assert.Equal("Boxing Gloves", HostView(peers.Client).WeaponName!.Text);
        Assert.Equal("blue", HostView(peers.Client).StickmanDummyUI!.CurrentWeaponSlot!.Images[0].Sprite!.Name);

        // On the joining device a change of the host's view is no change at all, there or on the host.
        using (peers.Client.MakeCurrent()) HostView(peers.Client).ShowWeapon(NetworkWeaponType.Sword);
        // Nothing is expected to change, so there is no condition to wait for; a fixed time is run
        // to let a wrongly sent call arrive before the checks.
        peers.RunFor(0.3);
        Assert.Equal(NetworkWeaponType.BoxingGloves, WeaponOf(HostView(peers.Client)));
        Assert.Equal(NetworkWeaponType.BoxingGloves, WeaponOf(HostView(peers.World)));
    }

    [Fact]
    public void The_joining_player_sees_its_change_at_once_and_the_host_when_the_call_arrives()
    {
        using (peers.Client.MakeCurrent()) JoinView(peers.Client).ShowWeapon(NetworkWeaponType.BoxingGloves);
        // Checked before the peers run again, so the change has to be made locally and cannot be
        // an echo from the host.
        Assert.Equal(NetworkWeaponType.BoxingGloves, WeaponOf(JoinView(peers.Client)));
        Assert.Equal("red", JoinView(peers.Client).StickmanDummyUI!.CurrentWeaponSlot!.Images[0].Sprite!.Name);
        Assert.True(peers.RunUntil(() => WeaponOf(JoinView(peers.World)) == NetworkWeaponType.BoxingGloves));

        using (peers.Client.MakeCurrent()) JoinView(peers.Client).ShowSkin(NetworkSkinType.Knight);
        Assert.True(peers.RunUntil(() => JoinView(peers.World).StickmanDummyUI!.CurrentSkinSlot?.SkinType == NetworkSkinType.Knight));
        // Red is what the view's SelectedColor gave on the joining device; finding it on the host
        // shows that the colour came along with the skin.
        Assert.Equal(Red, JoinView(peers.World).StickmanDummyUI!.CurrentSkinSlot!.Images[0].Color);

        using (peers.Client.MakeCurrent()) JoinView(peers.Client).UpdateColor(Blue);
        Assert.True(peers.RunUntil(() => JoinView(peers.World).StickmanDummyUI!.bodyImage!.Color == Blue));
    }

    [Fact]
    public void Go_on_the_joining_device_marks_its_player_ready_on_the_host_and_the_hosts_player_only_after_the_host_goes()
    {
        using (peers.Client.MakeCurrent()) JoinView(peers.Client).ToggleReady(true);
        Assert.True(peers.RunUntil(() => IsReady(JoinView(peers.World))));
        // The joining player's mark has reached the host by now, yet on the joining device the
        // host's figure must stay unmarked until the host itself goes.
        Assert.False(IsReady(HostView(peers.Client)));

        using (peers.World.MakeCurrent()) HostView(peers.World).ToggleReady(true);
        Assert.True(peers.RunUntil(() => IsReady(HostView(peers.Client))));
    }

    // a forged call from the joining device → whether the host takes it
    public static TheoryData<string, uint, byte, byte[], bool> Forged => new()
    {
        { "the joining player's weapon", JoinViewId, ViewForger.ShowWeaponToHost, Int(9), true },
        { "the host's weapon", HostViewId, ViewForger.ShowWeaponToHost, Int(9), false },
        { "the host's colour", HostViewId, ViewForger.UpdateColorToHost, Colour(0f, 1f, 0f, 1f), false },
        { "the host's ready mark", HostViewId, ViewForger.ToggleReadyToHost, [1], false },
        { "weapon 21", JoinViewId, ViewForger.ShowWeaponToHost, Int(21), false },
        { "weapon -1", JoinViewId, ViewForger.ShowWeaponToHost, Int(-1), false },
        { "skin 44", JoinViewId, ViewForger.ShowSkinToHost, [.. Int(44), .. Colour(1f, 0f, 0f, 1f)], false },
        { "a colour above 1", JoinViewId, ViewForger.UpdateColorToHost, Colour(1.5f, 0f, 0f, 1f), false },
        { "a colour of NaN", JoinViewId, ViewForger.UpdateColorToHost, Colour(float.NaN, 0f, 0f, 1f), false },
        { "a weapon cut short", JoinViewId, ViewForger.ShowWeaponToHost, [9, 0], false },
    };

    [Theory]
    [MemberData(nameof(Forged))]
    public void The_host_refuses_what_the_joining_device_may_not_change_and_values_it_cannot_show(string what, uint view, byte call, byte[] bytes, bool taken)
    {
        // A second pair of peers beside the one xUnit's constructor call has made; using disposes
        // it at the end of each row.
        using var hostile = new PlayerViewTests(hostileClient: true);
        // The target is the host's real view, since that is where a forged change would show.
        var target = hostile.views[(hostile.peers.World, view)];
        var figure = target.StickmanDummyUI!;
        // Weapon, skin, body colour and ready mark are taken together, so a refused call that
        // altered another part of the view than the one it names is caught too.
        var before = (WeaponOf(target), figure.CurrentSkinSlot, figure.bodyImage!.Color, IsReady(target));
        // The counter is compared with this earlier reading, so refusals from before the forged
        // call do not count.
        var refused = hostile.peers.World.Net.Refused;

        // True here says only that the call was sent; whether the host took it is judged below.
        using (hostile.peers.Client.MakeCurrent()) Assert.True(hostile.forgers[view].Send(call, bytes), what);
        // Until the host has dealt with the call, one way or the other (it arrives later on a busy machine).
        hostile.peers.RunFor(0.3);
        // Ends on either outcome: the refusal count rises, or the weapon becomes BoxingGloves,
        // which it was not at the start. The result is ignored because the next assertions tell
        // the outcomes apart.
        hostile.peers.RunUntil(() => hostile.peers.World.Net.Refused > refused || WeaponOf(target) == NetworkWeaponType.BoxingGloves, 10);

        // An accepted call must leave the counter alone and a refused one must raise it. For
        // weapon 21, taken is false, so both sides have to be true.
        Assert.Equal(!taken, hostile.peers.World.Net.Refused > refused);
        var after = (WeaponOf(target), figure.CurrentSkinSlot, figure.bodyImage.Color, IsReady(target));
        if (taken) Assert.Equal(NetworkWeaponType.BoxingGloves, after.Item1);
        else Assert.Equal(before, after);
        // The joining device is still served: its next sound change is taken.
        using (hostile.peers.Client.MakeCurrent()) hostile.forgers[JoinViewId].Send(ViewForger.ToggleReadyToHost, [1]);
        Assert.True(hostile.peers.RunUntil(() => IsReady(hostile.JoinView(hostile.peers.World))), what);
    }

    /// <summary>
    /// Four bytes in the machine's own byte order. The row for a weapon cut short sends two bytes
    /// instead, too few for an int.
    /// </summary>
    private static byte[] Int(int value) => BitConverter.GetBytes(value);

    /// <summary>
    /// Sixteen bytes, four floats in the order red, green, blue, alpha. A skin call puts a
    /// four-byte number in front, making twenty.
    /// </summary>
    private static byte[] Colour(float r, float g, float b, float a) =>
        [.. BitConverter.GetBytes(r), .. BitConverter.GetBytes(g), .. BitConverter.GetBytes(b), .. BitConverter.GetBytes(a)];

    /// <summary>A hostile joining device's stand-in for a view: the view's call numbers to the host, with any bytes.</summary>
    private sealed class ViewForger : NetworkBehaviour
    {
        public const byte ShowWeaponToHost = 2, ShowSkinToHost = 4, UpdateColorToHost = 6, ToggleReadyToHost = 8;

        protected override void RegisterCalls()
        {
            // Each number to the host is paired with the one below it for calls to clients: 2 with
            // 1, 4 with 3, 6 with 5 and 8 with 7.
            foreach (var call in new[] { ShowWeaponToHost, ShowSkinToHost, UpdateColorToHost, ToggleReadyToHost })
            {
                // The host's views may send these to the joining device, so a handler is
                // registered that drops them.
                RegisterClientRpc((byte)(call - 1), Ignore, RpcOptions.OnClientsOnly);
                RegisterServerRpc(call, Accept, RpcOptions.FromAnyPeer);
            }
        }

        /// <summary>
        /// Bytes are written unchecked after the usual call header from CallArguments, so the
        /// host's own reading and checks decide the result.
        /// </summary>
        public bool Send(byte call, byte[] bytes)
        {
            var args = CallArguments();
            args.WriteBytes(bytes);
            return SendServerRpc(call, args);
        }

        private static void Ignore(ref NetReader args) { }

        /// <summary>
        /// Accepts everything, so a refusal in these tests can only come from the host's real view.
        /// </summary>
        private static bool Accept(ref NetReader args, ulong sender) => true;
    }
}
