using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Online.Weapons.Hammer;

namespace Ragstick.Game.Tests.Online.Weapons.Hammer;

/// <summary>The online hammer on the host: its bar, the hit effect's push, the spin's throw and hits, and where a hit sends a fighter.</summary>
public sealed class HammerTests
{
    private static (WeaponWorld World, NetworkPlayerController Fighter, NetworkWeaponHammer Hammer) Armed()
    {
        var world = new WeaponWorld();
        var index = world.Weapons.ToList().FindIndex(w => w.Type == NetworkWeaponType.Hammer);
        var fighter = world.Spawn(1, Vector2.Zero, index);
        return (world, fighter, Assert.IsType<NetworkWeaponHammer>(fighter.Weapon));
    }

    // Past the start delay, push the stick, then let it go: the spin starts in the step of the release.
    private static void Flick(WeaponWorld world, NetworkPlayerController fighter, float x, float y, int wait = 100)
    {
        world.Steps(wait);
        WeaponWorld.Stick(fighter, x, y);
        world.Steps(1);
        WeaponWorld.Stick(fighter, 0f, 0f, touching: false);
        world.Steps(1);
    }

    // fill → the bar's height and its place
    [Theory]
    [InlineData(0f, 0f, 1.0231f)]
    [InlineData(0.5f, 0.568245f, 0.51155f)]
    [InlineData(1f, 1.13649f, 0f)]
    public void The_bar_is_drawn_from_its_fill(float fill, float height, float y)
    {
        var o = new SceneObject("bar");
        o.Transform.LocalScale = new Vector3(0.3f, 1f, 1f);
        var sprite = o.AddComponent<SpriteRenderer>();
        NetworkWeaponHammer.ShowIndicator(sprite, fill);
        var (scale, at) = (o.Transform.LocalScale, o.Transform.LocalPosition);
        Assert.Equal((0.3f, 1f), (scale.X, scale.Z));
        Assert.Equal(height, scale.Y, 1e-4f);
        Assert.Equal(y, at.Y, 1e-4f);
        Assert.Equal((0f, -4.165527f), (at.X, at.Z));
    }

    // struck a body part or a weapon; u, h, p, v → the target
    [Theory]
    [InlineData(true, 1f, 0f, 0f, 1f, 2f, 3f, 0f, -1f, 2.9f, 3f)]
    [InlineData(false, 1f, 0f, 0f, 1f, 2f, 3f, 0f, -1f, 2.5f, -1f)]
    [InlineData(true, 0f, 0f, 0f, 0f, -1f, 0.5f, 0f, 0f, -1f, 0.5f)]
    [InlineData(false, -1f, 0f, 0.6f, 0.8f, 0f, 0f, -1f, 0f, -4.7f, 0.4f)]
    public void A_spin_hit_sends_the_struck_fighter_past_its_torso(bool fighterBody, float ux, float uy, float hx, float hy, float px, float py, float vx, float vy, float x, float y)
    {
        var target = NetworkWeaponHammer.HitTarget(fighterBody, new Vector2(ux, uy), new Vector2(hx, hy), new Vector2(px, py), new Vector2(vx, vy));
        Assert.Equal(x, target.X, 1e-4f);
        Assert.Equal(y, target.Y, 1e-4f);
    }

    [Fact]
    public void The_holders_hit_effect_pushes_with_1035_over_a_radius_of_1_1_and_the_bar_shows_the_team_colour_until_the_first_spin()
    {
        var (world, fighter, hammer) = Armed();
        using var _ = world;
        var push = hammer.weaponCollisions[0]!.CollisionPointEffector!;
        Assert.Same(fighter.Movement!.Explosion, push.Owner.Parent);
        Assert.Equal(1035f, push.ForceMagnitude);
        Assert.Equal(1.1f, push.Owner.GetComponent<CircleCollider>()!.Radius);
        Assert.Equal(new Color(1f, 0.3f, 0.25f), hammer.sp!.Color);
        world.Steps(300);
        Assert.Equal(1.13649f, hammer.sp.Owner.Transform.LocalScale.Y, 1e-4f);
        Assert.False(hammer.rotationAttack!.Enabled);
    }

