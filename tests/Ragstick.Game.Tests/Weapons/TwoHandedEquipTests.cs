/*
 * Equips the bow and the crossbow through one helper and checks what they share as a DrawnWeapon.
 * Equipping claims both hands: the weapon sits in one, the other draws the string, and a fighter
 * with either hand taken is refused. The state a test depends on, such as a taken hand or a wrist
 * joint, is set on the fighter before the weapon is armed, because equipping reads it then.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Weapons.Bow;
using Ragstick.Game.Weapons.Crossbow;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons;

/// <summary>The weapons held in one hand and drawn with the other: the bow and the crossbow.</summary>
public class TwoHandedEquipTests
{
    public static TheoryData<string> Weapons => new() { "bow", "crossbow" };

    /// <summary>
    /// A name other than "bow" gives the crossbow, so a new weapon needs its own branch here.
    /// </summary>
    private static DrawnWeapon Arm(ArmedWorld w, ArmedFighter f, string weapon, int part = BodySlots.FirstHand) => weapon == "bow"
        ? w.Arm<BowCont>(f, BowTemplate.Build(w.Sprites), part)
        : w.Arm<CrossBowCont>(f, CrossbowTemplate.Build(w.Sprites), part);

    /// <summary>
    /// The refusal is known as soon as Arm returns, but the weapon's object is gone only after the
    /// next step.
    /// </summary>
    [Theory]
    [InlineData("bow", true, false)]
    [InlineData("bow", false, true)]
    [InlineData("crossbow", true, false)]
    [InlineData("crossbow", false, true)]
    public void Equipping_it_with_either_hand_taken_takes_it_out_of_play(string weapon, bool firstTaken, bool secondTaken)
    {
        using var w = new ArmedWorld();
        var f = w.AddFighter("Archer", 0, Vector2.Zero);
        f.Pilot.main1eq = firstTaken;
        f.Pilot.main2eq = secondTaken;
        var armed = Arm(w, f, weapon);
        Assert.True(armed.Refused);
        w.Steps(1);
        Assert.False(armed.Owner.IsAlive);
    }

    [Theory]
    [InlineData("bow", BodySlots.FirstHand, 1)]
    [InlineData("bow", BodySlots.SecondHand, 0)]
    [InlineData("crossbow", BodySlots.FirstHand, 1)]
    [InlineData("crossbow", BodySlots.SecondHand, 0)]
    public void The_other_hand_draws_both_hands_are_taken_and_the_holding_wrist_is_stiff(string weapon, int part, int drawingHand)
    {
        using var w = new ArmedWorld();
        var f = w.AddFighter("Archer", 0, Vector2.Zero);
        // The hinge goes on the holding hand, index 0 for the first hand, while the drawing hand
        // is the other index.
        var wrist = f.Pilot.mainsR[part == BodySlots.FirstHand ? 0 : 1].Owner.AddComponent(new HingeJoint());
        var armed = Arm(w, f, weapon, part);
        Assert.Same(f.Pilot.mainsR[drawingHand], armed.Bras);
        Assert.Same(f.Pilot.BrasR[drawingHand], armed.AvantBras);
        Assert.Same(f.Pilot.BrasR[1 - drawingHand], armed.AvantBras2);
        Assert.True(f.Pilot.main1eq && f.Pilot.main2eq);
        Assert.True(wrist.UseLimits);
        Assert.Equal((-DrawnWeapon.WristLimit, DrawnWeapon.WristLimit), (wrist.Limits.Min, wrist.Limits.Max));
    }

    [Theory]
    [MemberData(nameof(Weapons))]
    public void A_fighter_below_zero_health_shows_no_string(string weapon)
    {
        using var w = new ArmedWorld();
        var f = w.AddFighter("Archer", 0, Vector2.Zero);
        f.Pilot.CharData = f.Health;
        var armed = Arm(w, f, weapon);
        w.Steps(2);
        Assert.True(armed.ArcFil!.Owner.ActiveSelf);
        // Health is written directly instead of dealing damage, so the string must react to the
        // value itself. It was seen shown beforehand, so hiding it is a real change.
        f.Health.Hp = -0.5f;
        w.Steps(1);
        Assert.False(armed.ArcFil.Owner.ActiveSelf);
    }
}
