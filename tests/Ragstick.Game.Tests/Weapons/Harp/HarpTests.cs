/*
 * Checks the harp on an armed fighter in a simulated world that moves only when stepped. Armed
 * builds the world, the fighter and the harp; a test then writes the cooldown and the active
 * ability straight into the harp, works the stick with Hold, Release or Flick, and steps the world
 * before it reads the outcome. Launcher reaches the projectile launcher behind an ability, whose
 * launch count and bullets show what was played. The test owns the world and disposes it at its
 * end.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Harp;

namespace Ragstick.Game.Tests.Weapons.Harp;

public class HarpTests
{
    private static readonly Vector2 Left = new(-1f, 0f);

    private static (ArmedWorld W, ArmedFighter F, HarpCont Harp) Armed(int team = 0, int seed = 3)
    {
        var w = new ArmedWorld(seed);
        var f = w.AddFighter("Harpist", team, Vector2.Zero);
        SceneObject template;
        // The world is current just for the build; the scope closes before Arm gives the harp to
        // the fighter.
        using (w.World.MakeCurrent()) template = HarpTemplate.Build(w.Sprites);
        return (w, f, w.Arm<HarpCont>(f, template));
    }

    private static InstanteProjectil Launcher(HarpCont harp, int ability) => (InstanteProjectil)harp.Abilities[ability]!;

    [Theory]
    [InlineData(HarpTuning.PlasmaAbility, 0, "Plasma")]
    [InlineData(HarpTuning.TrapAbility, 1, "Trap")]
    [InlineData(HarpTuning.PrisonAbility, 1, "PrisonPoint")]
    public void A_flick_plays_the_drawn_ability_out_of_the_harp_s_top_on_the_owner_s_side_and_the_harp_goes_white(int ability, int team, string effect)
    {
        var (w, f, harp) = Armed(team);
        using var _ = w;
        w.PastStartDelay();
        harp.AbilityActive = ability;
        f.Hold(Left); // long enough for the stick to swing the harp off its rest
        w.Steps(10);
        f.Release();
        w.Steps(1);

        // The launchers not drawn must stay at 0, so an ability played from the wrong slot fails
        // here as surely as one played twice.
        for (var i = 0; i < HarpCont.AbilityCount; i++)
            Assert.Equal(i == ability ? 1 : 0, Launcher(harp, i).Launched);
        Assert.Equal(HarpTuning.Shipped.Cooldown[ability], harp.TimeAbilityActiveMax);
        Assert.Equal(Color.White, harp.sp!.Color);
        var shot = Launcher(harp, ability).bullets.Select(b => b!).Single(b => b.Owner.ActiveSelf);
        Assert.Equal(TeamLayers.LaunchedWeapon(team), shot.Owner.Layer);
        var up = harp.Transform.TransformDirection(Vector2.UnitY);
        // A dot product above 0.95 between unit vectors allows about 18 degrees between the flight
        // and the harp's top.
        Assert.True(Vector2.Dot(Vector2.Normalize(shot.Velocity), up) > 0.95f, $"the {effect} left at {shot.Velocity}, not out of the harp's top ({up})");
    }

    [Fact]
    public void Every_cooldown_end_draws_again_among_the_three_repeats_included_and_shows_the_drawn_colour()
    {
        var (w, f, harp) = Armed();
        using var _ = w;
        w.PastStartDelay();
        var colours = HarpTuning.Shipped.AbilityColours;
        var draws = new List<int>();
        for (var i = 0; i < 40; i++)
        {
            // With one step left on the cooldown, the next step ends it and makes the harp draw.
            harp.TimeAbilityActive = 1;
            w.Steps(1);
            draws.Add(harp.AbilityActive);
            Assert.Equal(colours[harp.AbilityActive], harp.sp!.Color);
        }
        Assert.Equal([0, 1, 2], draws.Distinct().Order());
        Assert.Contains(draws.Zip(draws.Skip(1)), pair => pair.First == pair.Second);
    }

    [Fact]
    public void The_pool_is_made_once_and_with_every_note_still_out_a_play_launches_nothing()
    {
        var (w, f, harp) = Armed();
        using var _ = w;
        w.PastStartDelay();
        // Twice as many plays as the pool holds: the second half finds no note free, so both
        // counts must stop at the pool size.
        for (var round = 0; round < 2 * HarpTuning.Shipped.PlasmaPool; round++)
        {
            harp.TimeAbilityActive = 0;
            harp.AbilityActive = HarpTuning.PlasmaAbility;
            f.Flick(w, Left);
        }
        Assert.Equal(HarpTuning.Shipped.PlasmaPool, Launcher(harp, HarpTuning.PlasmaAbility).Launched);
        Assert.Equal(HarpTuning.Shipped.PlasmaPool, w.CountNamed("Plasma"));
    }

    [Theory]
    [InlineData(new[] { 0.5f }, false)]
    [InlineData(new[] { -0.5f }, true)]
    [InlineData(new[] { -0.5f, 0.05f, 0f }, true)]
    [InlineData(new[] { 0.5f, -0.1f }, false)]
    [InlineData(new[] { -0.5f, 0.11f }, false)]
    public void The_harp_turns_over_with_the_stick_and_keeps_its_side_near_the_centre(float[] sticks, bool flipped)
    {
        var (w, f, harp) = Armed();
        using var _ = w;
        // One harp takes the values in order, a step apiece: after -0.5 it stays flipped at 0.05
        // and at 0, while 0.11 is enough to turn it back.
        foreach (var x in sticks)
        {
            f.Hold(new Vector2(x, 0f));
            w.Steps(1);
        }
        Assert.Equal(flipped, harp.sp!.FlipY);
    }
}
