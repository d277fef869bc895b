using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>Moves its platform down and up (local y) over 13 s each way, for ever.</summary>
public sealed class MovePlatInfini : Component
{

    protected override void OnStart() => TweenChain.Begin(this);
}
