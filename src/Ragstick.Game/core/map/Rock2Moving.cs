using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>The rock of <see cref="Rock1Moving"/> with its first drop after 2 s.</summary>
public sealed class Rock2Moving : Component
{
    public SceneObject? paupièresRock;

    protected override void OnStart() => TweenChain.Begin(this);
}
