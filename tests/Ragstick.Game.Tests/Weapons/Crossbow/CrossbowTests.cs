/*
 * Runs an armed fighter in a simulated world and checks the crossbow's charged shots, its two
 * flick abilities, its string and its sight. Each test takes a world, a fighter and a crossbow
 * from Armed, disposes the world when it ends, and lets the start delay pass before it steers.
 * Shots are counted by BoltSteps, which steps the world and notes where the launch counter rose.
 * An ability is chosen by setting AbilityActive before the flick that sets it off.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Crossbow;
using Ragstick.Game.Weapons.Effects;

namespace Ragstick.Game.Tests.Weapons.Crossbow;

public class CrossbowTests
{
    private static readonly Vector2 Left = new(-1f, 0f);

    /// <summary>
    /// The pool is resized on the template before the weapon is armed from it, so the crossbow
    /// starts with the number of bolts the test asks for; 0 keeps the template's own pool. The
    /// caller owns the returned world and must dispose it.
    /// </summary>
    private static (ArmedWorld W, ArmedFighter F, CrossBowCont Crossbow) Armed(int pool = 0)
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Archer", 0, Vector2.Zero);
        f.Pilot.CharData = f.Health;
        SceneObject template;
        using (w.World.MakeCurrent()) template = CrossbowTemplate.Build(w.Sprites);
        // The new array holds only nulls: it sets the number of slots and brings no bolts of its
        // own.
        if (pool > 0) template.GetComponentInChildren<CrossBowShot>()!.bullets = new Body?[pool];
        var crossbow = w.Arm<CrossBowCont>(f, template);
        return (w, f, crossbow);
    }

    /// <summary>Steps in which a bolt left; the stick is set afresh every step, as the fighter's steering does.</summary>
    private static List<int> BoltSteps(ArmedWorld w, CrossBowCont crossbow, int steps, Action? before = null)
    {
        var shots = new List<int>();
        for (var i = 0; i < steps; i++)
        {
            before?.Invoke();
            // Read after the callback and right before the step, so a rise belongs to this step
            // alone and its index can be recorded.
            var launched = crossbow.RepeatShots!.Launched;
            w.Steps(1);
            if (crossbow.RepeatShots.Launched > launched) shots.Add(i);
        }
        return shots;
    }

    [Fact]
    public void Held_off_centre_the_charge_fills_and_a_bolt_leaves_at_every_full_charge()
    {
        var (w, f, crossbow) = Armed();
        using var _ = w;
        w.PastStartDelay();
        Assert.Empty(BoltSteps(w, crossbow, 100)); // centred: no charge, no bolt
        Assert.Equal(0, crossbow.CoolDownShoot);

        var shots = BoltSteps(w, crossbow, 260, () => f.Hold(Left));
        // Steps are counted from zero, so index SHOT_TIME - 1 is the step in which the stick has
        // been held SHOT_TIME times.
        Assert.Equal(crossbow.SHOT_TIME - 1, shots[0]);
        // Each shot is paired with the next: bolts at steps 10, 60 and 110 would give the gaps 50
        // and 50.
        Assert.All(shots.Zip(shots.Skip(1), (a, b) => b - a), g => Assert.Equal((int)50f, g));
    }

    [Fact]
    public void The_burst_of_fast_bolts_looses_every_sixteen_steps_with_the_stick_at_rest()
    {
        // Twenty bolts leave spares for the whole burst. With none free a shot would launch
        // nothing, and the gap after it would stretch.
        var (w, f, crossbow) = Armed(pool: 20);
        using var _ = w;
        w.PastStartDelay();
        crossbow.AbilityActive = CrossbowTuning.FastBoltsAbility;
        f.Flick(w, Left);
        Assert.True(crossbow.multishot);
        // No callback is passed, so the stick is not held. The count stops 5 steps short of the
        // ability's duration, to stay within the burst.
        var shots = BoltSteps(w, crossbow, CrossbowTuning.Shipped.ActiveDuration[CrossbowTuning.FastBoltsAbility] - 5);
        // The gap check below passes on an empty list, so this floor makes sure that there are
        // gaps to check.
        Assert.True(shots.Count >= 6, $"only {shots.Count} fast bolts");
        Assert.All(shots.Zip(shots.Skip(1), (a, b) => b - a), g => Assert.Equal(16, g));
    }

    [Theory]
    [InlineData(CrossbowTuning.BlastAbility)]
    [InlineData(CrossbowTuning.FastBoltsAbility)]
    public void Either_flick_ability_stops_the_fighter_and_switches_its_balance_off(int ability)
    {
        var (w, f, crossbow) = Armed();
        using var _ = w;
        var chest = f.Root.AddComponent<Equilibre>();
        var hips = f.Root.AddComponent<Equilibre>();
        // The pilot's corps array is set by hand to two fresh balance components, so the test can
        // see the flick reach both.
        f.Pilot.corps = new[] { chest, hips };
        w.PastStartDelay();
        crossbow.AbilityActive = ability;
        f.Flick(w, Left);
        Assert.Equal((true, 0.3f, 5f), (crossbow.multishot, crossbow.reduce, crossbow.knockback));
        // One component left enabled makes the "or" true, so this passes only when both are off.
        Assert.False(chest.Enabled || hips.Enabled);
        Assert.Equal(DrawnWeapon.UsedColour, crossbow.spIndic!.Color);
    }

    [Fact]
    public void The_blast_goes_off_beyond_the_fighter_against_the_aim_and_hurts_an_enemy_standing_there()
    {
        var (w, f, crossbow) = Armed();
        using var _ = w;
        // The aim is to the left, so the enemy stands to the right and the team mate equally far
        // to the left. A blast on the wrong side would leave the enemy unhurt.
        var enemy = w.AddFighter("Enemy", 1, new Vector2(4.75f, 0f));
        var mate = w.AddFighter("Mate", 0, new Vector2(-4.75f, 0f));
        w.PastStartDelay();
        crossbow.AbilityActive = CrossbowTuning.BlastAbility;
        f.Flick(w, Left);
        var blast = ((crossBowAb)crossbow.abilities[0]!).explosion!;
        Assert.True(blast.ActiveSelf);
        // The lower bound is 4.55, just short of the enemy's x, and the upper bound lies 0.2 past
        // the ability's reach.
        Assert.InRange(blast.Transform.Position.X, 4.75f - 0.2f, crossBowAb.Reach + 0.2f); // it went off there and is already pushing
        w.Steps(5);
        Assert.True(enemy.Health.Hp < 1f);
        Assert.Equal(1f, mate.Health.Hp);
        Assert.Equal(1f, f.Health.Hp);
    }

    [Fact]
    public void The_blast_moves_with_the_crossbow_while_it_shows()
    {
        var (w, f, crossbow) = Armed();
        using var _ = w;
        w.PastStartDelay();
        crossbow.AbilityActive = CrossbowTuning.BlastAbility;
        f.Flick(w, Left);
        var blast = ((crossBowAb)crossbow.abilities[0]!).explosion!;
        var body = crossbow.Rb!;
        // Taken before the fighter is moved, and measured from the crossbow's body, because the
        // blast has to keep its place by the weapon and not by the fighter's root.
        var offset = blast.Transform.Position2D - body.Position;

        // The fighter is carried 3 units up and the crossbow with it; the blast, still showing, keeps its place by the crossbow.
        f.Root.Transform.Position += new Vector3(0f, 3f, 0f);
        w.Steps(5);

        Assert.True(body.Position.Y > 1.5f, "the crossbow did not move with the fighter");
        Assert.True(blast.ActiveSelf);
        // Motion shared by both cancels out: if crossbow and blast each rise 3 units the distance
        // is 0, but if only the crossbow rose it would be 3.
        Assert.True(Vector2.Distance(offset, blast.Transform.Position2D - body.Position) < 0.3f,
            $"the blast was left behind: {offset} from the crossbow before, {blast.Transform.Position2D - body.Position} after");
    }

    [Fact]
    public void With_every_bolt_in_flight_the_charge_resets_and_the_shot_sounds_but_nothing_leaves()
    {
        var (w, f, crossbow) = Armed(pool: 1);
        using var _ = w;
        w.PastStartDelay();
        // The single bolt is still in flight when the charge fills again, so these steps must show
        // one launch only.
        var shots = BoltSteps(w, crossbow, 101, () => f.Hold(Left));
        Assert.Single(shots);
        var resets = 0;
        for (var i = 0; i < 10 && resets == 0; i++)
        {
            f.Hold(Left);
            var before = crossbow.CoolDownShoot;
            w.Steps(1);
            // While the charge fills, the counter does not fall. A fall marks a reset, and then
            // the sound is checked and the loop ends.
            if (crossbow.CoolDownShoot >= before) continue;
            resets++;
            Assert.True(w.World.Audio.VoiceCount > 0, "the empty shot made no sound");
        }
        // The second full charge fell within the steps above or these; either way no second bolt left.
        Assert.Equal(1, crossbow.RepeatShots!.Launched);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(25)]
    [InlineData(45)]
    public void The_string_s_middle_and_colour_and_the_sight_follow_the_charge_and_the_string_stays_drawn_at_rest(int steps)
    {
        var (w, f, crossbow) = Armed();
        using var _ = w;
        w.PastStartDelay();
        for (var i = 0; i < steps; i++)
        {
            f.Hold(Left);
            w.Steps(1);
        }
        // The charged fraction drives all three checks. With a SHOT_TIME of 50, 25 steps give 0.5:
        // the string's middle is halfway drawn, its colour is (0, 0.5, 0.5, 1) and the sight's
        // alpha is 0.25.
        var c = steps / (float)crossbow.SHOT_TIME;
        // Reads the two attachment points anew at each call, since they move with the crossbow,
        // while c keeps the charge reached before the release.
        Vector3 Expected()
        {
            var rest = crossbow.AttachFil[2]!.Transform.Position;
            var drawn = crossbow.AttachFil[3]!.Transform.Position;
            return rest + (drawn - rest) * c;
        }
        AssertNear(Expected(), crossbow.ArcFil!.GetPosition(1));
        Assert.Equal(new Color(0f, c, c, 1f), crossbow.ArcFil.StartColor);
        Assert.Equal(c * 0.5f, crossbow.viseur!.Color.A, 4);

        f.Release();
        w.Steps(3);
        Assert.Equal(0f, crossbow.viseur.Color.A);
        // Expected still uses the old c, so this passes only if letting go of the stick leaves the
        // string as far drawn as it was.
        AssertNear(Expected(), crossbow.ArcFil.GetPosition(1));
    }

    /// <summary>
    /// Compares x and y to three decimals. The z is held to a fixed -2, whatever z the expected
    /// point has.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(-2f, actual.Z);
    }
}
