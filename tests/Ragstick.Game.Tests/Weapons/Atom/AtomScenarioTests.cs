/*
 * Plays the atom against an enemy six units away and checks that each ability fires, that the
 * enemy loses health and that the wielder loses none. The loop flicks the stick every five steps,
 * picks abilities not yet seen and shortens cooldowns, so that all three fit into the time.
 */
using System.Numerics;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Atom;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons.Atom;

/// <summary>The atom on the fighter template on the flat map, flicked towards the enemy whenever it is ready for 10 s.</summary>
public class AtomScenarioTests
{
    [Fact]
    public void Within_ten_seconds_all_three_abilities_fire_and_the_enemy_is_hurt()
    {
        using var w = new TestWorld(WorldSettings.FlatMap(m => m.HealthBar = true) with { EffectsSource = true });
        var armed = w.Drop(new Vector2(-3f, 0.4f));
        var enemy = w.Drop(new Vector2(3f, 0.4f));
        // The team is kept in the bodies' layers, in the direction record and in the health, so
        // all three are set alike.
        foreach (var body in enemy.Root.GetComponentsInChildren<Body>(includeInactive: true))
            body.Owner.Layer = TeamLayers.ForTeam(body.Owner.Layer, 1);
        enemy.Direction.Team = 1;
        var health = enemy.Root.GetComponent<CharHP>()!;
        health.TeamP = 1;
        var copy = w.World.Instantiate(AtomTemplate.Build(w.World.Graphics.Sprites), armed.Root);
        var atom = copy.GetComponent<atomCont>()!;
        atom.InitWeapon(armed.Direction.mainsR[1], 0, armed.Direction, 0, BodySlots.SecondHand);

        var fired = new HashSet<int>();
        w.Steps(100);
        // One pass runs five steps, four with the stick out and one released, so step keeps count
        // of the physics steps.
        for (var step = 100; step < 500; step += 5)
        {
            // Once an ability has fired the next one is readied instead, so each is seen.
            while (fired.Contains(atom.AbilityActive) && fired.Count < 3) atom.AbilityActive = (atom.AbilityActive + 1) % atomCont.AbilityCount;
            // Read before the flick, since a later draw may replace it.
            var ability = atom.AbilityActive;
            w.Steer(armed, new Vector2(0.25f, 0f), 4);
            w.Steer(armed, Vector2.Zero, 1);
            // The cooldown equals its maximum only just after a shot has set it, which tells a
            // fresh use from one still cooling down.
            if (atom.TimeAbilityActive > 0 && atom.TimeAbilityActive == atom.TimeAbilityActiveMax) fired.Add(ability);
            // Leaves at most 60 steps, or twelve passes, between uses.
            if (atom.TimeAbilityActive > 60) atom.TimeAbilityActive = 60;
        }
        Assert.Equal([0, 1, 2], fired.Order());
        Assert.True(health.Hp < 1f, "the atom never hurt the enemy");
        Assert.Equal(1f, armed.Root.GetComponent<CharHP>()!.Hp);
    }
}
