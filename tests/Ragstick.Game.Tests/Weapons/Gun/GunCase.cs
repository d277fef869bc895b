using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Gun;

namespace Ragstick.Game.Tests.Weapons.Gun;

/// <summary>How the shared weapon tests fight with the gun.</summary>
public sealed class GunCase : WeaponCase
{
    public override string Template => GunKit.Key;
    public override ScenarioFlick Flick => ScenarioFlick.AwayFromEnemy;
    public override bool Weightless => true;
    public override int Abilities => 1;
}
