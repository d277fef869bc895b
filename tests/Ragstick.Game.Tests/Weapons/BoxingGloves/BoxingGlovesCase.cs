using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.BoxingGloves;

namespace Ragstick.Game.Tests.Weapons.BoxingGloves;

/// <summary>How the shared weapon tests fight with the boxing gloves.</summary>
public sealed class BoxingGlovesCase : WeaponCase
{
    public override string Template => BoxingKit.Key;
    public override int Abilities => 2;
}
