using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.BoxingGloves;

/// <summary>
/// The boxing gloves' dash, run by their owner: both gloves are driven along the aim for the dash's first steps,
/// then each launches a propelled glove (<see cref="NetworkBoxingPunchEffect"/>) from where it is. The host makes
/// the two propelled gloves once, when the gloves are equipped, owned by the gloves' owner and of the holder's
/// team; every dash reuses them and they go with the gloves.
/// </summary>
public sealed class NetworkAbilityBoxingDash : NetworkAbilityBase
{
    /// <summary>The gloves are driven while this many steps or more are left.</summary>
    public const int PushFrom = 121;

    /// <summary>Propelled glove 1 leaves when this many steps are left; glove 0 in this step of the dash.</summary>
    public const int SecondLaunchLeft = 119, FirstLaunchStep = 10;

    /// <summary>Glove 0 moves at glove 1's speed over this.</summary>
    public const float FirstGloveShare = 1.2f;

    /// <summary>A propelled glove's launch impulse per unit of aim.</summary>
    public const float LaunchImpulse = 25f;

    /// <summary>Degrees added to the aim's angle for a launched propelled glove's turn.</summary>
    public const float TurnOffset = 90f;

    private const byte ActivateServerRpcId = 1;
    private const byte PropelledGlovesSpawnedClientRpcId = 2;

    public float SpeedDash;
    public NetworkBoxingGloves? BoxGlove;

    /// <summary>The propelled glove's template, among the scene's pooled objects.</summary>
    public SceneObject? PropelledGlovePrefab;

    private int activeSteps;
    private float totalSteps;
    private Vector2 aim;
    private NetworkPlayerMovement? movement;
    private readonly List<NetworkBoxingPunchEffect> propelledGloves = [];
    private readonly List<Body> propelledBodies = [];

    public int ActiveSteps => activeSteps;

    public Vector2 Aim => aim;

    public IReadOnlyList<NetworkBoxingPunchEffect> PropelledGloves => propelledGloves;

    protected override void RegisterCalls()
    {
        RegisterServerRpc(ActivateServerRpcId, OnActivateServerRpc, NetArg.PackedInt, NetArg.PackedId, NetArg.PackedInt);
        RegisterClientRpc(PropelledGlovesSpawnedClientRpcId, OnPropelledGlovesSpawnedClientRpc, RpcOptions.OnClientsOnly,
            NetArg.PackedId, NetArg.PackedId, NetArg.PackedId);
    }

    public override void Activate(int duration, NetworkPlayerMovement movement, int weaponType, int team)
    {
        StartDash(duration, movement);
        if (IsServer) return;
        var args = CallArguments();
        args.WritePacked(duration);
        args.WritePacked(movement.PlayerController?.NetworkObjectId ?? 0ul);
        args.WritePacked(team);
        SendServerRpc(ActivateServerRpcId, args);
    }

    // The host shows a client's dash only right after a dash activation it took, with the gloves' own duration,
    // holder and team.
    private bool OnActivateServerRpc(ref NetReader args, ulong sender)
    {
        var duration = args.ReadPackedInt32();
        var fighter = args.ReadPackedUInt64();
        var team = args.ReadPackedInt32();
        if (BoxGlove is not { WeaponData: { } data, Movement: { } held } gloves || !gloves.TakeAbilityPermit(NetworkBoxingGloves.Dash)) return false;
        if (duration != data.ActiveDuration[NetworkBoxingGloves.Dash] || fighter != held.PlayerController?.NetworkObjectId || team != gloves.Team) return false;
        StartDash(duration, held);
        return true;
    }

    /// <summary>On the dashing peer (and on the host for a client's dash): the dash of <paramref name="duration"/> steps starts.</summary>
    private void StartDash(int duration, NetworkPlayerMovement movement)
    {
        Enabled = true;
        this.movement = movement;
        activeSteps = duration;
        totalSteps = duration;
        aim = movement.DirPower;
        NetworkAudioManager.Instance?.PlayBoxingPunch1Sound();
    }

