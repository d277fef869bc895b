/*
 * Tests which ability a flick of the sceptre fires, how its sparkles show the armed ability and
 * the cooldown, and how its shaft is set up. Armed gives each test a world, a fighter and a
 * sceptre, and the test disposes the world. The sparkles have the colour of AbilityActive while
 * the sceptre is ready and turn white when it fires; when TimeAbilityActive runs out, a new
 * ability is drawn. Some tests wait for that, others set these two fields to get there directly.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Sceptre;

namespace Ragstick.Game.Tests.Weapons.Sceptre;

public class SceptreTests
{
    private static readonly Vector2 Left = new(-1f, 0f);

    private static (ArmedWorld W, ArmedFighter F, ScepterCont Sceptre) Armed(int team = 0, int seed = 3)
    {
        var w = new ArmedWorld(seed);
        var f = w.AddFighter("Queen", team, Vector2.Zero);
        SceneObject template;
        using (w.World.MakeCurrent()) template = SceptreTemplate.Build(w.Sprites);
        return (w, f, w.Arm<ScepterCont>(f, template));
    }

    /// <summary>
    /// The cast holds for abilities 0 to 2, which are all launchers with their own bullets and
    /// launch count.
    /// </summary>
    private static InstanteProjectil Launcher(ScepterCont sceptre, int ability) => (InstanteProjectil)sceptre.Abilities[ability]!;

    [Theory]
    [InlineData(SceptreTuning.TeleportAbility, 0)]
    [InlineData(SceptreTuning.CometAbility, 1)]
    [InlineData(SceptreTuning.PlasmaAbility, 3)]
    public void A_flick_fires_the_shown_ability_out_of_the_head_along_the_sceptre_on_the_owner_s_side_and_the_sparkles_go_white(int ability, int team)
    {
        var (w, f, sceptre) = Armed(team);
        using var _ = w;
        w.PastStartDelay();
        // Replaces the ability drawn at the start by this row's; nothing draws again before the
        // flick.
        sceptre.AbilityActive = ability;
        f.Hold(Left); // long enough for the stick to swing the sceptre off its rest
        w.Steps(10);
        f.Release();
        w.Steps(1);

        for (var i = 0; i < 3; i++)
            Assert.Equal(i == ability ? 1 : 0, Launcher(sceptre, i).Launched);
        Assert.Equal(SceptreTuning.Shipped.Cooldown[ability], sceptre.TimeAbilityActiveMax);
        Assert.Equal(Color.White, sceptre.sp!.StartColor);
        // Single also proves that just one bullet of the launcher is in play.
        var effect = Launcher(sceptre, ability).bullets.Select(b => b!).Single(b => b.Owner.ActiveSelf);
        Assert.Equal(TeamLayers.LaunchedWeapon(team), effect.Owner.Layer);

        var up = sceptre.Transform.TransformDirection(Vector2.UnitY);
        var start = effect.Position;
        w.Steps(15);
        var way = effect.Position - start;
        // The length is tested first, so a bullet that hardly moved fails before its way is
        // normalised. A dot product above 0.9 allows about 25 degrees off the sceptre's axis.
        Assert.True(way.Length() > 0.2f && Vector2.Dot(Vector2.Normalize(way), up) > 0.9f, $"the effect moved {way} (turned {effect.Owner.Transform.Rotation}), not out of the head ({up})");
    }

    [Fact]
    public void The_sparkles_change_colour_only_at_the_start_at_a_fire_and_at_the_end_of_the_cooldown_and_a_flick_fires_what_they_show()
    {
        var (w, f, sceptre) = Armed();
        using var _ = w;
        var colours = SceptreTuning.Shipped.AbilityColours;
        w.Steps(1);
        var shown = sceptre.sp!.StartColor;
        Assert.Equal(colours[sceptre.AbilityActive], shown);
        w.Steps(100);
        Assert.Equal(shown, sceptre.sp.StartColor);

        var drawn = sceptre.AbilityActive;
        f.Flick(w, Left);
        Assert.Equal(1, Launcher(sceptre, drawn).Launched);
        Assert.Equal(Color.White, sceptre.sp.StartColor);

        // The time left falls by one a step: one step short of its end the sparkles are still
        // white, and the next step draws and recolours.
        w.Steps(sceptre.TimeAbilityActive - 1);
        Assert.Equal(Color.White, sceptre.sp.StartColor);
        w.Steps(1);
        Assert.Equal(colours[sceptre.AbilityActive], sceptre.sp.StartColor);
    }

    [Fact]
    public void Every_cooldown_end_draws_again_among_the_three_repeats_included()
    {
        var (w, _, sceptre) = Armed(seed: 11);
        using var __ = w;
        w.PastStartDelay();
        var draws = new List<int>();
        for (var i = 0; i < 40; i++)
        {
            // With one step left, the next step ends the cooldown, so each pass gives a draw
            // without waiting for a real one.
            sceptre.TimeAbilityActive = 1;
            w.Steps(1);
            draws.Add(sceptre.AbilityActive);
        }
        Assert.Equal([0, 1, 2], draws.Distinct().Order());
        // Pairs each draw with the one after it: 2, 0, 0 would give (2, 0) and (0, 0), and the
        // equal pair shows that the last ability is not left out of the draw.
        Assert.Contains(draws.Zip(draws.Skip(1)), pair => pair.First == pair.Second);
    }

    [Fact]
    public void The_shaft_hangs_beside_the_head_on_the_held_layer_and_takes_the_sceptre_s_scale_a_tenth_of_a_second_after_the_equip()
    {
        var (w, f, sceptre) = Armed(team: 1);
        using var _ = w;
        var shaft = sceptre.rbManche!.Owner;
        Assert.Same(sceptre.Owner.Parent, shaft.Parent);
        Assert.Equal(TeamLayers.HeldWeapon(1), shaft.Layer);
        Assert.Equal(TeamLayers.HeldWeapon(1), sceptre.Owner.Layer);

        var giant = new Vector3(2f, 2f, 1f);
        sceptre.Transform.LocalScale = giant; // as a giant weapon mode does
        // After 0.05 s the shaft must still have its old scale; the next run ends at 0.15 s, past
        // the tenth of a second.
        w.Runner.RunSeconds(0.1f / 2f);
        Assert.Equal(Vector3.One, shaft.Transform.LocalScale);
        w.Runner.RunSeconds(0.1f);
        Assert.Equal(giant, shaft.Transform.LocalScale);
    }

    [Fact]
    public void The_sparkles_keep_coming_round_the_head()
    {
        var (w, _, sceptre) = Armed();
        using var __ = w;
        // Two whole intervals and one step more give time for two sparkles, which must both still
        // be alive.
        w.Steps(2 * SceptreTuning.Shipped.SparkleEvery + 1);
        Assert.True(sceptre.sp!.ParticleCount >= 2);
    }
}