    [Fact]
    public void A_spin_on_the_ground_throws_the_fighter_along_the_stick_holds_it_for_40_steps_then_lets_it_turn_and_the_bar_grows_back_in_150()
    {
        var (world, fighter, hammer) = Armed();
        using var _ = world;
        var movement = fighter.Movement!;
        var lead = movement.AdvanceBodyRb!;
        world.Steps(99);
        movement.CollisionTime = 100;
        var before = lead.Velocity;
        Flick(world, fighter, 0.25f, 0f, wait: 1);
        var spin = hammer.rotationAttack!;
        Assert.True(spin.Enabled);
        Assert.True(lead.FreezeRotation && movement.Rb2!.FreezeRotation);
        // An impulse of 100 along the stick, on a body of 5 held back by the figure's joints.
        Assert.True((lead.Velocity - before).X > 5f, $"the leading body went at {lead.Velocity}");
        Assert.True(spin.EffectInstance is { ActiveSelf: true }, "no swirl during the spin");
        Assert.Equal(new Vector3(0f, 0.51f, 0f), spin.EffectInstance!.Transform.LocalPosition);
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 1f), hammer.sp!.Color);

        world.Steps(39);
        Assert.True(spin.Enabled);
        Assert.Equal(20f, movement.Stun / 1f, 5f);
        world.Steps(1);
        Assert.False(spin.Enabled);
        Assert.False(spin.EffectInstance.ActiveSelf);
        Assert.False(lead.FreezeRotation || movement.Rb2!.FreezeRotation);
        world.Steps(150 - 40 - 1);
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 1f), hammer.sp.Color);
        world.Steps(1);
        Assert.Equal(new Color(1f, 0.3f, 0.25f), hammer.sp.Color);
    }

    // the leading body's vertical speed in the air, the stick → the speed after the flick
    [Theory]
    [InlineData(2f, 0.25f, 0f, false)]
    [InlineData(-3f, 0.25f, 0f, true)]
    [InlineData(-3f, 0f, 0.25f, true)]
    public void A_spin_in_the_air_throws_the_fighter_only_while_it_falls_and_a_flick_straight_up_adds_no_turn(float vy, float x, float y, bool thrown)
    {
        var (world, fighter, hammer) = Armed();
        using var _ = world;
        var lead = fighter.Movement!.AdvanceBodyRb!;
        world.Steps(100);
        WeaponWorld.Stick(fighter, x, y);
        world.Steps(1);
        lead.Velocity = new Vector2(0f, vy);
        WeaponWorld.Stick(fighter, 0f, 0f, touching: false);
        world.Steps(1);
        Assert.True(hammer.rotationAttack!.Enabled);
        // An impulse of 100 on a body of 5 held back by the figure's joints, against a speed of 2 or 3 left alone.
        Assert.True(thrown == lead.Velocity.Length() > 4f, $"the leading body goes at {lead.Velocity}");
        if (x == 0f) Assert.Equal(0f, hammer.rotationAttack.Aim.X);
    }

    [Fact]
    public void A_fighter_the_head_meets_during_the_spin_is_sent_past_it_in_the_next_step_and_one_met_outside_it_is_not()
    {
        var (world, fighter, hammer) = Armed();
        using var _ = world;
        var other = world.Spawn(0, new Vector2(3f, 0f));
        var otherLead = other.Movement!.AdvanceBodyRb!;
        var head = hammer.hammerHead!;
        world.Steps(100);
        head.Meet(other.Body!.Owner);
        Assert.False(head.HitPending);

        Flick(world, fighter, 0.25f, 0f, wait: 0);
        head.Meet(other.Body.Owner);
        Assert.True(head.HitPending);
        var target = head.HitTarget;
        // From the torso, about 0.9 along the line from the spinner, the hammer and the head's motion.
        Assert.InRange(Vector2.Distance(target, other.Body.Position), 0.1f, 2.7f);
        Assert.True(target.X > other.Body.Position.X, "the hit did not send the fighter away from the spinner");
        var before = Vector2.Distance(otherLead.Position, target);
        world.Steps(1);
        Assert.False(head.HitPending);
        // Moved there in one step, and held back a little by the figure's joints.
        Assert.True(Vector2.Distance(otherLead.Position, target) < before * 0.7f, $"the leading body is at {otherLead.Position}, sent to {target}");
    }
}
