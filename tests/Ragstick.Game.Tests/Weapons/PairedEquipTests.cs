/*
 * Tests the saber and the fan, which put one piece in each hand, against a fighter whose hands are
 * free or already taken. Arm hides the different controller types behind one tuple, so a single
 * theory covers both weapons. The hand flags must be set before arming, and one step is run before
 * the outcome is read.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Weapons.Fan;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Saber;

namespace Ragstick.Game.Tests.Weapons;

/// <summary>The weapons of one piece per hand: each piece goes on its hand, or the weapon is refused when a hand is taken.</summary>
public class PairedEquipTests
{
    /// <summary>
    /// Hinges is a function, so the controller's hj array is read when the test asks for it, after
    /// the step, and not at the time of arming.
    /// </summary>
    private static (WeaponController Weapon, Func<HingeJoint?[]> Hinges, Body?[] Pieces) Arm(ArmedWorld w, ArmedFighter f, string weapon)
    {
        switch (weapon)
        {
            case "saber":
                var saber = w.Arm<SaberCont>(f, SaberTemplate.Build(w.Sprites), BodySlots.SecondHand);
                return (saber, () => saber.hj, saber.rbgloves);
            default:
                var fan = w.Arm<fanCont>(f, FanTemplate.Build(w.Sprites), BodySlots.SecondHand);
                return (fan, () => fan.hj, fan.rbgloves);
        }
    }

    [Theory]
    [InlineData("saber", false, false)]
    [InlineData("saber", true, false)]
    [InlineData("saber", false, true)]
    [InlineData("fan", false, false)]
    [InlineData("fan", true, false)]
    [InlineData("fan", false, true)]
    public void Each_piece_goes_on_its_own_hand_or_the_weapon_is_refused(string weapon, bool firstTaken, bool secondTaken)
    {
        using var w = new ArmedWorld();
        var f = w.AddFighter("Holder", 3, Vector2.Zero);
        f.Pilot.main1eq = firstTaken;
        f.Pilot.main2eq = secondTaken;
        var (armed, hinges, pieces) = Arm(w, f, weapon);
        w.Steps(1);
        var refused = firstTaken || secondTaken;
        Assert.Equal(refused, armed.Refused);
        // A refused weapon is destroyed, not left lying in the scene, so its pieces must not be
        // read after this point.
        Assert.Equal(!refused, armed.Owner.IsAlive);
        if (refused) return;
        // A piece in each hand; only the first hand is marked taken.
        Assert.True(f.Pilot.main1eq);
        Assert.False(f.Pilot.main2eq);
        for (var i = 0; i < 2; i++)
        {
            Assert.Same(f.Pilot.mainsR[i], hinges()[i]!.ConnectedBody);
            // Both pieces get the held layer of the fighter's team, 3 here, and become children of
            // the fighter's root.
            Assert.Equal(TeamLayers.HeldWeapon(3), pieces[i]!.Owner.Layer);
            Assert.Same(f.Root, pieces[i]!.Owner.Parent);
        }
    }
}