    /// <summary>On the host: the two propelled gloves are made hidden at <paramref name="position"/>, owned by <paramref name="ownerClientId"/>, of the holder's team.</summary>
    public void SpawnPropelledGloves(Vector3 position, ulong ownerClientId, NetworkPlayerMovement movement)
    {
        if (!IsServer || PropelledGlovePrefab == null || BoxGlove == null) return;
        if (World.Singletons.Get<NetworkObjectPool>() is not { } pool)
        {
            World.Log.Error("The boxing gloves' propelled gloves have no pool to come from; the dash launches none.");
            return;
        }
        this.movement = movement;
        propelledGloves.Clear();
        propelledBodies.Clear();
        for (var i = 0; i < 2; i++)
        {
            var instance = pool.GetNetworkObject(PropelledGlovePrefab, position, 0f);
            var glove = instance.GetComponent<NetworkBoxingPunchEffect>()!;
            glove.Init(BoxGlove.Team, movement, this);
            instance.SpawnWithOwnership(ownerClientId);
            propelledGloves.Add(glove);
        }
        foreach (var glove in propelledGloves)
        {
            if (glove.Rb != null) propelledBodies.Add(glove.Rb);
            glove.Disable();
        }
        var args = CallArguments();
        args.WritePacked(propelledGloves[0].NetworkObjectId);
        args.WritePacked(propelledGloves[1].NetworkObjectId);
        args.WritePacked(movement.PlayerController?.NetworkObjectId ?? 0ul);
        SendClientRpc(PropelledGlovesSpawnedClientRpcId, args);
    }

    private void OnPropelledGlovesSpawnedClientRpc(ref NetReader args)
    {
        ulong[] ids = [args.ReadPackedUInt64(), args.ReadPackedUInt64()];
        var fighter = args.ReadPackedUInt64();
        if (!NetworkManager.TryGetSpawned(fighter, out var player) || player.GetComponent<NetworkPlayerController>() is not { Movement: { } held })
        {
            World.Log.Error($"The propelled gloves name fighter {fighter}, which is not here; the dash launches none.");
            return;
        }
        movement = held;
        propelledGloves.Clear();
        propelledBodies.Clear();
        foreach (var id in ids)
        {
            if (!NetworkManager.TryGetSpawned(id, out var spawned) || spawned.GetComponent<NetworkBoxingPunchEffect>() is not { } glove)
            {
                World.Log.Error($"Propelled glove {id} is not here; the dash launches fewer.");
                continue;
            }
            propelledGloves.Add(glove);
            if (glove.Rb != null) propelledBodies.Add(glove.Rb);
        }
        // The gloves' own team, which reaches this peer with the weapon (this call may come first).
        if (BoxGlove is { IsInitialised: true }) InitPropelledGloves();
    }

    /// <summary>On a client: the propelled gloves the host made fly for the gloves' team and holder.</summary>
    internal void InitPropelledGloves()
    {
        if (IsServer || BoxGlove == null || movement == null) return;
        foreach (var glove in propelledGloves) glove.Init(BoxGlove.Team, movement, this);
    }

    /// <summary>On the host: the propelled gloves go on every peer.</summary>
    public void DespawnPropelledGloves()
    {
        foreach (var glove in propelledGloves)
            if (glove is { IsDestroyed: false, IsSpawned: true }) glove.NetworkObject.Despawn(destroy: true);
        propelledGloves.Clear();
        propelledBodies.Clear();
    }

    protected override void OnStep()
    {
        if (!IsOwner)
        {
            // The host's copy of a client's dash only shows that it runs, for as long as it lasts.
            if (--activeSteps <= -(WeaponHitTuning.Shipped?.ActivationSlack ?? 0)) Enabled = false;
            return;
        }
        if (BoxGlove is not { RbGloves.Length: >= 2 } gloves) return;
        activeSteps--;
        if (activeSteps <= 0) Enabled = false;
        if (activeSteps >= PushFrom)
        {
            var step = aim * (SpeedDash * Time.FixedDeltaTime);
            var second = gloves.RbGloves[1];
            var first = gloves.RbGloves[0];
            second.MovePosition(second.Position + step);
            first.MovePosition(first.Position + step / FirstGloveShare);
        }
        if (activeSteps == SecondLaunchLeft) Launch(1, gloves.RbGloves[1]);
        if (totalSteps - FirstLaunchStep == activeSteps) Launch(0, gloves.RbGloves[0]);
    }

    private void Launch(int index, Body from)
    {
        if (index >= propelledGloves.Count || index >= propelledBodies.Count) return;
        var glove = propelledGloves[index];
        glove.Teleport(from.Position, MathX.Angle(aim) + TurnOffset);
        glove.Enable();
        propelledBodies[index].Velocity = Vector2.Zero;
        propelledBodies[index].AddForce(aim * LaunchImpulse, ForceMode.Impulse);
    }
}
