using System.Numerics;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Fan;

namespace Ragstick.Game.Tests.Weapons.Fan;

/// <summary>
/// The fan on the fighter template on the flat map, flicked whenever it is ready for 10 s: away from the enemy for
/// the small tornado (it flies against the flick), towards it for the wind.
/// </summary>
public class FanScenarioTests
{
    [Fact]
    public void Within_ten_seconds_both_abilities_fire_and_the_enemy_is_hurt()
    {
        using var w = new TestWorld(WorldSettings.FlatMap(m => m.HealthBar = true));
        var armed = w.Drop(new Vector2(-3f, 0.4f));
        var enemy = w.Drop(new Vector2(3f, 0.4f));
        enemy.PutOnTeam(1);
        var health = enemy.Health;
        var fan = w.Arm<fanCont>(armed, FanTemplate.Build(w.World.Graphics.Sprites));

        var fired = new HashSet<int>();
        w.Steps(100);
        for (var step = 100; step < 500; step += 5)
        {
            // The draw decides which ability comes; once one has fired, the other is readied instead, so both are seen.
            if (fired.Contains(fan.AbilityActive)) fan.AbilityActive = 1 - fan.AbilityActive;
            var ability = fan.AbilityActive;
            var towards = ability == 1 ? 1f : -1f;
            w.Steer(armed, new Vector2(0.25f * towards, 0.05f), 4);
            w.Steer(armed, Vector2.Zero, 1);
            if (fan.TimeAbilityActive > 0 && fan.TimeAbilityActive == fan.TimeAbilityActiveMax) fired.Add(ability);
        }
        Assert.Equal([0, 1], fired.Order());
        Assert.True(health.Hp < 1f, "the fan never hurt the enemy");
        Assert.Equal(1f, armed.Health.Hp);
    }
}
