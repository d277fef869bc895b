using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Flail;

/// <summary>
/// The flail explosion's hit collider: a pooled object the host spawns with the blast, which grows each step towards
/// its full size and strikes the other teams through its hit handling; the host takes it back to the pool after
/// <see cref="DespawnTime"/> steps, and each despawn shrinks it to nothing.
/// </summary>
public sealed class NetworkFlailExplosionCollider : NetworkBehaviour
{
    private const byte SetLayerClientRpcId = 1;

    public NetworkCollisionWeapon? CollisionWeapon;

    /// <summary>Physics steps from the spawn to the despawn.</summary>
    public int DespawnTime;

    /// <summary>The size now (its height; its width is the size over <see cref="SizeRatio"/>); it grows towards <see cref="MaxSize"/> × <see cref="EnlargeRatio"/>.</summary>
    public float Size;

    public float MaxSize, SizeRatio, EnlargeRatio;

    private int stepsAlive;

    public int StepsAlive => stepsAlive;

    protected override void RegisterCalls() => RegisterClientRpc(SetLayerClientRpcId, OnSetLayerClientRpc, RpcOptions.OnClientsOnly, NetArg.PackedInt);

    protected override void OnNetworkSpawn() => stepsAlive = 0;

    protected override void OnNetworkDespawn()
    {
        stepsAlive = 0;
        Size = 0f;
        Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>On the host, after the spawn at the head's place: it strikes for <paramref name="team"/> as <paramref name="movement"/>'s weapon.</summary>
    public void Init(int team, NetworkPlayerMovement? movement)
    {
        if (!IsServer) return;
        stepsAlive = 0;
        SetLayer(team);
        CollisionWeapon?.Init(movement, team, true, false);
        // The clients run their own fighters' bodies: the collider is on the team's layer there too, so it never
        // pushes its own team's fighter.
        var args = CallArguments();
        args.WritePacked(team);
        SendClientRpc(SetLayerClientRpcId, args);
    }

    private void OnSetLayerClientRpc(ref NetReader args) => SetLayer(args.ReadPackedInt32());

    /// <summary>It goes to <paramref name="team"/>'s held-weapon layer; a team outside 0 to 3 leaves it.</summary>
    public void SetLayer(int team)
    {
        if (OnlineTeamLayers.IsTeam(team)) Owner.Layer = PhysicsLayers.HeldLayer(team);
    }

    // Every peer grows its copy by the same rule, step by step from the spawn; the host ends it.
    protected override void OnStep()
    {
        if (!IsSpawned) return;
        if (IsServer && ++stepsAlive >= DespawnTime)
        {
            stepsAlive = 0;
            NetworkObject.Despawn(destroy: true);
            return;
        }
        Transform.LocalScale = SizeRatio != 0f ? new Vector3(Size / SizeRatio, Size, Size) : Vector3.Zero;
        Size += MaxSize - Size / EnlargeRatio;
    }
}
