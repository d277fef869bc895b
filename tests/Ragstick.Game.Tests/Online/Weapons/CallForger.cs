using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Tests.Online.Match;

namespace Ragstick.Game.Tests.Online.Weapons;

/// <summary>
/// A hostile client's stand-in for one component of its weapon: the client registers a template of these under the
/// weapon's key, so the weapon the host spawns for it arrives as them, each at the place of one of the weapon's
/// components (the replicated transform first), and each sends any bytes as any of that component's calls.
/// </summary>
internal sealed class CallForger : NetworkBehaviour
{
    private const byte LastCall = 12;

    /// <summary>
    /// The client's weapon table: <paramref name="honest"/> with <paramref name="weapon"/>'s template replaced by
    /// forgers at its <paramref name="components"/> places.
    /// </summary>
    public static IReadOnlyList<WeaponDefinition> InPlaceOf(IReadOnlyList<WeaponDefinition> honest, NetworkWeaponType weapon, int components) =>
        honest.Select(d => d.Type == weapon ? d with { Prefab = Template(d.Prefab.Name, components) } : d).ToArray();

    private static SceneObject Template(string name, int components)
    {
        var o = new SceneObject($"forged {name}");
        o.AddComponent<NetworkObject>();
        o.AddComponent<Body>();
        o.AddComponent(new BoxCollider { Size = new System.Numerics.Vector2(0.2f, 1f) });
        o.AddComponent<SnapshotNetworkTransform>();
        for (var i = 1; i < components; i++) o.AddComponent<CallForger>();
        return o;
    }

    protected override void RegisterCalls()
    {
        for (var call = (byte)1; call <= LastCall; call++) RegisterServerRpc(call, Accept);
    }

    public void Send(byte call, Action<NetWriter> write)
    {
        var args = CallArguments();
        write(args);
        Assert.True(SendServerRpc(call, args));
    }

    private static bool Accept(ref NetReader args, ulong sender) => true;
}

/// <summary>
/// A round between a host and a hostile client, both armed with one weapon: the client's arrives as
/// <see cref="CallForger"/>s, one at each of the weapon's component places.
/// </summary>
internal sealed class ForgedWeaponMatch : IDisposable
{
    // The weapon's components as its template holds them, in the order the session numbers them.
    private IReadOnlyList<NetworkBehaviour> parts = [];

    public ForgedWeaponMatch(NetworkWeaponType weapon)
    {
        Match = new MatchPeers(weaponsOf: (world, isHost) =>
        {
            var honest = OnlineWeaponKits.Definitions(world.Graphics.Sprites);
            parts = honest.Single(d => d.Type == weapon).Prefab.GetComponentsInChildren<NetworkBehaviour>(includeInactive: true);
            return isHost ? honest : CallForger.InPlaceOf(honest, weapon, parts.Count);
        }, setUp: manager => manager.PlayerSettings!.SetWeapon(weapon));
        var components = parts.Count;
        Match.StartMatch();
        Assert.True(Match.RunUntil(() => Match.Host.IsMatchInProgress && Match.Client.IsMatchInProgress, 20), "the round did not open on both peers");
        HostsFighter = MatchPeers.FighterOf(Match.HostWorld, 0);
        ClientsFighter = MatchPeers.FighterOf(Match.HostWorld, Match.ClientId);
        HostsCopy = ClientsFighter.Weapon!;
        Assert.Equal(weapon, HostsCopy.Type);
        Assert.True(Match.RunUntil(() => (forgers = Match.ClientWorld.FindAll<CallForger>().Where(f => f.IsSpawned && f.IsOwner).ToArray()).Length == components - 1),
            "the client's weapon did not reach it");
        Assert.True(Match.RunUntil(HostsCopy.ReadyOnHost, 10), "the host's copy of the client's weapon never got ready");
    }

    private CallForger[] forgers = [];

    public MatchPeers Match { get; }
    public NetworkPlayerController HostsFighter { get; }
    public NetworkPlayerController ClientsFighter { get; }

    /// <summary>The host's copy of the client's weapon.</summary>
    public NetworkWeaponBase HostsCopy { get; }

    public long Refused => Match.HostWorld.Net.Refused;

    /// <summary>The place of the weapon's first component of type <typeparamref name="T"/> (that <paramref name="which"/> picks).</summary>
    public int PlaceOf<T>(Func<T, bool>? which = null) where T : NetworkBehaviour
    {
        for (var i = 0; i < parts.Count; i++)
            if (parts[i] is T part && (which == null || which(part))) return i;
        throw new InvalidOperationException($"The weapon has no {typeof(T).Name} of that kind.");
    }

    /// <summary>Sends <paramref name="call"/> of the weapon's component at <paramref name="place"/> (the transform's is 0).</summary>
    public void Send(int place, byte call, Action<NetWriter>? write = null) => forgers[place - 1].Send(call, write ?? (_ => { }));

    public void Dispose() => Match.Dispose();
}
