using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.PortalGun;

namespace Ragstick.Game.Tests.Weapons.PortalGun;

/// <summary>How the shared weapon tests fight with the portal gun: its shots fly against the flick and open the portals where they land.</summary>
public sealed class PortalGunCase : WeaponCase
{
    public override string Template => PortalGunKit.Key;
    public override ScenarioFlick Flick => ScenarioFlick.AwayFromEnemy;
    public override int Abilities => 1;
}
