using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Map;

/// <summary>Lifts its object out of any ground or platform its trigger overlaps, <see cref="Rise"/> a step, during its first <see cref="ActiveSteps"/> steps.</summary>
public sealed class PropulseurPosition : Component
{
    public const int ActiveSteps = 200;
    public const float Rise = 0.5f;

    /// <summary>The counter rests here.</summary>
    private const int RestsAt = -4;

    public int time;

    protected override void OnStart() => time = ActiveSteps;

    protected override void OnStep()
    {
        if (time > RestsAt) time--;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (time <= 0 || !(other.Owner.CompareTag(Tags.Ground) || other.Owner.CompareTag(Tags.Platform))) return;
        Transform.Translate(new System.Numerics.Vector3(0f, Rise, 0f), Space.World);
    }
}
