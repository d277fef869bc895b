using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// A layer moving against the match camera's move in every physics step, by <see cref="Speed"/> × the step;
/// with <see cref="AdaptColor"/> its sprite takes the sky's top colour once the sky is set.
/// </summary>
public sealed class Parralax : Component
{
    public SceneObject? Camera;
    public LineRenderer? Background;
    public Vector2 ActualCamPos, PastCamPos;
    public float Speed;
    public bool AdaptColor;

    protected override void OnStart()
    {
        Camera = cameraDualJoystick.cam?.Owner;
        // A map template cannot hold the scene's sky; it finds it by name.
        Background ??= ParallaxFollow.Sky(World);
        Schedule(Colorisation, MapPieceTuning.Shipped.Backdrop.ColourDelay);
    }

    protected override void OnStep()
    {
        if (Camera is not { IsAlive: true }) return;
        ParallaxFollow.Look(Camera.Transform.Position.XY(), ref PastCamPos, ref ActualCamPos);
        Transform.Translate(new Vector3((PastCamPos - ActualCamPos) * Speed * Time.FixedDeltaTime, 0f), Space.World);
    }

    public void Colorisation()
    {
        if (AdaptColor && Background != null && GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = Background.StartColor;
    }
}
