using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Online.World;

/// <summary>
/// A block that, once touched (the host judging), jumps to its start scale and shrinks a little every host step until
/// it is gone, then is switched off on every peer. Later contacts do not restart it.
/// </summary>
public sealed class NetworkBlockScale : NetworkBehaviour
{
    private const byte DisableObjectClientRpcId = 1;

    /// <summary>The block's scale while it shrinks; 0 until it is touched.</summary>
    public float CurrentScale;

    protected override void RegisterCalls() => RegisterClientRpc(DisableObjectClientRpcId, OnDisableObjectClientRpc);

    protected override void OnCollisionEnter(Collision collision) => Touched();

    protected override void OnTriggerEnter(Collider other) => Touched();

    private void Touched()
    {
        if (!IsServer || !IsSpawned || CurrentScale != 0f || OnlineEnvironmentTuning.Shipped?.Shrink is not { } tuning) return;
        CurrentScale = tuning.StartScale;
    }

    protected override void OnStep()
    {
        if (!IsServer || !IsSpawned || CurrentScale <= 0f || OnlineEnvironmentTuning.Shipped?.Shrink is not { } tuning) return;
        Transform.LocalScale = new Vector3(CurrentScale, CurrentScale, CurrentScale);
        CurrentScale -= tuning.Step;
        if (CurrentScale < tuning.OffBelow) SendClientRpc(DisableObjectClientRpcId, CallArguments());
    }

    private void OnDisableObjectClientRpc(ref NetReader args) => Owner.SetActive(false);
}
