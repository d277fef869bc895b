using System.Numerics;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Saber;

namespace Ragstick.Game.Tests.Weapons.Saber;

/// <summary>The saber on the fighter template on the flat map: flicked whenever it is ready for 10 s, it switches stance, fires both powers and hurts the enemy.</summary>
public class SaberScenarioTests
{
    [Fact]
    public void Within_ten_seconds_both_powers_fire_with_the_stance_switches_and_the_enemy_is_hurt()
    {
        using var w = new TestWorld(WorldSettings.FlatMap(m => m.HealthBar = true));
        var armed = w.Drop(new Vector2(-1.5f, 0.4f));
        var enemy = w.Drop(new Vector2(1.5f, 0.4f));
        enemy.PutOnTeam(1);
        var health = enemy.Health;
        var saber = w.Arm<SaberCont>(armed, SaberTemplate.Build(w.World.Graphics.Sprites));

        var powers = new HashSet<int>();
        var stances = 0;
        w.Steps(100);
        for (var step = 100; step < 500; step += 5)
        {
            // The draw decides which power comes; once one has fired, the other is armed instead, so both are seen.
            if (saber.Ability && powers.Contains(saber.numPower)) saber.numPower = 1 - saber.numPower;
            var (armedPower, power, stance) = (saber.Ability, saber.numPower, saber.stance);
            w.Steer(armed, new Vector2(0.25f, 0.1f), 4);
            w.Steer(armed, Vector2.Zero, 1);
            if (saber.stance != stance) stances++;
            if (armedPower && !saber.Ability) powers.Add(power);
        }
        Assert.Equal([SaberCont.DoubleLaser, SaberCont.Spin], powers.Order());
        Assert.True(stances > 2);
        Assert.True(health.Hp < 1f, "the saber never hurt the enemy");
        Assert.Equal(1f, armed.Health.Hp);
    }
}
