using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Staff;

namespace Ragstick.Game.Tests.Weapons.Staff;

/// <summary>How the shared weapon tests fight with the staff.</summary>
public sealed class StaffCase : WeaponCase
{
    public override string Template => StaffKit.Key;
    public override bool Weightless => true;
    public override int WeightlessSlot => BodySlots.FirstHand;
    public override int Abilities => 1;
}
