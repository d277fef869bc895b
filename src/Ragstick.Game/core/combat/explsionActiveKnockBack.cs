using Ragstick.Engine;

namespace Ragstick.Game.Core.Combat;

/// <summary>Switches the explosion's radial push on whenever the explosion is switched on.</summary>
public sealed class explsionActiveKnockBack : Component
{
    public SceneObject? KnockBack;

    protected override void OnEnable() => KnockBack?.SetActive(true);
}
