using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>Turns its object one full turn counter-clockwise every 180 s, for ever.</summary>
public sealed class RotationMiddle : Component
{

    protected override void OnStart() => TweenChain.Begin(this);
}
