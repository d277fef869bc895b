/*
 * Checks the two-handed katana: its grip, the dragon it sends out, the dashing cut, and the
 * colours that show which of the two is drawn. Armed builds the world, the fighter and the blade.
 * Tests of the cut mostly use StartCut, which starts it directly with a chosen duration; the
 * others set AbilityActive and flick, or write the cooldown. The cut raises the blade's shared
 * damage while it runs, so several tests read that value before, during and after.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Katana;

namespace Ragstick.Game.Tests.Weapons.Katana;

public class KatanaTests
{
    private static readonly Vector2 Right = new(1f, 0f);

    private static (ArmedWorld W, ArmedFighter F, KatanaCont Katana) Armed(int seed = 3)
    {
        var w = new ArmedWorld(seed);
        var f = w.AddFighter("Samurai", 0, Vector2.Zero);
        SceneObject template;
        using (w.World.MakeCurrent()) template = KatanaTemplate.Build(w.Sprites);
        return (w, f, w.Arm<KatanaCont>(f, template));
    }

    private static KatanaCut Cut(KatanaCont katana) => (KatanaCut)katana.Ability[KatanaTuning.CutAbility]!;

    /// <summary>Starts a cut of <paramref name="duration"/> steps aimed along <paramref name="aim"/>, as a flick does.</summary>
    private static void StartCut(ArmedFighter f, KatanaCont katana, Vector2 aim, int duration)
    {
        // The cut takes its aim from the pilot, so the stick has to be set before activated is
        // called. Calling it directly also leaves the cooldown and the draw out of the test.
        f.Hold(aim);
        Cut(katana).activated(duration, f.Pilot, 0, 0);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void The_katana_takes_both_hands_and_is_refused_when_either_is_taken(bool firstTaken, bool secondTaken, bool refused)
    {
        // The world is built here instead of by Armed because the hands must be marked as taken
        // before the katana is armed.
        using var w = new ArmedWorld();
        var f = w.AddFighter("Samurai", 0, Vector2.Zero);
        f.Pilot.main1eq = firstTaken;
        f.Pilot.main2eq = secondTaken;
        SceneObject template;
        using (w.World.MakeCurrent()) template = KatanaTemplate.Build(w.Sprites);
        var katana = w.Arm<KatanaCont>(f, template);
        // The grip is settled in the first step, so Refused and the joints are read after it.
        w.Steps(1);
        Assert.Equal(refused, katana.Refused);
        if (refused) return;
        Assert.True(f.Pilot.main1eq && f.Pilot.main2eq);
        Assert.Same(f.Pilot.mainsR[0], katana.hj[0]!.ConnectedBody);
        Assert.Same(f.Pilot.mainsR[1], katana.hj[1]!.ConnectedBody);
    }

    /// <summary>
    /// In the last case the prep step, 20, comes after the end at 10, so there is no dash and
    /// nothing to brake. In the second, the dash falls on step 30 itself and takes the place of the
    /// brake.
    /// </summary>
    [Theory]
    // prep step, duration: the dash at the prep step, the brake at step 30 unless the dash is there, the end at the duration.
    [InlineData(15, 45, true, true)]
    [InlineData(30, 45, true, false)]
    [InlineData(20, 10, false, false)]
    public void The_cut_winds_up_dashes_at_its_prep_step_brakes_at_step_thirty_and_ends_with_the_damage_back(int prep, int duration, bool dashes, bool brakes)
    {
        var (w, f, katana) = Armed();
        using var _ = w;
        w.PastStartDelay();
        var cut = Cut(katana);
        cut.prepTime = prep;
        var damage = katana.colWeap!.DAMAGE;
        var head = f.Pilot.tete!;
        StartCut(f, katana, Right, duration);
        Assert.Equal(damage * 1.25f, katana.colWeap.DAMAGE, 6);
        // An aim to the right is 0 degrees and its opposite 180; the wind-up stops 45 short of
        // that, at 135, plus the blade's own axis.
        Assert.Equal(180f - 45f + KatanaCut.BladeAxis, katana.rbKatana!.Transform.Rotation, 3); // wound up against the aim

        var speeds = new List<float>();
        // Runs at least 31 steps, because the speed at step 30 is read even when the cut ends at
        // 10. The speed after step n is at index n - 1.
        for (var step = 1; step <= Math.Max(duration, 31); step++)
        {
            w.Steps(1);
            speeds.Add(head.Velocity.X);
        }
        Assert.Equal(dashes ? 40f : 0f, speeds[Math.Min(prep, duration) - 1], 3);
        // The brake leaves a fifth of the dash, 8 out of 40; when the dash itself lands on step 30
        // the full 40 remains.
        if (brakes) Assert.Equal(40f * 0.2f, speeds[30 - 1], 3);
        else if (dashes) Assert.Equal(40f, speeds[30 - 1], 3);
        Assert.False(cut.Enabled);
        Assert.Equal(damage, katana.colWeap.DAMAGE, 6);
        Assert.Equal(Vector2.Zero, f.Pilot.mainsR[0].Velocity);
    }

    [Fact]
    public void The_dash_goes_where_the_stick_points_at_the_dash_step_and_the_pose_keeps_the_aim_of_the_wind_up()
    {
        var (w, f, katana) = Armed();
        using var _ = w;
        w.PastStartDelay();
        StartCut(f, katana, Right, 45);
        w.Steps(5);
        f.Hold(new Vector2(0f, 1f));
        // Together with the five steps already taken this reaches exactly the dash step, where the
        // head's velocity still has its full 40.
        w.Steps(KatanaTuning.Shipped.PrepTime - 5);
        Assert.Equal(new Vector2(0f, 40f), f.Pilot.tete!.Velocity);
        Assert.Equal(35f, f.Pilot.mainsR[0].Transform.Rotation, 3); // the pose keeps the first aim
    }

    [Fact]
    public void A_cut_after_the_first_winds_up_dashes_and_brakes_without_allocating()
    {
        var (w, f, katana) = Armed();
        using var _ = w;
        w.PastStartDelay();
        // 35 steps carry the cut past the brake at step 30, and the extra step in the local
        // function makes sure it has ended before the next one starts.
        var duration = 30 + 5;
        void Cut()
        {
            StartCut(f, katana, Right, duration);
            w.Steps(duration + 1);
        }
        // The first cut runs outside the measurement, so that what is set up once is not counted
        // against the later ones.
        Cut();

        Assert.Equal(0, Allocations.LeastOf(Cut));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_cut_during_the_first_raises_the_damage_once_and_a_cut_switched_off_early_gives_it_back(bool switchedOff)
    {
        var (w, f, katana) = Armed();
        using var _ = w;
        w.PastStartDelay();
        katana.colWeap!.DAMAGE = 0.3f; // a battle mode's damage, say
        StartCut(f, katana, Right, 45);
        w.Steps(10);
        StartCut(f, katana, Right, 45);
        // Raised once, 0.3 becomes 0.375; a second raise on top would give about 0.469.
        Assert.Equal(0.3f * 1.25f, katana.colWeap.DAMAGE, 6);
        // Switching the cut off must restore the damage at once, as no step follows. The other
        // case waits 50 steps, longer than the 45 of the restarted cut.
        if (switchedOff) Cut(katana).Enabled = false;
        else w.Steps(50);
        // The value to come back is the 0.3 set by this test, so a cut that restored the tuned
        // damage instead would fail.
        Assert.Equal(0.3f, katana.colWeap.DAMAGE, 6);
    }

    /// <summary>
    /// The limit is strict: 301 drops to 200, while 300 stays as it is, and a short cooldown such
    /// as 120 is never lengthened.
    /// </summary>
    [Theory]
    [InlineData(350, 200)]
    [InlineData(301, 200)]
    [InlineData(300, 300)]
    [InlineData(120, 120)]
    public void A_dragon_struck_down_cuts_a_long_cooldown_to_two_hundred(int left, int after)
    {
        var (w, _, katana) = Armed();
        using var __ = w;
        w.Steps(1);
        katana.TimeAbilityActive = left;
        katana.destroyDragon();
        Assert.Equal(after, katana.TimeAbilityActive);
    }

    [Fact]
    public void Two_weapon_strikes_bring_the_dragon_down_and_it_tells_the_katana_that_sent_it()
    {
        var (w, f, katana) = Armed();
        using var _ = w;
        w.PastStartDelay();
        katana.AbilityActive = KatanaTuning.DragonAbility;
        f.Flick(w, Right);
        var dragon = ((InstanteProjectil)katana.Ability[KatanaTuning.DragonAbility]!).bullets[0]!;
        Assert.True(dragon.Owner.ActiveSelf);
        Assert.Equal(KatanaTuning.Shipped.Cooldown[KatanaTuning.DragonAbility], katana.TimeAbilityActive);

        var blade = w.World.CreateObject("Enemy blade");
        blade.Tag = Ragstick.Game.Core.State.Tags.Weapon;
        blade.Layer = TeamLayers.HeldWeapon(1);
        blade.AddComponent(new Body { BodyType = BodyType.Kinematic });
        var box = blade.AddComponent(new BoxCollider { Size = new Vector2(0.3f, 3f) });
        for (var strike = 0; strike < 2; strike++)
        {
            // Each strike is a fresh touch: the blade is put in the dragon's way, then taken away again.
            blade.Transform.Position = new Vector3(dragon.Position + new Vector2(0.5f, 0f), 0f);
            w.Steps(3);
            // Moving the blade far away for two steps ends the contact, so the next approach
            // counts as a second strike and not as the same touch.
            blade.Transform.Position = new Vector3(0f, 50f, 0f);
            w.Steps(2);
        }
        Assert.False(dragon.Owner.ActiveSelf);
        // The cooldown is cut to 200 at the second strike and goes on counting down through the
        // steps left in the loop, at most five, hence the tolerance.
        Assert.Equal(200, katana.TimeAbilityActive, 5f);
    }

    [Theory]
    [InlineData(KatanaTuning.DragonAbility, 1, true)]
    [InlineData(KatanaTuning.DragonAbility, 0, false)]
    [InlineData(KatanaTuning.CutAbility, 1, true)]
    [InlineData(KatanaTuning.CutAbility, 0, false)]
    public void Dragon_and_cut_hurt_an_enemy_ahead_and_spare_a_team_mate(int ability, int team, bool hurt)
    {
        var (w, f, katana) = Armed();
        using var _ = w;
        var other = w.AddFighter("Other", team, new Vector2(4f, 0f));
        // The bodies are made dynamic for the team-mate as well as the enemy, so the team is what
        // decides whether they are hurt.
        foreach (var body in other.Root.GetComponentsInChildren<Body>()) body.BodyType = BodyType.Dynamic;
        w.PastStartDelay();
        katana.AbilityActive = ability;
        f.Flick(w, Right);
        Assert.True(katana.fire!.Owner.ActiveSelf, "the blade's fire is not lit");
        Assert.Equal(KatanaCont.UsedColour, katana.sp!.Color);
        w.Steps(60);
        Assert.Equal(hurt, other.Health.Hp < 1f);
    }

    [Fact]
    public void Each_draw_colours_the_blade_and_its_particles_by_the_ability()
    {
        var (w, _, katana) = Armed(seed: 9);
        using var __ = w;
        w.PastStartDelay();
        var seen = new HashSet<int>();
        for (var i = 0; i < 20; i++)
        {
            // One step left on the cooldown makes the next step end it and draw again, so twenty
            // draws take twenty steps.
            katana.TimeAbilityActive = 1;
            w.Steps(1);
            seen.Add(katana.AbilityActive);
            Assert.Equal(KatanaTuning.Shipped.AbilityColours[katana.AbilityActive], katana.sp!.Color);
            // Assert.Same compares references: the particles must use the blade's own gradient for
            // the drawn ability, not an equal copy.
            Assert.Same(katana.AbilityActive == KatanaTuning.DragonAbility ? katana.colDragon : katana.colSlash, katana.ps!.ColorOverLifetime);
        }
        Assert.Equal([0, 1], seen.Order());
    }

    /// <summary>
    /// The side is kept up to and including 0.1 and given up at 0.11. The values go to one blade in
    /// order, so the second is judged against the side the first one left.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5f }, false)]
    [InlineData(new[] { -0.5f }, true)]
    [InlineData(new[] { -0.5f, 0.1f }, true)]
    [InlineData(new[] { -0.5f, 0.11f }, false)]
    public void The_blade_picture_turns_over_with_the_stick_and_keeps_its_side_near_the_centre(float[] sticks, bool flipped)
    {
        var (w, f, katana) = Armed();
        using var _ = w;
        foreach (var x in sticks)
        {
            f.Hold(new Vector2(x, 0f));
            w.Steps(1);
        }
        Assert.Equal(flipped, katana.sp!.FlipX);
    }
}
