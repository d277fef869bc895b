using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>A band of waves drifting to the left for the whole match.</summary>
public sealed class WavesManager : Component
{

    protected override void OnStart() => TweenChain.Begin(this);
}
