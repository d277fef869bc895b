/*
 * Plays a longer fight on the flat map between a yoyo holder and an enemy set up by hand as team
 * 1. The yoyo is armed directly through InitWeapon, and the loop then flicks towards the enemy in
 * rounds of five steps. After every round it notes whether a special fired or the ball left the
 * hand, and the final checks read those notes and both fighters' health.
 */
using System.Numerics;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Yoyo;

namespace Ragstick.Game.Tests.Weapons.Yoyo;

/// <summary>The yoyo on the fighter template on the flat map, flicked towards the enemy every few steps for 10 s.</summary>
public class YoyoScenarioTests
{
    [Fact]
    public void Within_ten_seconds_the_kick_the_wind_zone_and_the_base_throw_fire_and_the_enemy_is_hurt()
    {
        using var w = new TestWorld(WorldSettings.FlatMap(m => m.HealthBar = true));
        var armed = w.Drop(new Vector2(-1.5f, 0.4f));
        var enemy = w.Drop(new Vector2(1.5f, 0.4f));
        // Team membership lives in three places here, the body layers, the direction and the
        // health, and they must agree for hits to count as coming from an enemy.
        foreach (var body in enemy.Root.GetComponentsInChildren<Body>(includeInactive: true))
            body.Owner.Layer = TeamLayers.ForTeam(body.Owner.Layer, 1);
        enemy.Direction.Team = 1;
        var health = enemy.Root.GetComponent<CharHP>()!;
        health.TeamP = 1;
        var copy = w.World.Instantiate(YoyoTemplate.Build(w.World.Graphics.Sprites), armed.Root);
        var yoyo = copy.GetComponent<YoyoCont>()!;
        yoyo.InitWeapon(armed.Direction.mainsR[1], 0, armed.Direction, 0, BodySlots.SecondHand);

        // The kick readies first, then the wind zone (the script overrules the draw after the kick); in between, flicks throw the ball.
        yoyo.AbilityActive = YoyoCont.Kick;
        var specials = new List<int>();
        var throws = 0;
        w.Steps(100);
        for (var step = 100; step < 500; step += 5)
        {
            // The two abilities are numbered 0 and 1, so 1 minus the current one swaps them once
            // the current one has already fired.
            if (specials.Contains(yoyo.AbilityActive)) yoyo.AbilityActive = 1 - yoyo.AbilityActive;
            var ability = yoyo.AbilityActive;
            // Four steps out and one released add up to the loop's five, which makes 80 flicks
            // between step 100 and step 500.
            w.Steer(armed, new Vector2(0.25f, 0.05f), 4);
            w.Steer(armed, Vector2.Zero, 1);
            // A waiting time still at its maximum means the special fired in this very round. The
            // check for above zero keeps out the case where both values are 0.
            if (yoyo.TimeAbilityActive > 0 && yoyo.TimeAbilityActive == yoyo.TimeAbilityActiveMax) specials.Add(ability);
            if (yoyo.baseAbility!.Enabled && !yoyo.BallInHand) throws++;
        }
        Assert.Equal([YoyoCont.Kick, YoyoCont.Wind], specials.Distinct());
        Assert.True(throws > 0, "no flick threw the ball");
        Assert.True(health.Hp < 1f, "the yoyo never hurt the enemy");
        Assert.Equal(1f, armed.Root.GetComponent<CharHP>()!.Hp);
    }
}
