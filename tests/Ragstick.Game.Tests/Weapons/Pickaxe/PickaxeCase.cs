using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Pickaxe;

namespace Ragstick.Game.Tests.Weapons.Pickaxe;

/// <summary>How the shared weapon tests fight with the pickaxe: swung at the enemy, its pieces sent the way of the flick.</summary>
public sealed class PickaxeCase : WeaponCase
{
    public override string Template => PickaxeKit.Key;
    public override bool Weightless => true;
    public override int Abilities => 3;
}
