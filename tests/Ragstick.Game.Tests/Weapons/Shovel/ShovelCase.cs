using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Shovel;

namespace Ragstick.Game.Tests.Weapons.Shovel;

/// <summary>How the shared weapon tests fight with the shovel.</summary>
public sealed class ShovelCase : WeaponCase
{
    public override string Template => ShovelKit.Key;
    public override bool Weightless => true;
    public override int WeightlessSlot => BodySlots.FirstHand;
    public override int Abilities => 2;
}
