using System.Numerics;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Pickaxe;

namespace Ragstick.Game.Tests.Weapons.Pickaxe;

/// <summary>
/// The pickaxe on the fighter template on the flat map, swung at the enemy and flicked whenever it is ready:
/// within 10 s each of its three abilities goes out and the enemy is hurt, the wielder never.
/// </summary>
public class PickaxeScenarioTests
{
    [Fact]
    public void Within_ten_seconds_the_piston_the_spiked_rock_and_the_mountain_all_go_out_and_the_enemy_is_hurt()
    {
        using var w = new TestWorld(WorldSettings.FlatMap(m => m.HealthBar = true) with { Round = true, EffectsSource = true });
        var armed = w.Drop(new Vector2(-1.5f, 0.4f));
        var enemy = w.Drop(new Vector2(1.5f, 0.4f));
        foreach (var body in enemy.Root.GetComponentsInChildren<Body>(includeInactive: true))
            body.Owner.Layer = TeamLayers.ForTeam(body.Owner.Layer, 1);
        enemy.Direction.Team = 1;
        var health = enemy.Root.GetComponent<CharHP>()!;
        health.TeamP = 1;
        var copy = w.World.Instantiate(PickaxeTemplate.Build(w.World.Graphics.Sprites), armed.Root);
        var pickaxe = copy.GetComponent<PickaxeCont>()!;
        pickaxe.InitWeapon(armed.Direction.mainsR[1], 0, armed.Direction, 0, BodySlots.SecondHand);
        w.Steps(100);

        var next = 0;
        for (var step = 100; step < 500; step++)
        {
            // Each ability in turn, whatever the draw said.
            if (pickaxe.TimeAbilityActive <= 0 && next < 3) pickaxe.AbilityActive = next;
            var before = Sent(pickaxe, pickaxe.AbilityActive);
            w.Steer(armed, step % 40 < 30 ? new Vector2(0.25f, 0.05f) : Vector2.Zero, 1);
            if (Sent(pickaxe, pickaxe.AbilityActive) > before) { Console.WriteLine($"{step} sent {pickaxe.AbilityActive} hp {health.Hp}"); next++; }
            if (step % 20 == 0) Console.WriteLine($"{step} hp {health.Hp}");
        }
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(Sent(pickaxe, i) > 0, $"ability {i} never went out"));
        Assert.True(health.Hp < 1f, "the pickaxe never hurt the enemy");
        Assert.Equal(1f, armed.Root.GetComponent<CharHP>()!.Hp);
    }

    private static int Sent(PickaxeCont pickaxe, int ability) => ((AimedThrow)pickaxe.Abilities[ability]!).Thrown;
}
