using Ragstick.Engine;

namespace Ragstick.Game.Weapons.Effects;

/// <summary>Takes an object out of its parent when the component starts, so it stays where it is placed (a weapon's push).</summary>
public sealed class DetachOnStart : Component
{
    public SceneObject? Target;

    protected override void OnStart() => Target?.Detach();
}
