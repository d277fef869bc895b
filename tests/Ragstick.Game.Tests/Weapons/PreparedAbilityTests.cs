/*
 * Checks that using an equipped weapon creates no new objects in the middle of a match. Both tests
 * arm a fighter with a kit looked up by its key, wait out the start delay, count what the world
 * holds with inactive objects included, force one ability and flick. The first looks right after
 * the flick, and wants a body switched on while the total stays the same. The second plays on for
 * many steps and counts components, which also catches effects that appear late or have no body.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Weapons.ArmCannon;
using Ragstick.Game.Weapons.Atom;
using Ragstick.Game.Weapons.Axe;
using Ragstick.Game.Weapons.BattleAxe;
using Ragstick.Game.Weapons.Bazooka;
using Ragstick.Game.Weapons.Bomb;
using Ragstick.Game.Weapons.Boomerang;
using Ragstick.Game.Weapons.Boots;
using Ragstick.Game.Weapons.Bow;
using Ragstick.Game.Weapons.BoxingGloves;
using Ragstick.Game.Weapons.Carapace;
using Ragstick.Game.Weapons.Cards;
using Ragstick.Game.Weapons.Crossbow;
using Ragstick.Game.Weapons.Dagger;
using Ragstick.Game.Weapons.Fan;
using Ragstick.Game.Weapons.Flail;
using Ragstick.Game.Weapons.Flashlight;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Gauntlet;
using Ragstick.Game.Weapons.GrapplingHook;
using Ragstick.Game.Weapons.Guitar;
using Ragstick.Game.Weapons.Gun;
using Ragstick.Game.Weapons.Hammer;
using Ragstick.Game.Weapons.Harp;
using Ragstick.Game.Weapons.Hoverboard;
using Ragstick.Game.Weapons.IceCream;
using Ragstick.Game.Weapons.IronHand;
using Ragstick.Game.Weapons.Katana;
using Ragstick.Game.Weapons.Lamp;
using Ragstick.Game.Weapons.Lance;
using Ragstick.Game.Weapons.LaserSword;
using Ragstick.Game.Weapons.Lollipop;
using Ragstick.Game.Weapons.Mace;
using Ragstick.Game.Weapons.Magnet;
using Ragstick.Game.Weapons.Paintbrush;
using Ragstick.Game.Weapons.Pickaxe;
using Ragstick.Game.Weapons.PlasmaGuns;

namespace Ragstick.Game.Tests.Weapons;

/// <summary>Weapons whose shots come from a pool copy its shots at the equip: their first shot of a match copies nothing.</summary>
public class PreparedAbilityTests
{
    /// <summary>
    /// These name the arm cannon's ability numbers for the rows below and must match the order the
    /// weapon itself uses.
    /// </summary>
    private const int ArmCannonGreen = 0, ArmCannonLaser = 1, ArmCannonBomb = 2;

    /// <summary>
    /// The rows are abilities whose flick puts out a body at once, since the test looks directly
    /// after the flick without stepping further.
    /// </summary>
    [Theory]
    [InlineData(ArmCannonKit.Key, ArmCannonGreen)]
    [InlineData(ArmCannonKit.Key, ArmCannonLaser)]
    [InlineData(ArmCannonKit.Key, ArmCannonBomb)]
    [InlineData(AtomKit.Key, AtomTuning.ShrinkAbility)]
    [InlineData(AtomKit.Key, AtomTuning.GrowAbility)]
    [InlineData(AtomKit.Key, AtomTuning.GravitonAbility)]
    [InlineData(BombKit.Key, 0)]
    [InlineData(CarapaceKit.Key, 0)]
    [InlineData(HarpKit.Key, HarpTuning.PlasmaAbility)]
    [InlineData(HarpKit.Key, HarpTuning.TrapAbility)]
    [InlineData(HarpKit.Key, HarpTuning.PrisonAbility)]
    [InlineData(IceCreamKit.Key, 0)]
    [InlineData(KatanaKit.Key, KatanaTuning.DragonAbility)]
    public void The_first_shot_of_an_equipped_weapon_goes_out_without_copying_a_template(string weapon, int ability)
    {
        using var w = new ArmedWorld();
        var f = w.AddFighter("Shooter", 0, Vector2.Zero);
        // Arming through the base controller lets one test body serve every kit, as it needs only
        // the cooldown and the ability number.
        var armed = w.Arm<WeaponController>(f, WeaponKits.Find(weapon)!.Build(w.Sprites));
        w.PastStartDelay();
        // The total is taken after the equip and the start delay, so the copies waiting inactive
        // in the pool are already in it.
        var bodies = w.World.FindAll<Body>(includeInactive: true).Count;
        // This counts only active bodies, so a pooled shot that is switched on raises it while the
        // total above stays put.
        var active = w.World.FindAll<Body>().Count;

        // The cooldown is cleared first and the ability written after it, so the flick fires the
        // ability of this row and not one the weapon chose.
        armed.TimeAbilityActive = 0;
        armed.AbilityActive = ability;
        f.Flick(w, new Vector2(1f, 0f));

        // Without this check a flick that fired nothing would also leave the total unchanged and
        // pass.
        Assert.True(w.World.FindAll<Body>().Count > active, "nothing was shot");
        // With 30 bodies of which 20 are active, a pooled shot gives 21 active and still 30 in
        // all, while a fresh copy would give 31.
        Assert.Equal(bodies, w.World.FindAll<Body>(includeInactive: true).Count);
    }

    /// <summary>Abilities whose effects show only later in their use (on a touch, after a few steps): the whole use is played.</summary>
    [Theory]
    [InlineData(AxeKit.Key, 0)]
    [InlineData(BattleAxeKit.Key, BattleAxedCont.Dash)]
    [InlineData(BattleAxeKit.Key, BattleAxedCont.Throw)]
    [InlineData(BattleAxeKit.Key, BattleAxedCont.Wind)]
    [InlineData(BazookaKit.Key, 0)]
    [InlineData(BoomerangKit.Key, 0)]
    [InlineData(BootsKit.Key, 0)]
    [InlineData(BowKit.Key, 0)]
    [InlineData(BoxingKit.Key, BoxingCont.Normal)]
    [InlineData(CardsKit.Key, 0)]
    [InlineData(CrossbowKit.Key, 0)]
    [InlineData(CrossbowKit.Key, 1)]
    [InlineData(DaggerKit.Key, 0)]
    [InlineData(FanKit.Key, 0)]
    [InlineData(FanKit.Key, 1)]
    [InlineData(FlailKit.Key, 0)]
    [InlineData(FlashlightKit.Key, 1)]
    [InlineData(GauntletKit.Key, GauntletPower.Field)]
    [InlineData(GauntletKit.Key, GauntletPower.Orb)]
    [InlineData(GauntletKit.Key, GauntletPower.Spark)]
    [InlineData(GauntletKit.Key, GauntletPower.LeftBehind)]
    [InlineData(GauntletKit.Key, GauntletPower.Ray)]
    [InlineData(GrappinKit.Key, 0)]
    [InlineData(GuitarKit.Key, GuitarTuning.Attack)]
    [InlineData(GuitarKit.Key, GuitarTuning.Wave)]
    [InlineData(GuitarKit.Key, GuitarTuning.Throw)]
    [InlineData(GunKit.Key, 0)]
    [InlineData(HammerKit.Key, 0)]
    [InlineData(HarpKit.Key, HarpTuning.PlasmaAbility)]
    [InlineData(HarpKit.Key, HarpTuning.TrapAbility)]
    [InlineData(HarpKit.Key, HarpTuning.PrisonAbility)]
    [InlineData(HoverboardKit.Key, 0)]
    [InlineData(IceCreamKit.Key, 0)]
    [InlineData(IronHandKit.Key, IronHandAbilities.Flame)]
    [InlineData(IronHandKit.Key, IronHandAbilities.Jet)]
    [InlineData(IronHandKit.Key, IronHandAbilities.Laser)]
    [InlineData(KatanaKit.Key, KatanaTuning.DragonAbility)]
    [InlineData(KatanaKit.Key, KatanaTuning.CutAbility)]
    [InlineData(LampKit.Key, LampAbilities.Fire)]
    [InlineData(LampKit.Key, LampAbilities.Beam)]
    [InlineData(LampKit.Key, LampAbilities.Laser)]
    [InlineData(LanceKit.Key, LanceCont.Bolt)]
    [InlineData(LanceKit.Key, LanceCont.OrbSpin)]
    [InlineData(LaserswordKit.Key, LaserswordTuning.ForceShot)]
    [InlineData(LaserswordKit.Key, LaserswordTuning.ElectricShot)]
    [InlineData(LaserswordKit.Key, LaserswordTuning.Throw)]
    [InlineData(LollipopKit.Key, 0)]
    [InlineData(MaceKit.Key, 0)]
    [InlineData(MagnetKit.Key, MagnetTuning.ThrowAbility)]
    [InlineData(MagnetKit.Key, MagnetTuning.GrabAbility)]
    [InlineData(MagnetKit.Key, MagnetTuning.PolarityAbility)]
    [InlineData(PaintbrushKit.Key, 0)]
    [InlineData(PickaxeKit.Key, PickaxeTuning.PistonAbility)]
    [InlineData(PickaxeKit.Key, PickaxeTuning.RockAbility)]
    [InlineData(PickaxeKit.Key, PickaxeTuning.MountainAbility)]
    [InlineData(PlasmaGunsKit.Key, PlasmaGunsTuning.DualDirectionAbility)]
    [InlineData(PlasmaGunsKit.Key, PlasmaGunsTuning.RifleAbility)]
    public void A_whole_first_use_of_an_equipped_weapon_copies_no_template(string weapon, int ability)
    {
        // The fighter is alone in this world, so the counts cover only the fighter, the weapon and
        // whatever its use brings out.
        using var w = new ArmedWorld();
        var f = w.AddFighter("Shooter", 0, Vector2.Zero);
        var armed = w.Arm<WeaponController>(f, WeaponKits.Find(weapon)!.Build(w.Sprites));
        w.PastStartDelay();
        // Components of every kind are counted, not just bodies, because an effect such as a
        // particle burst can be copied without adding a body.
        var parts = w.World.FindAll<Component>(includeInactive: true).Count;

        // As in the test above, the ability is forced with the cooldown at zero, so each row plays
        // exactly the ability it names.
        armed.TimeAbilityActive = 0;
        armed.AbilityActive = ability;
        f.Flick(w, new Vector2(1f, 0f));
        // At 50 steps to the second this is four seconds of play, enough for effects that start
        // some steps after the flick.
        w.Steps(UseSteps);

        // The count may fall, since a use can remove components, so only a rise is taken as a
        // copy: from 500, both 500 and 498 pass and 501 fails.
        Assert.True(w.World.FindAll<Component>(includeInactive: true).Count <= parts, "the use copied a template");
    }

    /// <summary>Longer than any of these abilities lasts.</summary>
    private const int UseSteps = 200;
}
