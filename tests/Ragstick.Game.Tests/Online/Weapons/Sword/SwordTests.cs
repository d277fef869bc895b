/*
 * Checks the online sword's dash, trail and fill indicator by stepping a weightless host world.
 * Armed sets the cycle on the sword's prefab before it spawns a team 1 fighter, and the caller
 * disposes the world. The dash tests run 100 steps to pass the start delay, push and release the
 * stick, then count steps against the given duration and cooldown. The indicator's drawing is also
 * tested alone, on a sprite outside any world.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Online.Weapons.Sword;

namespace Ragstick.Game.Tests.Online.Weapons.Sword;

/// <summary>The online sword: its indicator, the dash it fires, and the trail made once.</summary>
public sealed class SwordTests
{
    private static (WeaponWorld World, NetworkPlayerController Fighter, NetworkWeaponSword Sword) Armed(int duration = 14, int cooldown = 80)
    {
        var world = new WeaponWorld();
        var template = world.Weapons.Single(w => w.Type == NetworkWeaponType.Sword).Prefab;
        template.GetComponent<NetworkWeaponSword>()!.WeaponData = new NetworkWeaponData { ActiveDuration = [duration], Cooldown = [cooldown], Colors = [Color.White] };
        // Spawn takes weapon 0 of the table by default, so this relies on the sword being first;
        // the IsType below fails if it is not.
        var fighter = world.Spawn(1, Vector2.Zero);
        return (world, fighter, Assert.IsType<NetworkWeaponSword>(fighter.Weapon));
    }

    // Push the stick (any push: the movement's direction is of unit length), then let it go.
    private static void Flick(WeaponWorld world, NetworkPlayerController fighter, float x, float y)
    {
        // When this returns the dash is enabled but its counted steps are still to come, so
        // callers count the duration from here.
        WeaponWorld.Stick(fighter, x, y);
        world.Steps(1);
        WeaponWorld.Stick(fighter, 0f, 0f, touching: false);
        world.Steps(1);
    }

    // fill → the indicator's height and its place along the blade
    [Theory]
    [InlineData(0f, 0f, 0.5378f)]
    [InlineData(0.5f, 0.6296615f, -0.02555f)]
    [InlineData(1f, 1.259323f, -0.5889f)]
    public void The_indicator_is_drawn_from_its_fill(float fill, float height, float y)
    {
        var o = new SceneObject("indicator");
        // A width other than 1 shows that ShowIndicator changes only the height and keeps the x
        // and z scale.
        o.Transform.LocalScale = new Vector3(0.3f, 1f, 1f);
        var sprite = o.AddComponent<SpriteRenderer>();
        NetworkWeaponSword.ShowIndicator(sprite, fill);
        var (scale, at) = (o.Transform.LocalScale, o.Transform.LocalPosition);
        Assert.Equal((0.3f, 1f), (scale.X, scale.Z));
        // Height is fill × 1.259323, while the place falls by 1.1267 × fill from 0.5378: at 0.5
        // that is 0.5378 - 0.56335 = -0.02555.
        Assert.Equal(height, scale.Y, 1e-4f);
        // Tuples compare exactly, so y is rounded to five places first to absorb float error.
        Assert.Equal((0f, y, -4.165527f), (at.X, MathF.Round(at.Y, 5), at.Z));
    }

    [Fact]
    public void A_flick_dashes_the_blade_along_the_last_direction_with_its_trail_then_the_grey_indicator_grows_back_to_the_team_colour()
    {
        var (world, fighter, sword) = Armed(duration: 14, cooldown: 80);
        using var _ = world;
        world.Steps(100);
        var dash = sword.DashAttack!;
        var indicator = sword.Indicator!;
        Assert.Equal(new Color(1f, 0.3f, 0.25f), indicator.Color);

        Flick(world, fighter, 0f, 0.1f);
        Assert.True(dash.Enabled);
        // The stick was pushed only 0.1, yet the aim has length 1: how far it is pushed does not
        // scale the dash.
        Assert.Equal(new Vector2(0f, 1f), dash.Aim);
        Assert.True(dash.EffectInstance is { ActiveSelf: true }, "no trail during the dash");
        Assert.Equal(new Vector3(0f, 1.18f, 0f), dash.EffectInstance!.Transform.LocalPosition);
        Assert.Equal(new Color(0.9f, 0.9f, 0.9f, 1f), indicator.Color);
        Assert.Equal(80, sword.AbilityCooldown);

        // The dash runs from the step after the release, for its 14 steps.
        world.Steps(13);
        Assert.True(dash.Enabled);
        world.Steps(1);
        Assert.False(dash.Enabled);
        Assert.False(dash.EffectInstance.ActiveSelf);
        // With the 14 steps already run this makes 79 since the flick, so one step of cooldown is
        // left and the indicator is still grey.
        world.Steps(80 - 14 - 1);
        Assert.Equal(new Color(0.9f, 0.9f, 0.9f, 1f), indicator.Color);
        world.Steps(1);
        Assert.Equal(0, sword.AbilityCooldown);
        Assert.Equal(new Color(1f, 0.3f, 0.25f), indicator.Color);
        Assert.Equal(1.259323f, indicator.Owner.Transform.LocalScale.Y, 1e-4f);
    }

    [Fact]
    public void A_dash_of_one_step_moves_the_blade_once_and_hides_its_trail_in_that_step_and_the_next_dash_shows_the_same_trail()
    {
        var (world, fighter, sword) = Armed(duration: 1, cooldown: 5);
        using var _ = world;
        world.Steps(100);
        var blade = sword.Rigidbodies[0];
        WeaponWorld.Stick(fighter, 0.2f, 0f);
        world.Steps(1);
        WeaponWorld.Stick(fighter, 0f, 0f, touching: false);
        world.Steps(1);
        var dash = sword.DashAttack!;
        var trail = dash.EffectInstance;
        Assert.NotNull(trail);
        Assert.True(dash.Enabled && trail.ActiveSelf);
        // Read after the release step and before the dash's only step, so the difference is the
        // movement of that step alone.
        var before = blade.Position;
        world.Steps(1);
        Assert.False(dash.Enabled);
        Assert.False(trail.ActiveSelf);
        // 40 units a second for one step of 0.02 s, held back a little by the hand it hangs from.
        Assert.InRange(blade.Position.X - before.X, 0.3f, 0.8f);

        // Ten steps outlast the cooldown of 5, so the second flick can fire.
        world.Steps(10);
        Flick(world, fighter, -0.2f, 0f);
        Assert.Same(trail, dash.EffectInstance);
        // Looks for a second trail under the blade, which the check on EffectInstance alone would
        // not notice.
        Assert.Single(blade.Owner.Children, c => c.Name == trail.Name);
    }

    [Fact]
    public void Before_its_first_dash_the_indicator_stays_full_and_a_stick_at_rest_never_arms_the_sword()
    {
        var (world, _, sword) = Armed();
        using var __ = world;
        // Three times the start delay without any stick input, so an arming by time alone would
        // show.
        world.Steps(300);
        Assert.False(sword.AbilityArmed);
        Assert.False(sword.DashAttack!.Enabled);
        // The trail is made by the first dash, so until then there is no instance.
        Assert.Null(sword.DashAttack.EffectInstance);
        Assert.Equal(1.259323f, sword.Indicator!.Owner.Transform.LocalScale.Y, 1e-4f);
    }
}
