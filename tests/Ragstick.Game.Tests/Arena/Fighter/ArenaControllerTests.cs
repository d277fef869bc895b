/*
 * Runs arena fighters built by ArenaFighterWorld through set-up, damage, knock-out, weapons,
 * computer control and paralysis, and reads the results off the controller and its bodies. The
 * tests spawn with PlayerInit done and pass start: false where the held figure or plain
 * bookkeeping is enough. Time moves only when a test asks for steps of 0.02 s, so 50 steps are one
 * second and 150 are three. The match is a TestMatch whose lists and flags the tests set before
 * the damage and read after it.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Fighter;

namespace Ragstick.Game.Tests.Arena.Fighter;

/// <summary>The arena fighter's controller: set-up, team layers, damage, the knock-out and its report, start and stop.</summary>
public sealed class ArenaControllerTests : IDisposable
{
    /// <summary>
    /// No map and no gravity, so nothing for the bodies to land on and no world gravity in the
    /// results. xUnit builds a new instance of the class for each case, so no fighter, match flag
    /// or setting carries over from one case to the next.
    /// </summary>
    private readonly ArenaFighterWorld w = new(map: null, gravity: Vector2.Zero);

    public void Dispose() => w.Dispose();

    // team → the held-weapon layer of Bout and the body layer of every body; a team outside 0..3 puts the bodies on 0 and leaves Bout
    [Theory]
    [InlineData(0, 9, 8)]
    [InlineData(1, 12, 11)]
    [InlineData(2, 24, 22)]
    [InlineData(3, 25, 23)]
    [InlineData(4, 9, 0)]
    [InlineData(-1, 9, 0)]
    public void A_team_puts_the_fighter_on_its_layers(int team, int bout, int bodies)
    {
        // Left unstarted, because the layers and team numbers are already settled by PlayerInit.
        // The default body layers differ per team: team 2 gives 22 for bodies and 24 for Bout, the
        // layer its weapon must share.
        var f = w.Spawn(Vector2.Zero, team, start: false);

        Assert.Equal(bout, f.Bout!.Layer);
        Assert.All(f.AllRigidbodies, b => Assert.Equal(bodies, b.Owner.Layer));
        // The number is stored as given, even outside 0..3: team 4 falls back to body layer 0 but
        // still reads as 4 on both the controller and the movement.
        Assert.Equal(team, f.Movement!.Team);
        Assert.Equal(team, f.Team);
    }

    [Fact]
    public void The_set_up_gives_full_health_the_label_and_a_held_figure_which_the_start_lets_go()
    {
        // Team indices count from 0 and the label from 1, so team 1 must show "P2".
        var f = w.Spawn(Vector2.Zero, 1, start: false);
        Assert.Equal(1f, f.HP);
        Assert.True(f.ScoreHolder!.ActiveSelf);
        Assert.Equal("P2", f.ScoreText!.Text);
        // The held figure hangs on a static head with the arms and hands unable to turn.
        // EnableMovement has to undo both, and DisableMovement has to put both back.
        Assert.Equal(BodyType.Static, f.HeadRb!.BodyType);
        Assert.All(new[] { f.RightArmRb!, f.LeftArmRb!, f.RightHandRb!, f.LeftHandRb! }, b => Assert.True(b.FreezeRotation));
        Assert.False(f.Movement!.movementEnabled);

        f.EnableMovement();
        Assert.False(f.ScoreHolder.ActiveSelf);
        Assert.Equal(BodyType.Dynamic, f.HeadRb.BodyType);
        Assert.All(new[] { f.RightArmRb!, f.LeftArmRb!, f.RightHandRb!, f.LeftHandRb! }, b => Assert.Equal(BodyConstraints.None, b.Constraints));
        Assert.True(f.Movement.movementEnabled);
        Assert.Equal(1f, f.Movement.Ability);

        // Gives the started movement time to act on the bodies, so the zero velocities checked
        // below come from the stop and not from a figure that was never let go.
        w.Steps(5);
        f.DisableMovement();
        Assert.Equal(BodyType.Static, f.HeadRb.BodyType);
        Assert.All(new[] { f.RightArmRb!, f.LeftArmRb!, f.RightHandRb!, f.LeftHandRb! }, b => Assert.True(b.FreezeRotation));
        Assert.All(f.AllRigidbodies, b => Assert.Equal(Vector2.Zero, b.Velocity));
    }

    // health before, amount, damage reduction → health after
    [Theory]
    [InlineData(1f, 15f, 1f, -14f)]
    [InlineData(1f, 15f, 0.5f, -6.5f)]
    [InlineData(1f, 15.01f, 1f, -1f)]
    [InlineData(1f, 15.01f, 0f, -1f)]
    [InlineData(1f, 0.25f, 1f, 0.75f)]
    [InlineData(1f, 0.25f, 2f, 0.5f)]
    [InlineData(1f, -0.5f, 1f, 1f)]
    [InlineData(0.5f, -0.3f, 1f, 0.8f)]
    [InlineData(0.5f, -5f, 1f, 1f)]
    public void Damage_takes_its_amount_times_the_reduction_knocks_out_above_15_and_heals_only_to_full(float before, float amount, float reduction, float after)
    {
        // Health starts at 1, so a first hit of 1 - before brings it to the wanted value. The
        // reduction is set only afterwards, or it would scale this preparing hit too.
        var f = w.Spawn(Vector2.Zero, start: false);
        f.ApplyDamage(1f - before);
        f.DamageReduction = reduction;
        // Up to 15 the loss is amount times reduction: 15 at 0.5 takes 7.5 and leaves -6.5. Above
        // 15 health becomes -1 whatever the reduction, even 0. A negative amount heals and stops
        // at 1, so 0.5 with -5 ends at 1.
        f.ApplyDamage(amount);

        Assert.Equal(after, f.HP, 5);
    }

    [Fact]
    public void Damage_of_NaN_is_refused_and_leaves_health_alone()
    {
        var f = w.Spawn(Vector2.Zero, start: false);
        // Health is moved off 1 first, so that a refused hit can be told from one that resets
        // health to full.
        f.ApplyDamage(0.25f);
        f.ApplyDamage(float.NaN);

        Assert.Equal(0.75f, f.HP, 5);
        Assert.True(w.Logged(LogLevel.Error, "NaN"));
    }

    [Fact]
    public void Health_shows_on_the_bar_at_every_change_and_the_bar_measures_full_health()
    {
        var f = w.Spawn(Vector2.Zero, start: false);
        // With maxHP at 1 the bar's horizontal scale equals health itself, which is why 0.75
        // health is expected as a scale of 0.75.
        Assert.Equal(1f, f.HPBar!.maxHP);
        f.ApplyDamage(0.25f);

        Assert.Equal(0.75f, f.HPBar.Transform.LocalScale.X, 5);
        Assert.True(f.HPBar.Enabled);
    }

    [Fact]
    public void With_health_bars_off_the_bar_stays_transparent()
    {
        // Set before the spawn, so the flag holds through both the set-up and the later damage; a
        // visible colour from either would fail the test.
        w.Match.HealthBar = false;
        var f = w.Spawn(Vector2.Zero, start: false);
        f.ApplyDamage(0.25f);

        Assert.All(f.HPBar!.bar, s => Assert.Equal(0f, s.Color.A));
    }

    // fight started, fighters in the match's list → knock-outs reported, whether the knock-out's colliders go off 3 s later
    [Theory]
    [InlineData(true, true, 1, true)]
    [InlineData(false, true, 0, true)]
    [InlineData(true, false, 1, false)]
    [InlineData(false, false, 0, false)]
    public void A_knock_out_is_reported_once_while_the_fight_is_on_and_runs_while_the_match_lists_fighters(bool started, bool listed, int reports, bool sequence)
    {
        // Unstarted is enough here: the knock-out and its 3 s delay run without EnableMovement
        // having been called.
        var f = w.Spawn(Vector2.Zero, start: false);
        w.Match.IsGameStarted = started;
        if (!listed) w.Match.players.Clear();

        // Health goes 1, 0.4, -0.2, -0.8. The second hit knocks out, and the third still lowers
        // health but must not send a second report.
        f.ApplyDamage(0.6f);
        f.ApplyDamage(0.6f);
        f.ApplyDamage(0.6f);
        Assert.Equal(-0.8f, f.HP, 4);
        // The bar stops at zero width, although health itself goes on below zero.
        Assert.Equal(0f, f.HPBar!.Transform.LocalScale.X);
        Assert.Equal(reports, w.Match.destroyed.Count);
        Assert.True(f.Destroyed);

        // 150 steps are 3 s. A fighter missing from the match's list is still marked destroyed and
        // still reported, but its colliders stay on.
        w.Steps(150);
        Assert.Equal(sequence, f.AllColliders.All(c => !c.Enabled));
    }

    [Fact]
    public void The_knock_out_takes_the_colliders_at_3_s_and_stops_the_bodies_and_hides_the_pictures_at_9_s()
    {
        var weapon = TestWeapon.Template();
        var f = w.Spawn(Vector2.Zero, weapon: weapon);
        // The fighter holds a copy of the template, so the checks must use f.Weapon; the template
        // object itself is not the one that gets switched off.
        var armed = (TestWeapon)f.Weapon!;
        f.ApplyDamage(20f);
        // The weapon is disabled in the same call as the damage, while its colliders stay on until
        // the fighter's own go.
        Assert.False(armed.Enabled);

        // 149 steps and then one more pin the change to step 150, exactly 3 s; a delay one step
        // shorter or longer fails one of the two checks.
        w.Steps(149);
        Assert.All(f.AllColliders.Concat(armed.Colliders), c => Assert.True(c.Enabled));
        w.Steps(1);
        Assert.All(f.AllColliders.Concat(armed.Colliders), c => Assert.False(c.Enabled));

        // Another 300 steps bring the total to 450, or 9 s, again checked one step before and on
        // the step itself.
        w.Steps(299);
        Assert.All(f.AllRigidbodies, b => Assert.True(b.Simulated));
        w.Steps(1);
        Assert.All(f.AllRigidbodies, b => Assert.False(b.Simulated));
        // Pictures on a body layer are switched off; anything else drawn (the health bar) is put away.
        var drawn = f.Owner.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        // Layer 8 is the body layer of team 0, the default team of Spawn. The search includes
        // inactive objects, since hidden pictures would otherwise drop out of the list unchecked.
        Assert.All(drawn.Where(s => s.Owner.Layer == 8), s => Assert.False(s.Enabled && s.Owner.ActiveInHierarchy));
        Assert.All(f.HPBar!.bar, s => Assert.False(s.Owner.ActiveInHierarchy));
    }

    [Fact]
    public void A_weapon_is_copied_into_the_right_hand_for_the_fighter_s_team_and_can_be_taken_away()
    {
        var f = w.Spawn(Vector2.Zero, team: 2, start: false, weapon: TestWeapon.Template());
        var weapon = Assert.IsType<TestWeapon>(f.Weapon);

        // The copy is a child of the fighter's own object, not of the hand; its tie to the right
        // hand is attachedTo.
        Assert.Same(f.Owner, weapon.Owner.Parent);
        Assert.Same(f, weapon.holder);
        Assert.Same(f.RightHandRb, weapon.attachedTo);
        Assert.Equal((2, 0), (weapon.team, weapon.part));
        // The same layer that team 2 gives Bout.
        Assert.Equal(24, weapon.Owner.Layer);

        // The fighter's collider switches cover the held weapon as well as the body, in both
        // directions.
        f.DisableAllColliders();
        Assert.False(weapon.Colliders[0].Enabled);
        f.EnableAllColliders();
        Assert.All(f.AllColliders.Concat(weapon.Colliders), c => Assert.True(c.Enabled));

        // The reference is cleared at once, and the object is checked for destruction after a step
        // has run.
        f.DespawnWeapon();
        Assert.Null(f.Weapon);
        w.Steps(1);
        Assert.True(weapon.Owner.IsDestroyed);
    }

    [Fact]
    public void Without_a_weapon_template_the_fighter_fights_unarmed()
    {
        var f = w.Spawn(Vector2.Zero, start: false);

        Assert.Null(f.Weapon);
        Assert.True(w.Logged(LogLevel.Warning, "unarmed"));
        // The knock-out has to run its 3 s through with no weapon to switch off.
        f.ApplyDamage(20f);
        w.Steps(150);
        Assert.All(f.AllColliders, c => Assert.False(c.Enabled));
    }

    [Fact]
    public void A_computer_fighter_fights_the_human_fighter_at_the_easy_level_and_stops_when_the_match_ends()
    {
        var human = w.Spawn(new Vector2(-5f, 0f), start: false);
        w.Match.PlayerController = human;
        var template = ArenaFighterTemplate.Build(w.World.Graphics.Sprites);
        // Built by hand, because Spawn passes isBot: false and would add the fighter to the
        // match's list.
        var bot = w.World.Instantiate(template, new Vector3(5f, 0f, 0f), 0f).GetComponent<S_PlayerController>()!;
        bot.PlayerInit(null, null, null, Color.White, null, 1, isBot: true);

        Assert.False(human.IsBot);
        Assert.False(human.aiController!.Enabled);
        Assert.True(bot.IsBot);
        var ai = bot.aiController!;
        Assert.True(ai.active);
        Assert.Same(bot.Movement, ai.movement);
        // The computer fighter's targets are the human's movement alone; it must not hold itself
        // as an opponent.
        Assert.Equal([human.Movement!], ai.fighters);
        Assert.Equal((90f, 5, 0.7f), (ai.aimTolerance, ai.attackChance, ai.decisionInterval));

        // Gives the movement a direction first, so that the zero below shows DisableBot letting go
        // of it.
        bot.Movement!.ApplyPlayerInput(new Vector3(0.25f, 0f, 0f), true);
        bot.DisableBot();
        Assert.False(ai.active);
        Assert.Equal(Vector2.Zero, bot.Movement.Direction);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_paralysis_stops_every_body_turning_for_its_seconds(bool stopMotion)
    {
        // Started, because the set-up's static head and frozen arms would otherwise hide what the
        // paralysis does.
        var f = w.Spawn(Vector2.Zero);
        foreach (var b in f.AllRigidbodies) b.Velocity = new Vector2(1f, 0f);
        f.ParalyseReverseTimer(1f, stopMotion);

        Assert.All(f.AllRigidbodies, b => Assert.True(b.FreezeRotation));
        // Without stopMotion only turning is blocked, so the speed of 1 set above survives; with
        // it the bodies also stop.
        Assert.All(f.AllRigidbodies, b => Assert.Equal(stopMotion ? 0f : 1f, b.Velocity.X, 3));
        // One second is 50 steps: still frozen after 49, free of all constraints after the 50th.
        w.Steps(49);
        Assert.All(f.AllRigidbodies, b => Assert.True(b.FreezeRotation));
        w.Steps(1);
        Assert.All(f.AllRigidbodies, b => Assert.Equal(BodyConstraints.None, b.Constraints));
    }
}
