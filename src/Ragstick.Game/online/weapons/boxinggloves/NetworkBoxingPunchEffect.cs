using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.BoxingGloves;

/// <summary>
/// A propelled glove of the boxing gloves' dash: a replicated glove owned by the gloves' owner, hidden until a dash
/// launches it from a glove. It flies off with an impulse, pushes the other teams' fighters with its zone, hits
/// through its own hit handling and hides itself after its life. The host hides a client's glove the client left
/// showing too long.
/// </summary>
public sealed class NetworkBoxingPunchEffect : NetworkBehaviour
{
    private const byte EnableServerRpcId = 1;
    private const byte EnableClientRpcId = 2;
    private const byte DisableServerRpcId = 3;
    private const byte DisableClientRpcId = 4;

    /// <summary>Physics steps a launched glove shows.</summary>
    public int LifeTime;

    /// <summary>Steps past <see cref="LifeTime"/> after which the host hides a client's glove its owner left showing.</summary>
    public int BackstopSteps;

    public Body? Rb;
    public AreaForceField? AreaEffector;
    public NetworkCollisionWeapon? CollisionWeapon;

    /// <summary>The dash that launches it: the host takes a client's launch only while its copy of the dash runs.</summary>
    public NetworkAbilityBoxingDash? Dash { get; private set; }

    private int stepsAlive;
    private int team = -1;
    private HostBackstop backstop;
    private SnapshotNetworkTransform? networkTransform;

    public int StepsAlive => stepsAlive;

    public int Team => team;

    protected override void RegisterCalls()
    {
        RegisterServerRpc(EnableServerRpcId, OnEnableServerRpc);
        RegisterClientRpc(EnableClientRpcId, (ref NetReader _) => ApplyEnable());
        RegisterServerRpc(DisableServerRpcId, OnDisableServerRpc);
        RegisterClientRpc(DisableClientRpcId, (ref NetReader _) => ApplyDisable());
    }

    /// <summary>
    /// The glove flies for <paramref name="team"/>, launched by <paramref name="movement"/>'s gloves: it takes the
    /// team's launched layer, hurts the other teams and its zone pushes their fighters; another team leaves them.
    /// </summary>
    public void Init(int team, NetworkPlayerMovement movement, NetworkAbilityBoxingDash? dash = null)
    {
        this.team = team;
        Dash = dash;
        networkTransform = GetComponent<SnapshotNetworkTransform>();
        CollisionWeapon?.Init(movement, team, true, false);
        if (!OnlineTeamLayers.IsTeam(team)) return;
        Owner.Layer = PhysicsLayers.LaunchedLayer(team);
        if (AreaEffector != null) AreaEffector.ColliderMask = OnlineTeamLayers.MaskOf(team);
    }

    /// <summary>Shown on every peer (its owner shows it at once and tells the host).</summary>
    public void Enable() => ActAndTell(EnableClientRpcId, EnableServerRpcId, ApplyEnable);

    /// <summary>Hidden on every peer (its owner hides it at once and tells the host).</summary>
    public void Disable() => ActAndTell(DisableClientRpcId, DisableServerRpcId, ApplyDisable);

    /// <summary>Moves it at once on every peer, turned by <paramref name="rotation"/> degrees.</summary>
    public void Teleport(Vector2 position, float rotation)
    {
        if (networkTransform != null) networkTransform.Teleport(position, rotation);
        else if (Rb != null)
        {
            Rb.Position = position;
            Rb.Rotation = rotation;
        }
    }

    private void ApplyEnable()
    {
        stepsAlive = 0;
        backstop.Restart();
        Owner.SetActive(true);
    }

    private void ApplyDisable()
    {
        stepsAlive = 0;
        Owner.SetActive(false);
    }

    // Only while the host shows the dash that launches it.
    private bool OnEnableServerRpc(ref NetReader args, ulong sender)
    {
        if (Dash is not { Enabled: true }) return false;
        ApplyEnable();
        return true;
    }

    private bool OnDisableServerRpc(ref NetReader args, ulong sender)
    {
        ApplyDisable();
        return true;
    }

    // Steps run only while the glove shows.
    protected override void OnStep()
    {
        if (!IsSpawned) return;
        if (!IsOwner)
        {
            if (IsServer && backstop.Expired(this, LifeTime, BackstopSteps)) Disable();
            return;
        }
        stepsAlive++;
        if (stepsAlive < LifeTime) return;
        stepsAlive = 0;
        Disable();
    }
}
