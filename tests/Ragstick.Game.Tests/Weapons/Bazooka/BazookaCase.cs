using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Bazooka;

namespace Ragstick.Game.Tests.Weapons.Bazooka;

/// <summary>How the shared weapon tests fight with the bazooka.</summary>
public sealed class BazookaCase : WeaponCase
{
    public override string Template => BazookaKit.Key;
    public override ScenarioFlick Flick => ScenarioFlick.AwayFromEnemy;
    public override int Abilities => 1;
}
