using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Carapace;

namespace Ragstick.Game.Tests.Weapons.Carapace;

/// <summary>The carapace on the fighter template on the flat map, flicked towards the enemy whenever it is ready.</summary>
public class CarapaceScenarioTests
{
    [Fact]
    public void The_enemy_is_hurt_within_ten_seconds_and_every_shell_is_launched_in_turn()
    {
        var fight = EveryAbilityFight.Run<carapaceCont>(CarapaceTemplate.Build, 3, c => c.abilityNum, (c, a) => c.abilityNum = a);
        Assert.Equal([0, 1, 2], fight.Fired);
        Assert.True(fight.HurtAt is < 500, $"the carapace hurt the enemy only at step {fight.HurtAt}");
        Assert.Equal(1f, fight.ArmedHp);
    }
}
