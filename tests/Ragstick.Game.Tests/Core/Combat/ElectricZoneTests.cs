/*
 * Checks what electricity and disemblr zones do to a fighter when one of its parts enters. Each
 * test puts a trigger zone at the origin and its targets at least 20 units away, runs one step so
 * that they begin outside, then teleports a single body in and steps again so that the entry is
 * noticed. The outcome is read from the fighter's colliders, the FreezeRotation of its parts and
 * the zone's own fields.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Tests.Core.Combat;

public class ElectricZoneTests
{
    [Fact]
    public void An_electric_zone_strips_the_fighters_colliders_and_freezes_its_turning_except_marked_parts()
    {
        using var f = new CombatFixture();
        var zone = AddZone<electricity>(f, Vector2.Zero);
        zone.source = f.Effects;
        zone.PowerAbility1 = CombatFixture.Clip("shock");
        var fighter = f.AddFighter("Fighter", 1, new Vector2(20f, 0f));
        // The flag starts true so that finding it false later proves the zone cleared it. The
        // teleportable on the head is the mark that exempts a part from the rotation freeze.
        var foot = fighter.Leg.Owner.AddComponent(new Pied { haut = true });
        fighter.Head.Owner.AddComponent<teleportable>();
        f.Steps(1);

        fighter.Torso.Teleport(Vector2.Zero, 0f);
        f.Steps(2);

        // Only the torso entered, yet the zone holds the fighter's root and reaches the other
        // parts from there. The marked head loses its collider like the rest and keeps only its
        // freedom to turn.
        Assert.Same(fighter.Root, zone.ParentStick);
        Assert.All(fighter.Root.GetComponentsInChildren<Collider>(), c => Assert.False(c.Enabled));
        Assert.True(fighter.Torso.FreezeRotation);
        Assert.True(fighter.Leg.FreezeRotation);
        Assert.False(fighter.Head.FreezeRotation);
        Assert.False(foot.haut);
        Assert.Contains("shock", f.StartedClips);
    }

    /// <summary>
    /// Here the entering part itself carries the mark, and that keeps the whole fighter's colliders
    /// on. The freeze is still decided part by part: the torso is frozen, the marked hand is not.
    /// </summary>
    [Fact]
    public void A_marked_part_entering_an_electric_zone_keeps_the_colliders_on()
    {
        using var f = new CombatFixture();
        AddZone<electricity>(f, Vector2.Zero);
        var fighter = f.AddFighter("Fighter", 1, new Vector2(20f, 0f));
        fighter.Hand.Owner.AddComponent<teleportable>();
        f.Steps(1);

        fighter.Hand.Teleport(Vector2.Zero, 0f);
        f.Steps(1);

        Assert.All(fighter.Root.GetComponentsInChildren<Collider>(), c => Assert.True(c.Enabled));
        Assert.True(fighter.Torso.FreezeRotation);
        Assert.False(fighter.Hand.FreezeRotation);
    }

    [Fact]
    public void A_second_fighter_caught_within_half_a_second_of_the_first_is_not_paralysed()
    {
        using var f = new CombatFixture();
        var zone = AddZone<disemblr>(f, Vector2.Zero);
        var binding = f.World.CreateObject("Binding");
        // The binding starts switched off, so finding it active later shows that the first catch
        // turned it on.
        binding.SetActive(false);
        zone.EffetLier = binding;
        zone.effetLier = true;
        var first = f.AddFighter("First", 1, new Vector2(20f, 0f));
        var second = f.AddFighter("Second", 2, new Vector2(40f, 0f));
        var third = f.AddFighter("Third", 3, new Vector2(60f, 0f));
        f.Steps(1);

        first.Head.Teleport(Vector2.Zero, 0f);
        f.Steps(1);
        // The second head stays inside the zone for ten steps, all within the pause that the first
        // catch began, so neither its torso nor ParentStick may change.
        second.Head.Teleport(Vector2.Zero, 0f);
        f.Steps(10);

        Assert.True(first.Torso.FreezeRotation);
        Assert.False(second.Torso.FreezeRotation);
        Assert.True(binding.ActiveSelf);
        Assert.Same(first.Root, zone.ParentStick);

        // Twenty more steps take the zone past its pause, and the third fighter is then caught in
        // a single step.
        f.Steps(20);
        third.Head.Teleport(Vector2.Zero, 0f);
        f.Steps(1);
        Assert.True(third.Torso.FreezeRotation);
    }

    [Fact]
    public void A_catch_zone_ignores_what_is_not_a_fighter_body()
    {
        using var f = new CombatFixture();
        var zone = AddZone<disemblr>(f, Vector2.Zero);
        // The crate has a body and a collider but no fighter's health on it or above it, so the
        // zone must not count it as a catch.
        var crate = f.World.CreateObject("Crate");
        crate.Transform.Position = new Vector3(20f, 0f, 0f);
        var body = crate.AddComponent(new Body { GravityScale = 0f });
        crate.AddComponent(new BoxCollider { Size = Vector2.One });
        f.Steps(1);

        body.Teleport(Vector2.Zero, 0f);
        f.Steps(1);

        Assert.False(zone.Eletric);
        Assert.Null(zone.ParentStick);
    }

    private static T AddZone<T>(CombatFixture f, Vector2 at) where T : Component, new()
    {
        var zone = f.World.CreateObject(typeof(T).Name);
        zone.Transform.Position = new Vector3(at, 0f);
        // The box reaches one unit from its centre on each side. As a trigger it reports what
        // enters without pushing it back out.
        zone.AddComponent(new BoxCollider { Size = new Vector2(2f, 2f), IsTrigger = true });
        return zone.AddComponent<T>();
    }
}
