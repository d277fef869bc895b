using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Online.Weapons.Dagger;

namespace Ragstick.Game.Tests.Online.Weapons.Dagger;

/// <summary>The online dagger: its two dashes and the recharge, the ready colours, the mirroring.</summary>
public sealed class DaggerTests
{
    private static readonly Color First = new(0.2f, 0.4f, 1f), Second = new(1f, 0.3f, 0.1f);
    private static readonly Color Used = new(0.8f, 0.8f, 0.8f, 1f);

    private static (WeaponWorld World, NetworkPlayerController Fighter, NetworkDagger Dagger) Armed(int duration = 30, int cooldown = 40)
    {
        var world = new WeaponWorld();
        var (fighter, dagger) = world.Arm<NetworkDagger>(NetworkWeaponType.Dagger, new NetworkWeaponData { ActiveDuration = [duration], Cooldown = [cooldown], Colors = [First, Second] });
        return (world, fighter, dagger);
    }

    /// <summary>Flicks the stick to the right and lets the dash run out: the head's speed after each dash step, by the steps then left.</summary>
    private static Dictionary<int, float> Dash(WeaponWorld world, NetworkPlayerController fighter, NetworkDagger dagger, Action<int>? after = null)
    {
        world.Flick(fighter);
        var dash = dagger.DashAttack!;
        Assert.True(dash.Enabled, "the flick did not dash");
        var speeds = new Dictionary<int, float>();
        for (var i = 0; i < 200 && dash.Enabled; i++)
        {
            world.Steps(1);
            speeds[dash.ActiveSteps] = fighter.HeadRb!.Velocity.X;
            after?.Invoke(dash.ActiveSteps);
        }
        Assert.False(dash.Enabled, "the dash never ended");
        return speeds;
    }

    [Fact]
    public void The_first_dash_throws_at_35_the_second_at_60_each_in_its_19th_step_from_the_end_halved_at_10_and_5_and_the_second_recharges_for_200_steps()
    {
        var (world, fighter, dagger) = Armed(duration: 30, cooldown: 40);
        using var _ = world;
        Assert.Equal(First, dagger.Sp!.Color);

        var first = Dash(world, fighter, dagger);
        Assert.InRange(first[20], -1f, 1f);
        Assert.InRange(first[19], 33f, 35f);
        Assert.InRange(first[10] / first[11], 0.45f, 0.52f);
        Assert.InRange(first[5] / first[6], 0.45f, 0.52f);
        Assert.Equal(1, dagger.NumberOfUlt);
        Assert.Equal(Used, dagger.Sp.Color);
        // The cooldown of the weapon data runs out, and the second dash's colour shows.
        for (var i = 0; i < 100 && dagger.TimeAbilityActive > 0; i++) world.Steps(1);
        Assert.Equal(Second, dagger.Sp.Color);

        var rechargeAt = -1;
        var second = Dash(world, fighter, dagger, left =>
        {
            if (left == 5) rechargeAt = dagger.TimeAbilityActive;
        });
        Assert.InRange(second[20], -1f, 20f);
        Assert.InRange(second[19], 57f, 60f);
        Assert.InRange(second[10] / second[11], 0.45f, 0.52f);
        Assert.InRange(second[5] / second[6], 0.45f, 0.52f);
        Assert.Equal(200, rechargeAt);
        Assert.Equal(0, dagger.NumberOfUlt);
        Assert.Equal(Color.White, dagger.Sp.Color);

        // 200 steps after the second dash's step 5 the first dash's colour is back.
        world.Steps(200 - 5 - 1);
        Assert.Equal(1, dagger.TimeAbilityActive);
        Assert.Equal(Color.White, dagger.Sp.Color);
        world.Steps(1);
        Assert.Equal(First, dagger.Sp.Color);
    }

    // duration → whether the fighter is thrown, whether the dash counts towards the recharge
    [Theory]
    [InlineData(20, true, true)]
    [InlineData(19, false, true)]
    [InlineData(6, false, true)]
    [InlineData(5, false, false)]
    public void A_dash_throws_only_when_it_lasts_past_19_steps_and_counts_only_when_it_lasts_past_5(int duration, bool throws, bool counts)
    {
        var (world, fighter, dagger) = Armed(duration: duration, cooldown: 40);
        using var _ = world;
        var speeds = Dash(world, fighter, dagger);
        Assert.Equal(throws, speeds.Values.Max() > 20f);
        Assert.Equal(counts ? 1 : 0, dagger.NumberOfUlt);
    }

    // the stick's direction (x; y makes it of unit length) → the blade mirrored afterwards
    [Theory]
    [InlineData(new[] { 0.05f }, false)]
    [InlineData(new[] { -0.11f }, true)]
    [InlineData(new[] { -0.11f, 0.05f, -0.05f }, true)]
    [InlineData(new[] { -0.11f, 0.11f }, false)]
    public void The_blade_faces_the_side_the_stick_points_to_beyond_a_tenth_and_keeps_its_side_within(float[] xs, bool mirrored)
    {
        var (world, fighter, dagger) = Armed();
        using var _ = world;
        foreach (var x in xs)
        {
            var y = MathF.Sqrt(1f - x * x);
            WeaponWorld.Stick(fighter, x * 0.2f, y * 0.2f);
            world.Steps(1);
        }
        Assert.Equal(mirrored, dagger.Sp!.FlipX);
    }

    [Fact]
    public void The_shipped_dagger_throws_in_each_dash_has_a_colour_for_each_and_hurts_with_sound_values()
    {
        var dagger = NetworkDaggerTuning.Shipped;
        Assert.NotNull(dagger);
        // Past 19 steps, or a dash never throws the fighter.
        Assert.True(dagger.WeaponData.ActiveDuration[0] > 19);
        Assert.True(dagger.WeaponData.Colors.Length >= 2);
        Assert.True(dagger.Hits.IsSound());
        float[] values = [dagger.Mass, dagger.Handling, dagger.DashHandling, dagger.Box.X, dagger.Box.Y];
        Assert.All(values, v => Assert.True(float.IsFinite(v) && v > 0f));
        Assert.True(dagger.TraceSteps >= 1);
    }
}
