using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Axe;

namespace Ragstick.Game.Tests.Weapons.Axe;

/// <summary>How the shared weapon tests fight with the axe.</summary>
public sealed class AxeCase : WeaponCase
{
    public override string Template => AxeKit.Key;
    public override int Abilities => 1;
}
