using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Sceptre;

namespace Ragstick.Game.Tests.Weapons.Sceptre;

/// <summary>How the shared weapon tests fight with the sceptre: swung towards the enemy, its effects leaving out of its head.</summary>
public sealed class SceptreCase : WeaponCase
{
    public override string Template => SceptreKit.Key;
    public override ScenarioRange Range => ScenarioRange.Far;
    public override int Abilities => 3;
}
