using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Crossbow;

namespace Ragstick.Game.Tests.Weapons.Crossbow;

/// <summary>How the shared weapon tests fight with the crossbow.</summary>
public sealed class CrossbowCase : WeaponCase
{
    public override string Template => CrossbowKit.Key;
    public override ScenarioFlick Flick => ScenarioFlick.AwayFromEnemy;
    public override int Abilities => 2;
}
