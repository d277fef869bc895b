using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>The press: rises over 4 s, waits 2 s, falls over 2 s and waits 2 s. Its face is lethal from the moment it starts falling (the top) until it starts rising again (the bottom).</summary>
public sealed class PressCrush : Component
{
    /// <summary>The press's face, whose box collider the sequence switches on at the top and off at the bottom.</summary>
    public SceneObject? endGame;

    protected override void OnStart() => TweenChain.Begin(this);
}
