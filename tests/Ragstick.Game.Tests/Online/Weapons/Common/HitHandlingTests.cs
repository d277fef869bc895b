/*
 * Checks what a blade's contact does to the struck fighter and to the attacker. A duel sets the
 * blade's velocity, hands the struck object to the weapon's Strike and reads the outcome from HP,
 * the stun, HitPlayer and the size of the hit effect, which tells whether the contact pushed.
 * Contacts count only in an open round, and a pushing hit holds back the contacts after it until
 * enough steps have run. The strength computed from the squared speed is also tested alone.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Tests.Online.Weapons.Common;

/// <summary>What a weapon's contact does on its owner: the hit's strength from the striking body's speed, damage, pushes, the clash stun, the pauses.</summary>
public sealed class HitHandlingTests
{
    /// <summary>
    /// A hit takes this times the part's factor times the match's multiplier.
    /// </summary>
    private const float Damage = 0.1f;

    private sealed class Duel : IDisposable
    {
        public Duel()
        {
            // World is made by its property initialiser, which runs before this body, so the
            // fighters can be spawned into it here.
            Attacker = World.Spawn(0, new Vector2(-3f, 0f));
            Target = World.Spawn(1, new Vector2(3f, 0f));
            Hits = Attacker.Weapon!.GetComponent<NetworkCollisionWeapon>()!;
            // Replaces the damage the weapon came with, so the expected HP does not depend on the
            // weapon's kit.
            Hits.Damage = Damage;
            World.OpenRound();
        }

        public WeaponWorld World { get; } = new();
        public NetworkPlayerController Attacker { get; }
        public NetworkPlayerController Target { get; }
        public NetworkCollisionWeapon Hits { get; }

        /// <summary>
        /// Takes the first body with the tag; First throws if the fighter has none.
        /// </summary>
        public SceneObject PartOf(NetworkPlayerController fighter, string tag) => fighter.AllRigidbodies.First(b => b.Owner.Tag == tag).Owner;

        /// <summary>The attacking blade, moving with squared speed <paramref name="q"/>, touches <paramref name="other"/>.</summary>
        public void Strike(SceneObject other, float q)
        {
            // The root along x gives a velocity whose squared length is q again, the measure the
            // strength is computed from.
            Hits.StrikingBody!.Velocity = new Vector2(MathF.Sqrt(q), 0f);
            Hits.Strike(other, other.GetComponent<Ragstick.Engine.Physics.Body>(), other.Transform.Position2D);
        }

        /// <summary>The size of the hit effect last shown (its particles start between size / 120 and size / 60).</summary>
        public float? ShownSize()
        {
            var effect = Hits.HitEffect!;
            // Null means that no effect is showing, which the tests read as a contact that did not
            // push.
            if (!effect.ActiveSelf) return null;
            var size = effect.GetComponent<Ragstick.Engine.Rendering.ParticleSystem>()!.StartSize;
            // A hit of size 60 has particles from 0.5 to 1: the maximum must be twice the minimum,
            // and 0.5 * 120 gives 60 back.
            Assert.Equal(size.Min * 2f, size.Max, 4);
            return size.Min * 120f;
        }

        public void Dispose() => World.Dispose();
    }

    // struck part, squared speed of the blade → size of the hit effect and push, and the attacker's stun
    [Theory]
    [InlineData(Tags.Head, 0f, 50f, 0f)]
    [InlineData(Tags.Head, 10f, 60f, 0f)]
    [InlineData(Tags.Head, 250f, 101.6667f, 0f)]
    [InlineData(Tags.Head, 1000f, 116.6667f, 0f)]
    [InlineData(Tags.Limb, 0f, 10f, 0f)]
    [InlineData(Tags.Limb, 1000f, 40f, 0f)]
    [InlineData(Tags.SmallLimb, 10f, 51.6667f, 0f)]
    [InlineData(Tags.Weapon, 1000f, 80f, 100f)]
    [InlineData(Tags.Weapon, 10f, 60f, 15f)]
    public void A_hit_is_as_strong_as_the_blade_is_fast_up_to_the_cap_and_a_clash_stuns_the_attacker(string part, float q, float size, float stun)
    {
        using var duel = new Duel();
        var other = part == Tags.Weapon ? duel.Target.Weapon!.Owner : duel.PartOf(duel.Target, part);
        duel.Strike(other, q);
        // The head's rows fit 50 plus a third of the strength, with the strength capped at 200. A
        // q of 250 has strength 155 and gives 50 + 51.6667 = 101.6667; a q of 1000 has strength
        // 380, capped to 200, and gives 116.6667.
        Assert.Equal(size, duel.ShownSize()!.Value, 3);
        // The stun in a clash is half the capped strength: 30 / 2 = 15 for q 10, and 200 / 2 = 100
        // for q 1000.
        Assert.Equal(stun, duel.Attacker.Movement!.Stun, 3);
    }

    // struck part → the damage it takes (the weapon's damage times the part's factor times the match's multiplier 2)
    [Theory]
    [InlineData(Tags.Head, 0.166f)]
    [InlineData(Tags.Limb, 0.1f)]
    [InlineData(Tags.SmallLimb, 0.132f)]
    [InlineData(Tags.Weapon, 0f)]
    public void A_hit_damages_by_the_struck_part_whatever_the_blade_speed(string part, float damage)
    {
        using var duel = new Duel();
        // With the multiplier 2 a head takes 0.1 * 0.83 * 2 = 0.166 and a limb 0.1 * 0.5 * 2 =
        // 0.1.
        duel.World.Match.DamageMultiplier = 2f;
        var other = part == Tags.Weapon ? duel.Target.Weapon!.Owner : duel.PartOf(duel.Target, part);
        duel.Strike(other, 700f);
        Assert.Equal(1f - damage, duel.Target.HP, 4);
        // A clash of weapons records no hit player, and HP stays at 1.
        Assert.Same(part == Tags.Weapon ? null : duel.Target, duel.Hits.HitPlayer);
    }

    // steps after a pushing hit until the next contact → that contact damages, pushes
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(5, false, false)]
    [InlineData(6, true, false)]
    [InlineData(10, true, false)]
    [InlineData(11, true, true)]
    public void After_a_push_a_contact_damages_again_from_the_sixth_step_and_pushes_again_from_the_eleventh(int steps, bool damages, bool pushes)
    {
        using var duel = new Duel();
        var head = duel.PartOf(duel.Target, Tags.Head);
        duel.Strike(head, 0f);
        var hp = duel.Target.HP;
        duel.World.Steps(steps);
        // The first hit left the effect on. Switching it off by hand means that ShownSize finds it
        // again only if the second contact pushes.
        duel.Hits.HitEffect!.SetActive(false);
        duel.Strike(head, 0f);
        Assert.Equal(damages, duel.Target.HP < hp);
        Assert.Equal(pushes, duel.ShownSize() != null);
    }

    [Fact]
    public void A_second_contact_in_the_same_step_as_a_push_does_nothing()
    {
        using var duel = new Duel();
        duel.Strike(duel.PartOf(duel.Target, Tags.Head), 0f);
        var hp = duel.Target.HP;
        // No step has run since the head was struck, and another part of the same fighter is no
        // way round the wait.
        duel.Strike(duel.PartOf(duel.Target, Tags.Limb), 0f);
        Assert.Equal(hp, duel.Target.HP);
    }

    [Fact]
    public void Outside_a_round_a_contact_does_nothing()
    {
        using var duel = new Duel();
        // Closes the round that Duel opened, so the strike below differs from a counting one only
        // in this.
        duel.World.OpenRound(false);
        duel.Strike(duel.PartOf(duel.Target, Tags.Head), 100f);
        Assert.Equal(1f, duel.Target.HP);
        Assert.Null(duel.ShownSize());
    }

    // attack only enemies → the own fighter's head is hurt
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_weapon_hurts_its_own_fighter_only_when_set_to_hit_everyone(bool onlyEnemies, bool hurt)
    {
        using var duel = new Duel();
        duel.Hits.AttackOnlyEnemy = onlyEnemies;
        duel.Strike(duel.PartOf(duel.Attacker, Tags.Head), 0f);
        Assert.Equal(hurt, duel.Attacker.HP < 1f);
    }

    [Fact]
    public void The_hit_effect_is_the_holders_own_in_the_teams_colour_pushing_the_other_teams()
    {
        using var duel = new Duel();
        var targetsHits = duel.Target.Weapon!.GetComponent<NetworkCollisionWeapon>()!;
        // The effect is one object shared by the fighter's movement and its weapon, not a copy
        // held by the weapon.
        Assert.Same(duel.Target.Movement!.Explosion, targetsHits.HitEffect);
        var particles = targetsHits.HitEffect!.GetComponent<Ragstick.Engine.Rendering.ParticleSystem>()!;
        Assert.Equal(new Color(1f, 1f, 0f, 1f), particles.StartColor);
        var push = targetsHits.CollisionPointEffector!;
        Assert.Equal(12, push.Owner.Layer);
        // The target was spawned with 1, and 11 is the one layer of the four its push leaves out.
        Assert.Equal([8, 22, 23], new[] { 8, 11, 22, 23 }.Where(l => push.ColliderMask.Contains(l)));
    }

    // q → the strength of the hit
    [Theory]
    [InlineData(10f, 30f)]
    [InlineData(250f, 155f)]
    [InlineData(1000f, 380f)]
    [InlineData(0f, 0f)]
    [InlineData(100f, 91f)]
    public void The_strength_grows_with_the_squared_speed_in_three_ranges(float q, float strength) =>
        Assert.Equal(strength, NetworkCollisionWeapon.Strength(q), 3);
}
