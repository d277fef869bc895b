using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Blades;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons.Blades;

/// <summary>How the shared weapon tests fight with the blades.</summary>
public sealed class BladesCase : WeaponCase
{
    public override string Template => BladesKit.Key;
    public override bool Weightless => true;
    public override int WeightlessSlot => BodySlots.FirstHand;
    public override int Abilities => 1;
}
