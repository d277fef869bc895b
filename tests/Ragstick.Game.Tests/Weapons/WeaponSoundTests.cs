using System.Reflection;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.ArmCannon;
using Ragstick.Game.Weapons.Axe;
using Ragstick.Game.Weapons.BattleAxe;
using Ragstick.Game.Weapons.Bazooka;
using Ragstick.Game.Weapons.Blades;
using Ragstick.Game.Weapons.Bomb;
using Ragstick.Game.Weapons.Boomerang;
using Ragstick.Game.Weapons.Boots;
using Ragstick.Game.Weapons.Bow;
using Ragstick.Game.Weapons.BoxingGloves;
using Ragstick.Game.Weapons.CircularSaw;
using Ragstick.Game.Weapons.Crossbow;
using Ragstick.Game.Weapons.Dagger;
using Ragstick.Game.Weapons.Fan;
using Ragstick.Game.Weapons.Flail;
using Ragstick.Game.Weapons.Flashlight;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.GrapplingHook;
using Ragstick.Game.Weapons.Gun;
using Ragstick.Game.Weapons.Hammer;
using Ragstick.Game.Weapons.Harp;
using Ragstick.Game.Weapons.Lance;
using Ragstick.Game.Weapons.LaserSword;
using Ragstick.Game.Weapons.Mace;
using Ragstick.Game.Weapons.PlasmaGuns;
using Ragstick.Game.Weapons.Saber;
using Ragstick.Game.Weapons.Shield;
using Ragstick.Game.Weapons.Shovel;
using Ragstick.Game.Weapons.Slingshot;
using Ragstick.Game.Weapons.Sniper;
using Ragstick.Game.Weapons.Soap;
using Ragstick.Game.Weapons.Spear;
using Ragstick.Game.Weapons.Spring;
using Ragstick.Game.Weapons.Staff;
using Ragstick.Game.Weapons.Sword;
using Ragstick.Game.Weapons.Trident;

namespace Ragstick.Game.Tests.Weapons;

public class WeaponSoundTests
{
    public static TheoryData<string> Weapons => new() { "gun", "arm cannon", "shield", "bow", "crossbow", "sniper", "hammer", "dagger", "axe", "boomerang", "blades", "bazooka", "plasma guns", "slingshot", "sword", "shovel", "staff", "spring", "soap", "boots", "boxing gloves", "saber", "fan", "lance", "circular saw", "bomb", "flashlight", "grappling hook", "laser sword", "spear", "trident", "flail", "mace", "battle axe", "harp" };

    [Theory]
    [MemberData(nameof(Weapons))]
    public void Every_ability_and_contact_handler_of_a_built_weapon_has_its_sounds(string weapon)
    {
        using var w = new ArmedWorld();
        SceneObject template;
        using (w.World.MakeCurrent())
        {
            template = weapon switch
            {
                "gun" => GunTemplate.Build(w.Sprites),
                "arm cannon" => ArmCannonTemplate.Build(w.Sprites),
                "bow" => BowTemplate.Build(w.Sprites),
                "crossbow" => CrossbowTemplate.Build(w.Sprites),
                "sniper" => SniperTemplate.Build(w.Sprites),
                "hammer" => HammerTemplate.Build(w.Sprites),
                "dagger" => DaggerTemplate.Build(w.Sprites),
                "axe" => AxeTemplate.Build(w.Sprites),
                "boomerang" => BoomerangTemplate.Build(w.Sprites),
                "blades" => BladesTemplate.Build(w.Sprites),
                "bazooka" => BazookaTemplate.Build(w.Sprites),
                "plasma guns" => PlasmaGunsTemplate.Build(w.Sprites),
                "slingshot" => SlingshotTemplate.Build(w.Sprites),
                "sword" => SwordTemplate.Build(w.Sprites),
                "shovel" => ShovelTemplate.Build(w.Sprites),
                "staff" => StaffTemplate.Build(w.Sprites),
                "spring" => SpringTemplate.Build(w.Sprites),
                "soap" => SoapTemplate.Build(w.Sprites),
                "harp" => HarpTemplate.Build(w.Sprites),
                "boots" => BootsTemplate.Build(w.Sprites),
                "boxing gloves" => BoxingTemplate.Build(w.Sprites),
                "saber" => SaberTemplate.Build(w.Sprites),
                "fan" => FanTemplate.Build(w.Sprites),
                "lance" => LanceTemplate.Build(w.Sprites),
                "circular saw" => CircularSawTemplate.Build(w.Sprites),
                "bomb" => BombTemplate.Build(w.Sprites),
                "flashlight" => FlashlightTemplate.Build(w.Sprites),
                "grappling hook" => GrappinTemplate.Build(w.Sprites),
                "laser sword" => LaserswordTemplate.Build(w.Sprites),
                "spear" => SpearTemplate.Build(w.Sprites),
                "trident" => TridentTemplate.Build(w.Sprites),
                "flail" => FlailTemplate.Build(w.Sprites),
                "mace" => MaceTemplate.Build(w.Sprites),
                "battle axe" => BattleAxeTemplate.Build(w.Sprites),
                _ => ShieldTemplate.Build(w.Sprites),
            };
        }

        var missing = w.World.Audio.Clips.Get(ClipLibrary.Missing);
        var clipFields = template.GetComponentsInChildren<ABILITY_CLASS>(includeInactive: true)
            .SelectMany(a => a.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public)
                .Where(f => f.FieldType == typeof(AudioClip))
                .Select(f => (Ability: a.GetType().Name, f.Name, Clip: (AudioClip?)f.GetValue(a))))
            .ToList();
        Assert.NotEmpty(clipFields);
        Assert.All(clipFields, c => Assert.True(c.Clip != null && c.Clip != missing, $"{c.Ability}.{c.Name} has no sound"));

        var handler = template.GetComponentInChildren<CollisionWeapon>(includeInactive: true)!;
        Assert.True(handler.Arme_Data!.soundClash.Length > 1);
        Assert.True(handler.Arme_Data.soundHit.Length > 1);
        Assert.False(w.World.Log.Contains(LogLevel.Error, "clip table"));
    }
}
