/*
 * Checks the guitar, which has three powers: an attack, a free-standing wave and a throw of the
 * guitar itself. The power played last sets the odds of the next one, which is drawn when the
 * cooldown ends. Tests of a particular power skip the draw by writing AbilityActive before the
 * flick, and write 0 to TimeAbilityActive where a cooldown may still be running. The Powers helper
 * gives access to the running time, the power in use and the pooled objects, one for each power.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Guitar;

namespace Ragstick.Game.Tests.Weapons.Guitar;

public class GuitarTests
{
    private static readonly Vector2 Right = new(1f, 0f);

    /// <summary>
    /// As the draws are random, the world gets a fixed seed and the tests see the same order of
    /// powers on each run.
    /// </summary>
    private static (ArmedWorld W, ArmedFighter F, GuitareCont Guitar) Armed(int team = 0, int seed = 3)
    {
        var w = new ArmedWorld(seed);
        var f = w.AddFighter("Guitarist", team, Vector2.Zero);
        SceneObject template;
        using (w.World.MakeCurrent()) template = GuitarTemplate.Build(w.Sprites);
        return (w, f, w.Arm<GuitareCont>(f, template));
    }

    /// <summary>
    /// One ability component in slot 0 runs all three powers.
    /// </summary>
    private static GuitareAbilities Powers(GuitareCont guitar) => (GuitareAbilities)guitar.Abilities[0]!;

    /// <summary>
    /// Each row names the power just played, the powers that may follow, and the odds by power
    /// number. After the wave, power 0 comes two times in three and power 2 once in three, and the
    /// wave itself does not come again.
    /// </summary>
    [Theory]
    [InlineData(GuitarTuning.Attack, new[] { 0, 1, 2 }, new[] { 1 / 3.0, 1 / 3.0, 1 / 3.0 })]
    [InlineData(GuitarTuning.Wave, new[] { 0, 2 }, new[] { 2 / 3.0, 0, 1 / 3.0 })]
    [InlineData(GuitarTuning.Throw, new[] { 0, 1 }, new[] { 0.5, 0.5, 0 })]
    public void The_next_power_follows_the_rule_of_the_power_just_played(int used, int[] possible, double[] odds)
    {
        var random = new GameRandom(11);
        const int draws = 6000;
        var counts = new int[3];
        for (var i = 0; i < draws; i++) counts[GuitareCont.NextPower(used, random)]++;
        // This check is strict where the next one is loose: a single draw of a forbidden power
        // fails here, though the tolerance of 0.03 would let up to 180 of 6000 pass.
        Assert.Equal(possible, Enumerable.Range(0, counts.Length).Where(p => counts[p] > 0));
        // For odds of 1/3 the accepted counts run from 1820 to 2180. The spread of 6000 draws is
        // about 0.006, so 0.03 leaves more than four times that as room for chance.
        for (var p = 0; p < counts.Length; p++)
            Assert.InRange(counts[p] / (double)draws, odds[p] - 0.03, odds[p] + 0.03);
    }

    [Fact]
    public void The_colour_shows_the_power_the_next_flick_plays_and_white_while_it_cools_down()
    {
        var (w, f, guitar) = Armed();
        using var _ = w;
        w.PastStartDelay();
        var colours = GuitarTuning.Shipped.AbilityColours;
        for (var round = 0; round < 12; round++)
        {
            Assert.Equal(colours[guitar.AbilityActive], guitar.sp!.Color);
            var ready = guitar.AbilityActive;
            f.Flick(w, Right);
            Assert.Equal(Color.White, guitar.sp.Color);
            Assert.Equal(ready, Powers(guitar).numAb);
            // Runs exactly the cooldown that is left, at the end of which the next power is drawn
            // for the following round.
            w.Steps(guitar.TimeAbilityActive);
            // The attack may follow itself, the wave and the throw may not.
            Assert.True(ready == GuitarTuning.Attack || guitar.AbilityActive != ready, $"power {ready} was drawn again");
        }
    }

    [Theory]
    [InlineData(GuitarTuning.Attack)]
    [InlineData(GuitarTuning.Wave)]
    [InlineData(GuitarTuning.Throw)]
    public void A_flick_plays_the_ready_power_for_its_own_duration_and_cooldown_and_shows_its_object(int power)
    {
        var (w, f, guitar) = Armed();
        using var _ = w;
        w.PastStartDelay();
        guitar.AbilityActive = power;
        f.Flick(w, Right);
        var powers = Powers(guitar);
        Assert.Equal(GuitarTuning.Shipped.Cooldown[power], guitar.TimeAbilityActiveMax);
        // The flick may already have used one step of the duration, hence the range of one.
        Assert.InRange(powers.time, GuitarTuning.Shipped.ActiveDuration[power] - 1, GuitarTuning.Shipped.ActiveDuration[power]);
        for (var i = 0; i < 3; i++) Assert.Equal(i == power, powers.bullets[i]!.ActiveSelf);
        // Only the wave stands free of the guitar.
        Assert.Equal(power == GuitarTuning.Wave, powers.bullets[power]!.Transform.Parent == null);
    }

    [Fact]
    public void The_throw_flies_along_the_aim_heavy_and_weightless_and_comes_back_light_to_the_hand()
    {
        var (w, f, guitar) = Armed();
        using var _ = w;
        w.PastStartDelay();
        guitar.AbilityActive = GuitarTuning.Throw;
        var aim = Vector2.Normalize(new Vector2(1f, 1f));
        // The power fires when the stick is let go, so the aim is held for three steps and the
        // single step after the release launches the guitar.
        f.Hold(aim);
        w.Steps(3);
        f.Release();
        w.Steps(1);
        var body = guitar.Rb!;
        Assert.False(guitar.hj!.Enabled);
        Assert.Equal(5f, body.Mass);
        Assert.Equal(0f, body.GravityScale);
        Assert.Equal(TeamLayers.LaunchedWeapon(0), guitar.Owner.Layer);
        Assert.True(Vector2.Dot(Vector2.Normalize(body.Velocity), aim) > 0.95f, $"the guitar flew at {body.Velocity}, not along {aim}");
        // The speed is read after a step of flight, so it may have dropped to 18 or lie up to 5
        // percent above ThrowSpeed.
        Assert.InRange(body.Velocity.Length(), 20f * 0.9f, GuitareAbilities.ThrowSpeed * 1.05f);

        // When the duration is over, all that the throw changed must be back: mass, gravity, layer
        // and place near the body. A value left behind would alter the guitar's later swings.
        w.Steps(GuitarTuning.Shipped.ActiveDuration[GuitarTuning.Throw]);
        Assert.True(guitar.hj.Enabled);
        Assert.Equal(GuitarTuning.Shipped.Mass, body.Mass);
        Assert.Equal(1.5f, body.GravityScale);
        Assert.Equal(TeamLayers.HeldWeapon(0), guitar.Owner.Layer);
        Assert.InRange(Vector2.Distance(body.Position, f.Pilot.AvanceCorps!.Position), 0f, 2f);
    }

    [Fact]
    public void The_attack_stiffens_the_spin_for_its_time_only_and_the_wave_follows_the_guitar_s_body()
    {
        var (w, f, guitar) = Armed();
        using var _ = w;
        w.PastStartDelay();
        guitar.AbilityActive = GuitarTuning.Attack;
        f.Flick(w, Right);
        Assert.Equal(5f, guitar.Rb!.AngularDrag);
        w.Steps(GuitarTuning.Shipped.ActiveDuration[GuitarTuning.Attack]);
        Assert.Equal(0.05f, guitar.Rb.AngularDrag);

        // The attack's cooldown may still be running, so it is cleared to let the wave be flicked
        // at once.
        guitar.TimeAbilityActive = 0;
        guitar.AbilityActive = GuitarTuning.Wave;
        f.Flick(w, Right);
        var wave = Powers(guitar).bullets[GuitarTuning.Wave]!;
        var spawn = Powers(guitar).SpawnPoint!.Transform;
        f.Hold(new Vector2(0f, 1f));
        w.Steps(15);
        Assert.True(wave.ActiveSelf);
        // It is put on the spawn point before the step moves the guitar: at most one step behind.
        Assert.InRange(Vector2.Distance(wave.Transform.Position2D, spawn.Position2D), 0f, 0.25f);
    }

    [Fact]
    public void Powers_reuse_the_pool_made_on_the_first_flick()
    {
        var (w, f, guitar) = Armed();
        using var _ = w;
        w.PastStartDelay();
        var first = new SceneObject?[3];
        // Six rounds play the powers in the order 0, 1, 2, 0, 1, 2, so each is used twice and the
        // second use has to find the object of the first.
        for (var round = 0; round < 6; round++)
        {
            guitar.TimeAbilityActive = 0;
            guitar.AbilityActive = round % 3;
            f.Flick(w, Right);
            // The references are copied after the first flick, which must already have filled all
            // three slots. A later replacement would then differ from the copy.
            if (round == 0) Powers(guitar).bullets.CopyTo(first, 0);
            // Waiting for the longest duration lets any of the powers finish before the next one
            // starts.
            w.Steps(GuitarTuning.Shipped.ActiveDuration.Max());
        }
        Assert.Equal(first, Powers(guitar).bullets);
        Assert.Equal(1, w.World.FindAll<Ragstick.Game.Core.Combat.ColisionAera>(includeInactive: true).Count(z => z.Owner.Name.StartsWith("Guitar wave", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_thrown_guitar_hurts_the_enemy_it_reaches_and_passes_its_team_mate()
    {
        var (w, f, guitar) = Armed();
        using var _ = w;
        // The mate stands halfway to the enemy on the line of flight, so the guitar has to get
        // past the mate before it can hurt anyone at 5.
        var mate = w.AddFighter("Mate", 0, new Vector2(2.5f, 0f));
        var enemy = w.AddFighter("Enemy", 1, new Vector2(5f, 0f));
        w.PastStartDelay();
        guitar.AbilityActive = GuitarTuning.Throw;
        f.Flick(w, Right);
        w.Steps(30);
        Assert.True(enemy.Health.Hp < 1f, "the thrown guitar never hurt the enemy");
        Assert.Equal(1f, mate.Health.Hp);
    }

    /// <summary>
    /// Attack and wave are tried at 1.8, close to the guitar, and the throw at 5, which it has to
    /// fly to.
    /// </summary>
    [Theory]
    [InlineData(GuitarTuning.Attack, 1.8f)]
    [InlineData(GuitarTuning.Wave, 1.8f)]
    [InlineData(GuitarTuning.Throw, 5f)]
    public void Each_ability_flicked_at_an_enemy_within_its_reach_hurts_it(int ability, float distance)
    {
        var (w, f, weapon) = Armed();
        using var _ = w;
        var enemy = w.AddFighter("Enemy", 1, new Vector2(distance, 0f));
        // A loose enemy: effects standing free in the scene touch only moving bodies.
        foreach (var part in enemy.Root.GetComponentsInChildren<Body>()) part.BodyType = BodyType.Dynamic;
        w.PastStartDelay();
        f.Hold(new Vector2(1f, 0f));
        w.Steps(30); // swung out towards the enemy
        // Written just before the release, so that a draw made during the 30 steps of holding
        // cannot change the power under test.
        weapon.TimeAbilityActive = 0;
        weapon.AbilityActive = ability;
        f.Release();
        w.Steps(60);
        Assert.True(enemy.Health.Hp < 1f, $"ability {ability} never hurt the enemy {distance} away");
    }
}
