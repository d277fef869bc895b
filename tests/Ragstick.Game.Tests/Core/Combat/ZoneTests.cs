/*
 * Checks whom a ColisionAera damages, how much, and how it cools down between hits. Most tests put
 * a trigger zone at the origin, start the fighters well away from it, run a step, then teleport
 * one body part inside and run another step so that the contact is seen. Damage is the zone's 0.2
 * times a factor for the part hit, and health starts at 1. Filters come from the zone's team
 * flags, from its Effect's team, from the part's layer and from the survival mode.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;

namespace Ragstick.Game.Tests.Core.Combat;

public class ZoneTests
{
    /// <summary>
    /// A starting place far from the zone at the origin, so that the crate only enters when it is
    /// teleported.
    /// </summary>
    private static readonly Vector2 Outside = new(-40f, 40f);

    /// <summary>
    /// Cases sit on both sides of the limit: an entry 29 steps after the hit is ignored and one 30
    /// steps after it counts.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(29, false)]
    [InlineData(30, true)]
    public void A_zone_hits_at_most_once_per_cooldown_whichever_fighter_enters(int stepsLater, bool secondHit)
    {
        using var f = new CombatFixture();
        var zone = AddTriggerZone(f, Vector2.Zero);
        zone.RemoveCollider = true;
        var first = f.AddFighter("First", 1, new Vector2(20f, 0f));
        var second = f.AddFighter("Second", 2, new Vector2(40f, 0f));
        f.Steps(1);

        first.Head.Teleport(Vector2.Zero, 0f);
        f.Steps(1);
        // The head takes 0.83 of the damage, so 1 - 0.2 × 0.83 leaves 0.834.
        Assert.Equal(1f - 0.2f * 0.83f, first.Health.Hp, 5);
        // The zone is enabled while it cools down; at rest it is disabled, as the cooldown test
        // below checks.
        Assert.True(zone.Enabled);

        // One step fewer, because the step after the teleport is the one that notices the entry;
        // the hand thus enters exactly stepsLater steps after the first hit.
        f.Steps(stepsLater - 1);
        second.Hand.Teleport(Vector2.Zero, 0f);
        f.Steps(1);

        Assert.Equal(secondHit, second.Health.Hp < 1f);
        // The first fighter's head has stayed inside the whole time and must not be hit again, not
        // even once the cooldown is over.
        Assert.Equal(1f - 0.2f * 0.83f, first.Health.Hp, 5);
    }

    [Theory]
    [InlineData(2, 2, false)]
    [InlineData(3, 3, false)]
    [InlineData(2, 1, true)]
    public void A_zone_of_a_teams_effect_that_every_team_enters_hurts_the_other_teams_only(int ownTeam, int fighterTeam, bool hurts)
    {
        using var f = new CombatFixture();
        // Authored with no team flags: it takes every team's fighters.
        var zone = AddTriggerZone(f, Vector2.Zero);
        // Stands away from the zone, so that only the second fighter can be hit; it supplies the
        // body and control that Init needs.
        var owner = f.AddFighter("Owner", ownTeam, new Vector2(-20f, 0f));
        // The zone itself has no flags, so sparing the owner's team must come from the Effect that
        // lists it in colAera and is initialised with that team.
        zone.Owner.AddComponent(new Effect { colAera = [zone] }).Init(owner.Torso, owner.Control, ownTeam);
        var fighter = f.AddFighter("Fighter", fighterTeam, new Vector2(20f, 0f));
        f.Steps(1);

        fighter.Head.Teleport(Vector2.Zero, 0f);
        f.Steps(1);

        Assert.Equal(hurts ? 1f - 0.2f * 0.83f : 1f, fighter.Health.Hp, 5);
    }

    [Fact]
    public void A_zone_cools_down_with_its_collider_off_and_is_ready_again_afterwards()
    {
        using var f = new CombatFixture();
        var zone = AddTriggerZone(f, Vector2.Zero);
        zone.DefaultTime = 3;
        var fighter = f.AddFighter("Fighter", 1, new Vector2(20f, 0f));
        f.Steps(1);
        Assert.False(zone.Enabled);

        fighter.Leg.Teleport(Vector2.Zero, 0f);
        f.Steps(1);
        var afterHit = fighter.Health.Hp;
        // A leg takes half the damage: 1 - 0.2 × 0.5 = 0.9.
        Assert.Equal(1f - 0.2f * 0.5f, afterHit, 5);
        Assert.False(zone.collidObj!.Enabled);
        Assert.Equal(3, zone.time);

        // The counter falls from 3 to 0 in three steps, but the collider only comes back in the
        // step after that, so the next hit falls four steps after the first.
        f.Steps(3);
        Assert.Equal(0, zone.time);
        Assert.False(zone.collidObj.Enabled);
        f.Steps(1);

        // Ready again: the collider comes back on, the leg still inside enters it afresh and is hit again.
        Assert.True(fighter.Health.Hp < afterHit);
        Assert.Equal(3, zone.time);
        Assert.False(zone.collidObj.Enabled);
    }

    [Fact]
    public void A_zone_without_team_flags_sounds_for_a_crate_but_neither_damages_nor_cools_down()
    {
        using var f = new CombatFixture();
        var zone = AddTriggerZone(f, Vector2.Zero);
        zone.Sound = true;
        // All three sounds are the same clip, so the check does not depend on which one is played.
        zone.ColSound1 = zone.ColSound2 = zone.ColSound3 = CombatFixture.Clip("zap");
        var crate = f.World.CreateObject("Crate");
        crate.Transform.Position = new Vector3(Outside, 0f);
        var body = crate.AddComponent(new Body { GravityScale = 0f });
        crate.AddComponent(new BoxCollider { Size = Vector2.One });
        f.Steps(1);

        body.Teleport(Vector2.Zero, 0f);
        f.Steps(2);

        Assert.Contains("zap", f.StartedClips);
        // No fighter was hit, so no cooldown begins: the counter stays 0, the zone stays disabled
        // and its collider stays on.
        Assert.Equal(0, zone.time);
        Assert.False(zone.Enabled);
        Assert.True(zone.collidObj!.Enabled);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_trigger_zone_with_team_flags_hits_only_those_teams(int team, bool hits)
    {
        using var f = new CombatFixture();
        var zone = AddTriggerZone(f, Vector2.Zero);
        // ContactRed stands for team 1, so teams 0 and 2 must pass through unharmed.
        zone.ContactRed = true;
        var fighter = f.AddFighter("Fighter", team, new Vector2(20f, 0f));
        f.Steps(1);

        fighter.Torso.Teleport(Vector2.Zero, 0f);
        f.Steps(1);

        Assert.Equal(hits, fighter.Health.Hp < 1f);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void An_out_of_reach_part_is_hit_only_by_a_zone_that_pierces_invincibility(bool pierces, bool hits)
    {
        using var f = new CombatFixture();
        var zone = AddTriggerZone(f, Vector2.Zero);
        zone.ContactRed = true;
        zone.perceInvicible = pierces;
        var fighter = f.AddFighter("Fighter", 1, new Vector2(20f, 0f));
        // Only the head is out of reach, and only the head is moved into the zone, so the result
        // depends on perceInvicible alone.
        fighter.Head.Owner.Layer = PhysicsLayers.OutOfReach;
        f.Steps(1);

        fighter.Head.Teleport(Vector2.Zero, 0f);
        f.Steps(1);

        Assert.Equal(hits, fighter.Health.Hp < 1f);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void In_two_player_survival_a_zone_meant_for_team_0_hurts_team_1(int team, bool hits)
    {
        using var f = new CombatFixture();
        // The mode is set before the zone is added, so the zone meets it from the start.
        f.Manager.Survival = true;
        f.Manager.TwoPlayerSurvival = true;
        // The flag is passed in on the component, so it is already set when the zone joins the
        // world.
        var zone = AddTriggerZone(f, Vector2.Zero, new ColisionAera { ContactBlue = true });
        var fighter = f.AddFighter("Fighter", team, new Vector2(20f, 0f));
        f.Steps(1);

        fighter.Torso.Teleport(Vector2.Zero, 0f);
        f.Steps(1);

        Assert.Equal(hits, fighter.Health.Hp < 1f);
        // The zone's own flags are changed, blue off and red on, which is why team 1 is hurt and
        // team 0 is spared.
        Assert.Equal((false, true), (zone.ContactBlue, zone.ContactRed));
    }

    /// <summary>
    /// Without flags a solid zone hits teams 1 and 3 alike; with the red flag alone, team 3 is
    /// spared.
    /// </summary>
    [Theory]
    [InlineData(false, 1, true)]
    [InlineData(false, 3, true)]
    [InlineData(true, 3, false)]
    public void A_solid_zone_hits_fighter_bodies_of_the_teams_it_aims_at(bool redOnly, int team, bool hits)
    {
        using var f = new CombatFixture();
        var zoneObject = f.World.CreateObject("Solid zone");
        zoneObject.AddComponent(new BoxCollider { Size = new Vector2(1f, 1f) });
        var zone = zoneObject.AddComponent(new ColisionAera { DAMAGE = 0.2f, ContactRed = redOnly });
        var fighter = f.AddFighter("Fighter", team, new Vector2(20f, 0f));
        f.Steps(1);

        // The box ends at x = 0.5, so the hand's centre lies just outside it and the contact is
        // made by the hand's own collider.
        fighter.Hand.Teleport(new Vector2(0.6f, 0f), 0f);
        f.Steps(1);

        // A hand takes 0.66 of the damage, leaving 0.868 after a hit.
        Assert.Equal(hits ? 1f - 0.2f * 0.66f : 1f, fighter.Health.Hp, 5);
        Assert.Equal(hits, zone.Enabled);
    }

    /// <summary>A 2 × 2 trigger zone dealing 0.2 per hit; <paramref name="authored"/> carries the flags it is authored with.</summary>
    private static ColisionAera AddTriggerZone(CombatFixture f, Vector2 at, ColisionAera? authored = null)
    {
        var zoneObject = f.World.CreateObject("Zone");
        zoneObject.Transform.Position = new Vector3(at, 0f);
        var zone = authored ?? new ColisionAera();
        zone.DAMAGE = 0.2f;
        // The collider is handed to the zone before the zone is added, so the component has it
        // from its first moment in the world.
        zone.collidObj = zoneObject.AddComponent(new BoxCollider { Size = new Vector2(2f, 2f), IsTrigger = true });
        return zoneObject.AddComponent(zone);
    }
}
