namespace Ragstick.Game.Online.Weapons.PortalGun;

/// <summary>
/// One shooter's current portals, one slot per colour. A slot refers to a portal without owning it: a portal that
/// has left play since it took the slot (despawned, or spawned again from the pool as another) counts as empty.
/// </summary>
public sealed class PortalPair
{
    private NetworkPortal? portal0, portal1;
    private ulong id0, id1;

    /// <summary>The shooter's portal whose colour is 0, or none.</summary>
    public NetworkPortal? Portal0 => Live(portal0, id0);

    /// <summary>The shooter's portal of the other colour, or none.</summary>
    public NetworkPortal? Portal1 => Live(portal1, id1);

    public bool IsEmpty => Portal0 == null && Portal1 == null;

    /// <summary>The slot of <paramref name="portal"/>'s colour.</summary>
    public NetworkPortal? SlotOf(NetworkPortal portal) => portal.PortalColor != 0 ? Portal1 : Portal0;

    /// <summary>The slot of the other colour.</summary>
    public NetworkPortal? OtherSlotOf(NetworkPortal portal) => portal.PortalColor != 0 ? Portal0 : Portal1;

    public void Put(NetworkPortal portal)
    {
        if (portal.PortalColor != 0) (portal1, id1) = (portal, portal.NetworkObjectId);
        else (portal0, id0) = (portal, portal.NetworkObjectId);
    }

    /// <summary>Empties the slot <paramref name="portal"/> holds; the other slot's portal, or none. Null when it holds neither.</summary>
    public (bool Found, NetworkPortal? Other) Remove(NetworkPortal portal)
    {
        if (Portal0 == portal)
        {
            portal0 = null;
            return (true, Portal1);
        }
        if (Portal1 == portal)
        {
            portal1 = null;
            return (true, Portal0);
        }
        return (false, null);
    }

    private static NetworkPortal? Live(NetworkPortal? portal, ulong id) =>
        portal != null && !portal.IsDestroyed && portal.IsSpawned && portal.NetworkObjectId == id ? portal : null;
}
