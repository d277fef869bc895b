/*
 * Checks the portal gun by placing its two portals by hand and sending bodies into them. Armed
 * builds a world with one gunner, fires a first shot, switches its bullets off and puts the entry
 * and exit portals at fixed points. Each test then steps the world and reads where bodies,
 * colliders and lock counters have ended up. The portals react only to stepping, so every move is
 * followed by a few steps before the asserts. One test uses a full TestWorld instead, because it
 * needs ground and a fighter that can stand.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.PortalGun;

namespace Ragstick.Game.Tests.Weapons.PortalGun;

public class PortalGunTests
{
    private static readonly Vector2 Left = new(-1f, 0f);
    /// <summary>
    /// The portals lie 12 apart, well beyond the distances of 0.2 to 1 the tests accept, so a body
    /// near one cannot pass for a body near the other.
    /// </summary>
    private static readonly Vector2 EntryAt = new(10f, 0f), ExitAt = new(10f, 12f);

    private sealed record Rig(ArmedWorld W, ArmedFighter Gunner, PortalGunCont Gun, PortalGunShot Shot, Portal Entry, Portal Exit);

    /// <summary>A gunner whose first shot has set the portals free; the portals are then put where the test wants them.</summary>
    private static Rig Armed(bool openEntry = true, bool openExit = true)
    {
        // The world goes to the caller inside the rig, and each test disposes it through its own
        // using.
        var w = new ArmedWorld();
        var f = w.AddFighter("Gunner", 0, Vector2.Zero);
        SceneObject template;
        using (w.World.MakeCurrent()) template = PortalGunTemplate.Build(w.Sprites);
        var gun = w.Arm<PortalGunCont>(f, template);
        w.PastStartDelay();
        f.Flick(w, Left);
        var shot = (PortalGunShot)gun.DashAttack!;
        // The flying bullets are switched off so that they cannot land during later steps and open
        // a portal where the test did not put it.
        foreach (var bullet in shot.bullets) bullet!.Owner.SetActive(false);
        var entry = shot.Portals[0]!.GetComponent<Portal>()!;
        var exit = shot.Portals[1]!.GetComponent<Portal>()!;
        Open(entry, EntryAt, openEntry);
        Open(exit, ExitAt, openExit);
        // One step lets both portals notice whether their partner is open before a test looks at
        // them.
        w.Steps(1);
        return new Rig(w, f, gun, shot, entry, exit);
    }

    private static void Open(Portal portal, Vector2 at, bool open)
    {
        // The portal is off while it moves, so that it wakes at its new place; with open false it
        // simply stays off there.
        portal.Owner.SetActive(false);
        portal.Transform.Position = new Vector3(at, 0f);
        portal.Owner.SetActive(open);
    }

    /// <summary>An enemy whose parts move freely (the weightless world keeps it floating), its torso at <paramref name="at"/>.</summary>
    private static ArmedFighter Walker(ArmedWorld w, Vector2 at, string name = "Walker")
    {
        var f = w.AddFighter(name, 1, at);
        foreach (var body in f.Root.GetComponentsInChildren<Body>()) body.BodyType = BodyType.Dynamic;
        return f;
    }

    [Fact]
    public void Shots_go_in_turn_from_the_second_and_against_the_aim_and_each_opens_its_own_portal_where_it_lands()
    {
        var rig = Armed(openEntry: false, openExit: false);
        using var _ = rig.W;
        // The shot fired in Armed used index 1, so the next one must use index 0, which belongs to
        // the entry portal.
        Assert.Equal(1, rig.Shot.portalNum);
        // Clearing the cooldown lets the second flick fire at once.
        rig.Gun.TimeAbilityActive = 0;
        rig.Gunner.Flick(rig.W, Left);
        Assert.Equal(0, rig.Shot.portalNum);
        var flying = rig.Shot.bullets[0]!;
        Assert.True(flying.Velocity.X > 1f, $"the shot flew {flying.Velocity}, not against the aim");
        rig.W.Steps(PortalGunTuning.Shipped.FlightSteps);
        Assert.False(flying.Owner.ActiveSelf);
        Assert.True(rig.Entry.Owner.ActiveSelf);
        Assert.False(rig.Exit.Owner.ActiveSelf);
        Assert.True(rig.Entry.Transform.Position.X > 3f);
    }

    [Fact]
    public void A_lone_portal_shows_its_closed_look_hurts_nobody_and_moves_nobody()
    {
        var rig = Armed(openExit: false);
        using var _ = rig.W;
        var walker = Walker(rig.W, EntryAt + new Vector2(0f, 5f));
        rig.W.Steps(1);
        // Every body drops by the same 5, so the figure keeps its shape and enters the portal in a
        // known step instead of being created inside it.
        foreach (var body in walker.Root.GetComponentsInChildren<Body>()) body.Position -= new Vector2(0f, 5f);
        rig.W.Steps(3);
        Assert.True(rig.Entry.PortalFermer!.ActiveSelf);
        Assert.Equal(0f, rig.Entry.DegatZone!.DAMAGE);
        Assert.Equal(1f, walker.Health.Hp);
        Assert.True(Vector2.Distance(walker.Pilot.rb!.Position, EntryAt) < 1f);
    }

    [Fact]
    public void A_fighter_entering_an_open_pair_comes_out_with_every_body_on_the_other_untouchable_for_a_moment_and_cannot_go_back_for_40_steps()
    {
        var rig = Armed();
        using var _ = rig.W;
        Assert.False(rig.Entry.PortalFermer!.ActiveSelf);
        var walker = Walker(rig.W, EntryAt + new Vector2(0f, 5f));
        rig.W.Steps(1);
        foreach (var body in walker.Root.GetComponentsInChildren<Body>()) body.Position -= new Vector2(0f, 5f);
        rig.W.Steps(2);

        // The bodies are gathered on a single point: each lies within 0.2 of the exit, so the
        // figure does not keep its shape on the way through.
        Assert.All(walker.Root.GetComponentsInChildren<Body>(), b => Assert.True(Vector2.Distance(b.Position, ExitAt) < 0.2f, $"{b.Owner.Name} is at {b.Position}"));
        Assert.All(walker.Root.GetComponentsInChildren<Collider>(), c => Assert.False(c.Enabled));
        // The lock counts down from 40 on both portals, so after these two steps it must still
        // stand above 30.
        Assert.True(rig.Exit.TimeRecup > 30 && rig.Entry.TimeRecup > 30);
        Assert.True(walker.Health.Hp < 1f, "the open pair did not hurt");

        rig.W.Steps(5);
        Assert.All(walker.Root.GetComponentsInChildren<Collider>(), c => Assert.True(c.Enabled));
        Assert.All(walker.Root.GetComponentsInChildren<Body>(), b => Assert.Equal(BodyConstraints.None, b.Constraints));

        // Pushed straight back into the exit portal, it stays there while the lock lasts.
        foreach (var body in walker.Root.GetComponentsInChildren<Body>()) body.Velocity = Vector2.Zero;
        // With the 2 and 5 steps before, only about 17 of the 40 locked steps have passed, so the
        // exit must not send the fighter back.
        rig.W.Steps(10);
        Assert.True(Vector2.Distance(walker.Pilot.rb!.Position, ExitAt) < 1f);
    }

    [Fact]
    public void A_whole_fighter_set_down_on_one_point_is_pulled_back_into_its_figure_by_its_joints_and_stands_again()
    {
        using var w = new TestWorld(WorldSettings.FlatMap() with { Round = true, EffectsSource = true });
        var gunner = w.Drop(new Vector2(-8f, 0.4f));
        var walker = w.Drop(new Vector2(0f, 0.4f));
        walker.Health.InitPlayer(1, SlotTypes.Human);
        var gun = w.Arm<PortalGunCont>(gunner, PortalGunTemplate.Build(w.World.Graphics.Sprites));
        w.Steps(101);
        // Three steps of leaning left and one of rest make the flick that fires the first shot.
        w.Steer(gunner, new Vector2(-0.25f, 0f), 3);
        w.Steer(gunner, Vector2.Zero, 1);
        var shot = (PortalGunShot)gun.DashAttack!;
        foreach (var bullet in shot.bullets) bullet!.Owner.SetActive(false);
        var exitAt = new Vector2(8f, 4f);
        Open(shot.Portals[1]!.GetComponent<Portal>()!, exitAt, true);
        // Here the entry opens on top of the standing fighter, so nobody has to be moved into it.
        Open(shot.Portals[0]!.GetComponent<Portal>()!, walker.Chest.Position, true);
        w.Steps(1);
        Assert.True(Vector2.Distance(walker.Chest.Position, exitAt) < 0.2f, $"the fighter is at {walker.Chest.Position}");
        // Head and feet at nearly the same height show that the whole figure was collapsed, not
        // just its chest moved.
        Assert.True(walker.HeadAboveFeet < 0.2f, "the fighter did not land on one point");

        // Its joints spread it out at once; standing on the ground again within 2 s.
        w.Steps(100);
        Assert.True(walker.HeadAboveFeet > 2f, $"head {walker.HeadAboveFeet:0.00} above the feet");
        Assert.True(Math.Abs(walker.X - exitAt.X) < 1f && walker.Lean < 30f, $"at {walker.X:0.0}, leaning {walker.Lean:0}");
    }

    [Fact]
    public void A_portal_whose_time_is_up_stays_open_until_the_fighter_it_moved_is_let_go()
    {
        var rig = Armed();
        using var _ = rig.W;
        var walker = Walker(rig.W, EntryAt + new Vector2(0f, 5f));
        rig.W.Steps(1);
        // Two steps are left on the portal's clock, so it runs out during the three steps in which
        // the fighter is being carried.
        rig.Entry.time = rig.Entry.timeToDesactive - 2;
        foreach (var body in walker.Root.GetComponentsInChildren<Body>()) body.Position -= new Vector2(0f, 5f);
        rig.W.Steps(3);
        Assert.True(rig.Entry.TimeUndoRotation > 0);
        Assert.True(rig.Entry.Owner.ActiveSelf, "the portal closed on a fighter it was still moving");
        // The fighter is let go within these steps, and only then may the overdue portal close;
        // closing earlier would leave the colliders off.
        rig.W.Steps(5 + 1);
        Assert.False(rig.Entry.Owner.ActiveSelf);
        Assert.All(walker.Root.GetComponentsInChildren<Collider>(), c => Assert.True(c.Enabled));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void An_object_goes_through_on_its_own_only_while_its_marker_is_on_and_then_locks_the_exit_for_15_steps(bool markerOn, bool moved)
    {
        var rig = Armed();
        using var _ = rig.W;
        var thrown = rig.W.World.CreateObject("Thrown spear");
        thrown.Transform.Position = new Vector3(EntryAt + new Vector2(0f, 5f), 0f);
        var body = thrown.AddComponent(new Body { GravityScale = 0f });
        thrown.AddComponent(new CircleCollider { Radius = 0.2f });
        thrown.AddComponent<teleportable>().Enabled = markerOn;
        rig.W.Steps(1);
        body.Position = EntryAt;
        rig.W.Steps(2);
        Assert.Equal(moved, Vector2.Distance(body.Position, ExitAt) < 0.5f);
        // The lock is set to 15 and has lost one by the time it is read, giving 14; an object that
        // was not moved leaves it at 0.
        Assert.Equal(moved ? 15 - 1 : 0, rig.Exit.TimeRecup);
        // Unlike a fighter, which locks both portals, an object locks only the exit.
        Assert.Equal(0, rig.Entry.TimeRecup);
    }
}
