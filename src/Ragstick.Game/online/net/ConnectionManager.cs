using System.Net;
using System.Net.Sockets;
using Ragstick.Engine;
using Ragstick.Engine.Net;

namespace Ragstick.Game.Online.Net;

/// <summary>
/// The one way the online mode starts and stops a session. In the local mode host and client both use
/// <see cref="LocalAddress"/> and <see cref="GamePort"/>; in the LAN mode a host starts on the transport's configured
/// address and port and answers discovery with its name, while a client searches, keeps one entry per answering
/// address in <see cref="FoundServers"/> (the later answer wins) and connects to the one the player picks. The
/// session's notifications and discovery's answers arrive on the main loop, so the table needs no lock.
/// </summary>
public sealed class ConnectionManager : Component
{
    /// <summary>What <see cref="GetLocalIPAddress"/> answers when the device has no IPv4 address.</summary>
    public const string NoLocalAddress = "127.0.0.1";

    private readonly Dictionary<IPAddress, DiscoveryResponseData> foundServers = new();
    private NetworkManager? networkManager;
    private string? lanServerName;
    private RateLimitedLog? refusals;

    /// <summary>The scene's discovery component (set with the scene, never made here).</summary>
    public NetworkDiscovery? NetworkDiscovery { get; set; }

    /// <summary>The scene's transport settings, whose connection data this manager sets.</summary>
    public OnlineTransport? Transport { get; set; }

    /// <summary>The game port of the local mode.</summary>
    public ushort GamePort { get; set; }

    /// <summary>The address both peers of the local mode use.</summary>
    public string LocalAddress { get; set; } = "";

    /// <summary>Hosts listed at most; answers from further addresses are dropped.</summary>
    public int FoundServerLimit { get; set; }

    /// <summary>The mode given to <see cref="Init"/>, fixed for the component's life.</summary>
    public ConnectionMode Connection { get; private set; }

    /// <summary>The hosts that answered since the last refresh, by address.</summary>
    public IReadOnlyDictionary<IPAddress, DiscoveryResponseData> FoundServers => foundServers;

    /// <summary>Raised for every discovery answer, also for repeated answers from one host.</summary>
    public event Action<IPAddress, string>? LANServerFound;

    /// <summary>The LAN host is up and answers discovery.</summary>
    public event Action? LANServerStarted;

    private NetworkManager Manager => networkManager ?? throw new InvalidOperationException("The connection manager was not initialised.");
    private NetworkDiscovery Discovery => NetworkDiscovery ?? throw new InvalidOperationException("The connection manager has no discovery component.");
    private OnlineTransport TransportSettings => Transport ?? throw new InvalidOperationException("The connection manager has no transport settings.");
    private bool DiscoveryRunning => NetworkDiscovery is { IsRunning: true };

    public void Init(NetworkManager manager, ConnectionMode connection)
    {
        networkManager = manager;
        Connection = connection;
        manager.ServerStarted += HandleServerStarted;
        manager.ServerStopped += HandleServerStopped;
        manager.ClientStarted += HandleClientStarted;
        manager.ClientStopped += HandleClientStopped;
        manager.TransportFailed += HandleTransportFailure;
    }

    public void StartLocalHost()
    {
        if (TrySetConnectionData(GamePort, LocalAddress)) Manager.StartHost(TransportSettings.HostSettings);
    }

    public void StartLocalClient()
    {
        if (TrySetConnectionData(GamePort, LocalAddress)) Manager.StartClient(TransportSettings.ClientSettings);
    }

    public void StartLANHost(string serverName)
    {
        if (Manager.IsServer) return;
        lanServerName = serverName;
        World.Log.Info($"Starting a LAN host named '{serverName}'.");
        Manager.StartHost(TransportSettings.HostSettings);
    }

    public void StopLANHost()
    {
        if (Manager.IsServer) Manager.Shutdown();
    }

    /// <summary>Starts searching and broadcasts one request; while discovery runs (in either role) it only logs.</summary>
    public void StartLANDiscovery()
    {
        if (DiscoveryRunning)
        {
            World.Log.Info("LAN discovery is already running.");
            return;
        }
        World.Log.Info("Searching the LAN for hosts.");
        BeginLANDiscovery();
    }

    public void StopLANDiscovery()
    {
        if (DiscoveryRunning) EndLANDiscovery();
    }

    /// <summary>
    /// Forgets the hosts found and broadcasts again, while discovery runs. In the answering role the table is
    /// emptied and the broadcast refused with an <see cref="InvalidOperationException"/> that reaches the caller.
    /// </summary>
    public void RefreshLANHosts()
    {
        if (!DiscoveryRunning) return;
        foundServers.Clear();
        Discovery.ClientBroadcast(new DiscoveryBroadcastData());
    }

