using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Spring;

namespace Ragstick.Game.Tests.Weapons.Spring;

/// <summary>The spring on the fighter template on the flat map, flicked towards the enemy whenever it is ready.</summary>
public class SpringScenarioTests
{
    [Fact]
    public void The_enemy_is_hurt_within_ten_seconds_and_every_ability_fires_in_turn()
    {
        var fight = EveryAbilityFight.Run<springCont>(SpringTemplate.Build, 3, c => c.AbilityActive, (c, a) => c.AbilityActive = a);
        Assert.Equal([0, 1, 2], fight.Fired);
        Assert.True(fight.HurtAt is < 500, $"the spring hurt the enemy only at step {fight.HurtAt}");
        Assert.Equal(1f, fight.ArmedHp);
    }
}
