namespace Ragstick.Desktop;

/// <summary>
/// The headless LAN check of the command line: host a LAN game named <see cref="HostName"/>, or (with none) find
/// one and connect to it. <see cref="Address"/> keeps both on one address (the host binds it, the searcher sends its
/// request to it); the ports replace the shipped discovery and game ports (0 lets the system pick). With
/// <see cref="Match"/> both ends go on to the online match once connected; the host plays arena <see cref="Arena"/>
/// (none: the host's settings choose).
/// </summary>
public sealed record LanCheckOptions(string? HostName, string? Address = null, ushort? DiscoveryPort = null, ushort? GamePort = null,
    bool Match = false, int? Arena = null);
