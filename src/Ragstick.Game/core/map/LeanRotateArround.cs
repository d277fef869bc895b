using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>Turns its object one full turn counter-clockwise every 8 s, then back the other way, for ever.</summary>
public sealed class LeanRotateArround : Component
{

    protected override void OnStart() => TweenChain.Begin(this);
}
