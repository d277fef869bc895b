using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Core.Fighter;

/// <summary>Puts its object back where it was switched on (in the plane) when it is switched off.</summary>
public sealed class DistanceCorrection : Component
{
    public Vector2 InitPosition;
    public float InitRotation;

    protected override void OnEnable()
    {
        InitPosition = Transform.Position2D;
        InitRotation = Transform.Rotation;
    }

    protected override void OnDisable() => Transform.SetPose(new Vector3(InitPosition, 0f), InitRotation);
}
