using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Boots;

namespace Ragstick.Game.Tests.Weapons.Boots;

/// <summary>How the shared weapon tests fight with the boots.</summary>
public sealed class BootsCase : WeaponCase
{
    public override string Template => BootsKit.Key;
    public override int Abilities => 1;
}
