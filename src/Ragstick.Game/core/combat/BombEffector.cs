using Ragstick.Engine;

namespace Ragstick.Game.Core.Combat;

/// <summary>Switches a bomb's effect object on whenever the bomb is switched on.</summary>
public sealed class BombEffector : Component
{
    public SceneObject? Effet;

    protected override void OnEnable() => Effet?.SetActive(true);
}
