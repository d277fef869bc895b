using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Sword;

namespace Ragstick.Game.Tests.Weapons.Sword;

/// <summary>How the shared weapon tests fight with the sword.</summary>
public sealed class SwordCase : WeaponCase
{
    public override string Template => SwordKit.Key;
    public override bool Weightless => true;
    public override int Abilities => 1;
}
