using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Flail;

/// <summary>
/// The flail's blast: a pooled object the host spawns where the head froze, whose point effector throws the other
/// teams' fighters and held weapons away and whose area hurts the other teams' fighters; the host takes it back to
/// the pool after <see cref="DespawnTime"/> steps.
/// </summary>
public sealed class NetworkFlailExplosion : NetworkBehaviour
{
    private const byte SetEffectMaskClientRpcId = 1;

    /// <summary>Physics steps from the spawn to the despawn.</summary>
    public int DespawnTime;

    public PointForceField? PointEffector;
    public NetworkCollisionArea? CollisionArea;

    private int stepsAlive;

    public int StepsAlive => stepsAlive;

    protected override void RegisterCalls() => RegisterClientRpc(SetEffectMaskClientRpcId, OnSetEffectMaskClientRpc, NetArg.PackedInt);

    protected override void OnNetworkSpawn() => stepsAlive = 0;

    protected override void OnNetworkDespawn() => stepsAlive = 0;

    /// <summary>On the host, after the spawn at the head's place: every peer sets the blast up for <paramref name="team"/>.</summary>
    public void Init(int team)
    {
        if (!IsServer) return;
        stepsAlive = 0;
        var args = CallArguments();
        args.WritePacked(team);
        SendClientRpc(SetEffectMaskClientRpcId, args);
    }

    private void OnSetEffectMaskClientRpc(ref NetReader args) => SetEffectMask(args.ReadPackedInt32());

    /// <summary>The area hurts every team but <paramref name="team"/>, and the blast takes its layer and pushes the others; a team outside 0 to 3 leaves both.</summary>
    public void SetEffectMask(int team)
    {
        CollisionArea?.InitContactParams(team);
        if (!OnlineTeamLayers.IsTeam(team)) return;
        Owner.Layer = PhysicsLayers.HeldLayer(team);
        if (PointEffector != null) PointEffector.ColliderMask = MaskOf(team);
    }

    /// <summary>What the blast of <paramref name="team"/> (0 to 3) pushes: the other teams' fighters and held weapons, and the common layer.</summary>
    public static LayerMask MaskOf(int team)
    {
        var mask = OnlineTeamLayers.MaskOf(team);
        for (var other = 0; other < PhysicsLayers.TeamCount; other++)
            if (other != team) mask = mask.With(PhysicsLayers.HeldLayer(other));
        return mask;
    }

    protected override void OnStep()
    {
        if (!IsServer || !IsSpawned) return;
        stepsAlive++;
        if (stepsAlive < DespawnTime) return;
        stepsAlive = 0;
        NetworkObject.Despawn(destroy: true);
    }
}
