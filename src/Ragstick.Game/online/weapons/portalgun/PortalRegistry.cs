using Ragstick.Engine;

namespace Ragstick.Game.Online.Weapons.PortalGun;

/// <summary>
/// The host's table of every shooter's portal pair, one per session: a new portal takes its colour's slot (an older
/// one there goes), and a complete pair is linked both ways. It is emptied whenever the host's session starts or
/// stops, so each match (always the first of its session: leaving ends the session) starts with none.
/// </summary>
public sealed class PortalRegistry
{
    private readonly Dictionary<ulong, PortalPair> pairs = new();
    private readonly GameLog log;

    private PortalRegistry(GameLog log) => this.log = log;

    /// <summary>The registry of <paramref name="world"/>'s session, made at its first use.</summary>
    public static PortalRegistry Of(GameWorld world)
    {
        if (world.Singletons.Get<PortalRegistry>() is { } registry) return registry;
        registry = new PortalRegistry(world.Log);
        world.Net.ServerStarted += registry.Clear;
        world.Net.ServerStopped += _ => registry.Clear();
        world.Singletons.Set(registry);
        return registry;
    }

    /// <summary>Shooters with at least one portal in play.</summary>
    public int Count => pairs.Count(p => !p.Value.IsEmpty);

    public PortalPair? PairOf(ulong shooterId) => pairs.TryGetValue(shooterId, out var pair) && !pair.IsEmpty ? pair : null;

    public void Clear() => pairs.Clear();

    public void RegisterPortal(ulong shooterId, NetworkPortal portal)
    {
        if (!pairs.TryGetValue(shooterId, out var pair) || pair.IsEmpty)
        {
            pair = new PortalPair();
            pair.Put(portal);
            pairs[shooterId] = pair;
            return;
        }
        if (pair.Portal0 == portal || pair.Portal1 == portal)
        {
            log.Error($"Portal {portal.NetworkObjectId} is already in the pair of shooter {shooterId}; it was not registered again.");
            return;
        }
        // The older portal of this colour goes, which closes its partner; the new one takes its place.
        pair.SlotOf(portal)?.Despawn();
        pair.Put(portal);
        pairs[shooterId] = pair;
        if (pair.OtherSlotOf(portal) is not { } other) return;
        other.ConnectPortal(portal);
        portal.ConnectPortal(other);
    }

    public void UnregisterPortal(ulong shooterId, NetworkPortal portal)
    {
        if (!pairs.TryGetValue(shooterId, out var pair))
        {
            log.Error($"Shooter {shooterId} has no portal pair; portal {portal.NetworkObjectId} was not in one.");
            return;
        }
        var (found, other) = pair.Remove(portal);
        if (!found) log.Error($"Portal {portal.NetworkObjectId} is not in the pair of shooter {shooterId}.");
        else other?.DisconnectPortal();
        if (pair.IsEmpty) pairs.Remove(shooterId);
    }
}
