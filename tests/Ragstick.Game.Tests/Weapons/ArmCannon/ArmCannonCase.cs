using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.ArmCannon;

namespace Ragstick.Game.Tests.Weapons.ArmCannon;

/// <summary>How the shared weapon tests fight with the arm cannon.</summary>
public sealed class ArmCannonCase : WeaponCase
{
    public override string Template => ArmCannonKit.Key;
    public override ScenarioFlick Flick => ScenarioFlick.AwayFromEnemy;
    public override bool Weightless => true;
    public override int Abilities => 3;
}
