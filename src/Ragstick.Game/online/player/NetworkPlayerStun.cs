using System.Collections;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Online.Player;

/// <summary>
/// The spinning stun of the online fighter: on its owner, two bodies turn one way (either, at even odds) under heavy
/// drag with their balancers off, for the seconds asked; a second stun during a spin is left out. Off until asked.
/// </summary>
public sealed class NetworkPlayerStun : NetworkBehaviour
{
    /// <summary>The turning push of a spin, per second of physics step, either way.</summary>
    public const float SpinTorque = 500f;

    /// <summary>The drag of the spinning bodies.</summary>
    public const float SpinDrag = 100f;

    public Body? Body1, Body2;
    public NetworkPlayerBalancer? Balancer1, Balancer2;

    private float spinTorque;

    /// <summary>The turn of the running spin: +500 or −500.</summary>
    public float Spin => spinTorque;

    public void ActivateStun(float seconds)
    {
        if (!IsOwner) return;
        World.Log.Info($"The online fighter spins for {seconds} s.");
        if (Enabled) return;
        SetSpinning(true);
        spinTorque = World.Random.Range(0, 2) == 0 ? SpinTorque : -SpinTorque;
        Enabled = true;
        StartRoutine(RemoveStun(seconds));
    }

    protected override void OnStep()
    {
        if (!IsOwner) return;
        Body1?.AddTorque(spinTorque * Time.FixedDeltaTime, ForceMode.Impulse);
        Body2?.AddTorque(spinTorque * Time.FixedDeltaTime, ForceMode.Impulse);
    }

    private IEnumerator RemoveStun(float seconds)
    {
        yield return Wait.Seconds(seconds);
        World.Log.Info("The online fighter's spin is over.");
        SetSpinning(false);
        Enabled = false;
    }

    private void SetSpinning(bool spinning)
    {
        foreach (var body in new[] { Body1, Body2 })
            if (body != null) body.Drag = spinning ? SpinDrag : 0f;
        foreach (var balancer in new[] { Balancer1, Balancer2 })
            if (balancer != null) balancer.Enabled = !spinning;
    }
}
