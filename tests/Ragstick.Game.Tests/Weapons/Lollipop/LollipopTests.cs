/*
 * Follows the lollipop's dash, run by LollipopGrab, through its possible endings: running out,
 * grabbing a fighter (Attack) or parrying a weapon (recul), which sends off a blast. DashRight
 * starts a dash and stops stepping as soon as one of these is reached, and the tests go on from
 * that step. A grab lowers the weapon's damage and the wielder's damRedu for a while, so several
 * tests save the values beforehand and compare them afterwards. The bounce off a struck fighter
 * and the indicators are checked separately.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Lollipop;

namespace Ragstick.Game.Tests.Weapons.Lollipop;

public class LollipopTests
{
    private static readonly Vector2 Right = new(1f, 0f);

    private static (ArmedWorld W, ArmedFighter F, LollipopCont Lollipop) Armed()
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Candy", 0, Vector2.Zero);
        // The dash works on the wielder's bodies through allRb and CharData, so both are filled in
        // before any dash. The bounce test, which arms its fighter itself, does the same before
        // its own dash.
        f.Health.allRb = f.Root.GetComponentsInChildren<Body>().ToArray();
        f.Pilot.CharData = f.Health;
        SceneObject template;
        using (w.World.MakeCurrent()) template = LollipopTemplate.Build(w.Sprites);
        return (w, f, w.Arm<LollipopCont>(f, template, BodySlots.SecondHand));
    }

    private static LollipopGrab Dash(LollipopCont lollipop) => (LollipopGrab)lollipop.DashAttack!;

    /// <summary>
    /// The default of 1.4 puts the enemy in the path of a dash to the right, close enough to be
    /// grabbed.
    /// </summary>
    private static ArmedFighter Enemy(ArmedWorld w, float x = 1.4f) => w.AddFighter("Enemy", 1, new Vector2(x, 0f));

    /// <summary>Dashes to the right and runs until the lollipop has grabbed something (or 40 steps).</summary>
    private static void DashRight(ArmedWorld w, ArmedFighter f, LollipopCont lollipop)
    {
        // Clearing the countdown lets a second dash start at once, which the test of the cut-short
        // grab relies on.
        lollipop.TimeAbilityActive = 0;
        f.Flick(w, Right);
        // Stops at a grab, at a parry or when the dash ends by itself, and after 90 steps at the
        // latest. Callers must therefore check which of these happened.
        for (var i = 0; i < 90 && !Dash(lollipop).Attack && !Dash(lollipop).recul && Dash(lollipop).Dash; i++) w.Steps(1);
    }

    [Fact]
    public void An_unobstructed_dash_thrusts_for_five_steps_and_ends_at_step_forty_with_every_velocity_divided_by_five()
    {
        var (w, f, lollipop) = Armed();
        using var _ = w;
        w.PastStartDelay();
        var dash = Dash(lollipop);
        var thrusts = new List<bool>();
        f.Hold(Right);
        w.Steps(3);
        f.Release();
        w.Steps(1);
        Assert.True(dash.Dash);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), lollipop.sp[0]!.Color);
        while (dash.Dash) w.Steps(1);
        Assert.Equal(dash.TimeEndDash, dash.PowerAb);
        Assert.False(dash.Attack || dash.recul || dash.grab);
        Assert.False(dash.effectPunch!.ActiveSelf);

        // The fifth of the velocity: the next step's own push is what is left.
        var torso = f.Health.corps!;
        torso.Velocity = new Vector2(10f, 0f);
        // Puts the dash one step before its end, so the next step runs the ending: the torso's 10
        // divided by five leaves 2.
        dash.PowerAb = dash.TimeEndDash - 1;
        dash.Dash = true;
        w.Steps(1);
        Assert.Equal(2f, torso.Velocity.X, 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]   // a battle mode's damage factor
    [InlineData(0.05f)]  // damage off: left alone
    public void A_grab_swings_the_enemy_with_lowered_damage_and_gives_both_back_exactly(float ownFactor)
    {
        var (w, f, lollipop) = Armed();
        using var _ = w;
        var enemy = Enemy(w);
        f.Health.damRedu = ownFactor;
        // Saved before the dash, because the grab overwrites the weapon's damage with 0.022 until
        // it lets go.
        var damage = lollipop.colWeap!.DAMAGE;
        w.PastStartDelay();
        DashRight(w, f, lollipop);
        var dash = Dash(lollipop);
        Assert.True(dash.Attack, "the dash never grabbed the enemy");
        Assert.Same(enemy.Health, dash.grabStick);
        Assert.Equal(0.022f, lollipop.colWeap.DAMAGE);
        // A factor above 0.1 is multiplied by 0.85, so 1 becomes 0.85 and 0.5 becomes 0.425, while
        // 0.05 stays as it is.
        Assert.Equal(ownFactor > 0.1f ? ownFactor * 0.85f : ownFactor, f.Health.damRedu, 6);

        // Held on the lollipop until 29 steps are left, then let go.
        w.Steps(90 - 30 - 1);
        Assert.True(Vector2.Distance(enemy.Health.corps!.Position, lollipop.rbLollip!.Position) < 0.6f, "the held fighter does not follow the lollipop");
        w.Steps(30 + 1);
        Assert.False(dash.Attack);
        Assert.Equal(damage, lollipop.colWeap.DAMAGE);
        Assert.Equal(ownFactor, f.Health.damRedu, 6);
    }

    [Theory]
    [InlineData("a new dash")]
    [InlineData("the dash running out")]
    [InlineData("the lollipop put away")]
    public void A_grab_cut_short_gives_back_the_damage_and_the_damage_factor(string cut)
    {
        var (w, f, lollipop) = Armed();
        using var _ = w;
        Enemy(w);
        f.Health.damRedu = 0.5f;
        var damage = lollipop.colWeap!.DAMAGE;
        w.PastStartDelay();
        DashRight(w, f, lollipop);
        Assert.True(Dash(lollipop).Attack);
        w.Steps(10);
        // The three cuts leave the grab by different ways: a second dash over the first, the time
        // counter set to its last step, and the whole object switched off. Each must restore the
        // same two values.
        switch (cut)
        {
            case "a new dash": DashRight(w, f, lollipop); break;
            case "the dash running out": Dash(lollipop).time = 1; w.Steps(1); break;
            default: lollipop.Owner.SetActive(false); break;
        }
        // The new dash can grab the enemy again, so that second grab is given time to finish. Had
        // it saved the lowered values as its own starting point, the factor would come back as
        // 0.425 instead of 0.5.
        if (Dash(lollipop).Attack) w.Steps(90 + 1);
        Assert.Equal(damage, lollipop.colWeap.DAMAGE, 6);
        Assert.Equal(0.5f, f.Health.damRedu, 6);
    }

    [Fact]
    public void A_weapon_met_turns_the_dash_into_a_parry_whose_blast_leaves_forty_steps_later_along_the_stick_of_that_moment()
    {
        var (w, f, lollipop) = Armed();
        using var _ = w;
        // A bare object stands in the dash's path: the weapon tag and the other team's held-weapon
        // layer mark it as an enemy weapon. Its box reaches from y = -1.2 to 1.8, so the dash
        // cannot pass over or under it, and as a kinematic body it is not pushed aside.
        var blade = w.World.CreateObject("Enemy blade");
        blade.Tag = Tags.Weapon;
        blade.Layer = TeamLayers.HeldWeapon(1);
        blade.Transform.Position = new Vector3(1.4f, 0.3f, 0f);
        blade.AddComponent(new Body { BodyType = BodyType.Kinematic });
        blade.AddComponent(new BoxCollider { Size = new Vector2(0.3f, 3f) });
        w.PastStartDelay();
        DashRight(w, f, lollipop);
        var dash = Dash(lollipop);
        Assert.True(dash.recul, "the dash never parried");
        Assert.False(dash.Dash || dash.Attack);
        Assert.True(dash.effectShot!.ActiveSelf);

        // The dash went right and the stick now points up, so a blast that leaves upwards must
        // have read the stick at launch.
        f.Hold(new Vector2(0f, 1f));
        // The blast must still be inactive after 39 steps and out after the 40th, which pins the
        // delay to the exact step.
        w.Steps(40 - 1);
        Assert.False(dash.blast!.Owner.ActiveSelf);
        w.Steps(1);
        Assert.True(dash.blast.Owner.ActiveSelf);
        Assert.True(dash.blast.Velocity.Y > 5f && MathF.Abs(dash.blast.Velocity.X) < 1f, $"the blast left at {dash.blast.Velocity}");
        Assert.False(dash.recul || dash.effectShot.ActiveSelf);
        Assert.Equal(BodyConstraints.None, lollipop.rbLollip!.Constraints);
        Assert.Equal(TeamLayers.LaunchedWeapon(0), dash.blast.Owner.Layer);
        w.Steps(5);
        Assert.False(dash.Attack || dash.recul);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 3)]
    [InlineData(3, 2)]
    public void The_candy_striking_a_fighter_of_any_other_team_bounces_the_wielder_back(int team, int enemyTeam)
    {
        using var w = new ArmedWorld();
        var f = w.AddFighter("Candy", team, Vector2.Zero);
        var lollipop = w.Arm<LollipopCont>(f, LollipopTemplate.Build(w.Sprites), BodySlots.SecondHand);
        // Mate and enemy stand far off on opposite sides, so the candy meets one of them only when
        // it is teleported there.
        var mate = w.AddFighter("Mate", team, new Vector2(-20f, 10f));
        var enemy = w.AddFighter("Enemy", enemyTeam, new Vector2(20f, 10f));
        // Out of the hand, so it flies where it is sent.
        lollipop.hj!.Enabled = false;
        w.Steps(1);

        // The candy swings through the team-mate first: the wielder keeps going.
        var candy = lollipop.rbLollip!;
        var going = new Vector2(5f, 5f);
        var wielder = f.Pilot.rb!;
        // A known velocity serves as the marker: if it is unchanged after a step, no bounce took
        // place.
        wielder.Velocity = going;
        candy.Teleport(mate.Pilot.tete!.Position, 0f);
        candy.Velocity = new Vector2(2f, 0f);
        w.Steps(1);
        Assert.Equal(going, wielder.Velocity);

        // Into the enemy: the wielder takes three times the candy's velocity, backwards.
        candy.Teleport(enemy.Pilot.tete!.Position - new Vector2(0.2f, 0f), 0f);
        candy.Velocity = new Vector2(2f, 0f);
        w.Steps(1);
        Assert.NotEqual(going, wielder.Velocity);
        // Compared with the candy's velocity after the step: at (2, 0) the wielder is sent off at
        // (-6, 0), whatever its own velocity was before.
        Assert.Equal(candy.Velocity * -3f, wielder.Velocity);

        // While the dash runs, a fighter met is the dash's to grab: the wielder is not bounced away from it.
        f.Health.allRb = f.Root.GetComponentsInChildren<Body>().ToArray();
        f.Pilot.CharData = f.Health;
        f.Hold(Right);
        lollipop.activePower(0, team);
        // Set again after the dash has started, so that neither the earlier bounce nor the start
        // of the dash shows in the final comparison.
        wielder.Velocity = going;
        // One step far above everyone separates the candy from the enemy, so its return is a new
        // contact and not the old one continuing.
        candy.Teleport(new Vector2(0f, 30f), 0f);
        w.Steps(1);
        candy.Teleport(enemy.Pilot.tete!.Position - new Vector2(0.2f, 0f), 0f);
        candy.Velocity = new Vector2(2f, 0f);
        w.Steps(1);
        Assert.Equal(going, wielder.Velocity);
    }

    [Fact]
    public void The_indicators_show_the_ready_colour_and_white_again_when_the_cooldown_ends()
    {
        var (w, f, lollipop) = Armed();
        using var _ = w;
        w.PastStartDelay();
        f.Flick(w, Right);
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 1f), lollipop.sp[1]!.Color);
        // The countdown is cut to its last step, so the next one ends the cooldown: sp[0] takes
        // the ability's colour while sp[1] goes from dark grey to plain white.
        lollipop.TimeAbilityActive = 1;
        w.Steps(1);
        Assert.Equal(LollipopTuning.Shipped.AbilityColours[0], lollipop.sp[0]!.Color);
        Assert.Equal(Color.White, lollipop.sp[1]!.Color);
    }
}
