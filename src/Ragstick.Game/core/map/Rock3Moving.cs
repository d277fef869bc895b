using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>The rock of <see cref="Rock1Moving"/> with its first drop after 3 s.</summary>
public sealed class Rock3Moving : Component
{
    public SceneObject? paupièresRock;

    protected override void OnStart() => TweenChain.Begin(this);
}
