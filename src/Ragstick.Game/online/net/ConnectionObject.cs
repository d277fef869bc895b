using Ragstick.Engine;

namespace Ragstick.Game.Online.Net;

/// <summary>
/// Builds the online scene's connection object: its transport settings, LAN discovery and connection manager, set
/// up from the connection settings. The online match hands the manager the session (<see cref="ConnectionManager.Init"/>).
/// </summary>
public static class ConnectionObject
{
    public const string Name = "Connection";

    public static ConnectionManager Build(GameWorld world, ConnectionSettings settings, SceneObject? parent = null)
    {
        var root = world.CreateObject(Name, parent);
        var transport = root.AddComponent<OnlineTransport>();
        transport.ConnectionKey = settings.ConnectionKey;
        transport.SetConnectionData(settings.LocalAddress, settings.GamePort, settings.LanBindAddress);

        var discovery = root.AddComponent<NetworkDiscovery>();
        discovery.Port = settings.DiscoveryPort;
        discovery.UniqueApplicationId = settings.ApplicationId;
        discovery.BroadcastAddress = settings.BroadcastAddress;
        discovery.BindAddress = settings.LanBindAddress;
        discovery.DatagramsPerSecond = settings.DatagramsPerSecond;
        discovery.ServerName = settings.DefaultServerName;
        discovery.ServerNameLimit = settings.ServerNameLimit;

        var manager = root.AddComponent<ConnectionManager>();
        manager.NetworkDiscovery = discovery;
        manager.Transport = transport;
        manager.GamePort = settings.GamePort;
        manager.LocalAddress = settings.LocalAddress;
        manager.FoundServerLimit = settings.FoundServerLimit;
        return manager;
    }
}
