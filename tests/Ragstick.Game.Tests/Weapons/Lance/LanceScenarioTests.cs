using System.Numerics;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Lance;

namespace Ragstick.Game.Tests.Weapons.Lance;

/// <summary>The lance on the fighter template on the flat map, flicked towards the enemy whenever it is ready for 10 s.</summary>
public class LanceScenarioTests
{
    [Fact]
    public void Within_ten_seconds_the_bolt_and_the_orb_spin_fire_and_the_enemy_is_hurt()
    {
        using var w = new TestWorld(WorldSettings.FlatMap(m => m.HealthBar = true));
        var armed = w.Drop(new Vector2(-2f, 0.4f));
        var enemy = w.Drop(new Vector2(2f, 0.4f));
        enemy.PutOnTeam(1);
        var health = enemy.Health;
        var lance = w.Arm<LanceCont>(armed, LanceTemplate.Build(w.World.Graphics.Sprites));

        var fired = new HashSet<int>();
        w.Steps(100);
        for (var step = 100; step < 500; step += 5)
        {
            // The draw decides which ability comes; once one has fired, the other is readied instead, so both are seen.
            if (fired.Contains(lance.AbilityActive)) lance.AbilityActive = 1 - lance.AbilityActive;
            var ability = lance.AbilityActive;
            w.Steer(armed, new Vector2(0.25f, 0.05f), 4);
            w.Steer(armed, Vector2.Zero, 1);
            if (lance.TimeAbilityActive > 0 && lance.TimeAbilityActive == lance.TimeAbilityActiveMax) fired.Add(ability);
        }
        Assert.Equal([LanceCont.Bolt, LanceCont.OrbSpin], fired.Order());
        Assert.True(health.Hp < 1f, "the lance never hurt the enemy");
        Assert.Equal(1f, armed.Health.Hp);
    }
}
