using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Map;

/// <summary>What the parallax layers share: the camera's move since the last look, the zoom scale, and the sky.</summary>
public static class ParallaxFollow
{
    /// <summary>Passes the camera's position on from <paramref name="actual"/> to <paramref name="past"/> and reads it afresh.</summary>
    public static void Look(Vector2 camera, ref Vector2 past, ref Vector2 actual)
    {
        past = actual;
        actual = camera;
    }

    /// <summary>The layer's scale for a camera of <paramref name="size"/>: 1 at <paramref name="reference"/>, growing by <paramref name="share"/> of the zoom.</summary>
    public static float ZoomScale(float share, float size, float reference) => 1f + share * (size / reference - 1f);

    /// <summary>The sky gradient of the scene, found by its name; null when the scene has none.</summary>
    public static LineRenderer? Sky(GameWorld world) => world.Find(MatchScene.SkyName)?.GetComponent<LineRenderer>();
}
