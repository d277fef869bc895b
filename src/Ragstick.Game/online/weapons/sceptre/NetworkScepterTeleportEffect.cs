using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Sceptre;

/// <summary>
/// The burst a teleport leaves at the fighter's torso: a pooled object whose point effector pushes, and whose area
/// hurts, the other teams' fighters once the host has given it the team; the host takes it back after its life.
/// </summary>
public sealed class NetworkScepterTeleportEffect : NetworkBehaviour
{
    private const byte SetEffectMaskClientRpcId = 1;

    /// <summary>Physics steps the burst lives on the host.</summary>
    public int timeToLive;

    public PointForceField? pointEffector;
    public NetworkCollisionArea? collisionArea;

    private readonly ZoneOccupants occupants = new();
    private CircleCollider? zone;
    private int stepsAlive;

    public int StepsAlive => stepsAlive;

    protected override void RegisterCalls() => RegisterClientRpc(SetEffectMaskClientRpcId, OnSetEffectMaskClientRpc, NetArg.PackedInt);

    protected override void OnNetworkSpawn() => Stop();

    protected override void OnNetworkDespawn() => Stop();

    private void Stop()
    {
        stepsAlive = 0;
        occupants.Clear();
        if (pointEffector != null) pointEffector.Enabled = false;
    }

    /// <summary>On the host: every peer aims the burst at the teams other than <paramref name="team"/>.</summary>
    public void SetEffectMaskForAll(int team)
    {
        var args = CallArguments();
        args.WritePacked(team);
        SendClientRpc(SetEffectMaskClientRpcId, args);
    }

    private void OnSetEffectMaskClientRpc(ref NetReader args) => SetEffectMask(args.ReadPackedInt32());

    /// <summary>The area and the push aim at the other teams (a team outside 0 to 3 keeps the push's mask); the push starts.</summary>
    public void SetEffectMask(int team)
    {
        collisionArea?.InitContactParams(team);
        if (pointEffector == null) return;
        if (OnlineTeamLayers.IsTeam(team)) pointEffector.ColliderMask = OnlineTeamLayers.MaskOf(team);
        pointEffector.Enabled = true;
    }

    protected override void OnStep()
    {
        if (!IsServer || !IsSpawned) return;
        HurtInside();
        stepsAlive++;
        if (stepsAlive < timeToLive) return;
        stepsAlive = 0;
        NetworkObject.Despawn(destroy: true);
    }

    // The host's copy of a client's fighter touches no trigger that forces do not move: the host hands the area the
    // fighters' parts it finds in the burst (the area's rest keeps it to one hit).
    private void HurtInside()
    {
        zone ??= GetComponent<CircleCollider>();
        if (zone == null || collisionArea == null) return;
        occupants.Look(World.Physics, Transform.Position2D, zone.Radius * MathF.Abs(Transform.LossyScale.X), ZoneOccupants.FighterLayers);
        foreach (var part in occupants.Inside) collisionArea.Enter(part.Owner);
    }
}
