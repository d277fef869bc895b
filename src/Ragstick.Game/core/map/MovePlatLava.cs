using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>Lowers its platform into the lava and raises it again (local y), waiting 5 s before each leg.</summary>
public sealed class MovePlatLava : Component
{

    protected override void OnStart() => TweenChain.Begin(this);
}
