using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>The stadium backdrop travels up and down over 18 s each way; its neon flame lights up as it arrives at the top and goes out as it leaves.</summary>
public sealed class StadeManager : Component
{
    public SceneObject? neonFire, background;

    protected override void OnStart() => TweenChain.Begin(this);
}
