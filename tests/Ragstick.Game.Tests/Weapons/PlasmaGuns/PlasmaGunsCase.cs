using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.PlasmaGuns;

namespace Ragstick.Game.Tests.Weapons.PlasmaGuns;

/// <summary>How the shared weapon tests fight with the plasma guns.</summary>
public sealed class PlasmaGunsCase : WeaponCase
{
    public override string Template => PlasmaGunsKit.Key;
    public override ScenarioFlick Flick => ScenarioFlick.AwayFromEnemy;
    public override int Abilities => 2;
}
