using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Sceptre;

/// <summary>
/// The sceptre's teleport orb, a pooled object the host spawns owned by the thrower's peer, which flies it. In its
/// 33rd step its fighter's colliders go off, in its 34th the fighter jumps to where the orb is, and from its 35th the
/// colliders are back, the fighter takes a fixed velocity, the orb stops, and the host leaves a burst at the
/// fighter's torso and takes the orb back. Colliders and velocity act where the orb's owner may change them: on
/// the host, and on a client for its own fighter.
/// </summary>
public sealed class NetworkTeleportProjectile : NetworkBehaviour
{
    /// <summary>The steps of the orb's life at which its fighter's colliders go off, it is moved, and it is let go.</summary>
    public const int CollidersOffStep = 33, TeleportStep = 34, ReleaseStep = 35;

    /// <summary>The fighter's velocity after the jump is the orb's velocity pair over this.</summary>
    public const float VelocityShare = 1.1f;

    private const byte AssignTeamServerRpcId = 1;
    private const byte AssignTeamClientRpcId = 2;
    private const byte ShowEffectServerRpcId = 3;

    /// <summary>The burst's template, kept in the scene's pool.</summary>
    public SceneObject? effectPrefab;

    public Body? rb;
    public float xVeloce, yVeloce;

    private int stepsAlive;
    private int team;
    private NetworkPlayerController? traveller;
    private SceneObject? travellerBody;

    // On the host: the orb's fighter as its own copy of the sceptre knows it, and whether its burst was left.
    private NetworkPlayerController? servedFor;
    private bool effectShown;

    public int StepsAlive => stepsAlive;

    public int Team => team;

    public NetworkPlayerController? Traveller => traveller;

    protected override void RegisterCalls()
    {
        RegisterServerRpc(AssignTeamServerRpcId, OnAssignTeamServerRpc, NetArg.PackedInt);
        RegisterClientRpc(AssignTeamClientRpcId, OnAssignTeamClientRpc, NetArg.PackedInt);
        RegisterServerRpc(ShowEffectServerRpcId, OnShowEffectServerRpc, NetArg.PackedId, NetArg.Vector3);
    }

    protected override void OnNetworkSpawn() => Reset();

    protected override void OnNetworkDespawn() => Reset();

    private void Reset()
    {
        stepsAlive = 0;
        traveller = null;
        travellerBody = null;
        servedFor = null;
        effectShown = false;
    }

    /// <summary>On the host, at the spawn: the fighter whose orb it is, from the host's own copy of the sceptre.</summary>
    internal void ServeFor(NetworkPlayerController fighter)
    {
        servedFor = fighter;
        team = fighter.Team;
    }

    /// <summary>On the orb's owner: it flies off with <paramref name="force"/>, for <paramref name="fighter"/>.</summary>
    public void Fire(Vector2 force, NetworkPlayerController fighter)
    {
        team = fighter.Team;
        traveller = fighter;
        travellerBody = fighter.Movement?.BodyRb?.Owner;
        if (rb != null)
        {
            // Only the turn is held: a pooled orb was stopped dead at the end of its last flight.
            rb.Constraints = BodyConstraints.FreezeRotation;
            rb.AddForce(force, ForceMode.Impulse);
        }
        var args = CallArguments();
        args.WritePacked(team);
        ActAndTell(AssignTeamClientRpcId, AssignTeamServerRpcId, args);
    }

    protected override void OnStep()
    {
        if (!IsSpawned) return;
        stepsAlive++;
        if (!IsOwner || traveller == null) return;
        if (stepsAlive == CollidersOffStep) traveller.SetAllCollidersWhereSimulated(false);
        if (stepsAlive == TeleportStep) traveller.Teleport(Transform.Position2D);
        if (stepsAlive < ReleaseStep) return;
        // Once: a client's orb asks for its burst until the host's despawn reaches it, and a velocity given again in
        // each of those steps would carry the fighter along.
        if (stepsAlive == ReleaseStep)
        {
            traveller.SetAllCollidersWhereSimulated(true);
            traveller.SetAllRbsVelocityWhereSimulated(new Vector2(xVeloce / VelocityShare, yVeloce / VelocityShare));
        }
        if (rb != null) rb.Constraints = BodyConstraints.FreezeAll;
        var at = travellerBody?.Transform.Position ?? Transform.Position;
        if (IsServer)
        {
            SpawnTeleportEffect(traveller.OwnerClientId, at);
            return;
        }
        var args = CallArguments();
        args.WritePacked(traveller.OwnerClientId);
        args.WriteVector3(at);
        SendServerRpc(ShowEffectServerRpcId, args);
    }

    /// <summary>On the host, once: the burst at <paramref name="position"/>, owned by <paramref name="ownerClientId"/>, then the orb goes back to the pool.</summary>
    public void SpawnTeleportEffect(ulong ownerClientId, Vector3 position)
    {
        if (effectShown) return;
        effectShown = true;
        if (effectPrefab != null && World.Singletons.Get<NetworkObjectPool>() is { } pool)
        {
            var o = pool.GetNetworkObject(effectPrefab, position, Transform.Rotation, effectPrefab.Transform.LocalScale);
            if (ownerClientId == NetworkManager.ServerClientId ? o.Spawn() : o.SpawnWithOwnership(ownerClientId))
            {
                o.GetComponent<NetworkScepterTeleportEffect>()?.SetEffectMaskForAll(team);
                o.GetComponentInChildren<ParticleSystem>()?.Play();
            }
            else pool.ReturnNetworkObject(o, effectPrefab);
        }
        else World.Log.Error($"'{Owner.Name}' has no burst or no pool to take it from.");
        NetworkObject.Despawn(destroy: true);
    }

    // The team is the host's own copy's; a different one is refused.
    private bool OnAssignTeamServerRpc(ref NetReader args, ulong sender)
    {
        var claimed = args.ReadPackedInt32();
        if (servedFor == null || claimed != servedFor.Team) return false;
        team = claimed;
        return true;
    }

    private void OnAssignTeamClientRpc(ref NetReader args) => team = args.ReadPackedInt32();

    // A client's orb asks for its burst at every step until the host's despawn reaches it: the host acts on the
    // first, once its own copy of the orb has lived the steps, at its own copy of the fighter's torso near the orb.
    private bool OnShowEffectServerRpc(ref NetReader args, ulong sender)
    {
        args.ReadPackedUInt64();
        var sent = args.ReadVector3();
        if (effectShown) return true;
        var slack = WeaponHitTuning.Shipped?.ActivationSlack ?? 0;
        if (servedFor == null || stepsAlive < ReleaseStep - slack) return false;
        var reach = WeaponHitTuning.Shipped?.HitEffectReach ?? 0f;
        var here = Transform.Position2D;
        var offset = new Vector2(sent.X, sent.Y) - here;
        if (offset.Length() > reach) offset = offset.Length() > 0f ? Vector2.Normalize(offset) * reach : Vector2.Zero;
        SpawnTeleportEffect(OwnerClientId, new Vector3(here + offset, sent.Z));
        return true;
    }
}
