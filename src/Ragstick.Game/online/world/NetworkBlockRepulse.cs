using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Online.World;

/// <summary>
/// A block that flashes green on every peer when anything touches it, the host judging the contact; ground and
/// platform pieces that touch it are thrown back along the contact's normal. The flash fades on every peer alike.
/// </summary>
public sealed class NetworkBlockRepulse : NetworkBehaviour
{
    private const byte OnCollisionClientRpcId = 1;

    public SpriteRenderer? Bloc;
    public bool OtherSprite;
    public float ColorIntensity;

    protected override void RegisterCalls() => RegisterClientRpc(OnCollisionClientRpcId, OnCollisionClientRpc);

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!IsServer || !IsSpawned || OnlineEnvironmentTuning.Shipped?.Repulse is not { } tuning) return;
        SendClientRpc(OnCollisionClientRpcId, CallArguments());
        if (collision.Object.Tag is not (Tags.Ground or Tags.Platform) || collision.Body is not { } body) return;
        var n = collision.Normal;
        body.AddForce(-tuning.Impulse * n, ForceMode.Impulse);
        body.Velocity = -tuning.Speed * n;
    }

    private void OnCollisionClientRpc(ref NetReader args)
    {
        ColorIntensity = 1f;
        if (Bloc != null) Bloc.Color = new Color(0f, 1f, 0f, 1f);
    }

    protected override void OnStep()
    {
        if (OnlineEnvironmentTuning.Shipped?.Repulse is not { } tuning || ColorIntensity <= tuning.FadeFloor) return;
        ColorIntensity -= tuning.FadeStep;
        if (Bloc != null) Bloc.Color = new Color(0f, ColorIntensity, 0f, 1f);
    }
}
