using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons;

/// <summary>The weapons that fire on their own while the stick is held off the centre say so on their templates.</summary>
public class ConstantFireMarkerTests
{
    private static readonly string[] ConstantFire = ["weapon/gun", "weapon/bazooka", "weapon/arm-cannon", "weapon/plasma-guns"];

    [Theory]
    [MemberData(nameof(WeaponCases.Kits), MemberType = typeof(WeaponCases))]
    public void Only_a_weapon_with_constant_fire_carries_its_marker(string template)
    {
        using var w = new ArmedWorld();
        var weapon = WeaponKits.Find(template)!.Build(w.Sprites);
        Assert.Equal(ConstantFire.Contains(template), weapon.GetComponent<ConstantShot>() != null);
    }
}
