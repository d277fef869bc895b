using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Boomerang;

namespace Ragstick.Game.Tests.Weapons.Boomerang;

/// <summary>How the shared weapon tests fight with the boomerang.</summary>
public sealed class BoomerangCase : WeaponCase
{
    public override string Template => BoomerangKit.Key;
    public override bool Weightless => true;
    public override int Abilities => 1;
}
