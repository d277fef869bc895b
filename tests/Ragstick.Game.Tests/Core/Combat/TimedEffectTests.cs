/*
 * Checks combat components that act after a number of steps, after a delay or on being switched
 * on: DestroyInTime, DestroyOnHit, explosion, explosionHitBox, explsionActiveKnockBack and
 * BombEffector. The tests step the world to just before the expected moment, check that nothing
 * has happened, then step over it. Several also switch the object off and on, since a second life
 * must not inherit counts or pending calls from the first.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;

namespace Ragstick.Game.Tests.Core.Combat;

public class TimedEffectTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void DestroyInTime_switches_its_object_off_after_its_steps_and_counts_afresh_when_back_on(int steps)
    {
        using var f = new CombatFixture();
        var leftover = f.World.CreateObject("Leftover");
        leftover.AddComponent(new DestroyInTime { timeToDesactive = steps });

        // Stops one step short of the limit. With steps at 1 this runs no step at all, and the
        // object must go off in the very next one.
        f.Steps(steps - 1);
        Assert.True(leftover.ActiveSelf);
        f.Steps(1);
        Assert.False(leftover.ActiveSelf);

        // The full count is needed again: a counter left at its old value would switch the object
        // off too early, failing the check that follows.
        leftover.SetActive(true);
        f.Steps(steps - 1);
        Assert.True(leftover.ActiveSelf);
        f.Steps(1);
        Assert.False(leftover.ActiveSelf);
    }

    [Fact]
    public void DestroyInTime_with_no_steps_set_still_switches_off_in_the_first_step()
    {
        using var f = new CombatFixture();
        var leftover = f.World.CreateObject("Leftover");
        // Zero behaves like one: the object still lives until the first step runs.
        leftover.AddComponent(new DestroyInTime { timeToDesactive = 0 });

        f.Steps(1);

        Assert.False(leftover.ActiveSelf);
    }

    [Fact]
    public void DestroyOnHit_goes_off_its_delay_after_the_first_contact_however_often_it_is_touched()
    {
        using var f = new CombatFixture();
        var (shot, body) = AddHitShot(f);
        f.AddWall(new Vector2(30f, 0f), new Vector2(0.2f, 3f));
        f.Steps(1);

        // Contacts in steps 2, 4, 6 and 8: 0.1 s after the first is step 7 at the latest.
        for (var contact = 0; contact < 4; contact++)
        {
            // The circle of radius 0.2 reaches x = 30.05 here and overlaps the wall; at y = 4
            // below it is clear of it, so each pass makes a new contact.
            body.Teleport(new Vector2(29.85f, 0f), 0f);
            f.Steps(1);
            // This is step 4, two steps after the first contact, so the 0.1 s delay of five steps
            // is not over yet.
            if (contact == 1) Assert.True(shot.ActiveSelf);
            body.Teleport(new Vector2(29.85f, 4f), 0f);
            f.Steps(1);
        }

        // The loop ends at step 9. A delay restarted by each contact would run on from step 8 and
        // leave the shot active here.
        Assert.False(shot.ActiveSelf);
    }

    [Fact]
    public void DestroyOnHit_brought_back_on_cancels_what_its_last_life_left_pending()
    {
        using var f = new CombatFixture();
        var (shot, body) = AddHitShot(f);
        f.AddWall(new Vector2(30f, 0f), new Vector2(0.2f, 3f));
        f.Steps(1);

        body.Teleport(new Vector2(29.85f, 0f), 0f);
        f.Steps(1);
        // Switched off right after the contact, while the delay is still running, then moved away
        // from the wall so that no new contact can start another.
        shot.SetActive(false);
        body.Teleport(new Vector2(0f, 0f), 0f);
        shot.SetActive(true);
        // Ten steps are 0.2 s, twice the delay, so a call left over from before would have gone
        // off by now.
        f.Steps(10);

        Assert.True(shot.ActiveSelf);
    }

    [Fact]
    public void An_explosion_waits_then_grows_by_its_factor_every_step()
    {
        using var f = new CombatFixture();
        var blast = f.World.CreateObject("Blast").AddComponent(new explosion { timeToReset = 3, taille = 2f, expandFactor = 0.5f });

        f.Steps(2);
        Assert.Equal(Vector3.One, blast.Transform.LocalScale);
        // The third step ends the wait and sets the scale to taille, 2, in place of the untouched
        // 1.
        f.Steps(1);
        Assert.Equal(new Vector3(2f), blast.Transform.LocalScale);
        f.Steps(2);

        Assert.Equal(new Vector3(3f), blast.Transform.LocalScale);
        // The scale is set before taille grows: steps 3, 4 and 5 show 2, 2.5 and 3, and taille is
        // already 3.5 for the next step.
        Assert.Equal(3.5f, blast.taille);
    }

    [Fact]
    public void An_explosion_hit_box_starts_from_its_fixed_size_whenever_it_comes_back()
    {
        using var f = new CombatFixture();
        var box = f.World.CreateObject("Hit box").AddComponent(new explosionHitBox { tailleFixe = 0.5f, Inc = 0.25f });

        f.Steps(3);
        // Steps show 0.5, 0.75 and 1, starting from tailleFixe and adding Inc after each.
        Assert.Equal(new Vector3(1f), box.Transform.LocalScale);
        box.Owner.SetActive(false);
        // The scale goes back while the box is switched off, so it never reappears at its old
        // size.
        Assert.Equal(new Vector3(0.5f), box.Transform.LocalScale);
        box.Owner.SetActive(true);
        f.Steps(1);

        Assert.Equal(new Vector3(0.5f), box.Transform.LocalScale);
        Assert.Equal(0.75f, box.taille);
    }

    [Fact]
    public void An_explosion_switches_its_push_and_a_bomb_its_effect_on_with_it()
    {
        using var f = new CombatFixture();
        var push = f.World.CreateObject("Push");
        var effect = f.World.CreateObject("Effect");
        push.SetActive(false);
        effect.SetActive(false);
        var blast = new SceneObject("Blast");
        // Switched off before it gets its components and joins the world, so that the later
        // SetActive(true) is what switches the push and the effect on.
        blast.SetActive(false);
        blast.AddComponent(new explsionActiveKnockBack { KnockBack = push });
        blast.AddComponent(new BombEffector { Effet = effect });
        f.World.Adopt(blast);

        blast.SetActive(true);

        Assert.True(push.ActiveSelf);
        Assert.True(effect.ActiveSelf);
    }

    /// <summary>
    /// A shot without gravity that stays where it is put, so it meets the wall only when a test
    /// teleports it there.
    /// </summary>
    private static (SceneObject Shot, Body Body) AddHitShot(CombatFixture f)
    {
        var shot = f.World.CreateObject("Shot");
        var body = shot.AddComponent(new Body { GravityScale = 0f });
        shot.AddComponent(new CircleCollider { Radius = 0.2f });
        shot.AddComponent(new DestroyOnHit { TimeDestroy = 0.1f });
        return (shot, body);
    }
}
