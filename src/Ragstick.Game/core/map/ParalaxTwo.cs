/*
 * Holds the camera found once in OnStart and, while that camera is alive, slides the layer along x
 * by the change between the two positions Look passes on.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Map;

/// <summary>A layer following the match camera's sideways move every frame, by <see cref="Speed"/> × the frame time.</summary>
public sealed class ParalaxTwo : Component
{
    public SceneObject? Camera;
    public LineRenderer? Background;
    public Vector2 ActualCamPos, PastCamPos;
    public float Speed;
    public bool AdaptColor;

    protected override void OnStart() => Camera = cameraDualJoystick.cam?.Owner;

    protected override void OnFrame()
    {
        if (Camera is not { IsAlive: true }) return;
        ParallaxFollow.Look(Camera.Transform.Position.XY(), ref PastCamPos, ref ActualCamPos);
        // A camera move of 2 at Speed 3 in a 0.02 s frame shifts the layer 0.12.
        Transform.Translate(new Vector3((ActualCamPos.X - PastCamPos.X) * Speed * Time.DeltaTime, 0f, 0f), Space.World);
    }
}
