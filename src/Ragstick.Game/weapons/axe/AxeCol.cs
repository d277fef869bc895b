using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Weapons.Axe;

/// <summary>The trigger on the axe's head: the ground, a platform or a fighter's body entering it sets off the slam's burst.</summary>
public sealed class AxeCol : Component
{
    public AxeExplosion? axeAbility;

    protected override void OnTriggerEnter(Collider other) => Entered(other.Owner);

    public void Entered(SceneObject other)
    {
        if (axeAbility == null) return;
        if (other.Tag is not (Tags.Ground or Tags.Platform) && !ContactThrow.IsFighterBody(other)) return;
        axeAbility.Burst(Transform);
    }
}
