using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>The mirror image of <see cref="LeanRotateArround"/>: one full turn clockwise first, then back.</summary>
public sealed class LeanRotateRight : Component
{

    protected override void OnStart() => TweenChain.Begin(this);
}
