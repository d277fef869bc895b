using System.Numerics;
using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons;

/// <summary>
/// Each weapon in a fight: an armed fighter steered by a script (stick out for a while, then let go, over and
/// over) faces an enemy; a team-mate stands in the line of fire. Within 10 s the enemy is hurt and the
/// team-mate never is.
/// </summary>
public class WeaponScenarioTests
{
    private const int TenSeconds = 500;

    [Theory]
    [MemberData(nameof(WeaponCases.WeightlessScenario), MemberType = typeof(WeaponCases))]
    public void The_armed_fighter_hurts_the_enemy_within_ten_seconds_and_never_its_team_mate(string weapon)
    {
        var @case = WeaponCases.For(weapon);
        using var w = new ArmedWorld();
        var fighter = w.AddFighter("Armed", 0, Vector2.Zero);
        var close = @case.Range == ScenarioRange.Close;
        // The enemy stands to the right.
        var stick = @case.Flick == ScenarioFlick.TowardEnemy ? new Vector2(1f, 0f) : new Vector2(-1f, 0f);
        var enemy = w.AddFighter("Enemy", 1, new Vector2(close ? 3f : 9f, 0f));
        var mate = w.AddFighter("Mate", 0, new Vector2(close ? 1.8f : 4.5f, 0f));
        var armed = w.Arm<WEAPON_CLASS>(fighter, WeaponKits.Find(weapon)!.Build(w.Sprites), @case.WeightlessSlot);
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
