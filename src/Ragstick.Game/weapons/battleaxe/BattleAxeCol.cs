using Ragstick.Engine;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Weapons.BattleAxe;

/// <summary>On the thrown axe: its first contact before the pull back sets off the throw's shock wave (<see cref="BattleAxeLaunch.Touched"/>).</summary>
public sealed class BattleAxeCol : Component
{
    public BattleAxeLaunch? LaunchAbility;

    protected override void OnCollisionEnter(Collision collision) => LaunchAbility?.Touched(Transform);
}