    /// <summary>Connects to a host that answered, at the port its answer gave; an address not in the table is refused with an error.</summary>
    public void ConnectToLANServer(IPAddress address)
    {
        if (!foundServers.TryGetValue(address, out var server))
        {
            World.Log.Error($"No LAN host at {address} is known; not connecting.");
            return;
        }
        World.Log.Info($"Connecting to the LAN host '{server.ServerName}' at {address}:{server.Port}.");
        if (TrySetConnectionData(server.Port, address.ToString())) Manager.StartClient(TransportSettings.ClientSettings);
    }

    public void Disconnect()
    {
        var manager = Manager;
        if (manager.IsHost)
        {
            World.Log.Info("Stopping the host.");
            manager.Shutdown();
        }
        else if (manager.IsClient)
        {
            World.Log.Info("Leaving the host.");
            manager.Shutdown();
        }
    }

    /// <summary>Ends everything: discovery, then (when initialised) the notifications and the session, whose queued messages still go out.</summary>
    public void Close()
    {
        if (DiscoveryRunning) EndLANDiscovery();
        if (networkManager is not { } manager) return;
        manager.ServerStarted -= HandleServerStarted;
        manager.ServerStopped -= HandleServerStopped;
        manager.ClientStarted -= HandleClientStarted;
        manager.ClientStopped -= HandleClientStopped;
        manager.TransportFailed -= HandleTransportFailure;
        networkManager = null;
        manager.Shutdown();
    }

    /// <summary>The text of this device's first IPv4 address, or <see cref="NoLocalAddress"/>.</summary>
    public static string GetLocalIPAddress()
    {
        try
        {
            foreach (var address in Dns.GetHostEntry(Dns.GetHostName()).AddressList)
                if (address.AddressFamily == AddressFamily.InterNetwork) return address.ToString();
        }
        catch (SocketException) { }
        return NoLocalAddress;
    }

    // The scene ends the session with the component, so no notification reaches a destroyed manager.
    protected override void OnDestroy() => Close();

    private bool TrySetConnectionData(ushort port, string address)
    {
        try
        {
            TransportSettings.SetConnectionData(address, port);
            return true;
        }
        catch (ArgumentException e)
        {
            World.Log.Error($"The connection data could not be set: {e.Message}");
            return false;
        }
    }

    private void BeginLANDiscovery()
    {
        var discovery = Discovery;
        discovery.StartClient();
        if (!discovery.IsClient) return;
        discovery.ClientBroadcast(new DiscoveryBroadcastData());
        // Never twice: a search begun again after the host role stopped it must not report each answer twice.
        discovery.OnServerFound -= HandleLANServerFound;
        discovery.OnServerFound += HandleLANServerFound;
    }

    private void EndLANDiscovery()
    {
        var discovery = Discovery;
        discovery.StopDiscovery();
        foundServers.Clear();
        discovery.OnServerFound -= HandleLANServerFound;
    }

    private void HandleServerStarted()
    {
        World.Log.Info($"The server started ({Connection} mode).");
        if (Connection != ConnectionMode.LAN) return;
        var discovery = Discovery;
        discovery.ServerName = lanServerName ?? discovery.ServerName;
        discovery.StartServer();
        LANServerStarted?.Invoke();
        World.Log.Info($"The LAN host '{discovery.ServerName}' answers discovery on port {discovery.LocalPort}; its game listens on port {Manager.LocalPort}.");
    }

    private void HandleServerStopped(bool wasHost)
    {
        World.Log.Info("The server stopped.");
        if (Connection == ConnectionMode.LAN && DiscoveryRunning) Discovery.StopDiscovery();
    }

    // A host is its own client too: its client start must leave its discovery answering.
    private void HandleClientStarted()
    {
        World.Log.Info($"The client started ({Connection} mode).");
        if (Connection == ConnectionMode.LAN && DiscoveryRunning && !Manager.IsHost) EndLANDiscovery();
    }

    // Nothing to do: the screens learn of a lost connection from the session's own disconnect notice.
    private void HandleClientStopped(bool wasHost) { }

    private void HandleTransportFailure(string message)
    {
        World.Log.Error($"The network transport failed ({message}); the session is shut down.");
        Manager.Shutdown();
    }

    private void HandleLANServerFound(IPEndPoint endPoint, DiscoveryResponseData response)
    {
        var address = endPoint.Address;
        if (!foundServers.ContainsKey(address) && foundServers.Count >= FoundServerLimit)
        {
            refusals ??= new RateLimitedLog(World.Log, () => World.Time.UnscaledTimeAsDouble);
            refusals.Error("servers", $"An answer from {address} was dropped: {FoundServerLimit} hosts are listed already.");
            return;
        }
        foundServers[address] = response;
        World.Log.Info($"Found the LAN host '{response.ServerName}' at {address}:{response.Port}.");
        LANServerFound?.Invoke(address, response.ServerName);
    }
}
