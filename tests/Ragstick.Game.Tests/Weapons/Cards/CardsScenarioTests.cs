using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Cards;

namespace Ragstick.Game.Tests.Weapons.Cards;

/// <summary>The cards on the fighter template on the flat map, flicked towards the enemy whenever it is ready.</summary>
public class CardsScenarioTests
{
    [Fact]
    public void The_enemy_is_hurt_within_ten_seconds_and_every_card_type_is_thrown_in_turn()
    {
        var fight = EveryAbilityFight.Run<CardCont>(CardsTemplate.Build, 3, c => c.AbilityActive, (c, a) => c.AbilityActive = a);
        Assert.Equal([0, 1, 2], fight.Fired);
        Assert.True(fight.HurtAt is < 500, $"the cards hurt the enemy only at step {fight.HurtAt}");
        Assert.Equal(1f, fight.ArmedHp);
    }
}
