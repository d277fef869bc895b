namespace Ragstick.Game.Online.Screens;

/// <summary>Which window of the LAN connection screen shows: none, the lobby, the host's or the client's.</summary>
public enum LANWindowState
{
    None = 0,
    Lobby = 1,
    Host = 2,
    Client = 3,
}
