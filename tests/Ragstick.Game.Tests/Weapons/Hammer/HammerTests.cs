/*
 * Checks the hammer, whose head is pulled towards the stick with a force that depends on the angle
 * between them, and whose flick starts a spin. While it spins, touching a fighter or a held weapon
 * sets frappe, and the next step drags the target once and clears it. The spin can also launch its
 * own fighter, depending on whether that fighter stands, falls or rises. The tests call Touched
 * directly or set the body's state by hand just before the step they examine, and the last two
 * follow the cooldown gauge.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Hammer;

namespace Ragstick.Game.Tests.Weapons.Hammer;

public class HammerTests
{
    private static (ArmedWorld W, ArmedFighter F, HammerCont Hammer) Armed()
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Smith", 0, Vector2.Zero);
        var hammer = w.Arm<HammerCont>(f, HammerTemplate.Build(w.Sprites), BodySlots.SecondHand);
        return (w, f, hammer);
    }

    /// <summary>
    /// The rows give head and stick as x and y, then the expected angle. Opposite directions make
    /// 180, and a zero vector on either side gives 0, so no direction is needed to get a result.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 90f)]
    [InlineData(0f, 1f, 0f, 1f, 0f)]
    [InlineData(0f, 1f, 0f, -1f, 180f)]
    [InlineData(0f, 1f, 0f, 0f, 0f)] // a stick at rest makes no angle
    [InlineData(0f, 0f, 1f, 0f, 0f)]
    public void The_angle_between_the_head_and_the_stick_runs_from_0_to_180_and_is_0_without_a_stick(float ax, float ay, float bx, float by, float degrees) =>
        Assert.Equal(degrees, HammerCont.AngleDegrees(new Vector2(ax, ay), new Vector2(bx, by)), 3);

    [Fact]
    public void A_stick_across_the_head_pulls_it_with_the_angle_force_and_a_stick_at_rest_not_at_all()
    {
        var (w, f, hammer) = Armed();
        using var _ = w;
        w.Steps(1);
        Assert.Equal(0f, hammer.compense); // at rest
        // The head's direction runs from rbManche to the head. Swapping its parts and negating one
        // turns it by a right angle: (0, 1) becomes (1, 0).
        var head = hammer.Rb!.Position - hammer.rbManche!.Position;
        var across = Vector2.Normalize(new Vector2(head.Y, -head.X));
        f.Hold(across);
        var before = hammer.Rb.Velocity;
        w.Steps(1);
        // With the stick square to the head the pull is close to the angle itself, 90. The range
        // leaves room for the small turn within the step.
        Assert.InRange(hammer.compense, 80f, 100f);
        // The change in velocity is tested and not the velocity, since the head may already have
        // been moving.
        Assert.True(Vector2.Dot(hammer.Rb.Velocity - before, across) > 0f, "the head is not pulled along the stick");
    }

    [Fact]
    public void A_touched_fighter_is_dragged_once_in_the_next_step_and_the_recorded_swing_stays_the_one_before()
    {
        var (w, f, hammer) = Armed();
        using var _ = w;
        var enemy = w.AddFighter("Enemy", 1, new Vector2(3f, 0f));
        w.PastStartDelay();
        hammer.Touched(enemy.Pilot.tete!.Owner);
        Assert.False(hammer.frappe); // no spin: no drag

        f.Flick(w, new Vector2(1f, 0f));
        Assert.True(hammer.Spinning);
        // Recorded before the touch, to show further down that the step of the drag leaves it
        // unchanged.
        var swing = hammer.veloce;
        var start = enemy.Health.corps!.Position;
        hammer.Touched(enemy.Pilot.tete!.Owner);
        // The type flag tells the two kinds of target apart: true for a fighter, false for a
        // weapon.
        Assert.True(hammer.frappe && hammer.type);
        w.Steps(1);
        Assert.False(hammer.frappe);
        Assert.Equal(swing, hammer.veloce);
        var moved = enemy.Health.corps.Position;
        Assert.NotEqual(start, moved);
        // A second step must leave the enemy exactly where the first drag put it, which would fail
        // if frappe stayed set.
        w.Steps(1);
        Assert.Equal(moved, enemy.Health.corps.Position); // once only
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_held_weapon_starts_a_drag_but_a_launched_one_does_not(bool launched, bool drags)
    {
        var (w, f, hammer) = Armed();
        using var _ = w;
        var enemy = w.AddFighter("Enemy", 1, new Vector2(3f, 0f));
        var weapon = w.World.CreateObject("Enemy weapon", enemy.Root);
        weapon.Tag = Ragstick.Game.Core.State.Tags.Weapon;
        // An enabled teleportable component is what marks the weapon as launched.
        weapon.AddComponent<teleportable>().Enabled = launched;
        w.PastStartDelay();
        f.Flick(w, new Vector2(1f, 0f));
        hammer.Touched(weapon);
        Assert.Equal(drags, hammer.frappe);
        if (drags) Assert.False(hammer.type);
    }

    [Theory]
    [InlineData(1f, 0f, true)]   // on the ground
    [InlineData(0f, -2f, true)]  // falling: the fall is stopped first
    [InlineData(0f, 2f, false)]  // rising: no launch
    [InlineData(0f, 0f, false)]  // still in the air
    public void The_spin_launches_from_the_ground_or_a_fall_but_not_while_rising(float onGround, float vy, bool launched)
    {
        var (w, f, hammer) = Armed();
        using var _ = w;
        var hips = f.Pilot.AvanceCorps!;
        // The hips must be dynamic for the launch to change their velocity.
        hips.BodyType = BodyType.Dynamic;
        w.PastStartDelay();
        f.Pilot.DirectionHaut = onGround;
        f.Hold(new Vector2(1f, 0f));
        w.Steps(3);
        f.Release();
        // Set after the release and right before the step that starts the spin, so that no other
        // step can alter the speed under test.
        hips.Velocity = new Vector2(0f, vy);
        w.Steps(1);
        Assert.True(hammer.Spinning);
        Assert.Equal(launched, hips.Velocity.X > 1f);
        // A fall of -2 must have been slowed or stopped.
        if (vy < 0f) Assert.True(hips.Velocity.Y > vy);
        Assert.True(hips.FreezeRotation);
        // One step beyond the duration, by which time the spin has ended and the hips may turn
        // again.
        w.Steps(HammerTuning.Shipped.ActiveDuration[0] + 1);
        Assert.False(hammer.Spinning);
        Assert.False(hips.FreezeRotation);
    }

    [Fact]
    public void The_gauge_fills_over_the_cooldown_and_takes_the_team_colour_when_full()
    {
        var (w, f, hammer) = Armed();
        using var _ = w;
        w.PastStartDelay();
        // The colour of the full gauge is read before the flick, which darkens it.
        var full = hammer.sp!.Color;
        f.Flick(w, new Vector2(1f, 0f));
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 1f), hammer.sp.Color);
        var heights = new List<float>();
        for (var i = 0; i < HammerTuning.Shipped.Cooldown[0]; i++)
        {
            w.Steps(1);
            heights.Add(hammer.sp.Owner.Transform.LocalScale.Y);
        }
        // Neighbouring heights are compared in pairs. Equal ones are allowed, so the gauge may
        // pause but not shrink.
        Assert.True(heights.Zip(heights.Skip(1)).All(p => p.Second >= p.First), "the gauge shrank");
        Assert.Equal(1.13649f, heights[^1], 3);
        Assert.Equal(full, hammer.sp.Color);
    }

    [Fact]
    public void With_no_cooldown_the_gauge_keeps_the_fire_colour()
    {
        var (w, f, hammer) = Armed();
        using var _ = w;
        // Set on the armed hammer before the flick. With 0 steps of cooldown there is no refill to
        // bring the team colour back, so the fire colour is still there five steps later.
        hammer.weapData!.Cooldown[0] = 0;
        w.PastStartDelay();
        f.Flick(w, new Vector2(1f, 0f));
        w.Steps(5);
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 1f), hammer.sp!.Color);
    }
}
