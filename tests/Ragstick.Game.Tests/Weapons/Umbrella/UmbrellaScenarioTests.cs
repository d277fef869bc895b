/*
 * Plays one fight and checks that a fighter who keeps flicking gets to use the umbrella's three
 * abilities in ten seconds. Two fighters drop onto the map, one is moved to team 1 and the other
 * is given a built umbrella. The loop then picks the next ability, flicks, lets go and notes what
 * started; the assertions read that list and the health of both fighters.
 */
using System.Numerics;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Umbrella;

namespace Ragstick.Game.Tests.Weapons.Umbrella;

/// <summary>The umbrella on the fighter template on the flat map, flicked towards the enemy whenever it is ready for 10 s.</summary>
public class UmbrellaScenarioTests
{
    [Fact]
    public void Within_ten_seconds_the_jet_the_glide_and_the_mega_shield_fire_and_the_enemy_is_hurt()
    {
        using var w = new TestWorld(WorldSettings.FlatMap(m => m.HealthBar = true));
        var armed = w.Drop(new Vector2(-1.5f, 0.4f));
        var enemy = w.Drop(new Vector2(1.5f, 0.4f));
        foreach (var body in enemy.Root.GetComponentsInChildren<Body>(includeInactive: true))
            body.Owner.Layer = TeamLayers.ForTeam(body.Owner.Layer, 1);
        enemy.Direction.Team = 1;
        var health = enemy.Root.GetComponent<CharHP>()!;
        health.TeamP = 1;
        var copy = w.World.Instantiate(UmbrellaTemplate.Build(w.World.Graphics.Sprites), armed.Root);
        var umbrella = copy.GetComponent<umbrellaCont>()!;
        umbrella.InitWeapon(armed.Direction.mainsR[1], 0, armed.Direction, 0, BodySlots.SecondHand);

        // The shortest cooldowns first, so all three fit in the time: the script overrules the draw.
        int[] order = [umbrellaCont.Jet, umbrellaCont.Glide, umbrellaCont.MegaShield];
        var fired = new List<int>();
        w.Steps(100);
        for (var step = 100; step < 500; step += 5)
        {
            // Overwrites the ability drawn by the weapon with the first one of the order not yet
            // fired; after the third, the draw stands.
            if (fired.Count < order.Length) umbrella.AbilityActive = order.First(a => !fired.Contains(a));
            var ability = umbrella.AbilityActive;
            w.Steer(armed, new Vector2(0.25f, 0.05f), 4);
            w.Steer(armed, Vector2.Zero, 1);
            // A counter still at its maximum marks a use that has just begun; on later rounds it
            // has run down.
            if (umbrella.TimeAbilityActive > 0 && umbrella.TimeAbilityActive == umbrella.TimeAbilityActiveMax) fired.Add(ability);
        }
        Assert.Equal(order, fired);
        Assert.True(health.Hp < 1f, "the umbrella never hurt the enemy");
        Assert.Equal(1f, armed.Root.GetComponent<CharHP>()!.Hp);
    }
}
