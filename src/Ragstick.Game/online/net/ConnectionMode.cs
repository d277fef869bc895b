namespace Ragstick.Game.Online.Net;

/// <summary>How the two devices of an online session meet: on one fixed address, or through LAN discovery.</summary>
public enum ConnectionMode
{
    Local = 0,
    LAN = 1,
}
