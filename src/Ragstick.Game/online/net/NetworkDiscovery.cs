using System.Net;

namespace Ragstick.Game.Online.Net;

/// <summary>
/// The game's LAN discovery: a host answers every request with its game port and <see cref="ServerName"/>; a
/// searcher raises <see cref="OnServerFound"/> for every answer, with the name cut to <see cref="ServerNameLimit"/>
/// units and control characters replaced. It sits on the object of the scene's <see cref="OnlineTransport"/>; unless
/// <see cref="StartWithServer"/> is cleared it starts answering on its own, once, when the session runs as server
/// (and is not shutting down) while discovery is off.
/// </summary>
public sealed class NetworkDiscovery : BaseNetworkDiscovery<DiscoveryBroadcastData, DiscoveryResponseData>
{
    public delegate void ServerFoundEvent(IPEndPoint sender, DiscoveryResponseData response);

    private bool startedWithServer;

    /// <summary>The name sent in answers; the connection manager sets it when a LAN host starts.</summary>
    public string ServerName { get; set; } = "";

    public event ServerFoundEvent? OnServerFound;

    public bool StartWithServer { get; set; } = true;

    /// <summary>Names from the network are cut to this many UTF-16 units.</summary>
    public int ServerNameLimit { get; set; }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Not for a session on its way down: nobody would stop the answers for a host that is gone.
        var net = World.Net;
        // Answering begun by the connection manager counts as the start: once the screens stop it (the game is
        // full), a host must not begin answering again by itself.
        if (IsServer && net.IsServer) startedWithServer = true;
        if (!StartWithServer || startedWithServer || IsRunning || !net.IsServer || net.IsShuttingDown) return;
        StartServer();
        startedWithServer = true;
    }

    // The port a client should connect to: the one the session listens on (the configured one may be 0, "any").
    protected override bool AnswerBroadcast(IPEndPoint sender, DiscoveryBroadcastData request, out DiscoveryResponseData response)
    {
        var net = World.Net;
        var port = net.IsServer && net.LocalPort > 0 ? (ushort)net.LocalPort : Owner.GetComponent<OnlineTransport>()?.Port ?? 0;
        response = new DiscoveryResponseData { Port = port, ServerName = ServerName };
        return true;
    }

    protected override void OnResponse(IPEndPoint sender, DiscoveryResponseData response)
    {
        response.ServerName = Shown(response.ServerName, ServerNameLimit);
        OnServerFound?.Invoke(sender, response);
    }

    /// <summary>A name as it may be shown and logged: no control characters, at most <paramref name="limit"/> units, no half of a surrogate pair at the cut.</summary>
    public static string Shown(string name, int limit)
    {
        var length = Math.Min(name.Length, Math.Max(0, limit));
        if (length < name.Length && length > 0 && char.IsHighSurrogate(name[length - 1])) length--;
        return string.Create(length, name, static (span, source) =>
        {
            for (var i = 0; i < span.Length; i++) span[i] = char.IsControl(source[i]) ? '?' : source[i];
        });
    }
}
