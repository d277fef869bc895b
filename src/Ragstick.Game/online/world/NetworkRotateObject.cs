using Ragstick.Engine.Net;

namespace Ragstick.Game.Online.World;

/// <summary>
/// An arena object the host turns by <see cref="TurnSpeed"/> degrees a physics step about its own axis, after a still
/// start. Its sense of turn is drawn at spawn (the host's draw is the one seen: clients only follow the replicated
/// transform).
/// </summary>
public sealed class NetworkRotateObject : NetworkBehaviour
{
    public float TurnSpeed;
    public int stepCount;
    public int directionRoll;

    protected override void OnNetworkSpawn()
    {
        stepCount = 0;
        if (OnlineEnvironmentTuning.Shipped?.Rotator is not { } tuning) return;
        directionRoll = World.Random.Range(tuning.DrawMin, tuning.DrawMax);
        if (directionRoll > 0) TurnSpeed = -TurnSpeed;
    }

    protected override void OnStep()
    {
        if (!IsServer || !IsSpawned || OnlineEnvironmentTuning.Shipped?.Rotator is not { } tuning) return;
        stepCount++;
        if (stepCount > tuning.StillSteps) Transform.Rotate(TurnSpeed);
    }
}
