/*
 * Lets a computer-controlled second player fight with the whip or the saw by pushing its stick at
 * an enemy in a steady rhythm, and checks who gets hurt. A second test reads the tuning file of
 * both weapons and checks that its values lie in usable ranges.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.TwoStick;

namespace Ragstick.Game.Tests.Weapons.TwoStick;

/// <summary>The whip and the saw of a computer second player: its stick pushed at an enemy and let go, over and over.</summary>
public class TwoStickScenarioTests
{
    /// <summary>
    /// Counted in physics steps, at 50 a second.
    /// </summary>
    private const int TenSeconds = 500;

    [Theory]
    [InlineData("whip")]
    [InlineData("saw")]
    public void A_computer_second_player_hurts_the_enemy_within_ten_seconds_and_never_its_team_mate(string weapon)
    {
        using var w = new ArmedWorld();
        var fighter = w.AddFighter(MatchScene.FighterName(1), 0, Vector2.Zero);
        fighter.Pilot.Type = SlotTypes.ComputerMedium;
        var enemy = w.AddFighter("Enemy", 1, new Vector2(3f, 0f));
        // The mate stands between the wielder and the enemy, so the weapon has to pass it to score
        // a hit.
        var mate = w.AddFighter("Mate", 0, new Vector2(1.6f, 0f));
        using (w.World.MakeCurrent())
        {
            if (weapon == "whip") TwoStickWeapons.GiveWhip(w.World, fighter.Pilot, secondPlayer: true);
            else TwoStickWeapons.GiveSaw(w.World, fighter.Pilot, secondPlayer: true);
        }

        var step = 0;
        // Stops at the first damage to the enemy, since full health is 1.
        while (step < TenSeconds && enemy.Health.Hp >= 1f)
        {
            // In a cycle of 40 steps the stick is out for 30 and free for 10. The saw needs the
            // letting go, as that is what starts its dash.
            if (step % 40 == 0) fighter.Hold(new Vector2(1f, 0f));
            if (step % 40 == 30) fighter.Release();
            w.Steps(1);
            step++;
        }
        Assert.True(enemy.Health.Hp < 1f, $"the {weapon} never hurt the enemy");
        // Compared exactly: even the slightest damage to the mate or the wielder fails the test.
        Assert.Equal(1f, mate.Health.Hp);
        Assert.Equal(1f, fighter.Health.Hp);
    }

    [Fact]
    public void The_data_file_holds_every_value_in_range()
    {
        var tuning = (TwoStickTuning)DataFileChecks.ReadComplete(TwoStickTuning.File, typeof(TwoStickTuning));
        var whip = tuning.Whip;
        var saw = tuning.Saw;
        // These must be above zero, and NaN and infinity are refused as well. Damage may be zero
        // but not exceed 1, a fighter's full health.
        Assert.All(new[] { whip.Speed, whip.EndRadius, whip.EndMass, whip.Push, whip.StringWidth, saw.Maniment, saw.BladeMass, saw.HandleMass, saw.HandleLength, saw.MotorTorque, saw.Push },
            v => Assert.True(float.IsFinite(v) && v > 0f, $"{v}"));
        Assert.InRange(whip.Damage, 0f, 1f);
        Assert.InRange(saw.Damage, 0f, 1f);
        Assert.InRange(saw.Teeth, 1, 32);
        Assert.True(saw.DashBox.X > 0f && saw.DashBox.Y > 0f);
    }
}
