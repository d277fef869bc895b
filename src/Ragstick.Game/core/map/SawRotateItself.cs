using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>Spins its saw one full turn clockwise every second, for ever.</summary>
public sealed class SawRotateItself : Component
{

    protected override void OnStart() => TweenChain.Begin(this);
}
