/*
 * Checks the hammer and the sword as a fighter wields them, in a simulated world that moves on by
 * counted steps. A test arms a fighter, then either plays a flick (the stick held over, then let
 * go) or calls ActivateAbility directly, which skips the 100 steps a flick has to wait. It then
 * runs an exact number of steps and reads colours, transforms or body positions. Cooldowns and
 * durations are overwritten before the ability fires. The spin and drag tests compare runs, so
 * each run is measured in a weightless world of its own.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Fighter;
using Ragstick.Game.Arena.Weapons;
using Ragstick.Game.Arena.Weapons.Hammer;
using Ragstick.Game.Arena.Weapons.Sword;
using Ragstick.Game.Tests.Arena.Fighter;

namespace Ragstick.Game.Tests.Arena.Weapons;

/// <summary>The hammer and the sword in a fighter's hand: when the flick fires them, the spin and its drag, the dash and the indicator.</summary>
public sealed class ArenaHammerSwordTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no steps or fighters carry
    /// over from one case to the next.
    /// </summary>
    private readonly ArenaFighterWorld w = new();

    public void Dispose() => w.Dispose();

    private S_PlayerController Armed(WeaponKind kind, Vector2 feet, int team = 0) =>
        w.Spawn(feet, team, weapon: w.WeaponTemplate(kind));

    /// <summary>
    /// The ability's component is enabled only while the ability runs, so a firing has to be looked
    /// for before its active duration is over.
    /// </summary>
    private static bool Fired(S_Weapon weapon) => weapon switch
    {
        S_WeaponHammer h => h.rotationAttack!.Enabled,
        S_WeaponSword s => s.DashAttack!.Enabled,
        _ => throw new ArgumentException(weapon.ToString()),
    };

    // weapon, steps the stick is held over before it is let go → whether the ability fires (the weapon is ready after 100 steps)
    [Theory]
    [InlineData(WeaponKind.Sword, 50, false)]
    [InlineData(WeaponKind.Sword, 99, false)]
    [InlineData(WeaponKind.Sword, 101, true)]
    [InlineData(WeaponKind.Hammer, 50, false)]
    [InlineData(WeaponKind.Hammer, 99, false)]
    [InlineData(WeaponKind.Hammer, 101, true)]
    public void A_flick_fires_only_once_the_weapon_is_ready(WeaponKind kind, int held, bool fires)
    {
        var f = Armed(kind, Vector2.Zero);
        var weapon = f.Weapon!;

        w.Stick(f, new Vector2(0.25f, 0f), held);
        w.Stick(f, Vector2.Zero, 1);

        Assert.Equal(fires, Fired(weapon));
    }

    // weapon → a release before it is ready never fires, however long after; the stick deflected again then arms it
    [Theory]
    [InlineData(WeaponKind.Sword)]
    [InlineData(WeaponKind.Hammer)]
    public void A_flick_let_go_too_early_is_lost_and_a_new_one_fires(WeaponKind kind)
    {
        var f = Armed(kind, Vector2.Zero);
        w.Stick(f, new Vector2(0.25f, 0f), 60);
        w.Stick(f, Vector2.Zero, 100);
        Assert.False(Fired(f.Weapon!));

        // 160 steps have passed by now, beyond the 100 the weapon needs, so two steps of
        // deflection are enough to arm the new flick.
        w.Stick(f, new Vector2(-0.25f, 0f), 2);
        w.Stick(f, Vector2.Zero, 1);
        Assert.True(Fired(f.Weapon!));
    }

    [Fact]
    public void The_stick_still_touched_at_the_centre_does_not_fire()
    {
        var f = Armed(WeaponKind.Sword, Vector2.Zero);
        w.Stick(f, new Vector2(0.25f, 0f), 110);
        for (var i = 0; i < 5; i++)
        {
            // A centred stick that is still touched is not a release. The 110 steps before have
            // made the weapon ready, so only the touch holds the dash back.
            f.ApplyInput(Vector3.Zero, touching: true);
            w.Runner.RunSteps(1);
        }
        Assert.False(Fired(f.Weapon!));
    }

    [Fact]
    public void The_dash_drives_the_blade_along_the_flick_not_the_let_go_stick()
    {
        var f = Armed(WeaponKind.Sword, Vector2.Zero);
        var sword = (S_WeaponSword)f.Weapon!;
        var flick = Vector2.Normalize(new Vector2(1f, 1f));
        // The stick is pushed to (0.175, 0.175), a length of about 0.25 like the other flicks,
        // while the dash direction is expected at length 1, about (0.707, 0.707).
        w.Stick(f, new Vector2(0.25f, 0.25f) * 0.7f, 110);
        var start = sword.body!.Position;

        w.Stick(f, Vector2.Zero, 1);
        Assert.True(sword.DashAttack!.Enabled);
        Assert.Equal(flick.X, sword.DashAttack.dashDirection.X, 3);
        Assert.Equal(flick.Y, sword.DashAttack.dashDirection.Y, 3);
        w.Runner.RunSteps(5);

        // The dot product keeps only the travel along the flick, so drifting sideways does not
        // count toward the one unit required over the six steps since the release.
        var moved = sword.body.Position - start;
        Assert.True(Vector2.Dot(moved, flick) > 1f, $"the blade moved {moved}");
    }

    // steps after the sword fired with a cooldown of 50 → the indicator's share shown and whether it is in the team's colour
    [Theory]
    [InlineData(25, 0.5f, false)]
    [InlineData(49, 0.98f, false)]
    [InlineData(50, 1f, true)]
    [InlineData(80, 1f, true)]
    public void The_swords_indicator_fills_over_the_cooldown_and_is_full_and_coloured_exactly_at_its_end(int steps, float share, bool coloured)
    {
        var f = Armed(WeaponKind.Sword, Vector2.Zero, team: 2);
        var sword = (S_WeaponSword)f.Weapon!;
        var teamColour = sword.TeamColorsIndic.Colors[2];
        Assert.Equal(teamColour, sword.Sprite!.Color);
        sword.WeaponData.Cooldown[0] = 50;
        w.Stick(f, new Vector2(0.25f, 0f), 5);

        // Fired directly after only 5 steps, when a flick would still be refused. The cooldown is
        // counted from here: 25 steps of 50 give a share of 0.5.
        sword.ActivateAbility();
        Assert.Equal(new Color(0.9f, 0.9f, 0.9f, 1f), sword.Sprite.Color);
        w.Runner.RunSteps(steps);

        var bar = sword.Sprite.Owner.Transform;
        Assert.Equal(share * 1.259323f, bar.LocalScale.Y, 4);
        // The bar is shifted as it grows: at a share of 0.5 its height scale is 0.6297 and its Y
        // is -0.0256, at a full share 1.2593 and -0.5889. Its Z is the same at each share.
        Assert.Equal(share * -1.1267f + 0.5378f, bar.LocalPosition.Y, 4);
        Assert.Equal(-4.165527f, bar.LocalPosition.Z, 4);
        Assert.Equal(coloured, sword.Sprite.Color == teamColour);
    }

    [Fact]
    public void The_swords_indicator_empties_during_the_dash()
    {
        var f = Armed(WeaponKind.Sword, Vector2.Zero);
        var sword = (S_WeaponSword)f.Weapon!;
        sword.WeaponData.ActiveDuration[0] = 10;
        sword.ActivateAbility();

        w.Runner.RunSteps(5);

        // The fifth step showed what was left before it: 6 of 10.
        Assert.Equal(0.6f * 1.259323f, sword.Sprite!.Owner.Transform.LocalScale.Y, 3);
        // These five steps complete the ten of the active duration, after which the dash has
        // switched itself off.
        w.Runner.RunSteps(5);
        Assert.False(sword.DashAttack!.Enabled);
    }

    // steps after the hammer fired with a cooldown of 40 → the indicator's share and whether it is in the team's colour
    [Theory]
    [InlineData(20, 0.5f, false)]
    [InlineData(39, 0.975f, false)]
    [InlineData(40, 1f, true)]
    public void The_hammers_indicator_fills_over_the_cooldown_from_dark_grey(int steps, float share, bool coloured)
    {
        var f = Armed(WeaponKind.Hammer, Vector2.Zero, team: 1);
        var hammer = (S_WeaponHammer)f.Weapon!;
        var teamColour = hammer.teamColorsIndic.Colors[1];
        hammer.WeaponData.Cooldown[0] = 40;

        hammer.ActivateAbility();
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 1f), hammer.sp!.Color);
        w.Runner.RunSteps(steps);

        var bar = hammer.sp.Owner.Transform;
        Assert.Equal(share * 1.13649f, bar.LocalScale.Y, 4);
        // The offset shrinks to nothing as the bar fills: 0.5116 at a share of 0.5, 0.0256 at 39
        // of 40 steps, and 0 when full.
        Assert.Equal(1.0231f - share * 1.0231f, bar.LocalPosition.Y, 4);
        Assert.Equal(coloured, hammer.sp.Color == teamColour);
    }

    [Fact]
    public void The_hammer_is_steered_by_its_handling_and_its_first_part_pushes_hard_and_far()
    {
        var f = Armed(WeaponKind.Hammer, Vector2.Zero);
        var hammer = (S_WeaponHammer)f.Weapon!;

        Assert.Equal(700f, hammer.handling);
        Assert.Equal(1035f, hammer.weaponCollisions[0].CollisionPointEffector!.ForceMagnitude);
        Assert.Equal(1.1f, hammer.weaponCollisions[0].CollisionPointEffector!.Owner.GetComponent<Engine.Physics.CircleCollider>()!.Radius);
    }

    /// <summary>
    /// The flick straight up is the baseline, since the head may turn somewhat without a sideways
    /// push. If it turned 20 degrees, the right flick would have to pass 110 and the left one fall
    /// below -70.
    /// </summary>
    [Fact]
    public void The_spin_turns_toward_the_flicks_side_and_a_flick_straight_up_has_no_spin_push()
    {
        // The turn of the head about the hand over the spin's first 25 steps (degrees, + counter-clockwise).
        var right = SpinTurn(new Vector2(0.25f, 0f));
        var up = SpinTurn(new Vector2(0f, 0.25f));
        var left = SpinTurn(new Vector2(-0.25f, 0f));

        Assert.True(right > up + 90f, $"right {right}, up {up}");
        Assert.True(left < up - 90f, $"left {left}, up {up}");
    }

    private static float SpinTurn(Vector2 flick)
    {
        // This local world hides the field of the same name. Without gravity or a map, neither
        // weight nor ground adds to the turn being measured.
        using var w = new ArenaFighterWorld(map: null, gravity: Vector2.Zero);
        var f = w.Spawn(Vector2.Zero, weapon: w.WeaponTemplate(WeaponKind.Hammer));
        var hammer = (S_WeaponHammer)f.Weapon!;
        w.Runner.RunSteps(100);
        w.Stick(f, flick, 2);
        w.Stick(f, Vector2.Zero, 1);
        Assert.True(hammer.Spinning);
        var hand = f.RightHandRb!;
        // Atan2 gives an angle between -180 and 180 degrees, so the value jumps when the head
        // passes the left side of the hand.
        float Angle() => MathF.Atan2(hammer.rbHead!.Position.Y - hand.Position.Y, hammer.rbHead.Position.X - hand.Position.X) * 180f / MathF.PI;
        var before = Angle();
        var turned = 0f;
        for (var i = 0; i < 25; i++)
        {
            w.Runner.RunSteps(1);
            var now = Angle();
            // Adding up wrapped differences step by step lets the total exceed half a turn. Going
            // from 179 to -179 gives -358, which wraps to 2. This holds while the head turns less
            // than 180 degrees in a step.
            turned += MathX.WrapAngle180(now - before);
            before = now;
        }
        return turned;
    }

    [Fact]
    public void A_spin_hit_on_a_weapon_drags_the_struck_fighter_farther_along_the_hammers_motion_than_one_on_the_body()
    {
        var body = Dragged(weaponHit: false);
        var weapon = Dragged(weaponHit: true);
        Assert.True(weapon > body + 0.75f, $"dragged {weapon} for a weapon hit, {body} for a body hit");
    }

    /// <summary>How far down the struck fighter's hips go in the step after a spin hit, the head moving down.</summary>
    private static float Dragged(bool weaponHit)
    {
        using var w = new ArenaFighterWorld(map: null, gravity: Vector2.Zero);
        var f = w.Spawn(Vector2.Zero, weapon: w.WeaponTemplate(WeaponKind.Hammer));
        var victim = w.Spawn(new Vector2(2.5f, 0f), team: 1, weapon: w.WeaponTemplate(WeaponKind.Sword));
        var hammer = (S_WeaponHammer)f.Weapon!;
        w.Runner.RunSteps(2);
        hammer.ActivateAbility();
        // The contact is reported by hand, so both runs strike at the same moment and differ only
        // in the object struck: the victim's weapon or its body.
        hammer.SpinContact(weaponHit ? victim.Weapon!.Owner : victim.Body!.Owner);
        // Set after the ability and the contact but before the next step, so the pending hit is
        // worked out with the same downward head velocity in both runs.
        hammer.lastHeadVelocity = new Vector2(0f, -7f);
        var hips = victim.Movement!.AdvanceBodyRb!;
        var start = hips.Position.Y;

        w.Runner.RunSteps(2);

        // The hit must have been used up within the two steps, or the distance would not measure
        // its drag. Down counts as positive: hips going from 0 to -1 return 1.
        Assert.False(hammer.hitPending);
        return start - hips.Position.Y;
    }
}
