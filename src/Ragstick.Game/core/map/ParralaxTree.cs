/*
 * Shifts, scales and tints a layer from the main camera and the sky, both looked up once in
 * OnStart, so later changes to the sky's colours are not picked up. The work runs in OnLateFrame,
 * where Gather must precede Tint because Tint colours only what childObject holds.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// A layer of trees following the main camera like <see cref="DefaultParallax"/>; with <see cref="AdaptColor"/>
/// its sprites take a blend of the sky's two colours, (bottom + top) / <see cref="ratioColor"/>, every frame.
/// </summary>
public sealed class ParralaxTree : Component
{
    public Transform? MainCameraTransform;
    public Camera? MainCamera;
    public LineRenderer? Background;
    public Vector2 ActualCamPos, PastCamPos;
    public float Speed;
    public bool AdaptColor;
    public float ratioSize;
    public float referenceSize = MapPieceTuning.Shipped.Backdrop.ReferenceSize;
    public float sizeParallax = MapPieceTuning.Shipped.Backdrop.SizeParallax;
    public Vector2 newSized;
    public float pastCamSize, actualCamSize;
    public Color colorBas, colorHaut;
    public float ratioColor;
    public readonly List<SpriteRenderer> childObject = new();

    protected override void OnStart()
    {
        MainCamera = World.Graphics.MainCamera;
        MainCameraTransform = MainCamera?.Transform;
        // Taking the starting zoom as reference makes the scale begin at 1.
        if (MainCamera != null) referenceSize = MainCamera.OrthographicSize;
        if (AdaptColor) Gather();
        if (ParallaxFollow.Sky(World) is { } sky)
        {
            colorBas = sky.EndColor;
            colorHaut = sky.StartColor;
        }
        else World.Log.Debug($"'{Owner.Name}' finds no sky to take its colours from.");
        Tint();
    }

    protected override void OnLateFrame()
    {
        if (MainCamera != null && MainCameraTransform != null)
        {
            ParallaxFollow.Look(MainCameraTransform.Position.XY(), ref PastCamPos, ref ActualCamPos);
            // No frame time enters here: the shifts add up to the camera's total move × Speed,
            // whatever the frame rate.
            Transform.Translate(new Vector3((ActualCamPos - PastCamPos) * Speed, 0f), Space.World);
            // With sizeParallax 0.5, zooming from 10 to 15 gives 1 + 0.5 × 0.5 = 1.25.
            var scale = ParallaxFollow.ZoomScale(sizeParallax, MainCamera.OrthographicSize, referenceSize);
            newSized = new Vector2(scale);
            Transform.LocalScale = new Vector3(scale, scale, 0f);
        }
        // Gathering again lets sprites added since the start take the tint.
        if (AdaptColor) Gather();
        Tint();
    }

    private void Gather() => GetComponentsInChildren(childObject, includeInactive: true);

    private void Tint()
    {
        // Channels of 0.2 and 0.6 with ratioColor 2 give their mean, 0.4; alpha is divided too, so
        // a larger ratio also fades the sprites.
        var blend = new Color(
            (colorBas.R + colorHaut.R) / ratioColor, (colorBas.G + colorHaut.G) / ratioColor,
            (colorBas.B + colorHaut.B) / ratioColor, (colorBas.A + colorHaut.A) / ratioColor);
        foreach (var sprite in childObject) sprite.Color = blend;
    }
}
