using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Trident;

namespace Ragstick.Game.Tests.Weapons.Trident;

/// <summary>How the shared weapon tests fight with the trident.</summary>
public sealed class TridentCase : WeaponCase
{
    public override string Template => TridentKit.Key;
    public override bool Weightless => true;
    public override int WeightlessSlot => BodySlots.FirstHand;
    public override int Abilities => 3;
}
