using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Gauntlet;

namespace Ragstick.Game.Tests.Weapons.Gauntlet;

/// <summary>The gauntlet on the fighter template on the flat map, flicked towards the enemy whenever it is ready.</summary>
public class GauntletScenarioTests
{
    [Fact]
    public void The_enemy_is_hurt_within_ten_seconds_and_every_power_is_fired_in_turn()
    {
        var fight = EveryAbilityFight.Run<GauntletCont>(GauntletTemplate.Build, 5, c => c.AbilityActive, (c, a) => c.AbilityActive = a, maxSteps: 1250);
        Assert.Equal([0, 1, 2, 3, 4], fight.Fired);
        Assert.True(fight.HurtAt is < 500, $"the gauntlet hurt the enemy only at step {fight.HurtAt}");
        Assert.Equal(1f, fight.ArmedHp);
    }
}
