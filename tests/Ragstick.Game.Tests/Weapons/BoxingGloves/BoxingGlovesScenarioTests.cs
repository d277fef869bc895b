using System.Numerics;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.BoxingGloves;

namespace Ragstick.Game.Tests.Weapons.BoxingGloves;

/// <summary>The gloves on the fighter template on the flat map, both abilities used: the punch at once, the flurry after waiting for it.</summary>
public class BoxingGlovesScenarioTests
{
    [Fact]
    public void A_punch_then_a_flurry_hurt_the_enemy_within_ten_seconds()
    {
        using var w = new TestWorld(WorldSettings.FlatMap(m => m.HealthBar = true));
        var armed = w.Drop(new Vector2(-1.5f, 0.4f));
        var enemy = w.Drop(new Vector2(1.5f, 0.4f));
        enemy.PutOnTeam(1);
        var health = enemy.Health;
        var gloves = w.Arm<BoxingCont>(armed, BoxingTemplate.Build(w.World.Graphics.Sprites));
        var fired = new List<int>();

        void Flick()
        {
            var ability = gloves.AbilityActive;
            w.Steer(armed, new Vector2(0.6f, 0f), 4);
            w.Steer(armed, Vector2.Zero, 1);
            if (gloves.TimeAbilityActive > 0) fired.Add(ability);
        }

        w.Steps(100);
        Flick(); // the punch
        w.Steps(BoxingTuning.Shipped.Cooldown[0] + 150);
        Flick(); // the flurry, ready after the wait
        var step = 0;
        while (step++ < 140 && health.Hp >= 1f) // 10 s in all w.Steps(1);
            Assert.Equal([BoxingCont.Normal, BoxingCont.Charged], fired);
        Assert.True(health.Hp < 1f, "the gloves never hurt the enemy");
        Assert.Equal(1f, armed.Health.Hp);
    }
}
