/*
 * Pins down the equip rules that seven weapon kits share, with a sword as the partner for the
 * second hand. Each test looks a kit up by its key, builds it in a fresh ArmedWorld and arms it at
 * the first-hand slot. The pilot's main1eq and main2eq flags carry the state from one equip to the
 * next, so the tests set them before arming or read them after it.
 */
using System.Numerics;
using Ragstick.Game.Weapons.Blades;
using Ragstick.Game.Weapons.BoxingGloves;
using Ragstick.Game.Weapons.Fan;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Lance;
using Ragstick.Game.Weapons.Saber;
using Ragstick.Game.Weapons.Staff;
using Ragstick.Game.Weapons.Sword;
using Ragstick.Game.Weapons.Trident;

namespace Ragstick.Game.Tests.Weapons;

/// <summary>
/// The weapons held in both hands that mark only the first hand taken: they are refused when either hand is taken,
/// and a weapon given to the second hand after them still goes on.
/// </summary>
public class BothHandsEquipTests
{
    public static TheoryData<string> Weapons => new() { SaberKit.Key, FanKit.Key, BoxingKit.Key, LanceKit.Key, BladesKit.Key, StaffKit.Key, TridentKit.Key };

    /// <summary>
    /// Crosses the weapons with the two ways in which one hand can be taken, 7 × 2 = 14 cases; both
    /// hands taken at once is not among them.
    /// </summary>
    public static TheoryData<string, bool, bool> Taken()
    {
        var data = new TheoryData<string, bool, bool>();
        foreach (var weapon in Weapons)
        {
            data.Add(weapon, true, false);
            data.Add(weapon, false, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Taken))]
    public void With_either_hand_taken_it_is_refused(string weapon, bool firstTaken, bool secondTaken)
    {
        using var w = new ArmedWorld();
        var f = w.AddFighter("Fighter", 0, Vector2.Zero);
        f.Pilot.main1eq = firstTaken;
        f.Pilot.main2eq = secondTaken;
        var armed = (WeaponController)w.Arm<WEAPON_CLASS>(f, WeaponKits.Find(weapon)!.Build(w.Sprites), BodySlots.FirstHand);
        // The refusal can be read straight after arming, while the weapon's object is checked to
        // be gone only after one step.
        Assert.True(armed.Refused);
        w.Steps(1);
        Assert.False(armed.Owner.IsAlive);
    }

    [Theory]
    [MemberData(nameof(Weapons))]
    public void It_marks_only_the_first_hand_taken_so_a_second_hand_weapon_still_goes_on(string weapon)
    {
        using var w = new ArmedWorld();
        var f = w.AddFighter("Fighter", 0, Vector2.Zero);
        var armed = (WeaponController)w.Arm<WEAPON_CLASS>(f, WeaponKits.Find(weapon)!.Build(w.Sprites), BodySlots.FirstHand);
        Assert.False(armed.Refused);
        Assert.True(f.Pilot.main1eq);
        Assert.False(f.Pilot.main2eq);

        // The sword goes on because main2eq was left false, and that flag is up once the sword is
        // held.
        var second = (WeaponController)w.Arm<WEAPON_CLASS>(f, WeaponKits.Find(SwordKit.Key)!.Build(w.Sprites), BodySlots.SecondHand);
        w.Steps(1);
        Assert.False(second.Refused);
        Assert.True(second.Owner.IsAlive && armed.Owner.IsAlive);
        Assert.True(f.Pilot.main2eq);
    }
}
