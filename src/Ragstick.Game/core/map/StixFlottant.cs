using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>A stickman floating in water: it sinks a little and comes back up every 15 s while three bubbles rise from it, grow, fade in, vanish and drop back.</summary>
public sealed class StixFlottant : Component
{
    public SceneObject? stixFlottant, bubbleOne, bubbleTwo, bubbleThree;

    protected override void OnStart() => TweenChain.Begin(this);
}
