namespace Ragstick.Game.Arena.Core;

/// <summary>The arena's weapon kinds, stored by number; the catalogue offers those with arena weapon code.</summary>
public enum WeaponKind
{
    Random, Sword, Hammer, Grapple, Gun, Scepter, Flail, Bow, Boomerang, BoxingGloves, IceCream, Boots, Dagger,
    Guitar, Katana, Bomb, PortalGun, Scythe, CircularSaw, Axe, Lance, Sniper, Shield, Gauntlet, Spear, LaserSword,
    Bazooka, Pickaxe, Shuriken, IronHand, PaintBrush, BattleAxe, ArmCanon, Card, Staff, Potion, Crossbow, Harp,
    Lollipop, Lantern, Blades, Magnet, Snowflake, Flashlight, DualSaber, HoverBoard, Shell, LightWheels,
}
