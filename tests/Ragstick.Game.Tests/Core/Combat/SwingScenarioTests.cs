using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Tests.Core.Combat;

/// <summary>
/// A weapon bar hinged to a team-0 wielder's fixed hand and swung clockwise by the hinge's motor, through the
/// head of a fighter standing beside the wielder. The weapon is set up as an equip does it: on its team's
/// held-weapon layer, its effect initialised for the wielder, its handler attacking every other team.
/// </summary>
public class SwingScenarioTests
{
    private const float Damage = 0.2f;
    private const int MaxSteps = 60;

    [Fact]
    public void A_swing_into_a_fighter_of_the_other_team_damages_the_part_it_hits_and_pushes_it()
    {
        var hit = Swing(targetTeam: 1, pushFactor: 4f);
        var unpushed = Swing(targetTeam: 1, pushFactor: 0f);

        Assert.True(hit.HitStep > 0, "the swing reaches the head");
        Assert.Equal(Tags.Head, hit.FirstTouched);
        Assert.Equal(1f - Damage * 0.83f, hit.HpAtHit, 5);
        Assert.True(hit.BurstShown);
        Assert.Equal(10f - 1f, hit.PushCountdownAfter);
        // Same swing, same bodies: what differs is the handler's push on the head.
        Assert.Equal(hit.HitStep, unpushed.HitStep);
        var push = hit.HeadVelocityAfter - unpushed.HeadVelocityAfter;
        Assert.True(push.Length() > 0.3f, $"pushed head {hit.HeadVelocityAfter}, unpushed head {unpushed.HeadVelocityAfter}");
        Assert.True(Vector2.Dot(push, hit.HeadPositionAtHit) > 0f, "the push drives the head away from the wielder");
    }

    [Fact]
    public void The_same_swing_into_a_team_mate_does_nothing()
    {
        var mate = Swing(targetTeam: 0, pushFactor: 4f);

        // A team's held weapons pass through its own fighters.
        Assert.Equal(-1, mate.HitStep);
        Assert.True(mate.SwungPast, "the bar swings on through the head");
        Assert.Equal(1f, mate.FinalHp);
        Assert.False(mate.BurstShown);
        Assert.Equal(Vector2.Zero, mate.HeadVelocityAfter);
        Assert.Null(mate.HandlerVictim);
    }

    private static Outcome Swing(int targetTeam, float pushFactor)
    {
        using var f = new CombatFixture();
        var wielder = AddWielder(f);
        var target = f.AddFighter("Target", targetTeam, new Vector2(1.2f, -0.9f));
        var weapon = f.AddWeapon(0, new Vector2(0f, 0.8f), wielder);
        weapon.Body.Rotation = 90f;
        weapon.Handler.DAMAGE = Damage;
        weapon.Handler.chocpowerTete = pushFactor;
        weapon.Handler.chocpowerMember = pushFactor;
        weapon.Handler.chocpowerSmallMember = pushFactor;
        weapon.Handler.AttackOnlyEnnemy = true;
        weapon.Handler.RedContact = true;
        var effect = weapon.Object.AddComponent(new Effect { colWeap = new[] { weapon.Handler } });
        effect.Init(weapon.Body, wielder, 0);
        weapon.Object.AddComponent(new HingeJoint
        {
            ConnectedBody = wielder.mainsR[0],
            Anchor = new Vector2(-0.8f, 0f),
            UseMotor = true,
            Motor = new JointMotor(-360f, 500f),
        });

        var steps = 0;
        while (weapon.Probe.Contacts == 0 && steps < MaxSteps)
        {
            f.Steps(1);
            steps++;
        }
        var outcome = new Outcome(
            weapon.Probe.Contacts > 0 ? steps : -1,
            weapon.Probe.Other?.Tag ?? "",
            target.Health.Hp,
            weapon.Handler.collision is { ActiveSelf: true },
            target.Head.Position, 0f, Vector2.Zero, 0f, weapon.Handler.AuJoueurHp,
            // The bar starts pointing up and turns clockwise; the head lies just above the horizontal.
            weapon.Body.Rotation < -10f);
        f.Steps(1);
        outcome = outcome with { PushCountdownAfter = weapon.Handler.TimeReCollision, HeadVelocityAfter = target.Head.Velocity };
        f.Steps(30);
        return outcome with { FinalHp = target.Health.Hp };
    }

    /// <summary>A team-0 fighter reduced to its control record and one hand held fixed in the air at the origin.</summary>
    private static PlayerDirection AddWielder(CombatFixture f)
    {
        var root = f.World.CreateObject("Wielder");
        var control = root.AddComponent<PlayerDirection>();
        control.Enabled = false;
        var hand = f.World.CreateObject("Wielder hand", root);
        hand.Tag = Tags.SmallLimb;
        hand.Layer = PhysicsLayers.BodyLayer(0);
        var body = hand.AddComponent(new Body { Constraints = BodyConstraints.FreezeAll });
        hand.AddComponent(new CircleCollider { Radius = 0.1f });
        control.mainsR = new[] { body };
        return control;
    }

    private sealed record Outcome(int HitStep, string FirstTouched, float HpAtHit, bool BurstShown, Vector2 HeadPositionAtHit,
        float PushCountdownAfter, Vector2 HeadVelocityAfter, float FinalHp, CharHP? HandlerVictim, bool SwungPast);
}
