using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Flail;

/// <summary>
/// The flail's explosion, run by its owner: for five steps the head is driven along the aim, then it is frozen in
/// place and the host spawns two pooled objects there, a pushing, hurting blast and a growing hit collider; the head
/// is let go again 50 steps after the flick and the ability ends with its duration.
/// </summary>
public sealed class NetworkAbilityFlailExplosion : NetworkAbilityBase
{
    /// <summary>The explosion comes this many steps after the flick; the head is let go this many steps after it.</summary>
    public const int WindUpSteps = 5, ReleaseSteps = 50;

    /// <summary>The longest aim the host takes from a client (a unit stick direction, with rounding).</summary>
    public const float LongestAim = 1.001f;

    private const byte ActivateServerRpcId = 1;
    private const byte SpawnExplosionServerRpcId = 2;
    private const byte ExplosionSpawnedClientRpcId = 3;
    private const byte DisableAbilityServerRpcId = 4;
    private const byte DisableAbilityClientRpcId = 5;

    public NetworkWeaponFlail? Flail;

    /// <summary>The body driven in the wind-up, frozen and let go: the head's.</summary>
    public Body? Rb;

    /// <summary>The blast and the growing collider, both among the scene's pooled objects.</summary>
    public SceneObject? Explosion1Prefab, Explosion2Prefab;

    /// <summary>The wind-up's force per unit of aim.</summary>
    public float SpeedBeforeExplosion;

    /// <summary>On the host: how far from its copy of the head a client's explosion may stand.</summary>
    public float ExplosionReach;

    private int team;
    private Vector2 aim;
    private NetworkPlayerMovement? movement;
    private int activeSteps;
    private int explodeStep;
    private int releaseStep;

    // On the host, for a client's flail: an activation was taken and its explosion's activation may follow; then its one explosion.
    private bool activationPermitted;
    private bool explosionPermitted;

    public int ActiveSteps => activeSteps;

    public Vector2 Aim => aim;

    public int Team => team;

    public NetworkPlayerMovement? Movement => movement;

    protected override void RegisterCalls()
    {
        RegisterServerRpc(ActivateServerRpcId, OnActivateServerRpc, NetArg.PackedInt, NetArg.PackedInt, NetArg.Vector2, NetArg.PackedId);
        RegisterServerRpc(SpawnExplosionServerRpcId, OnSpawnExplosionServerRpc, NetArg.Vector3);
        RegisterClientRpc(ExplosionSpawnedClientRpcId, (ref NetReader _) => NetworkAudioManager.Instance?.PlayFlailExplosionSound());
        RegisterServerRpc(DisableAbilityServerRpcId, OnDisableAbilityServerRpc);
        RegisterClientRpc(DisableAbilityClientRpcId, (ref NetReader _) => Enabled = false);
    }

    /// <summary>On the owner: the ability of <paramref name="duration"/> steps starts along the movement's last stick direction.</summary>
    public override void Activate(int duration, NetworkPlayerMovement movement, int weaponType, int team)
    {
        if (!IsOwner) return;
        Begin(duration, movement, movement.DirPower, team);
        if (IsServer) return;
        var args = CallArguments();
        args.WritePacked(team);
        args.WritePacked(duration);
        args.WriteVector2(aim);
        args.WritePacked(movement.PlayerController?.NetworkObjectId ?? 0);
        SendServerRpc(ActivateServerRpcId, args);
    }

    private void Begin(int duration, NetworkPlayerMovement movement, Vector2 aim, int team)
    {
        this.aim = aim;
        this.movement = movement;
        this.team = team;
        activeSteps = duration;
        releaseStep = duration - ReleaseSteps;
        explodeStep = duration - WindUpSteps;
        Enabled = true;
    }

    /// <summary>On the host: an activation of the flail was taken, so the explosion's activation may come.</summary>
    internal void PermitActivation() => activationPermitted = true;

