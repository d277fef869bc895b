using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.LaserSword;

namespace Ragstick.Game.Tests.Weapons.LaserSword;

/// <summary>How the shared weapon tests fight with the laser sword.</summary>
public sealed class LaserSwordCase : WeaponCase
{
    public override string Template => LaserswordKit.Key;
    public override bool Weightless => true;
    public override int Abilities => 3;
}
