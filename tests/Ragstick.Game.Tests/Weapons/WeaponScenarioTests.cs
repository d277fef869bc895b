using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Weapons.ArmCannon;
using Ragstick.Game.Weapons.BattleAxe;
using Ragstick.Game.Weapons.Blades;
using Ragstick.Game.Weapons.Boomerang;
using Ragstick.Game.Weapons.Bow;
using Ragstick.Game.Weapons.Dagger;
using Ragstick.Game.Weapons.Flail;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.GrapplingHook;
using Ragstick.Game.Weapons.Gun;
using Ragstick.Game.Weapons.Hammer;
using Ragstick.Game.Weapons.LaserSword;
using Ragstick.Game.Weapons.Shield;
using Ragstick.Game.Weapons.Shovel;
using Ragstick.Game.Weapons.Sniper;
using Ragstick.Game.Weapons.Soap;
using Ragstick.Game.Weapons.Spear;
using Ragstick.Game.Weapons.Spring;
using Ragstick.Game.Weapons.Staff;
using Ragstick.Game.Weapons.Sword;
using Ragstick.Game.Weapons.Trident;

namespace Ragstick.Game.Tests.Weapons;

/// <summary>
/// Each weapon in a fight: an armed fighter steered by a script (stick out for a while, then let go, over and
/// over) faces an enemy; a team-mate stands in the line of fire. Within 10 s the enemy is hurt and the
/// team-mate never is.
/// </summary>
public class WeaponScenarioTests
{
    private const int TenSeconds = 500;

    public static TheoryData<string> Weapons => new() { "gun", "arm cannon", "shield", "bow", "sniper", "hammer", "dagger", "boomerang", "blades", "sword", "shovel", "staff", "spring", "soap", "grappling hook", "laser sword", "spear", "trident", "flail", "battle axe" };

    private static SceneObject Template(string weapon, ArmedWorld w) => weapon switch
    {
        "gun" => GunTemplate.Build(w.Sprites),
        "arm cannon" => ArmCannonTemplate.Build(w.Sprites),
        "bow" => BowTemplate.Build(w.Sprites),
        "sniper" => SniperTemplate.Build(w.Sprites),
        "hammer" => HammerTemplate.Build(w.Sprites),
        "dagger" => DaggerTemplate.Build(w.Sprites),
        "boomerang" => BoomerangTemplate.Build(w.Sprites),
        "blades" => BladesTemplate.Build(w.Sprites),
        "sword" => SwordTemplate.Build(w.Sprites),
        "shovel" => ShovelTemplate.Build(w.Sprites),
        "staff" => StaffTemplate.Build(w.Sprites),
        "spring" => SpringTemplate.Build(w.Sprites),
        "soap" => SoapTemplate.Build(w.Sprites),
        "grappling hook" => GrappinTemplate.Build(w.Sprites),
        "laser sword" => LaserswordTemplate.Build(w.Sprites),
        "spear" => SpearTemplate.Build(w.Sprites),
        "trident" => TridentTemplate.Build(w.Sprites),
        "flail" => FlailTemplate.Build(w.Sprites),
        "battle axe" => BattleAxeTemplate.Build(w.Sprites),
        _ => ShieldTemplate.Build(w.Sprites),
    };

    [Theory]
    [MemberData(nameof(Weapons))]
    public void The_armed_fighter_hurts_the_enemy_within_ten_seconds_and_never_its_team_mate(string weapon)
    {
        using var w = new ArmedWorld();
        var fighter = w.AddFighter("Armed", 0, Vector2.Zero);
        var melee = weapon is "shield" or "hammer" or "dagger" or "boomerang" or "blades" or "sword" or "shovel" or "staff" or "spring" or "soap" or "grappling hook" or "laser sword" or "spear" or "trident" or "flail" or "battle axe";
        // Shots fly against the stick; the melee weapons go with it. The enemy stands to the right.
        var stick = melee ? new Vector2(1f, 0f) : new Vector2(-1f, 0f);
        var enemy = w.AddFighter("Enemy", 1, new Vector2(melee ? 3f : 9f, 0f));
        var mate = w.AddFighter("Mate", 0, new Vector2(melee ? 1.8f : 4.5f, 0f));
        WEAPON_CLASS armed = weapon switch
        {
            "gun" => w.Arm<gunCont>(fighter, Template(weapon, w), BodySlots.SecondHand),
            "arm cannon" => w.Arm<ArmCannonCont>(fighter, Template(weapon, w), BodySlots.SecondHand),
            "bow" => w.Arm<BowCont>(fighter, Template(weapon, w), BodySlots.SecondHand),
            "sniper" => w.Arm<SniperCont>(fighter, Template(weapon, w), BodySlots.FirstHand),
            "hammer" => w.Arm<HammerCont>(fighter, Template(weapon, w), BodySlots.SecondHand),
            "dagger" => w.Arm<DaggerCont>(fighter, Template(weapon, w), BodySlots.SecondHand),
            "boomerang" => w.Arm<BoomerangCont>(fighter, Template(weapon, w), BodySlots.SecondHand),
            "blades" => w.Arm<BladesCont>(fighter, Template(weapon, w), BodySlots.FirstHand),
            "sword" => w.Arm<SwordCont>(fighter, Template(weapon, w), BodySlots.SecondHand),
            "shovel" => w.Arm<shovelCont>(fighter, Template(weapon, w), BodySlots.FirstHand),
            "staff" => w.Arm<StaffCont>(fighter, Template(weapon, w), BodySlots.FirstHand),
            "spring" => w.Arm<springCont>(fighter, Template(weapon, w), BodySlots.SecondHand),
            "soap" => w.Arm<SoapCont>(fighter, Template(weapon, w), BodySlots.SecondHand),
            "grappling hook" => w.Arm<GrappinCont>(fighter, Template(weapon, w), BodySlots.SecondHand),
            "laser sword" => w.Arm<LaserswordCont>(fighter, Template(weapon, w), BodySlots.SecondHand),
            "spear" => w.Arm<SpearCont>(fighter, Template(weapon, w), BodySlots.SecondHand),
            "trident" => w.Arm<tridentCont>(fighter, Template(weapon, w), BodySlots.FirstHand),
            "flail" => w.Arm<FlailCont>(fighter, Template(weapon, w), BodySlots.SecondHand),
            "battle axe" => w.Arm<BattleAxedCont>(fighter, Template(weapon, w), BodySlots.SecondHand),
            _ => w.Arm<ShieldCont>(fighter, Template(weapon, w), BodySlots.SecondHand),
        };
        Assert.NotNull(armed);

        var step = 0;
        while (step < TenSeconds && enemy.Health.Hp >= 1f)
        {
            // Out for 30 steps, let go for 10: constant fire and a flick in every round.
            if (step % 40 == 0) fighter.Hold(stick);
            if (step % 40 == 30) fighter.Release();
            w.Steps(1);
            step++;
        }
        Assert.True(enemy.Health.Hp < 1f, $"the {weapon} never hurt the enemy");
        Assert.Equal(1f, mate.Health.Hp);
        Assert.Equal(1f, fighter.Health.Hp);
    }
}
