using System.Numerics;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons;

/// <summary>
/// Each weapon on the fighter template, on the flat test map: the armed fighter, steered by a script (stick out
/// for a while, then let go, over and over), hurts the enemy within 10 s.
/// </summary>
public class FlatMapScenarioTests
{
    private const int TenSeconds = 500;

    [Theory]
    [MemberData(nameof(WeaponCases.FlatMapScenario), MemberType = typeof(WeaponCases))]
    public void On_the_flat_map_the_armed_fighter_hurts_the_enemy_within_ten_seconds(string weapon)
    {
        var @case = WeaponCases.For(weapon);
        using var w = new TestWorld(WorldSettings.FlatMap(m => m.HealthBar = true) with { Round = true, EffectsSource = true });
        var close = @case.Range == ScenarioRange.Close;
        var armed = w.Drop(new Vector2(close ? -1.5f : -4f, 0.4f));
        var enemy = w.Drop(new Vector2(close ? 1.5f : 4f, 0.4f));
        enemy.PutOnTeam(1);
        w.Arm<WEAPON_CLASS>(armed, WeaponKits.Find(weapon)!.Build(w.World.Graphics.Sprites), BodySlots.SecondHand);
        w.Steps(100);

        // The enemy stands to the right.
        var stick = new Vector2(@case.Flick == ScenarioFlick.TowardEnemy ? 0.25f : -0.25f, 0f);
        var health = enemy.Health;
        var step = 0;
        while (step < TenSeconds && health.Hp >= 1f)
        {
            w.Steer(armed, step % 40 < 30 ? stick : Vector2.Zero, 1);
            step++;
        }
        Assert.True(health.Hp < 1f, $"the {weapon} never hurt the enemy");
        Assert.Equal(1f, armed.Health.Hp);
    }
}
