using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Atom;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Katana;
using Ragstick.Game.Weapons.Lollipop;

namespace Ragstick.Game.Tests.Weapons;

/// <summary>
/// The effects that change a fighter's body or its damage (the atom's shrink, growth and graviton, the lollipop's
/// grab, the katana's cut), each applied in a real match on the flat map and then interrupted by the fighter's
/// death, the end of the round or a second application: once the effect has run out, the fighter's masses,
/// scales, gravity, layers and damage factor, and its weapon's contact damage, are what they were before, a battle
/// mode's factors included.
/// </summary>
public class AlteringEffectTests
{
    public enum Effect { Shrink, Growth, Graviton, Grab, Cut }

    public enum Interruption { Death, RoundEnd, SecondApplication }

    public static TheoryData<Effect, Interruption> Cases()
    {
        var data = new TheoryData<Effect, Interruption>();
        foreach (var effect in Enum.GetValues<Effect>())
            foreach (var interruption in Enum.GetValues<Interruption>())
                data.Add(effect, interruption);
        return data;
    }

    /// <summary>What an effect may change on the fighter it alters.</summary>
    private sealed record Snapshot(IReadOnlyList<(string Part, float Mass, Vector3 Scale, float Gravity, int Layer)> Bodies, float DamageFactor, float WeaponDamage)
    {
        public static Snapshot Of(Fighter fighter)
        {
            var bodies = fighter.Root.GetComponentsInChildren<Body>(includeInactive: true)
                .Where(b => !b.Owner.CompareTag(Ragstick.Game.Core.State.Tags.Weapon))
                .Select(b => (b.Owner.Name, b.Mass, b.Transform.LocalScale, b.GravityScale, b.Owner.Layer)).ToList();
            var weapon = fighter.Root.GetComponentInChildren<WEAPON_CLASS>(includeInactive: true)?.GetComponent<CollisionWeapon>();
            return new Snapshot(bodies, fighter.Root.GetComponent<CharHP>()!.damRedu, weapon?.DAMAGE ?? 0f);
        }

        public void AssertSameAs(Snapshot before, string what)
        {
            Assert.True(MathF.Abs(DamageFactor - before.DamageFactor) < 1e-5f, $"{what}: damage factor {DamageFactor}, was {before.DamageFactor}");
            Assert.True(MathF.Abs(WeaponDamage - before.WeaponDamage) < 1e-5f, $"{what}: weapon damage {WeaponDamage}, was {before.WeaponDamage}");
            foreach (var (now, then) in Bodies.Zip(before.Bodies))
            {
                Assert.True(MathF.Abs(now.Mass - then.Mass) < 1e-4f, $"{what}: {now.Part} weighs {now.Mass}, was {then.Mass}");
                Assert.True(Vector3.Distance(now.Scale, then.Scale) < 1e-4f, $"{what}: {now.Part} is scaled {now.Scale}, was {then.Scale}");
                Assert.True(MathF.Abs(now.Gravity - then.Gravity) < 1e-5f, $"{what}: {now.Part} has gravity {now.Gravity}, was {then.Gravity}");
                Assert.True(now.Layer == then.Layer, $"{what}: {now.Part} is on layer {now.Layer}, was {then.Layer}");
            }
        }
    }

    private sealed class Match : IDisposable
    {
        public readonly TestWorld W = new(WorldSettings.FlatMap(m => m.HealthBar = true) with { Round = true, EffectsSource = true });
        public readonly Fighter Left, Right, Far;

        public Match()
        {
            Left = W.Drop(new Vector2(-1f, 0.4f));
            Right = W.Drop(new Vector2(1f, 0.4f));
            Far = W.Drop(new Vector2(12f, 0.4f));
            PutOnTeam(Right, 1);
            PutOnTeam(Far, 2);
        }

        private static void PutOnTeam(Fighter fighter, int team)
        {
            foreach (var body in fighter.Root.GetComponentsInChildren<Body>(includeInactive: true))
                body.Owner.Layer = TeamLayers.ForTeam(body.Owner.Layer, team);
            fighter.Root.Layer = TeamLayers.ForTeam(fighter.Root.Layer, team);
            fighter.Direction.Team = team;
            fighter.Root.GetComponent<CharHP>()!.TeamP = team;
        }

