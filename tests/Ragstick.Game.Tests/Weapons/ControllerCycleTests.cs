/*
 * Pins down the cycle that weapon controllers share: a stick pushed far enough out arms the
 * ability, and its return to the exact centre, untouched, fires it and starts the cooldown. A
 * CycleProbe stands in for a weapon, and RecordingAbility notes the step and duration of each
 * activation. Drive sets the pilot's stick and runs steps, and Flick builds a whole push and
 * release from it. Nothing arms in the first 99 steps, so tests of later behaviour run 100 steps
 * first. The last two tests check the mirroring and turning arithmetic without a world.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons;

public class ControllerCycleTests : IDisposable
{
    /// <summary>
    /// Its squared length of 0.64 is well over the arming threshold of 0.2.
    /// </summary>
    private static readonly Vector2 Out = new(0.8f, 0f);

    /// <summary>
    /// xUnit creates the class anew for each test, so every test has its own world, starting at
    /// step 0, and Dispose ends it.
    /// </summary>
    private readonly TestWorld w = new(new WorldSettings { Seed = 7, GameLayers = false });

    public void Dispose() => w.Dispose();

    /// <summary>
    /// The colours are made from the cooldowns, so there is one for each ability.
    /// </summary>
    private static WeaponData Data(int[] cooldowns, int[] durations) => new()
    {
        Cooldown = cooldowns,
        ActiveDuration = durations,
        col = cooldowns.Select(_ => Color.Green).ToArray(),
    };

    /// <summary>
    /// Without arguments this is one ability with a cooldown of 40; durations left out become 12
    /// for each ability. A test may call it twice to have two weapons in the same world.
    /// </summary>
    private (CycleProbe Probe, PlayerDirection Pilot, RecordingAbility[] Abilities) Weapon(int[]? cooldowns = null, int[]? durations = null)
    {
        cooldowns ??= new[] { 40 };
        durations ??= cooldowns.Select(_ => 12).ToArray();
        var (probe, pilot) = CycleProbe.Create(w.World, Data(cooldowns, durations), cooldowns.Length);
        return (probe, pilot, probe.Abilities.Cast<RecordingAbility>().ToArray());
    }

    /// <summary>Runs steps with the stick held at <paramref name="stick"/> (touched unless it is exactly centred and <paramref name="touched"/> is false).</summary>
    private void Drive(PlayerDirection pilot, Vector2 stick, int steps = 1, bool? touched = null)
    {
        pilot.direction = stick;
        // dirPower keeps the last direction that was not centred, so the aim is still there in the
        // step that releases the stick.
        if (stick != Vector2.Zero) pilot.dirPower = stick;
        pilot.JoystickTouch = touched ?? stick != Vector2.Zero;
        w.Steps(steps);
    }

    /// <summary>
    /// Takes four steps, three out and one centred; the ability fires in the last.
    /// </summary>
    private void Flick(PlayerDirection pilot)
    {
        Drive(pilot, Out, 3);
        Drive(pilot, Vector2.Zero);
    }

    [Fact]
    public void Nothing_fires_in_the_start_delay_and_a_stick_held_through_its_end_arms_then_and_fires_on_release()
    {
        var (probe, pilot, abilities) = Weapon();

        // Flicks inside the delay, in every rhythm, never arm.
        for (var i = 0; i < 24; i++)
        {
            Drive(pilot, Out, 1 + i % 3);
            Drive(pilot, Vector2.Zero);
        }
        // The loop has used 72 steps, 8 * (1 + 2 + 3) held and 24 centred, so the hold that
        // follows lasts 27 and ends with step 99.
        Assert.False(probe.AbilityEnabled);

        // Held out across the end of the delay: not armed in step 99, armed in step 100, fired by the release.
        Drive(pilot, Out, 100 - 1 - (int)w.World.Time.StepCount);
        Assert.False(probe.AbilityEnabled);
        Drive(pilot, Out);
        Assert.True(probe.AbilityEnabled);
        Drive(pilot, Out, 10);
        Assert.Empty(abilities[0].Activations);

        Drive(pilot, Vector2.Zero);
        Assert.Single(abilities[0].Activations);
        // A step is numbered by how many ran before it: 100 up to the arming and 10 more held make
        // the release step 110.
        Assert.Equal(100 + 10, abilities[0].Activations[0].Step);
    }

    [Fact]
    public void A_stick_back_to_a_small_non_zero_value_does_not_fire_and_stays_armed_until_exactly_centred()
    {
        var (probe, pilot, abilities) = Weapon();
        w.Steps(100);

        Drive(pilot, Out, 2);
        // Reported as untouched, so only the stick's 0.01 off the centre can be what holds the
        // fire back.
        Drive(pilot, new Vector2(0.01f, 0f), 5, touched: false);
        Assert.Empty(abilities[0].Activations);
        Assert.True(probe.AbilityEnabled);

        Drive(pilot, Vector2.Zero);
        Assert.Single(abilities[0].Activations);
        Assert.False(probe.AbilityEnabled);
    }

    [Fact]
    public void A_release_still_touched_blocks_the_fire_and_keeps_the_flick_armed()
    {
        var (probe, pilot, abilities) = Weapon();
        w.Steps(100);

        Drive(pilot, Out, 2);
        // The opposite case: exactly centred, but still touched.
        Drive(pilot, Vector2.Zero, 4, touched: true);
        Assert.Empty(abilities[0].Activations);
        Assert.True(probe.AbilityEnabled);

        Drive(pilot, Vector2.Zero, touched: false);
        Assert.Single(abilities[0].Activations);
    }

    [Fact]
    public void The_arming_threshold_is_inclusive()
    {
        // The smallest single-precision x whose square reaches the threshold, and the one just below it.
        var x = MathF.Sqrt(0.2f);
        while (x * x < 0.2f) x = MathF.BitIncrement(x);
        while (MathF.BitDecrement(x) * MathF.BitDecrement(x) >= 0.2f) x = MathF.BitDecrement(x);

        // Both weapons live in one world and differ only by the smallest possible change in the
        // stick, so only the threshold can tell them apart.
        var (below, belowPilot, belowAbilities) = Weapon();
        var (at, atPilot, atAbilities) = Weapon();
        w.Steps(100);

        // Sets the pilots directly, because Drive runs steps for one pilot and both sticks must
        // change before the same step.
        belowPilot.direction = new Vector2(MathF.BitDecrement(x), 0f);
        atPilot.direction = new Vector2(x, 0f);
        belowPilot.JoystickTouch = atPilot.JoystickTouch = true;
        w.Steps(1);
        Assert.False(below.AbilityEnabled);
        Assert.True(at.AbilityEnabled);

        belowPilot.direction = atPilot.direction = Vector2.Zero;
        belowPilot.JoystickTouch = atPilot.JoystickTouch = false;
        w.Steps(1);
        Assert.Empty(belowAbilities[0].Activations);
        Assert.Single(atAbilities[0].Activations);
    }

    [Fact]
    public void A_flick_during_the_cooldown_does_nothing_and_the_next_cooldown_is_that_abilitys_own()
    {
        // Different values for each ability, so a cooldown or duration taken from the wrong one
        // would show.
        var (probe, pilot, abilities) = Weapon(cooldowns: new[] { 30, 75 }, durations: new[] { 12, 0 });
        w.Steps(100);

        Flick(pilot);
        Assert.Single(abilities[0].Activations);
        Assert.Equal(12, abilities[0].Activations[0].Duration);
        Assert.Equal(30, probe.TimeAbilityActiveMax);

        // Flicked again inside the cooldown: no fire, and nothing left armed for later.
        Flick(pilot);
        Assert.Single(abilities[0].Activations);
        Assert.False(probe.AbilityEnabled);

        // Ready again: the next flick fires ability 1, which starts its own cooldown and gets its own duration (0 passes as 0).
        w.Steps(40);
        // The 40 steps outlast the cooldown of 30. The ability is chosen by hand, before the flick
        // that is to fire it.
        probe.AbilityActive = 1;
        Flick(pilot);
        Assert.Single(abilities[1].Activations);
        Assert.Equal(0, abilities[1].Activations[0].Duration);
        Assert.Equal(75, probe.TimeAbilityActiveMax);
        // Still the full 75, because the flick's last step is the one that fires and the count
        // starts down only in the next.
        Assert.Equal(75, probe.TimeAbilityActive);
    }

    [Fact]
    public void A_zero_cooldown_leaves_no_wait_and_a_cooldown_gives_one_ready_event_then_counts_below_zero()
    {
        var (_, pilot, abilities) = Weapon(cooldowns: new[] { 0 });
        var (probe, otherPilot, _) = Weapon(cooldowns: new[] { 20 });
        w.Steps(100);

        // Two flicks back to back both fire, since a cooldown of 0 leaves the weapon ready
        // straight away.
        Flick(pilot);
        Flick(pilot);
        Assert.Equal(2, abilities[0].Activations.Count);

        Flick(otherPilot);
        // Three times the cooldown of 20: the count passes zero and goes on down, and the ready
        // event must not come again.
        w.Steps(60);
        Assert.Equal(1, probe.ReadyEvents);
        Assert.True(probe.TimeAbilityActive < 0);
    }

    [Fact]
    public void Another_part_of_the_game_may_overwrite_the_cooldown_and_the_cycle_counts_on_from_it()
    {
        var (probe, pilot, abilities) = Weapon(cooldowns: new[] { 500 });
        w.Steps(100);
        Flick(pilot);

        // Replaces what is left of 500 by 5, so the ready event comes after exactly five more
        // steps.
        probe.TimeAbilityActive = 5;
        w.Steps(5);
        Assert.Equal(1, probe.ReadyEvents);
        Flick(pilot);
        Assert.Equal(2, abilities[0].Activations.Count);
    }

    [Fact]
    public void Constant_fire_never_shoots_at_rest_and_shoots_in_the_first_step_the_stick_leaves_the_centre()
    {
        var (probe, pilot, _) = Weapon();
        var shot = probe.Owner.AddComponent(new RecordingAbility { Label = 9 });
        probe.ConstantShot = shot;
        probe.TimeRepeatShoot = 15;

        Drive(pilot, Out, 30); // inside the start delay: nothing
        // Far longer than the 15 steps between shots, so the shot timer is long since full and
        // only the centred stick holds the fire.
        Drive(pilot, Vector2.Zero, 200);
        Assert.Empty(shot.Activations);
        Assert.True(probe.TimeShoot >= probe.TimeRepeatShoot);

        var leaving = w.World.Time.StepCount;
        // A push of 0.05 is far too small to arm a flick, yet constant fire needs only a stick
        // that is not centred.
        Drive(pilot, new Vector2(0f, 0.05f));
        Assert.Single(shot.Activations);
        Assert.Equal(leaving, shot.Activations[0].Step);
        Assert.Equal(10, shot.Activations[0].Duration);

        // The first shot plus one for each 15 of these 45 steps makes 4.
        Drive(pilot, new Vector2(0f, 0.05f), 45);
        Assert.Equal(4, shot.Activations.Count); // one every 15 steps while off-centre
    }

    [Fact]
    public void Missing_weapon_data_entries_fall_back_to_no_wait_and_are_logged()
    {
        var (probe, pilot, abilities) = Weapon(cooldowns: new[] { 10 });
        // Swapped in after the probe was set up, so the ability exists but the data has no
        // cooldown or duration for it.
        probe.weapData = new WeaponData();
        w.Steps(100);

        Flick(pilot);

        Assert.Single(abilities[0].Activations);
        Assert.Equal(0, abilities[0].Activations[0].Duration);
        Assert.Equal(0, probe.TimeAbilityActiveMax);
        Assert.True(w.Logged(LogLevel.Error, "no cooldown for ability 0"));
    }

    /// <summary>
    /// Within the dead band the side is 0, so 0.04 against 0.05 gives none; outside it the sign
    /// counts, so -0.06 gives -1.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0f, 1)]
    [InlineData(-0.3f, 0f, -1)]
    [InlineData(0f, 0f, 0)]
    [InlineData(0.04f, 0.05f, 0)]
    [InlineData(-0.06f, 0.05f, -1)]
    public void Mirroring_follows_the_sign_of_the_stick_with_an_optional_dead_band(float x, float deadBand, int side) =>
        Assert.Equal(side, WeaponCycle.MirrorSide(x, deadBand));

    /// <summary>
    /// Lengths do not matter: (0, 2) to (-3, 0) is still 90. The 0.0001 row guards small angles,
    /// where an arc cosine of the single-precision dot product would round to 0 instead of
    /// 0.0057296.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 90f)]
    [InlineData(1f, 0f, 0f, -1f, -90f)]
    [InlineData(1f, 0f, -1f, 0f, 180f)]
    [InlineData(0f, 2f, -3f, 0f, 90f)]
    [InlineData(1f, 0f, 1f, 0.0001f, 0.0057296f)]
    [InlineData(0f, 0f, -1f, -1f, 0f)]
    [InlineData(1f, 1f, 0f, 0f, 0f)]
    public void A_turn_between_two_directions_is_signed_counter_clockwise_exact_near_a_straight_line_and_zero_for_a_zero_one(
        float fx, float fy, float tx, float ty, float degrees) =>
        Assert.Equal(degrees, WeaponCycle.TurnDegrees(new Vector2(fx, fy), new Vector2(tx, ty)), 0.00001f);
}
