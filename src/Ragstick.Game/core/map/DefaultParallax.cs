/*
 * Caches the main camera and its starting zoom once, then in each late frame shifts the layer by a
 * share of the camera's move and rescales it from the current zoom against the starting one.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Core.Map;

/// <summary>A layer following the main camera by <see cref="Speed"/> of its move after every frame, and growing a little as the camera zooms out.</summary>
public sealed class DefaultParallax : Component
{
    public Camera? MainCamera;
    public Transform? MainCameraTransform;
    public Vector2 ActualCamPos, PastCamPos;
    public float Speed;
    public float referenceSize = MapPieceTuning.Shipped.Backdrop.ReferenceSize;
    public float sizeParallax = MapPieceTuning.Shipped.Backdrop.SizeParallax;
    public Vector2 newSized;

    protected override void OnStart()
    {
        MainCamera = World.Graphics.MainCamera;
        MainCameraTransform = MainCamera?.Transform;
        // The camera's size at start replaces the tuned default as the zoom baseline.
        if (MainCamera != null) referenceSize = MainCamera.OrthographicSize;
    }

    protected override void OnLateFrame()
    {
        if (MainCamera == null || MainCameraTransform == null) return;
        ParallaxFollow.Look(MainCameraTransform.Position.XY(), ref PastCamPos, ref ActualCamPos);
        // At Speed 0.5 a camera move of 2 units shifts the layer by 1, along world axes whatever
        // the layer's own rotation.
        Transform.Translate(new Vector3((ActualCamPos - PastCamPos) * Speed, 0f), Space.World);
        var scale = ParallaxFollow.ZoomScale(sizeParallax, MainCamera.OrthographicSize, referenceSize);
        newSized = new Vector2(scale);
        // Replaces the layer's own scale, so a size set elsewhere is lost.
        Transform.LocalScale = new Vector3(scale, scale, 0f);
    }
}
