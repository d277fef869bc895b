/*
 * Tests what the spiked rock does to a fighter it hits, depending on which of its colliders
 * touches and what it touches. Each case takes the rock from the pickaxe's template, gives it an
 * owner with Init, changes one thing about the target and drives the rock into the enemy's head.
 * The fling is read from the torso's speed and the damage from the health, as the two follow
 * different rules.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Pickaxe;

namespace Ragstick.Game.Tests.Weapons.Pickaxe;

public class RockSpikeTests
{
    public enum Target { Head, UntaggedPart, HeadThroughTheCore, HeldWeapon }

    [Theory]
    [InlineData(Target.Head, true, true)]
    [InlineData(Target.UntaggedPart, true, false)]
    [InlineData(Target.HeadThroughTheCore, false, false)]
    [InlineData(Target.HeldWeapon, false, false)]
    public void Only_the_spikes_on_a_body_part_fling_the_fighter_and_only_a_tagged_part_takes_damage(Target target, bool flung, bool hurt)
    {
        using var w = new ArmedWorld();
        var thrower = w.AddFighter("Thrower", 0, new Vector2(-8f, 0f));
        var enemy = w.AddFighter("Enemy", 1, Vector2.Zero);
        SceneObject template;
        using (w.World.MakeCurrent()) template = PickaxeTemplate.Build(w.Sprites);
        var rockTemplate = (AimedThrow)template.GetComponent<PickaxeCont>()!.Abilities[PickaxeTuning.RockAbility]!;
        var rock = w.World.Instantiate(rockTemplate.ListPrefabEffect!.PartEclat[0], new Vector3(-2f, 0.9f, 0f), 0f);
        // Init makes the far-off thrower the rock's owner, so the enemy on team 1 is a valid
        // target. It has to run before the rock touches anything.
        rock.GetComponent<EFFECT_CLASS>()!.Init(thrower.Pilot.corpsR!, thrower.Pilot, 0);
        var spike = rock.GetComponent<rockSpyke>()!;

        var head = enemy.Pilot.tete!.Owner;
        switch (target)
        {
            case Target.UntaggedPart:
                head.Tag = "";
                break;
            case Target.HeadThroughTheCore:
                // With the spikes' collider off, only the rock's core can reach the head.
                spike.cl!.Enabled = false;
                break;
            case Target.HeldWeapon:
                // The head is made to look like a held weapon by both its layer and its tag; it
                // stays in the same place, so the rock still meets it.
                head.Layer = TeamLayers.HeldWeapon(1);
                head.Tag = Tags.Weapon;
                break;
        }
        // At 10 units a second, 25 steps of 0.02 s cover 5 units, well past the enemy 2 units
        // away.
        rock.GetComponent<Body>()!.Velocity = new Vector2(10f, 0f);
        w.Steps(25);

        var torso = enemy.Health.corps!;
        // Flung as fast as the physics lets a body go (it caps what a step may cover), away from the spike.
        Assert.Equal(flung, torso.Velocity.Length() > 50f);
        if (flung)
        {
            Assert.True(torso.Velocity.X > 0f, $"flung towards the rock: {torso.Velocity}");
            // The stored knockback is a unit vector, so it is compared with the torso's direction
            // alone.
            Assert.Equal(Vector2.Normalize(torso.Velocity), spike.dirKnockBack, new Near());
        }
        // The damage is scaled by the head's factor, and an untagged part takes none even though
        // it is flung.
        var expected = hurt ? PickaxeTuning.Shipped.Rock.Damage * BodyPartDamage.Head : 0f;
        Assert.Equal(1f - expected, enemy.Health.Hp, 4);
    }

    private sealed class Near : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
        public int GetHashCode(Vector2 v) => 0;
    }
}
