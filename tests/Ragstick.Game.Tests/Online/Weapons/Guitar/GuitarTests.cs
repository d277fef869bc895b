/*
 * Steps one WeaponWorld by hand and counts how many steps the guitar's modes, cooldowns and
 * effects last. Armed puts the test's own durations and cooldowns on the guitar's prefab and
 * spawns a fighter of team 1 with it; each test then plays modes with Flick and counts from its
 * return. The next mode is drawn at random, so tests that need a certain mode, or all three, flick
 * until they have met it, with a cap on the tries. The last test reads the shipped tuning and runs
 * no world.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Online.Weapons.Guitar;

namespace Ragstick.Game.Tests.Online.Weapons.Guitar;

/// <summary>The online guitar: the draw of its modes, each mode's effect and cooldown, the red mode's hold on the guitar's spin.</summary>
public sealed class GuitarTests
{
    // A weapon index the table does not hold: the fighter fights unarmed.
    private const int Unarmed = 999;

    /// <summary>
    /// Both arrays are indexed by mode: 0 red, 1 green, 2 purple. The data goes on the prefab
    /// before the spawn, because the fighter's guitar is made from it. The caller disposes the
    /// world.
    /// </summary>
    private static (WeaponWorld World, NetworkPlayerController Fighter, NetworkGuitar Guitar) Armed(int[] durations, int[] cooldowns)
    {
        var world = new WeaponWorld();
        var index = world.Weapons.ToList().FindIndex(w => w.Type == NetworkWeaponType.Guitar);
        world.Weapons[index].Prefab.GetComponent<NetworkGuitar>()!.WeaponData =
            new NetworkWeaponData { ActiveDuration = durations, Cooldown = cooldowns, Colors = [Color.White, Color.White, Color.White] };
        var fighter = world.Spawn(1, Vector2.Zero, index);
        var guitar = Assert.IsType<NetworkGuitar>(fighter.Weapon);
        world.Steps(100);
        return (world, fighter, guitar);
    }

    /// <summary>
    /// One step pushed, one step released. When it returns, the mode is playing with its whole
    /// cooldown still to run, so callers count their steps from here.
    /// </summary>
    private static void Flick(WeaponWorld world, NetworkPlayerController fighter)
    {
        WeaponWorld.Stick(fighter, 0f, 0.25f);
        world.Steps(1);
        WeaponWorld.Stick(fighter, 0f, 0f, touching: false);
        world.Steps(1);
    }

    private static SceneObject EffectOf(NetworkAbilityGuitar ability, int mode) =>
        (mode switch { 0 => ability.RedBullet, 1 => ability.GreenBullet, _ => ability.PurpleBullet })!;

    [Fact]
    public void After_each_cooldown_the_next_mode_is_never_green_after_green_nor_purple_after_purple_and_every_other_follows()
    {
        var (world, fighter, guitar) = Armed([1, 1, 1], [3, 3, 3]);
        using var _ = world;
        // A fixed seed repeats the same draws on each run, so the share measured at the end can't
        // fail by chance.
        world.World.Random.Reseed(79);
        var modes = new List<int> { guitar.AbilityActive };
        for (var i = 0; i < 300; i++)
        {
            Flick(world, fighter);
            // Three steps are the whole cooldown given to Armed, so the next mode is drawn by the
            // time it is read.
            world.Steps(3);
            modes.Add(guitar.AbilityActive);
        }
        // Pairs each mode with the one after it: 0, 2, 1 gives (0, 2) and (2, 1). Of the nine
        // possible pairs, seven must turn up.
        var seen = modes.Zip(modes.Skip(1)).ToHashSet();
        Assert.DoesNotContain((1, 1), seen);
        Assert.DoesNotContain((2, 2), seen);
        Assert.Equal(new[] { (0, 0), (0, 1), (0, 2), (1, 0), (1, 2), (2, 0), (2, 1) }, seen.Order());
        // After green: red with two chances in three.
        var afterGreen = modes.Zip(modes.Skip(1)).Where(p => p.First == 1).ToArray();
        // The bounds leave room around 2/3 for a limited sample. The pair (1, 0) was found above,
        // so the divisor isn't zero.
        Assert.InRange(afterGreen.Count(p => p.Second == 0) / (float)afterGreen.Length, 0.5f, 0.82f);
    }

    [Fact]
    public void Each_mode_shows_its_colour_when_ready_white_while_it_cools_down_its_own_effect_and_lasts_and_cools_down_its_own_steps()
    {
        // The values differ from mode to mode, so a mode that used another's duration or cooldown
        // would fail.
        int[] durations = [90, 60, 45], cooldowns = [140, 160, 180];
        var (world, fighter, guitar) = Armed(durations, cooldowns);
        using var _ = world;
        var ability = guitar.Ability!;
        var shown = new HashSet<int>();
        for (var i = 0; i < 40 && shown.Count < 3; i++)
        {
            var mode = guitar.AbilityActive;
            Assert.Equal(guitar.ColorScheme!.Colors[mode], guitar.Sp!.Color);
            Flick(world, fighter);
            Assert.True(ability.Enabled);
            Assert.Equal(mode, ability.Mode);
            Assert.Equal(cooldowns[mode], guitar.AbilityCooldown);
            Assert.Equal(Color.White, guitar.Sp.Color);
            for (var m = 0; m < 3; m++) Assert.Equal(m == mode, EffectOf(ability, m).ActiveSelf);
            // Red lasts 90 steps: after 89 it must still be on, and the 90th ends it.
            world.Steps(durations[mode] - 1);
            Assert.True(ability.Enabled, $"mode {mode} ended early");
            world.Steps(1);
            Assert.False(ability.Enabled, $"mode {mode} lasted too long");
            Assert.False(EffectOf(ability, mode).ActiveSelf, $"mode {mode}'s effect still shows");
            // Waits out the rest of the cooldown, 140 - 90 = 50 steps for red, so the next pass
            // starts with a ready guitar and a newly drawn mode.
            world.Steps(cooldowns[mode] - durations[mode]);
            shown.Add(mode);
        }
        Assert.Equal(3, shown.Count);
    }

    // the red mode's duration → steps after the flick the guitar's spin is held
    [Theory]
    [InlineData(90, 79)]
    [InlineData(200, 79)]
    public void The_red_mode_holds_the_guitars_spin_for_79_steps(int duration, int held)
    {
        // Green and purple are cut to 1 step with a cooldown of 3, so that waiting for red is
        // quick.
        var (world, fighter, guitar) = Armed([duration, 1, 1], [duration + 10, 3, 3]);
        using var _ = world;
        var body = guitar.Rigidbodies[0];
        for (var i = 0; i < 60 && guitar.AbilityActive != NetworkGuitar.RedMode; i++)
        {
            Flick(world, fighter);
            world.Steps(guitar.AbilityCooldown + 1);
        }
        Assert.Equal(NetworkGuitar.RedMode, guitar.AbilityActive);
        Assert.False(body.FreezeRotation);

        Flick(world, fighter);
        var steps = 0;
        // The cap ends the loop if the spin is never let go; the count of 300 then fails the
        // check. Both rows expect 79, as the hold doesn't grow with the mode's duration.
        while (body.FreezeRotation && steps < 300)
        {
            world.Steps(1);
            steps++;
        }
        Assert.Equal(held, steps);
    }

    [Fact]
    public void Every_mode_hurts_a_fighter_of_the_other_team_beside_the_guitar_and_never_its_own_fighter()
    {
        var (world, fighter, guitar) = Armed([30, 30, 30], [40, 40, 40]);
        using var _ = world;
        world.OpenRound();
        var hurt = new HashSet<int>();
        for (var i = 0; i < 30 && hurt.Count < 3; i++)
        {
            var mode = guitar.AbilityActive;
            var centre = guitar.Ability!.RedBullet!.Transform.Position2D;
            // A new enemy for each pass starts at full health, so any loss comes from the mode
            // just played. Team 0 stands against the fighter's team 1.
            var enemy = world.Spawn(0, centre + new Vector2(0.5f, 0f), Unarmed);
            Flick(world, fighter);
            // 40 steps cover the mode's 30 and its whole cooldown, so the guitar is ready for the
            // next pass.
            world.Steps(40);
            if (enemy.HP < 1f) hurt.Add(mode);
            Destroy(world, enemy);
        }
        Assert.Equal(3, hurt.Count);
        Assert.Equal(1f, fighter.HP);
    }

    [Fact]
    public void The_shipped_guitar_has_three_modes_each_with_a_colour_and_an_effect_and_its_red_mode_outlasts_the_79_step_hold()
    {
        var guitar = NetworkGuitarTuning.Shipped;
        Assert.NotNull(guitar);
        Assert.Equal(3, guitar.WeaponData.ActiveDuration.Length);
        Assert.Equal(3, guitar.WeaponData.Cooldown.Length);
        Assert.True(guitar.ModeColors.Colors.Length >= 3);
        // A shorter red mode would end before its count lets the spin go, and leave it held.
        Assert.True(guitar.WeaponData.ActiveDuration[0] >= 80);
        Assert.All(new[] { guitar.RedEffect, guitar.GreenEffect, guitar.PurpleEffect }, effect => Assert.True(effect.IsSound()));
    }

    private static void Destroy(WeaponWorld world, NetworkPlayerController fighter)
    {
        fighter.NetworkObject.Despawn();
        world.Steps(1);
    }
}
