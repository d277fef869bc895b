using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.PortalGun;

/// <summary>
/// A portal a portal-gun shot opens, a pooled host object. Alone it only shows its closed look; once its shooter's
/// portal of the other colour is in play the two are linked: each carries every fighter that steps in, and every
/// object whose teleportable marker is on, to the other, and stings the shooter's enemies. A fighter's passage locks
/// both portals for a while and keeps the entry portal from expiring just after. The host decides everything (it
/// looks for what is in the portal each step, as the host's copy of a client's fighter touches no fixed trigger);
/// every peer shows the looks and plays the sounds it is told.
/// </summary>
public sealed class NetworkPortal : NetworkBehaviour
{
    /// <summary>Steps both portals carry nothing after a fighter passed, and the exit portal after an object passed.</summary>
    public const int FighterRecup = 50, ObjectRecup = 15;

    /// <summary>Steps the entry portal neither carries nor expires after a fighter passed.</summary>
    public const int TeleportHoldSteps = 10;

    /// <summary>The sting of a linked portal; a closed one does not sting.</summary>
    public const float LinkedDamage = 0.06f;

    /// <summary>What every peer logs when a portal links to its pair, and when a fighter goes through one.</summary>
    public const string LinkedLine = "A portal linked to its pair.", PassedLine = "A fighter went through the portals.";

    private const byte ConnectPortalClientRpcId = 1;
    private const byte DisconnectPortalClientRpcId = 2;
    private const byte PlayTeleportSoundClientRpcId = 3;

    /// <summary>While above 0 the portal carries nothing.</summary>
    public int TimeRecup;

    /// <summary>0 for one colour, anything else for the other: the portal's slot in its pair.</summary>
    public int PortalColor;

    /// <summary>The portal's life in host steps.</summary>
    public int TimeToDesactive;

    /// <summary>The closed look, shown while the portal is not linked.</summary>
    public SceneObject? PortalFermer;

    /// <summary>The area that stings enemy fighters.</summary>
    public NetworkCollisionArea? CollisionArea;

    private readonly ZoneOccupants occupants = new();
    private CircleCollider? zone;
    private int stepsAlive;
    private int teleportHold;
    private ulong shooterId;
    private NetworkPortal? linkedPortal;

    public int StepsAlive => stepsAlive;

    public int TeleportHold => teleportHold;

    public ulong ShooterId => shooterId;

    public NetworkPortal? LinkedPortal => linkedPortal;

    protected override void RegisterCalls()
    {
        RegisterClientRpc(ConnectPortalClientRpcId, OnConnectPortalClientRpc);
        RegisterClientRpc(DisconnectPortalClientRpcId, OnDisconnectPortalClientRpc);
        RegisterClientRpc(PlayTeleportSoundClientRpcId, OnPlayTeleportSoundClientRpc);
    }

    // A portal taken again from the pool starts closed, unlinked and free.
    protected override void OnNetworkSpawn()
    {
        PortalFermer?.SetActive(true);
        linkedPortal = null;
        teleportHold = 0;
        stepsAlive = 0;
        occupants.Clear();
    }

    protected override void OnNetworkDespawn() => linkedPortal = null;

    /// <summary>On the host, right after the spawn: the portal of <paramref name="shooter"/> (its fighter's object), stinging every team but <paramref name="team"/>.</summary>
    public void Init(ulong shooter, int team)
    {
        stepsAlive = 0;
        TimeRecup = 0;
        shooterId = shooter;
        CollisionArea?.InitContactParams(team);
        PortalRegistry.Of(World).RegisterPortal(shooter, this);
    }

    public void ConnectPortal(NetworkPortal other)
    {
        linkedPortal = other;
        SendClientRpc(ConnectPortalClientRpcId, CallArguments());
    }

    public void DisconnectPortal()
    {
        linkedPortal = null;
        SendClientRpc(DisconnectPortalClientRpcId, CallArguments());
    }

    /// <summary>On the host: the portal leaves its pair (its partner closes) and goes back to the pool.</summary>
    public void Despawn()
    {
        linkedPortal = null;
        PortalRegistry.Of(World).UnregisterPortal(shooterId, this);
        if (IsSpawned) NetworkObject.Despawn(destroy: true);
    }

    protected override void OnStep()
    {
        if (!IsServer || !IsSpawned) return;
        if (CollisionArea != null) CollisionArea.Damage = linkedPortal != null ? LinkedDamage : 0f;
        if (TimeRecup > 0) TimeRecup--;
        stepsAlive++;
        if (stepsAlive >= TimeToDesactive && teleportHold == 0)
        {
            stepsAlive = 0;
            Despawn();
            return;
        }
        if (teleportHold > 0) teleportHold--;
        LookInside();
    }

    // What comes into the portal's circle enters it; while linked, the fighters' parts in it meet its sting.
    private void LookInside()
    {
        zone ??= GetComponent<CircleCollider>();
        if (zone == null) return;
        var scale = Transform.LossyScale;
        occupants.Look(World.Physics, Transform.Position2D, zone.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)), LayerMask.All, Enter);
        if (linkedPortal == null || CollisionArea == null) return;
        foreach (var part in occupants.Inside)
            if (PhysicsLayers.TeamOfBodyLayer(part.Owner.Layer) >= 0) CollisionArea.Enter(part.Owner);
    }

    /// <summary>On the host: <paramref name="other"/> entered the portal.</summary>
    internal void Enter(Collider other)
    {
        if (!IsServer || TimeRecup > 0 || teleportHold > 0 || linkedPortal == null) return;
        var entering = other.Owner;
        var marker = entering.GetComponent<NetworkTeleportable>() ?? other.AttachedBody?.Owner.GetComponent<NetworkTeleportable>();
        if (marker == null)
        {
            if (PhysicsLayers.TeamOfBodyLayer(entering.Layer) < 0) return;
            if (entering.GetComponentInParent<NetworkPlayerController>() is not { } fighter) return;
            TimeRecup = FighterRecup;
            linkedPortal.TimeRecup = FighterRecup;
            fighter.Teleport(linkedPortal.Transform.Position2D);
            SendClientRpc(PlayTeleportSoundClientRpcId, CallArguments());
            teleportHold = TeleportHoldSteps;
            return;
        }
        if (!marker.Enabled) return;
        if (marker.GetComponent<SnapshotNetworkTransform>() is { } replicated)
        {
            var body = marker.GetComponent<Body>();
            var kept = body?.Constraints ?? BodyConstraints.None;
            if (body != null) body.FreezeRotation = true;
            replicated.Teleport(linkedPortal.Transform.Position2D, marker.Transform.Rotation);
            if (body != null) body.Constraints = kept;
        }
        linkedPortal.TimeRecup = ObjectRecup;
    }

    private void OnConnectPortalClientRpc(ref NetReader args)
    {
        World.Log.Info(LinkedLine);
        NetworkAudioManager.Instance?.PlayPortalOpenSound();
        PortalFermer?.SetActive(false);
    }

    private void OnDisconnectPortalClientRpc(ref NetReader args) => PortalFermer?.SetActive(true);

    private void OnPlayTeleportSoundClientRpc(ref NetReader args)
    {
        World.Log.Info(PassedLine);
        NetworkAudioManager.Instance?.PlayPortalTravelSound();
    }
}
