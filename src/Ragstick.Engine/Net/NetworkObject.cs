namespace Ragstick.Engine.Net;

/// <summary>
/// Makes an object (and the <see cref="NetworkBehaviour"/>s below it) replicated: the host spawns it, every
/// peer then has a copy under the same identifier, and one peer owns it. An object placed in a scene that
/// both peers load carries a <see cref="ScenePlacedId"/> and is spawned when the host's session starts;
/// any other object comes from a template registered with <see cref="NetworkManager.RegisterTemplate"/>.
/// </summary>
public sealed class NetworkObject : Component
{
    /// <summary>A fixed identifier (not 0) for an object that is part of a scene on every peer.</summary>
    public uint ScenePlacedId;

    internal uint TemplateId;
    internal NetworkManager? Manager;
    internal List<NetworkBehaviour> Behaviours = new();

    public ulong NetworkObjectId { get; internal set; }

    public ulong OwnerClientId { get; internal set; }

    public bool IsSpawned { get; internal set; }

    public bool IsPlayerObject { get; internal set; }

    /// <summary>This peer owns the object (and so simulates it and may send its owner-only calls).</summary>
    public bool IsOwner => IsSpawned && Manager != null && Manager.LocalClientId == OwnerClientId;

    public bool IsOwnedByServer => OwnerClientId == NetworkManager.ServerClientId;

    /// <summary>Spawns the object on every peer, owned by the host.</summary>
    public bool Spawn() => World.Net.SpawnObject(this, NetworkManager.ServerClientId, playerObject: false);

    /// <summary>Spawns the object on every peer, owned by the given client.</summary>
    public bool SpawnWithOwnership(ulong clientId) => World.Net.SpawnObject(this, clientId, playerObject: false);

    /// <summary>Spawns the object as the given client's player object.</summary>
    public bool SpawnAsPlayerObject(ulong clientId) => World.Net.SpawnObject(this, clientId, playerObject: true);

    /// <summary>
    /// Removes the object from the session on every peer; with <paramref name="destroy"/> it is destroyed,
    /// or handed back to its template's spawn handler where one is registered.
    /// </summary>
    public bool Despawn(bool destroy = true) => World.Net.DespawnObject(this, destroy);

    protected override void OnCloned(CloneMap map)
    {
        NetworkObjectId = 0;
        OwnerClientId = 0;
        IsSpawned = false;
        IsPlayerObject = false;
        Manager = null;
        Behaviours = new List<NetworkBehaviour>();
    }

    protected override void OnDestroy()
    {
        if (IsSpawned) Manager?.ForgetDestroyed(this);
    }
}
