/*
 * Plays the contacts of three effects in a small combat world and reads the result from
 * velocities, health, freeze flags and active objects. The fixture supplies fighters and weapons,
 * and EffectTemplates adds the effect with its shipped tuning. Several tests start the carrier far
 * away, run one step, and then use Put to move it onto its target, so that the contact begins at a
 * known step. Others place the objects in contact, let a weapon fly in, or set up the hold by
 * hand.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Core.Combat;
using Ragstick.Game.Weapons.Effects;

namespace Ragstick.Game.Tests.Weapons.Effects;

/// <summary>The knock-back weapon, the electric blade and the lollipop hit on a weapon bar.</summary>
public sealed class ContactEffectTests : IDisposable
{
    private readonly CombatFixture f = new();
    private static readonly EffectTuning Tuning = EffectTuning.Shipped;

    public void Dispose() => f.Dispose();

    private TestFighter Fighter(int team, Vector2 at)
    {
        var fighter = f.AddFighter($"Fighter{team}", team, at);
        // The lollipop's hold is given only the held head and this health, yet must slow the
        // torso, so the health has to know the fighter's bodies.
        fighter.Health.allRb = [fighter.Torso, fighter.Head, fighter.Leg, fighter.Hand];
        return fighter;
    }

    /// <summary>A weightless body carrying an effect area; tests move it with <see cref="Body.Teleport"/>.</summary>
    private Body Carrier(string name, Vector2 at)
    {
        var carrier = f.World.CreateObject(name);
        carrier.Transform.Position = new Vector3(at, 0f);
        return carrier.AddComponent(new Body { GravityScale = 0f });
    }

    /// <summary>
    /// The velocity is set after the teleport. Its default of zero leaves the carrier at rest in
    /// its new place, so it does not drift out of contact.
    /// </summary>
    private static void Put(Body carrier, Vector2 at, Vector2 velocity = default)
    {
        carrier.Teleport(at, 0f);
        carrier.Velocity = velocity;
    }

    [Theory]
    [InlineData(Tags.Head)]
    [InlineData(Tags.Limb)]
    [InlineData(Tags.SmallLimb)]
    public void A_knock_back_part_blows_its_push_where_it_strikes_a_body_part(string part)
    {
        // The wielder stands 10 units away and the weapon is far from the enemy, so only the touch
        // made below brings them together.
        var wielder = Fighter(0, new Vector2(-10f, 0f));
        var weapon = f.AddWeapon(0, new Vector2(-10f, 5f), wielder.Control);
        var knock = EffectTemplates.AddKnockBack(weapon.Object, Tuning.KnockBack, wielder.Hand.Transform, wielder.Torso);
        var push = knock.explosion!;
        var enemy = Fighter(1, Vector2.Zero);
        f.Steps(1);
        // The push is on its own after the first step, so it can stay where it struck while the
        // weapon moves on.
        Assert.Null(push.Parent);

        CombatFixture.Touch(weapon, enemy.Part(part));
        f.Steps(1);
        Assert.True(push.ActiveSelf);
        Assert.Equal(Tuning.KnockBack.KnockForce, push.GetComponent<PointForceField>()!.ForceMagnitude);
        Assert.Equal(weapon.Probe.Point, push.Transform.Position2D);
    }

    [Fact]
    public void A_knock_back_part_striking_a_weapon_shows_its_push_without_force_and_parries_back_from_the_arm()
    {
        var wielder = Fighter(0, new Vector2(-10f, 0f));
        var weapon = f.AddWeapon(0, new Vector2(0f, 0f), wielder.Control, mass: 1f);
        var arm = f.World.CreateObject("Arm");
        // The arm lies on the x axis to the left of the weapon, so a throw back towards it shows
        // as a negative x velocity.
        arm.Transform.Position = new Vector3(-4f, 0f, 0f);
        var knock = EffectTemplates.AddKnockBack(weapon.Object, Tuning.KnockBack, arm.Transform, wielder.Torso);
        var other = f.AddWeapon(1, new Vector2(1.4f, 0f));
        // A static weapon does not give way, so the motion checked below is all on the wielder's
        // side.
        other.Body.BodyType = BodyType.Static;
        // Item1 is the weapon's velocity and Item2 the torso's, both from before the step, so the
        // checks measure the change.
        var before = (weapon.Body.Velocity, wielder.Torso.Velocity);
        f.Steps(1);

        Assert.True(knock.explosion!.ActiveSelf);
        Assert.Equal(0f, knock.explosion.GetComponent<PointForceField>()!.ForceMagnitude);
        // Thrown back along the arm-to-weapon line: x, away from the other weapon.
        Assert.True(wielder.Torso.Velocity.X - before.Item2.X < -100f / wielder.Torso.Mass * 0.9f, $"{wielder.Torso.Velocity}");
        Assert.True(weapon.Body.Velocity.X < before.Item1.X - 1f, $"{weapon.Body.Velocity}");
    }

    [Theory]
    [InlineData(Tags.Head, 0.83f)]
    [InlineData(Tags.Limb, 0.5f)]
    [InlineData(Tags.SmallLimb, 0.66f)]
    public void An_electric_blade_hurts_by_part_paralyses_and_rearms_after_half_a_second(string part, float factor)
    {
        // A multiplier other than 1 shows that it is applied. If the blade's damage were 0.1, a
        // limb would lose 0.1 × 0.5 × 1.5 = 0.075 and leave 0.925.
        f.Manager.damageMult = 1.5f;
        var carrier = Carrier("Blade", new Vector2(-10f, 0f));
        var blade = EffectTemplates.AddElectricBlade(carrier.Owner, Tuning.ElectricBlade, f.World.Graphics.Sprites);
        var enemy = Fighter(1, new Vector2(0f, 0f));
        f.Steps(1);

        var target = enemy.Part(part);
        Put(carrier, target.Position);
        f.Steps(1);
        Assert.Equal(1f - Tuning.ElectricBlade.Damage * factor * 1.5f, enemy.Health.Hp, 4);
        Assert.True(target.FreezeRotation);
        Assert.True(blade.active);
        Assert.True(blade.elec!.Owner.ActiveSelf);

        // A second entry within half a second does nothing.
        var hp = enemy.Health.Hp;
        Put(carrier, new Vector2(-10f, 0f));
        // Two steps away end the contact, so the return below is a new entry and not the old
        // contact going on.
        f.Steps(2);
        Put(carrier, target.Position);
        f.Steps(2);
        Assert.Equal(hp, enemy.Health.Hp);

        // This half second comes on top of the four steps taken since the hit, so both the blade's
        // wait and the longer paralysis have run out.
        f.Runner.RunSeconds(0.5f);
        Assert.False(blade.active);
        Assert.False(target.FreezeRotation);   // the paralysis is over too (0.6 s)
        Put(carrier, new Vector2(-10f, 0f));
        f.Steps(2);
        Put(carrier, target.Position);
        f.Steps(2);
        Assert.True(enemy.Health.Hp < hp);
    }

    [Fact]
    public void A_weapon_entering_an_electric_blade_flies_back_the_way_it_came()
    {
        var blade = EffectTemplates.AddElectricBlade(Carrier("Blade", Vector2.Zero).Owner, Tuning.ElectricBlade, f.World.Graphics.Sprites);
        var weapon = f.AddWeapon(1, new Vector2(-3f, 0f));
        weapon.Body.Velocity = new Vector2(40f, 0f);
        // Stops as soon as the weapon has turned round. If that takes longer than 0.5 seconds the
        // result is false and the test fails.
        Assert.True(f.Runner.RunUntil(() => weapon.Body.Velocity.X < 0f, 0.5));
        Assert.Equal(-40f, weapon.Body.Velocity.X, 0);
        Assert.True(blade.active);
        // After striking a weapon the blade is ready again within 0.12 seconds, much sooner than
        // the half second it waits after a body part.
        f.Runner.RunSeconds(0.1f + 0.02);
        Assert.False(blade.active);
    }

    /// <summary>
    /// All four shares follow from a powerArme of 5: 5 × 2 × 0.5 = 5, 5 × 2 × 1 = 10, 5 / 2 = 2.5
    /// and 5 / 4 = 1.25. A mass of exactly 1 counts as light.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 5f)]    // light: powerArme × 2 × mass
    [InlineData(1f, 10f)]
    [InlineData(2f, 2.5f)]    // heavy: powerArme / mass
    [InlineData(4f, 1.25f)]
    public void A_lollipop_throws_a_struck_weapon_with_its_own_velocity_by_the_mass_rule(float mass, float share)
    {
        var body = Carrier("Lollipop", new Vector2(-10f, 0f));
        var lollipop = body.Owner;
        var wielder = Fighter(0, new Vector2(-20f, 0f));
        var hit = EffectTemplates.AddLollipopHit(lollipop, Tuning.LollipopHit, body, wielder.Torso);
        var weapon = f.AddWeapon(1, new Vector2(0f, 0f), mass: mass);
        f.Steps(1);
        Assert.False(hit.Enabled);   // the hold waits until the lollipop grabs

        Put(body, new Vector2(0.5f, 0f), new Vector2(0.2f, 0.1f));
        f.Steps(1);
        Assert.True(hit.touch);
        // The lollipop moves at (0.2, 0.1), so a weapon of mass 2, with a share of 2.5, must leave
        // at (0.5, 0.25).
        Assert.True(Vector2.Distance(new Vector2(0.2f, 0.1f) * share, weapon.Body.Velocity) < 1e-4f, $"{weapon.Body.Velocity}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_lollipop_bounces_its_wielder_back_off_a_fighter_of_any_team(int team)
    {
        var body = Carrier("Lollipop", new Vector2(-10f, 0f));
        var lollipop = body.Owner;
        // The wielder takes team 1 against team 0 and team 0 against the others, so the two are
        // never on the same team.
        var wielder = Fighter(team == 0 ? 1 : 0, new Vector2(-20f, 0f));
        EffectTemplates.AddLollipopHit(lollipop, Tuning.LollipopHit, body, wielder.Torso);
        var enemy = Fighter(team, Vector2.Zero);
        f.Steps(1);
        Put(body, enemy.Torso.Position, new Vector2(2f, 0f));
        f.Steps(1);
        // The lollipop came in at 2 along x, and its wielder leaves at three times that speed the
        // other way, though it stands 20 units from the contact.
        Assert.Equal(-6f, wielder.Torso.Velocity.X, 3);
    }

    [Fact]
    public void A_lollipop_holds_a_body_for_14_steps_then_slows_the_held_fighter_to_a_fifth()
    {
        var body = Carrier("Lollipop", Vector2.Zero);
        var lollipop = body.Owner;
        var wielder = Fighter(0, new Vector2(-20f, 0f));
        var hit = EffectTemplates.AddLollipopHit(lollipop, Tuning.LollipopHit, body, wielder.Torso);
        var held = Fighter(1, new Vector2(5f, 5f));
        f.Steps(1);
        // The grab is set up by hand: the held body and its fighter's health must be in place
        // before Enabled starts the hold.
        hit.contactRb = held.Head;
        hit.corpAutre = held.Health;
        hit.Enabled = true;
        f.Steps(14);
        // The lollipop rests at the origin and the fighter was placed at (5, 5), so a length near
        // zero means the head was brought to the lollipop.
        Assert.True(held.Head.Position.Length() < 0.05f, $"{held.Head.Position}");
        Assert.True(hit.Enabled);
        // Set just before the fifteenth step, so that only the slowing at the end of the hold acts
        // on it: 10 becomes 2.
        held.Torso.Velocity = new Vector2(10f, 0f);
        f.Steps(1);
        Assert.False(hit.Enabled);
        Assert.Equal(2f, held.Torso.Velocity.X, 2);
        // The step counter is back at 0, so the next hold gets its full length.
        Assert.Equal(0, hit.time);
    }
}
