/*
 * Guards the shipped weapon data. The theory runs once for each kit: it reads the data file,
 * compares the array lengths with the weapon's test case and then walks the public properties by
 * reflection, so a new float, int or ShotShape setting is checked without a change here. The other
 * tests tie the cases back to the kits and hold three shipped durations at or above a least number
 * of steps.
 */
using System.Reflection;
using Ragstick.Engine;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.ArmCannon;
using Ragstick.Game.Weapons.BattleAxe;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Flail;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons;

/// <summary>The one check over every built weapon's data file.</summary>
public class WeaponDataTests
{
    [Theory]
    [MemberData(nameof(WeaponCases.Kits), MemberType = typeof(WeaponCases))]
    public void Every_built_weapon_has_a_complete_data_file_in_the_table_with_sound_values(string template)
    {
        var kit = WeaponKits.Find(template)!;
        // SingleOrDefault throws if two entries share the template and gives null if none has it,
        // so exactly one must exist.
        Assert.NotNull(WeaponTable.Classic.Entries.SingleOrDefault(e => e.Template == template));

        var tuning = (WeaponTuning)DataFileChecks.ReadComplete(WeaponTuning.FileFor(template), kit.Tuning!.GetType());

        var @case = WeaponCases.For(template);
        Assert.Equal(@case.Abilities, tuning.Cooldown.Length);
        Assert.Equal(@case.Durations, tuning.ActiveDuration.Length);
        Assert.Equal(@case.Colours, tuning.AbilityColours.Length);
        // Counted in steps: at least 1 and at most 50 * 60 = 3000.
        Assert.All(tuning.Cooldown, c => Assert.InRange(c, 1, 50 * 60));
        Assert.All(tuning.ActiveDuration, d => Assert.InRange(d, 1, 50 * 60));
        Assert.All(tuning.AbilityColours, AssertColour);
        Assert.True(tuning.Mass > 0f);
        Assert.InRange(tuning.ContactDamage, 0f, 1f);

        using var folder = new TestFolder();
        var sprites = folder.NewWorld().Graphics.Sprites;
        foreach (var property in tuning.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = property.GetValue(tuning);
            switch (value)
            {
                case float f:
                    Assert.True(float.IsFinite(f), $"{property.Name} is {f}");
                    break;
                // Has to stand before the plain int case, which would accept 0: a pool or bullet
                // count of 0 fails here, while other int settings may be 0.
                case int i when property.Name.EndsWith("Pool", StringComparison.Ordinal) || property.Name.EndsWith("Bullets", StringComparison.Ordinal):
                    Assert.True(i >= 1, $"{property.Name} holds no shot");
                    break;
                case int i:
                    Assert.True(i >= 0, $"{property.Name} is {i}");
                    break;
                case ShotShape shot:
                    Assert.True(sprites.Contains(shot.Sprite), $"{property.Name} draws '{shot.Sprite}', which is no sprite");
                    Assert.True(shot.Radius > 0f && shot.Mass > 0f && shot.LifeSteps > 0, $"{property.Name} has no size, mass or life");
                    Assert.True(float.IsFinite(shot.GravityScale) && float.IsFinite(shot.Push) && shot.Damage >= 0f, property.Name);
                    if (shot.Tint is { } tint) AssertColour(tint);
                    break;
            }
        }
    }

    /// <summary>
    /// The theory starts from the kits, so a case whose kit is gone would go unnoticed without this
    /// check from the other side.
    /// </summary>
    [Fact]
    public void Every_weapon_case_names_a_built_weapon() =>
        Assert.All(WeaponCases.All, c => Assert.True(WeaponKits.Find(c.Template) != null, $"{c.GetType().Name} names {c.Template}, which no kit builds"));

    [Fact]
    public void The_lasers_duration_covers_its_charge()
    {
        var cannon = ArmCannonTuning.Shipped;
        Assert.True(cannon.ActiveDuration[ArmCannonTuning.RedLaser] >= 40);
    }

    [Fact]
    public void The_flail_lasts_long_enough_to_let_its_frozen_ball_go()
    {
        var flail = FlailTuning.Shipped;
        // A floor, not an exact value: 5 + 45 = 50 steps pass and 49 fail.
        Assert.True(flail.ActiveDuration[0] >= 5 + 45);
    }

    [Fact]
    public void The_battle_axe_s_dash_lasts_long_enough_to_release_its_shock()
    {
        var axe = BattleAxeTuning.Shipped;
        Assert.True(axe.ActiveDuration[BattleAxedCont.Dash] >= 22);
    }

    /// <summary>
    /// The range patterns are false for NaN, so a NaN channel fails too.
    /// </summary>
    private static void AssertColour(Color c) =>
        Assert.True(c.R is >= 0f and <= 1f && c.G is >= 0f and <= 1f && c.B is >= 0f and <= 1f && c.A is >= 0f and <= 1f, $"colour {c} is outside 0..1");
}