        public T Arm<T>(Fighter fighter, WeaponKit kit) where T : WEAPON_CLASS
        {
            var copy = W.World.Instantiate(kit.Build(W.World.Graphics.Sprites), fighter.Root);
            var weapon = copy.GetComponent<T>()!;
            weapon.InitWeapon(fighter.Direction.mainsR[1], 0, fighter.Direction, fighter.Direction.Team, BodySlots.SecondHand);
            return weapon;
        }

        public static CharHP Health(Fighter f) => f.Root.GetComponent<CharHP>()!;

        public void Dispose() => W.Dispose();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_interrupted_effect_leaves_the_fighter_as_it_was(Effect effect, Interruption interruption)
    {
        using var m = new Match();
        var w = m.W;
        // The subject is the fighter the effect alters: the target of the atom's shots, else the wielder.
        var shotAt = effect is Effect.Shrink or Effect.Growth;
        var subject = shotAt ? m.Right : m.Left;
        var wielder = m.Left;
        WeaponController weapon = effect switch
        {
            Effect.Grab => m.Arm<LollipopCont>(wielder, new LollipopKit()),
            Effect.Cut => m.Arm<KatanaCont>(wielder, new KatanaKit()),
            _ => m.Arm<atomCont>(wielder, new AtomKit()),
        };
        w.Steps(100);

        // A battle mode's factors, so that a reset to 1 shows.
        Match.Health(subject).damRedu = 0.6f;
        subject.Chest.Mass *= 1.3f;
        var before = Snapshot.Of(subject);

        void Apply()
        {
            weapon.TimeAbilityActive = 0;
            weapon.AbilityActive = effect switch
            {
                Effect.Shrink => AtomTuning.ShrinkAbility,
                Effect.Growth => AtomTuning.GrowAbility,
                Effect.Graviton => AtomTuning.GravitonAbility,
                Effect.Cut => KatanaTuning.CutAbility,
                _ => 0,
            };
            w.Steer(wielder, new Vector2(0.25f, 0f), 3);
            w.Steer(wielder, Vector2.Zero, 1);
            // Long enough for a shot to arrive and take hold, or the dash to reach the enemy.
            w.Steps(20);
            for (var i = 0; i < 30 && weapon is LollipopCont { DashAttack: LollipopGrab { Attack: false } }; i++) w.Steps(1);
        }

        Apply();
        var during = Snapshot.Of(subject);
        Assert.True(Changed(during, before), $"the {effect} changed nothing to alter back (cooldown {weapon.TimeAbilityActive}, start {weapon.StartGame}, refused {weapon.Refused})");

        switch (interruption)
        {
            case Interruption.Death:
                Match.Health(subject).ApplyDamage(15f + 1f);
                break;
            case Interruption.RoundEnd:
                foreach (var other in new[] { m.Left, m.Right, m.Far }.Where(f => f != subject)) Match.Health(other).ApplyDamage(15f + 1f);
                break;
            case Interruption.SecondApplication:
                w.Steps(10);
                Apply();
                break;
        }

        // The longest effect, the shrink, lasts five seconds.
        w.Steps((int)((5f + 0.5f) * 50));
        Snapshot.Of(subject).AssertSameAs(before, $"{effect} interrupted by {interruption}");
    }

    private static bool Changed(Snapshot a, Snapshot b) =>
        MathF.Abs(a.DamageFactor - b.DamageFactor) > 1e-5f || MathF.Abs(a.WeaponDamage - b.WeaponDamage) > 1e-5f
        || a.Bodies.Zip(b.Bodies).Any(p => MathF.Abs(p.First.Mass - p.Second.Mass) > 1e-4f || Vector3.Distance(p.First.Scale, p.Second.Scale) > 1e-4f
            || MathF.Abs(p.First.Gravity - p.Second.Gravity) > 1e-5f || p.First.Layer != p.Second.Layer);
}
