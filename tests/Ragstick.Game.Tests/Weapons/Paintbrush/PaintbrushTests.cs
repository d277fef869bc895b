/*
 * Tests the paintbrush from its equip to the end of a thrown ink drop: the paint shown with the
 * cooldown, the pool of drops, what a touch turns a drop into, the pull and length of a hold, and
 * the folding of a crate. Most tests arm a fighter with Armed, park one drop at Far with
 * HeldStill, and place a Block on it to cause the contact. A drop ignores contacts in its first
 * steps, so the block must come after HeldStill unless that rule is what is tested. The test that
 * asked for a rig disposes of its world.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Paintbrush;

namespace Ragstick.Game.Tests.Weapons.Paintbrush;

public class PaintbrushTests
{
    private static readonly Vector2 Right = new(1f, 0f);
    private static readonly Vector2 Far = new(0f, 40f);

    private sealed record Rig(ArmedWorld W, ArmedFighter F, PaintbrushCont Brush, PaintbrushInk Ink);

    private static Rig Armed()
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Painter", 0, Vector2.Zero);
        SceneObject template;
        using (w.World.MakeCurrent()) template = PaintbrushTemplate.Build(w.Sprites);
        var brush = w.Arm<PaintbrushCont>(f, template);
        // The tests expect their first flick to fire, so the start delay is stepped through before
        // the rig is handed out.
        w.PastStartDelay();
        return new Rig(w, f, brush, (PaintbrushInk)brush.InkAttack!);
    }

    /// <summary>Throws a drop and holds it still, far from everything, past the steps in which it ignores contacts.</summary>
    private static Encre HeldStill(Rig rig, int steps = 5)
    {
        // Takes the first active drop of the pool, so it finds the one just thrown only while no
        // other is out; call it once on a fresh rig. Pass zero steps to get the drop while it
        // still ignores contacts.
        rig.F.Flick(rig.W, Right);
        var drop = rig.Ink.bullets.First(b => b!.Owner.ActiveSelf)!;
        drop.GravityScale = 0f;
        drop.Velocity = Vector2.Zero;
        drop.Position = Far;
        rig.W.Steps(steps);
        return drop.GetComponent<Encre>()!;
    }

    /// <summary>
    /// Without a body the block is a fixed collider. A dynamic one gets a body without gravity, so
    /// it stays where it was put until something pulls it.
    /// </summary>
    private static SceneObject Block(ArmedWorld w, Vector2 at, int layer, string tag, bool dynamic = false)
    {
        var block = w.World.CreateObject("Block");
        block.Layer = layer;
        block.Tag = tag;
        block.Transform.Position = new Vector3(at, 0f);
        if (dynamic) block.AddComponent(new Body { GravityScale = 0f, Mass = 2f });
        block.AddComponent(new BoxCollider { Size = new Vector2(1f, 1f) });
        return block;
    }

    [Fact]
    public void The_paint_shows_at_the_equip_goes_at_each_flick_and_comes_back_when_the_ink_is_ready()
    {
        var rig = Armed();
        using var _ = rig.W;
        var ready = PaintbrushTuning.Shipped.AbilityColours[0];
        Assert.True(rig.Brush.sp!.Owner.ActiveSelf);
        Assert.Equal(ready, rig.Brush.spIndic!.Color);
        rig.F.Flick(rig.W, Right);
        Assert.False(rig.Brush.sp.Owner.ActiveSelf);
        Assert.Equal(PaintbrushCont.UsedColour, rig.Brush.spIndic.Color);
        // The flick leaves the full cooldown on the counter and each step takes one off, so this
        // stops with one step left, and the paint must still be hidden.
        rig.W.Steps(PaintbrushTuning.Shipped.Cooldown[0] - 1);
        Assert.False(rig.Brush.sp.Owner.ActiveSelf);
        rig.W.Steps(1);
        Assert.Equal(0, rig.Brush.TimeAbilityActive);
        Assert.True(rig.Brush.sp.Owner.ActiveSelf);
        Assert.Equal(ready, rig.Brush.spIndic.Color);
    }

    [Fact]
    public void With_every_drop_out_a_flick_starts_the_cooldown_and_throws_nothing_and_drops_go_along_the_flick()
    {
        var rig = Armed();
        using var _ = rig.W;
        // Flicks once more than there are drops. Clearing the counter stands for a finished
        // cooldown, and the last flick must start it again although Thrown stays at the pool's
        // length.
        for (var i = 0; i < rig.Ink.bullets.Length + 1; i++)
        {
            rig.Brush.TimeAbilityActive = 0;
            rig.F.Flick(rig.W, Right);
            Assert.Equal(PaintbrushTuning.Shipped.Cooldown[0], rig.Brush.TimeAbilityActive);
        }
        Assert.Equal(rig.Ink.bullets.Length, rig.Ink.Thrown);
        Assert.All(rig.Ink.bullets, b => Assert.True(b!.Owner.ActiveSelf && b.Velocity.X > 1f));
        Assert.Equal(rig.Ink.bullets.Length, rig.W.CountNamed("InkDrop"));
    }

    [Fact]
    public void A_drop_that_touches_nothing_becomes_a_falling_cyan_crate_in_its_30th_step()
    {
        var rig = Armed();
        using var _ = rig.W;
        // The drop's own count is followed instead of a fixed number of steps, because the flick
        // may already have used some. The loop ends at 29, so the next step is the 30th.
        var drop = HeldStill(rig, steps: 0);
        while (drop.count < 30 - 1) rig.W.Steps(1);
        Assert.True(drop.Owner.ActiveSelf);
        Assert.Equal(Encre.Flying, drop.state);
        rig.W.Steps(1);
        Assert.False(drop.Owner.ActiveSelf);
        Assert.Equal(Encre.Crate, drop.state);
        var bar = drop.Solid[0]!;
        Assert.True(bar.ActiveSelf);
        // The bar has no parent, so it stays in the scene when the drop is switched off.
        Assert.Null(bar.Parent);
        Assert.Equal(PhysicsLayers.Movable, bar.Layer);
        Assert.Equal(new Color(0f, 1f, 1f, 1f), drop.sps[0]!.Color);
        Assert.Equal(BodyConstraints.None, drop.rbs[0]!.Constraints);
        Assert.True(drop.soldEncre[0]!.Enabled);
        Assert.Equal(-30, drop.dits[0]!.time);
    }

    [Theory]
    [InlineData(PhysicsLayers.Map, Tags.Ground, Encre.Steel)]
    [InlineData(PhysicsLayers.Map, Tags.NonStick, Encre.Flying)]
    [InlineData(PhysicsLayers.Movable, Tags.LooseObject, Encre.Holding)]
    [InlineData(PhysicsLayers.Hazard, Tags.Hazard, Encre.Steel)]
    public void What_a_drop_touches_decides_how_it_ends(int layer, string tag, int state)
    {
        var rig = Armed();
        using var _ = rig.W;
        var drop = HeldStill(rig);
        // Only the block on the Movable layer gets a body, which is what a drop can hold. Ground
        // and hazard end the drop as steel, while a non-stick surface leaves it flying.
        Block(rig.W, Far, layer, tag, dynamic: layer == PhysicsLayers.Movable);
        rig.W.Steps(2);
        Assert.Equal(state, drop.state);
        // Of these outcomes only steel switches the drop off; a holding drop stays active, as it
        // has to keep its grip.
        Assert.Equal(state != Encre.Steel, drop.Owner.ActiveSelf);
        if (state != Encre.Steel) return;
        var bar = drop.Solid[0]!;
        Assert.Equal(PhysicsLayers.Map, bar.Layer);
        Assert.Equal(Tags.Platform, bar.Tag);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), drop.sps[0]!.Color);
        Assert.Equal(BodyConstraints.FreezeAll, drop.rbs[0]!.Constraints);
        // The steel bar spans from the ink's body to the drop. Its x scale is that distance
        // counted in bar thicknesses, and its centre lies halfway between the two.
        var o = rig.Ink.rb!.Position;
        Assert.Equal(Vector2.Distance(o, Far) / PaintbrushTuning.Shipped.BarThickness, bar.Transform.LocalScale.X, 1);
        Assert.True(Vector2.Distance((o + Far) / 2f, bar.Transform.Position2D) < 0.3f);
    }

    [Fact]
    public void Contacts_in_the_first_three_steps_and_with_another_drop_are_ignored()
    {
        var rig = Armed();
        using var _ = rig.W;
        var drop = HeldStill(rig, steps: 0);
        Block(rig.W, Far, PhysicsLayers.Map, Tags.Ground);
        // One step is still inside the three in which contacts are ignored, so even ground right
        // on the drop changes nothing.
        rig.W.Steps(1);
        Assert.Equal(Encre.Flying, drop.state);

        var other = Block(rig.W, Far + new Vector2(10f, 0f), TeamLayers.LaunchedWeapon(1), Tags.Weapon, dynamic: true);
        // The other object counts as a drop through its Encre component, which is disabled so that
        // it does not act itself. The five steps below outlast the first three, so only this rule
        // can keep the drop flying.
        other.AddComponent<Encre>().Enabled = false;
        drop.Body().Position = Far + new Vector2(10f, 0f);
        rig.W.Steps(5);
        Assert.Equal(Encre.Flying, drop.state);
    }

    [Fact]
    public void With_all_its_bars_in_use_a_drop_still_ends_but_lays_no_bar()
    {
        var rig = Armed();
        using var _ = rig.W;
        var drop = HeldStill(rig);
        // A bar counts as free while it is inactive, so switching them all on leaves none to lay.
        // The scales are kept to show that no bar in use was stretched over.
        foreach (var bar in drop.Solid) bar!.SetActive(true);
        var scales = drop.Solid.Select(b => b!.Transform.LocalScale).ToArray();
        Block(rig.W, Far, PhysicsLayers.Map, Tags.Ground);
        rig.W.Steps(2);
        Assert.Equal(Encre.Steel, drop.state);
        Assert.False(drop.Owner.ActiveSelf);
        Assert.Equal(scales, drop.Solid.Select(b => b!.Transform.LocalScale));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f)]          // stick centred: no pull
    [InlineData(1f, 0f, 1f, 0f, 10f)]         // moving along the stick: the least pull
    [InlineData(0f, 0f, 1f, 0f, 10f)]         // standing still
    [InlineData(0f, 1f, 1f, 0f, 90f)]
    [InlineData(-1f, 0f, 1f, 0f, 180f)]
    public void The_firing_fighter_s_stick_pulls_what_the_ink_holds(float vx, float vy, float dx, float dy, float angle)
    {
        var rig = Armed();
        using var _ = rig.W;
        var drop = HeldStill(rig);
        var held = Block(rig.W, Far, PhysicsLayers.Movable, Tags.LooseObject, dynamic: true).GetComponent<Body>()!;
        rig.W.Steps(2);
        Assert.Equal(Encre.Holding, drop.state);
        Assert.Same(held, drop.CorpsGrab);

        var torso = rig.F.Pilot.AvanceCorps!;
        torso.BodyType = BodyType.Dynamic;
        torso.Velocity = new Vector2(vx, vy);
        rig.F.Pilot.direction = new Vector2(dx, dy);
        // The held body starts from rest, so its speed after one step comes from the pull alone.
        held.Velocity = Vector2.Zero;
        drop.dj!.Enabled = false; // the joint would hold the body back; only the pull is measured
        rig.W.Steps(1);
        // The pull grows with the angle between the torso's motion and the stick, 10 degrees at
        // the least, and with the line's length. At a Dist of 40 a right angle gives 90 * 8 * 1.5
        // = 1080, which on a mass of 2 over a 0.02 s step makes a speed of 10.8.
        var expected = angle * (drop.Dist / 5f) * 1.5f * new Vector2(dx, dy);
        Assert.Equal(expected.X * 0.02f / held.Mass, held.Velocity.X, 2);
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(9f)]
    public void The_longer_the_line_the_longer_the_hold(float distance)
    {
        var rig = Armed();
        using var _ = rig.W;
        var drop = HeldStill(rig);
        var at = rig.Ink.rb!.Position + new Vector2(distance, 0f);
        drop.Body().Position = at;
        rig.W.Steps(1);
        var before = drop.dit!.time;
        Block(rig.W, at, PhysicsLayers.Movable, Tags.LooseObject, dynamic: true);
        rig.W.Steps(1);
        Assert.Equal(Encre.Holding, drop.state);
        // The timer gains one in the step and the grab takes off twice the whole units of Dist: at
        // 9.4 that is 18. A lower timer has further to count, so the hold lasts longer.
        Assert.Equal(before + 1 - 2 * (int)drop.Dist, drop.dit.time);
        Assert.InRange(drop.Dist, distance - 1f, distance + 1f);
    }

    [Fact]
    public void A_long_crate_closes_to_a_square_then_shrinks_to_a_side_of_five_and_stops()
    {
        using var w = new ArmedWorld();
        var bar = w.World.CreateObject("Bar");
        bar.Transform.LocalScale = new Vector3(20f, 1f, 1f);
        var box = bar.AddComponent(new BoxCollider { Size = Vector2.One });
        var fold = bar.AddComponent(new solidEncre { box = box });
        w.Steps(1);
        // The collider is off while the bar folds and must be back on once it has its final size.
        Assert.False(box.Enabled);
        var widths = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            w.Steps(1);
            widths.Add(bar.Transform.LocalScale.X);
        }
        var s = bar.Transform.LocalScale;
        Assert.Equal(s.X, s.Y, 3);
        // The side shrinks by DimChanger a step, so the last step may pass five by up to that
        // much.
        Assert.InRange(s.X, 5f - fold.DimChanger, solidEncre.SmallestSide);
        // Equal widths nine steps apart show that the shrinking has stopped, not just slowed.
        Assert.Equal(widths[^1], widths[^10]);
        Assert.True(box.Enabled);
        Assert.All(widths.Zip(widths.Skip(1)), p => Assert.True(p.Second <= p.First + 1e-4f));
    }
}

internal static class EncreTestExtensions
{
    public static Body Body(this Encre drop) => drop.GetComponent<Body>()!;
}
