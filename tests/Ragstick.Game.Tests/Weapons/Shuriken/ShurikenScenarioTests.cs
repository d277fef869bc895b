using System.Numerics;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Shuriken;

namespace Ragstick.Game.Tests.Weapons.Shuriken;

/// <summary>
/// The shuriken on the fighter template on the flat map, flicked at the enemy over and over: within 10 s its
/// thrown stars and its fire dash both hurt the enemy, and the thrower is never hurt.
/// </summary>
public class ShurikenScenarioTests
{
    [Fact]
    public void Within_ten_seconds_both_the_thrown_stars_and_the_fire_dash_hurt_the_enemy()
    {
        using var w = new TestWorld(WorldSettings.FlatMap(m => m.HealthBar = true) with { Round = true, EffectsSource = true });
        var armed = w.Drop(new Vector2(-3f, 0.4f));
        var enemy = w.Drop(new Vector2(3f, 0.4f));
        foreach (var body in enemy.Root.GetComponentsInChildren<Body>(includeInactive: true))
            body.Owner.Layer = TeamLayers.ForTeam(body.Owner.Layer, 1);
        enemy.Direction.Team = 1;
        var health = enemy.Root.GetComponent<CharHP>()!;
        health.TeamP = 1;
        var copy = w.World.Instantiate(ShurikenTemplate.Build(w.World.Graphics.Sprites), armed.Root);
        var shuriken = copy.GetComponent<ShurikenCont>()!;
        shuriken.InitWeapon(armed.Direction.mainsR[1], 0, armed.Direction, 0, BodySlots.SecondHand);
        w.Steps(100);

        // Stars and the dash both go the way of the flick; the enemy stands to the right.
        var stick = new Vector2(0.25f, 0.02f);
        float byStars = 0f, byDash = 0f;
        for (var step = 0; step < 500 - 100 && (byStars == 0f || byDash == 0f); step++)
        {
            var before = health.Hp;
            w.Steer(armed, step % 25 < 15 ? stick : Vector2.Zero, 1);
            var lost = before - health.Hp;
            if (shuriken.FireDash!.Enabled) byDash += lost;
            // A hit while the held star is well away from the enemy came from a thrown one.
            else if (Vector2.Distance(shuriken.rbShuriken!.Position, health.corps!.Position) > 2f) byStars += lost;
        }
        Assert.True(byStars > 0f, "no thrown star hurt the enemy");
        Assert.True(byDash > 0f, "the fire dash never hurt the enemy");
        Assert.Equal(1f, armed.Root.GetComponent<CharHP>()!.Hp);
    }
}
