using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Spear;

namespace Ragstick.Game.Tests.Weapons.Spear;

/// <summary>How the shared weapon tests fight with the spear.</summary>
public sealed class SpearCase : WeaponCase
{
    public override string Template => SpearKit.Key;
    public override bool Weightless => true;
    public override int Abilities => 2;
}
