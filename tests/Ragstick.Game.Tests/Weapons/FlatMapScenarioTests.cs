using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Tests.Support;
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

/// <summary>
/// Each weapon on the fighter template, on the flat test map: the armed fighter, steered by a script (stick out
/// for a while, then let go, over and over), hurts the enemy within 10 s.
/// </summary>
public class FlatMapScenarioTests
{
    private const int TenSeconds = 500;

    /// <summary>Moves a fighter made on team 0's layers to <paramref name="team"/>'s, as the match start does.</summary>
    private static void PutOnTeam(Ragstick.Game.Tests.Support.Fighter fighter, int team)
    {
        foreach (var body in fighter.Root.GetComponentsInChildren<Body>(includeInactive: true))
            body.Owner.Layer = TeamLayers.ForTeam(body.Owner.Layer, team);
        fighter.Root.Layer = TeamLayers.ForTeam(fighter.Root.Layer, team);
        fighter.Direction.Team = team;
        fighter.Root.GetComponent<CharHP>()!.TeamP = team;
    }

    [Theory]
    [MemberData(nameof(WeaponScenarioTests.Weapons), MemberType = typeof(WeaponScenarioTests))]
    [InlineData("crossbow")]
    [InlineData("axe")] // its leap needs the ground and gravity, which the weightless scenario has not
    [InlineData("bazooka")] // its banana aims from the round's list of fighters
    [InlineData("plasma guns")]
    [InlineData("slingshot")]
    [InlineData("bomb")]
    [InlineData("flashlight")]
    [InlineData("harp")]
    [InlineData("boxing gloves")]
    [InlineData("boots")] // worn on the feet, which the weightless scenario's fighters do not walk on
    [InlineData("saber")]
    [InlineData("lance")]
    [InlineData("circular saw")]
    [InlineData("mace")] // its leap needs the ground and gravity, which the weightless scenario has not
    public void On_the_flat_map_the_armed_fighter_hurts_the_enemy_within_ten_seconds(string weapon)
    {
        using var w = new TestWorld(WorldSettings.FlatMap(m => m.HealthBar = true) with { Round = true, EffectsSource = true });
        var melee = weapon is "shield" or "hammer" or "dagger" or "axe" or "boomerang" or "blades" or "sword" or "shovel" or "staff" or "spring" or "soap" or "boots" or "boxing gloves" or "saber" or "lance" or "circular saw" or "grappling hook" or "laser sword" or "spear" or "trident" or "flail" or "mace" or "battle axe";
        // The bomb is thrown along the flick and blows up where it lands, so it is fought from close by too.
        var close = melee || weapon == "bomb";
        var armed = w.Drop(new Vector2(close ? -1.5f : -4f, 0.4f));
        var enemy = w.Drop(new Vector2(close ? 1.5f : 4f, 0.4f));
        PutOnTeam(enemy, 1);
        var sprites = w.World.Graphics.Sprites;
        var template = weapon switch
        {
            "gun" => GunTemplate.Build(sprites),
            "arm cannon" => ArmCannonTemplate.Build(sprites),
            "bow" => BowTemplate.Build(sprites),
            "crossbow" => CrossbowTemplate.Build(sprites),
            "sniper" => SniperTemplate.Build(sprites),
            "hammer" => HammerTemplate.Build(sprites),
            "dagger" => DaggerTemplate.Build(sprites),
            "axe" => AxeTemplate.Build(sprites),
            "boomerang" => BoomerangTemplate.Build(sprites),
            "blades" => BladesTemplate.Build(sprites),
            "bazooka" => BazookaTemplate.Build(sprites),
            "plasma guns" => PlasmaGunsTemplate.Build(sprites),
            "slingshot" => SlingshotTemplate.Build(sprites),
            "sword" => SwordTemplate.Build(sprites),
            "shovel" => ShovelTemplate.Build(sprites),
            "staff" => StaffTemplate.Build(sprites),
            "spring" => SpringTemplate.Build(sprites),
            "soap" => SoapTemplate.Build(sprites),
            "harp" => HarpTemplate.Build(sprites),
            "boots" => BootsTemplate.Build(sprites),
            "boxing gloves" => BoxingTemplate.Build(sprites),
            "saber" => SaberTemplate.Build(sprites),
            "lance" => LanceTemplate.Build(sprites),
            "circular saw" => CircularSawTemplate.Build(sprites),
            "bomb" => BombTemplate.Build(sprites),
            "flashlight" => FlashlightTemplate.Build(sprites),
            "grappling hook" => GrappinTemplate.Build(sprites),
            "laser sword" => LaserswordTemplate.Build(sprites),
            "spear" => SpearTemplate.Build(sprites),
            "trident" => TridentTemplate.Build(sprites),
            "flail" => FlailTemplate.Build(sprites),
            "mace" => MaceTemplate.Build(sprites),
            "battle axe" => BattleAxeTemplate.Build(sprites),
            _ => ShieldTemplate.Build(sprites),
        };
        var copy = w.World.Instantiate(template, armed.Root);
        copy.GetComponent<WEAPON_CLASS>()!.InitWeapon(armed.Direction.mainsR[1], 0, armed.Direction, 0, BodySlots.SecondHand);
        w.Steps(WeaponCycle.StartDelay);

        // Shots fly against the stick; the melee weapons, the slingshot's stones, the bomb, the flashlight's beam and the
        // harp's effects go with it. The enemy stands to the right.
        var stick = new Vector2(close || weapon is "slingshot" or "flashlight" or "harp" ? 0.25f : -0.25f, 0f);
        var health = enemy.Root.GetComponent<CharHP>()!;
        var step = 0;
        while (step < TenSeconds && health.Hp >= 1f)
        {
            w.Steer(armed, step % 40 < 30 ? stick : Vector2.Zero, 1);
            step++;
        }
        Assert.True(health.Hp < 1f, $"the {weapon} never hurt the enemy");
        Assert.Equal(1f, armed.Root.GetComponent<CharHP>()!.Hp);
    }
}
