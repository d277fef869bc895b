namespace Ragstick.Game.Online.Weapons.Common;

/// <summary>The kinds of online weapon; <see cref="Random"/> stands for a weapon drawn by the host.</summary>
public enum NetworkWeaponType
{
    Random = 0,
    Sword = 1,
    Hammer = 2,
    Grapple = 3,
    Gun = 4,
    Scepter = 5,
    Flail = 6,
    Bow = 7,
    Boomerang = 8,
    BoxingGloves = 9,
    IceCream = 10,
    Boots = 11,
    Dagger = 12,
    Guitar = 13,
    Katana = 14,
    Bomb = 15,
    PortalGun = 16,
    Scythe = 17,
    CircularSaw = 18,
    Axe = 19,
    Lance = 20,
}
