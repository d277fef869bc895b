using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Tests.Online.Net;

/// <summary>Moves its body along a known path of the world's unscaled time every frame, with the path's velocity.</summary>
internal sealed class PathMover : Component
{
    public Func<double, Vector2> Path = _ => Vector2.Zero;

    protected override void OnFrame()
    {
        var t = World.Time.UnscaledTimeAsDouble;
        var body = GetComponent<Body>()!;
        body.Teleport(Path(t), 0f);
        body.Velocity = (Path(t + 0.001) - Path(t - 0.001)) / 0.002f;
    }
}
