using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>Slides two platforms towards and away from each other along world x, one leg every 8 s, for ever.</summary>
public sealed class LeanMovePlatform : Component
{
    public SceneObject? platformLeft, platformRight;

    protected override void OnStart() => TweenChain.Begin(this);
}
