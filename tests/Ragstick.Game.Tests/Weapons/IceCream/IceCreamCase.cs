using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.IceCream;

namespace Ragstick.Game.Tests.Weapons.IceCream;

/// <summary>How the shared weapon tests fight with the ice cream: swung at the enemy, its shots leaving with the swing.</summary>
public sealed class IceCreamCase : WeaponCase
{
    public override string Template => IceCreamKit.Key;
    public override int Abilities => 1;
}