    // The host keeps the activation's state for the explosions it will spawn: only right after an activation it took,
    // with the flail's own duration, team and holder, and an aim the stick can give. Its copy runs no step.
    private bool OnActivateServerRpc(ref NetReader args, ulong sender)
    {
        var sentTeam = args.ReadPackedInt32();
        var duration = args.ReadPackedInt32();
        var sentAim = args.ReadVector2();
        var fighter = args.ReadPackedUInt64();
        if (Flail is not { WeaponData: { } data, Movement: { } held } flail || !activationPermitted) return false;
        if (sentTeam != flail.Team || duration != data.ActiveDuration[0] || fighter != held.PlayerController?.NetworkObjectId || sentAim.Length() > LongestAim)
            return false;
        activationPermitted = false;
        explosionPermitted = true;
        Begin(duration, held, sentAim, flail.Team);
        return true;
    }

    // One explosion for each activation the host took, near where the host sees the head and at its depth, for the
    // flail's team.
    private bool OnSpawnExplosionServerRpc(ref NetReader args, ulong sender)
    {
        var point = args.ReadVector3();
        if (!explosionPermitted || Flail?.Rb is not { } head) return false;
        explosionPermitted = false;
        var offset = new Vector2(point.X, point.Y) - head.Position;
        if (offset.Length() > ExplosionReach) offset = Vector2.Normalize(offset) * ExplosionReach;
        SpawnExplosionsOnHost(new Vector3(head.Position + offset, head.Owner.Transform.Position.Z));
        return true;
    }

    private bool OnDisableAbilityServerRpc(ref NetReader args, ulong sender)
    {
        if (!Enabled) return false;
        Enabled = false;
        return true;
    }

    protected override void OnStep()
    {
        if (!IsOwner || Rb == null) return;
        activeSteps--;
        if (activeSteps >= explodeStep)
        {
            Rb.AddForce(aim * SpeedBeforeExplosion);
            if (activeSteps == explodeStep)
            {
                Hold(BodyConstraints.FreezeAll);
                RequestExplosion(Rb.Owner.Transform.Position);
            }
        }
        if (activeSteps == releaseStep) Hold(BodyConstraints.None);
        if (activeSteps < 1) DisableAbility();
    }

    private void Hold(BodyConstraints constraints)
    {
        Rb!.Velocity = Vector2.Zero;
        Rb.AngularVelocity = 0f;
        Rb.Constraints = constraints;
    }

    private void RequestExplosion(Vector3 position)
    {
        if (IsServer)
        {
            SpawnExplosionsOnHost(position);
            return;
        }
        var args = CallArguments();
        args.WriteVector3(position);
        SendServerRpc(SpawnExplosionServerRpcId, args);
    }

    /// <summary>On the host: the blast and the growing collider from the scene's pool at <paramref name="position"/>, for the flail's team.</summary>
    private void SpawnExplosionsOnHost(Vector3 position)
    {
        if (World.Singletons.Get<NetworkObjectPool>() is not { } pool)
        {
            World.Log.Error("The flail's explosion has no pool to come from; none is shown.");
            return;
        }
        var forTeam = Flail?.Team ?? team;
        if (Explosion1Prefab != null && pool.GetNetworkObject(Explosion1Prefab, position, 0f) is var blast && blast.Spawn())
            blast.GetComponent<NetworkFlailExplosion>()?.Init(forTeam);
        if (Explosion2Prefab != null && pool.GetNetworkObject(Explosion2Prefab, position, 0f) is var collider && collider.Spawn())
            collider.GetComponent<NetworkFlailExplosionCollider>()?.Init(forTeam, movement ?? Flail?.Movement);
        SendClientRpc(ExplosionSpawnedClientRpcId, CallArguments());
    }

    private void DisableAbility()
    {
        Enabled = false;
        ActAndTell(DisableAbilityClientRpcId, DisableAbilityServerRpcId);
    }
}
