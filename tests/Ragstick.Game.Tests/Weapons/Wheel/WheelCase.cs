using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Wheel;

namespace Ragstick.Game.Tests.Weapons.Wheel;

/// <summary>How the shared weapon tests fight with the wheels.</summary>
public sealed class WheelCase : WeaponCase
{
    public override string Template => WheelKit.Key;
    public override int Abilities => 1;
}
