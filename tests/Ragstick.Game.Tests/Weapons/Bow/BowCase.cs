using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Bow;

namespace Ragstick.Game.Tests.Weapons.Bow;

/// <summary>How the shared weapon tests fight with the bow.</summary>
public sealed class BowCase : WeaponCase
{
    public override string Template => BowKit.Key;
    public override ScenarioFlick Flick => ScenarioFlick.AwayFromEnemy;
    public override bool Weightless => true;
    public override int Abilities => 1;
}
