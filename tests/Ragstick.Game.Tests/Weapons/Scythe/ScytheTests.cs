/*
 * Tests that the stick mirrors the scythe's hinge and pictures without dragging its body, and that
 * a flick sends out a soul which hurts enemies and passes through team-mates. Armed builds a world
 * with one fighter and one scythe, and the test disposes the world. The souls are the bullets of
 * DashAttack, where the one in flight is found as the only active one. A test that flicks must
 * first step past the start delay.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Scythe;

namespace Ragstick.Game.Tests.Weapons.Scythe;

public class ScytheTests
{
    private static (ArmedWorld W, ArmedFighter F, ScytheCont Scythe) Armed(int team = 0, Action<SceneObject>? edit = null)
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Reaper", team, Vector2.Zero);
        SceneObject template;
        using (w.World.MakeCurrent()) template = ScytheTemplate.Build(w.Sprites);
        // Runs before the fighter is armed, so the scythe starts out with the changed template.
        edit?.Invoke(template);
        return (w, f, w.Arm<ScytheCont>(f, template));
    }

    private static InstantReUsed Souls(ScytheCont scythe) => (InstantReUsed)scythe.DashAttack!;

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    [InlineData(1f, 0f)]
    public void The_stick_never_drags_the_scythe(float x, float y)
    {
        // The world without a stick is the yardstick. Positions and rotations are compared
        // exactly, so both worlds must be set up alike and take the same number of steps.
        var (still, _, idle) = Armed();
        var (steered, f, held) = Armed();
        using var _ = still;
        using var __ = steered;
        steered.PastStartDelay();
        still.PastStartDelay();
        f.Hold(new Vector2(x, y));
        steered.Steps(30);
        still.Steps(30);
        Assert.Equal(idle.Transform.Position, held.Transform.Position);
        Assert.Equal(idle.Transform.Rotation, held.Transform.Rotation);
    }

    /// <summary>
    /// An x of 0 keeps the side reached before, while the smallest push across turns it: after
    /// -0.5, a 0 leaves side -1 and 0.01 gives side 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5f }, 1)]
    [InlineData(new[] { -0.5f }, -1)]
    [InlineData(new[] { -0.5f, 0f }, -1)]
    [InlineData(new[] { -0.5f, 0.01f }, 1)]
    public void Hinge_and_pictures_mirror_to_the_stick_s_side_the_blade_turned_over_while_it_points_right(float[] sticks, int side)
    {
        // The blade's picture starts elsewhere than the handle's: the first mirroring puts it on the handle's x.
        var (w, f, scythe) = Armed(edit: t => t.FindChild("Blade")!.Transform.LocalPosition = new Vector3(0.3f, 0.7f, 0f));
        using var _ = w;
        // Both values are read before the stick moves, as the unmirrored ones that side is
        // multiplied with below.
        var handleX = scythe.spManche!.Owner.Transform.LocalPosition.X;
        var anchorX = scythe.hj!.Anchor.X;
        // With an x of 0 the mirrored and the unmirrored place would be the same and the checks
        // below would prove nothing.
        Assert.NotEqual(0f, handleX);
        foreach (var x in sticks)
        {
            f.Hold(new Vector2(x, 0f));
            w.Steps(1);
        }
        Assert.Equal(side * anchorX, scythe.hj.Anchor.X);
        Assert.Equal(side * handleX, scythe.sp!.Owner.Transform.LocalPosition.X);
        Assert.Equal(side * handleX, scythe.spManche.Owner.Transform.LocalPosition.X);
        // Only x is mirrored; the height set by the edit stays.
        Assert.Equal(0.7f, scythe.sp.Owner.Transform.LocalPosition.Y);
        // The two pictures flip on different axes and for opposite sides: the blade on Y to the
        // right, the handle on X to the left.
        Assert.Equal(side > 0, scythe.sp.FlipY);
        Assert.Equal(side < 0, scythe.spManche.FlipX);
    }

    [Fact]
    public void A_flick_sends_a_soul_on_the_owner_s_side_and_greys_the_blade_until_the_cooldown_ends()
    {
        var (w, f, scythe) = Armed(team: 2);
        using var _ = w;
        var ready = ScytheTuning.Shipped.AbilityColours[0];
        w.PastStartDelay();
        Assert.Equal(ready, scythe.sp!.Color);

        f.Flick(w, new Vector2(1f, 0f));
        var soul = Souls(scythe).bullets.Select(b => b!).Single(b => b.Owner.ActiveSelf);
        Assert.Equal(TeamLayers.LaunchedWeapon(2), soul.Owner.Layer);
        Assert.Equal(new Color(0.8f, 0.8f, 0.8f, 1f), scythe.sp.Color);
        var cooldown = ScytheTuning.Shipped.Cooldown[0];
        Assert.Equal(cooldown, scythe.TimeAbilityActiveMax);
        // Counts from the time left on the scythe: one step before its end the blade is still
        // grey, and the step after that brings the ready colour back.
        w.Steps(scythe.TimeAbilityActive - 1);
        Assert.Equal(new Color(0.8f, 0.8f, 0.8f, 1f), scythe.sp.Color);
        w.Steps(1);
        Assert.Equal(ready, scythe.sp.Color);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_soul_hurts_an_enemy_it_reaches_and_passes_through_a_team_mate(int team, bool hurt)
    {
        var (w, f, scythe) = Armed();
        using var _ = w;
        // Placed 8 units away, so that the soul meets this fighter through the loop below.
        var other = w.AddFighter("Other", team, new Vector2(0f, 8f));
        other.Pilot.corpsR!.BodyType = BodyType.Dynamic; // the soul moves kinematically: it meets moving bodies only
        w.PastStartDelay();
        f.Flick(w, new Vector2(1f, 0f));
        var soul = Souls(scythe).bullets.Select(b => b!).Single(b => b.Owner.ActiveSelf);
        // The soul is put back on the body before each step, since either may have moved in the
        // step before.
        for (var i = 0; i < 8; i++)
        {
            // Moved by code, the soul travels there within the engine's reach of a step.
            soul.Owner.Transform.Position = other.Pilot.corpsR!.Owner.Transform.Position;
            w.Steps(1);
        }
        // A team-mate must keep full health, and the reaper must not be hurt by the soul in either
        // row.
        Assert.Equal(hurt, other.Health.Hp < 1f);
        Assert.Equal(1f, f.Health.Hp);
    }
}
