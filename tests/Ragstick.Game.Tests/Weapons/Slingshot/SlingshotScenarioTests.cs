using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Slingshot;

namespace Ragstick.Game.Tests.Weapons.Slingshot;

/// <summary>The slingshot on the fighter template on the flat map, flicked towards the enemy whenever it is ready.</summary>
public class SlingshotScenarioTests
{
    [Fact]
    public void The_enemy_is_hurt_within_ten_seconds_and_every_shot_is_fired_in_turn()
    {
        var fight = EveryAbilityFight.Run<slingshotCont>(SlingshotTemplate.Build, 4, c => c.AbilityActive, (c, a) => c.AbilityActive = a);
        Assert.Equal([0, 1, 2, 3], fight.Fired);
        Assert.True(fight.HurtAt is < 500, $"the slingshot hurt the enemy only at step {fight.HurtAt}");
        Assert.Equal(1f, fight.ArmedHp);
    }
}
