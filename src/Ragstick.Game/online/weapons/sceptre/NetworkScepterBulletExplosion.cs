using Ragstick.Engine.Net;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Sceptre;

/// <summary>The blast a sceptre shot leaves: every peer aims its effect at the other teams; the host takes it back after its life.</summary>
public sealed class NetworkScepterBulletExplosion : NetworkBehaviour
{
    private const byte SetEffectMaskClientRpcId = 1;

    /// <summary>Physics steps the blast lives on the host.</summary>
    public int timeToLive;

    public NetworkWeaponEffect? effect;

    private int stepsAlive;

    public int StepsAlive => stepsAlive;

    protected override void RegisterCalls() => RegisterClientRpc(SetEffectMaskClientRpcId, OnSetEffectMaskClientRpc, NetArg.PackedInt);

    protected override void OnNetworkSpawn() => stepsAlive = 0;

    protected override void OnNetworkDespawn() => stepsAlive = 0;

    /// <summary>On the host: every peer gives the blast's effect <paramref name="team"/>.</summary>
    public void SetEffectMaskForAll(int team)
    {
        var args = CallArguments();
        args.WritePacked(team);
        SendClientRpc(SetEffectMaskClientRpcId, args);
    }

    private void OnSetEffectMaskClientRpc(ref NetReader args) => effect?.Init(args.ReadPackedInt32());

    protected override void OnStep()
    {
        if (!IsServer || !IsSpawned) return;
        stepsAlive++;
        if (stepsAlive < timeToLive) return;
        stepsAlive = 0;
        NetworkObject.Despawn(destroy: true);
    }
}
