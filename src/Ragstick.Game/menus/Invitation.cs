namespace Ragstick.Game.Menus;

/// <summary>The menu's invitations to the game's pages on five services, and the announcement.</summary>
public enum Invitation
{
    Instagram,
    Discord,
    Tiktok,
    Twitter,
    Youtube,
    Announcement,
}
