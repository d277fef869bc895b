using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>The flip trap: the side platforms flash red and white and spin two turns every 5.62 s (the left one counter-clockwise, the right one clockwise); the middle one fades, shrinks away and grows back every 16 s.</summary>
public sealed class PlatTrap : Component
{
    public SceneObject? leftPlatf, rightPlatf, midPlatf;

    protected override void OnStart() => TweenChain.Begin(this);
}
