using System.Numerics;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Gauntlet;

namespace Ragstick.Game.Tests.Weapons.Gauntlet;

/// <summary>The gauntlet on the fighter template on the flat map, flicked towards the enemy whenever it is ready.</summary>
public class GauntletScenarioTests
{
    [Fact]
    public void The_enemy_is_hurt_within_ten_seconds_and_every_power_is_fired_in_turn()
    {
        using var w = new TestWorld(WorldSettings.FlatMap(m => m.HealthBar = true) with { Round = true, EffectsSource = true });
        var armed = w.Drop(new Vector2(-4f, 0.4f));
        var enemy = w.Drop(new Vector2(4f, 0.4f));
        foreach (var body in enemy.Root.GetComponentsInChildren<Body>(includeInactive: true))
            body.Owner.Layer = TeamLayers.ForTeam(body.Owner.Layer, 1);
        enemy.Direction.Team = 1;
        var health = enemy.Root.GetComponent<CharHP>()!;
        health.TeamP = 1;
        var copy = w.World.Instantiate(GauntletTemplate.Build(w.World.Graphics.Sprites), armed.Root);
        var glove = copy.GetComponent<GauntletCont>()!;
        glove.InitWeapon(armed.Direction.mainsR[1], 0, armed.Direction, 0, BodySlots.SecondHand);

        var launched = new HashSet<int>();
        int? hurtAt = null;
        w.Steps(WeaponCycle.StartDelay);
        for (var step = WeaponCycle.StartDelay; step < 1250 && (launched.Count < GauntletCont.PowerCount || hurtAt == null); step += 5)
        {
            // The draw decides which power comes; once one has been fired another is readied instead, so all are seen.
            if (launched.Contains(glove.AbilityActive) && launched.Count < GauntletCont.PowerCount) glove.AbilityActive = Enumerable.Range(0, GauntletCont.PowerCount).First(s => !launched.Contains(s));
            var power = glove.AbilityActive;
            w.Steer(armed, new Vector2(0.25f, 0.03f), 4);
            w.Steer(armed, Vector2.Zero, 1);
            if (glove.TimeAbilityActive > 0 && glove.TimeAbilityActive == glove.TimeAbilityActiveMax) launched.Add(power);
            if (hurtAt == null && health.Hp < 1f) hurtAt = step;
        }
        Assert.Equal([0, 1, 2, 3, 4], launched.Order());
        Assert.True(hurtAt is < 500, $"the gauntlet hurt the enemy only at step {hurtAt}");
        Assert.Equal(1f, armed.Root.GetComponent<CharHP>()!.Hp);
    }
}
