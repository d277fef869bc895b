/*
 * Checks a fighter's health: how damage and heals change it, what death switches off and when, how
 * the timed states end, and how bots, survival, boss fights and the map editor differ. Each test
 * builds its own HealthWorld, adds fighters by hand and calls CharHP directly, then reads the
 * results on the TestFighter's parts, the round's target list or the stored counter. Nearly all
 * run the world before acting, so start-up is over by then. How many fighters and teams a test
 * adds matters, because the last fighter to die is treated differently.
 */
using System.Numerics;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames.Survival;
using Ragstick.Game.Services;

namespace Ragstick.Game.Tests.Core.Fighter;

public sealed class CharHPTests
{
    // health before, damage multiplier, amount → health after, dead
    [Theory]
    [InlineData(1f, 0.8f, 16f, -1f, true)] // above 15 kills whatever the multiplier
    [InlineData(1f, 0f, 16f, -1f, true)]
    [InlineData(1f, 1f, 15f, -14f, true)] // exactly 15 is ordinary damage
    [InlineData(1f, 0.8f, 0.5f, 0.6f, false)]
    [InlineData(0.5f, 1f, 0.5f, 0f, true)] // exactly 0 is dead
    [InlineData(1f, 0f, 15f, 1f, false)] // damage off
    [InlineData(0.5f, 1f, -0.8f, 1f, false)] // heals up to full, no more
    public void Damage_takes_health_by_the_multiplier_and_kills_outright_above_15(float before, float factor, float amount, float after, bool dead)
    {
        using var h = new HealthWorld();
        var f = h.AddFighter();
        h.AddFighter("Other", team: 1);
        h.Steps(1);
        f.Health.Hp = before;
        f.Health.damRedu = factor;

        // Ordinary damage subtracts amount × factor: 1 − 0.5 × 0.8 = 0.6, and 1 − 15 × 1 = −14
        // with no floor at 0. The heal gives 0.5 + 0.8 = 1.3, cut to 1. Above 15 the product is
        // ignored and health becomes −1.
        f.Health.ApplyDamage(amount);

        Assert.Equal(after, f.Health.Hp, 5);
        Assert.Equal(dead, f.Health.death);
        // The round lists control components, and the dead fighter's must be gone when ApplyDamage
        // returns, since no step runs in between.
        Assert.Equal(!dead, h.Round.targets.Contains(f.Control));
    }

    [Fact]
    public void Damage_off_leaves_health_but_flashes_the_bar_for_150_steps()
    {
        using var h = new HealthWorld(damageOn: false);
        var f = h.AddFighter();
        h.Steps(1);
        Assert.Equal(0f, f.Health.damRedu);
        Assert.All(f.BarSprites, s => Assert.Equal(0f, s.Color.A)); // the bar is drawn invisible

        // 15 is the largest hit that still goes through the factor, here 0, so 1 − 15 × 0 leaves
        // health full; 16 would kill even with damage off.
        f.Health.ApplyDamage(15f);
        Assert.Equal(1f, f.Health.Hp);
        h.Steps(150);
        Assert.True(f.Bar.Enabled);
        Assert.All(f.BarSprites, s => Assert.True(s.Enabled));
        h.Steps(1);
        Assert.False(f.Bar.Enabled);
        Assert.All(f.BarSprites, s => Assert.False(s.Enabled));
    }

    [Fact]
    public void Survival_keeps_damage_on_when_the_damage_setting_is_off()
    {
        using var h = new HealthWorld(mode: GameModes.Survival, damageOn: false);
        var f = h.AddFighter();
        h.Steps(1);
        Assert.Equal(1f, f.Health.damRedu);
    }

    [Fact]
    public void A_heal_past_full_shows_on_the_bar_up_to_10_while_health_stays_1()
    {
        using var h = new HealthWorld();
        var f = h.AddFighter();
        h.Steps(1);

        // From full health, 1 + 4 = 5 goes to the bar's x scale, while the stored health is cut
        // back to 1.
        f.Health.ApplyDamage(-4f);
        Assert.Equal(1f, f.Health.Hp);
        Assert.Equal(5f, f.Bar.Transform.LocalScale.X, 5);

        f.Health.ApplyDamage(-40f);
        Assert.Equal(10f, f.Bar.Transform.LocalScale.X, 5);
        Assert.Equal(2.46f - 10f * 2.46f, f.Bar.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void Death_stops_control_at_once_colliders_after_3_s_bodies_and_sprites_after_6_s()
    {
        using var h = new HealthWorld();
        var f = h.AddFighter();
        // Without this opponent the victim would be the last fighter, which keeps its colliders
        // and bodies on, and the checks below would fail.
        h.AddFighter("Other", team: 1);
        h.Steps(1);

        f.Health.ApplyDamage(16f);
        Assert.False(f.Probe.Enabled);
        Assert.False(f.Weapon.Enabled);
        Assert.DoesNotContain(f.Control, h.Round.targets);

        // The waits straddle each deadline: 2.9 s is just before the colliders go, 3.1 s just
        // after, and 6.1 s just after the bodies and sprites.
        h.Runner.RunSeconds(2.9);
        Assert.All(f.Root.GetComponentsInChildren<Collider>(), c => Assert.True(c.Enabled));
        h.Runner.RunSeconds(0.2);
        Assert.All(f.Root.GetComponentsInChildren<Collider>(true), c => Assert.False(c.Enabled));
        Assert.All(f.Bodies, b => Assert.True(b.Simulated));

        h.Runner.RunSeconds(3.0);
        Assert.All(f.Bodies, b => Assert.False(b.Simulated));
        Assert.False(f.WeaponBody.Simulated);
        Assert.All(f.BodySprites, s => Assert.False(s.Enabled));
        Assert.All(f.BodySprites, s => Assert.True(s.Owner.ActiveSelf)); // body parts only stop drawing
        Assert.False(f.WeaponSprite.Owner.ActiveSelf); // everything else drawn is put away
        Assert.False(f.BarSprites[0].Owner.ActiveSelf);
    }

    [Fact]
    public void A_death_and_its_timed_steps_allocate_nothing_once_one_fighter_has_died()
    {
        using var h = new HealthWorld();
        // Teams 0 to 3 and two more on teams 0 and 1: four deaths leave two teams, so the round goes on.
        var fighters = new[] { 2, 3, 0, 1, 0, 1 }.Select((team, i) => h.AddFighter($"F{i}", team)).ToList();
        h.Steps(1);
        // This unmeasured death pays the one-time costs, and 6.5 s lets its steps at 3 s and 6 s
        // both run.
        fighters[0].Health.ApplyDamage(16f);
        h.Runner.RunSeconds(6.5);

        // The fight counter is stored on every death; the first one made its entry.
        var next = 1;
        Assert.Equal(0, Allocations.LeastOf(() =>
        {
            // Moving the index on gives each measured call a living fighter; a second hit on a
            // dead one would not start the work being measured.
            fighters[next++].Health.ApplyDamage(16f);
            h.Runner.RunSeconds(6.5); // colliders off, then bodies and sprites
        }));
        Assert.All(fighters.Take(4), f => Assert.All(f.Bodies, b => Assert.False(b.Simulated)));
        Assert.False(h.Round.endGame);
    }

    [Fact]
    public void The_timed_states_allocate_nothing_once_used()
    {
        using var h = new HealthWorld();
        var f = h.AddFighter();
        h.AddFighter("Other", team: 1);
        h.Steps(1);
        void All()
        {
            f.Health.ParalyseReverseTimer(0.1f, stop: true);
            f.Health.stunAct(0.1f);
            f.Health.Smaller();
            f.Health.SmallerReverseTimer(0.1f);
            f.Health.Bigger();
            f.Health.BiggerReverseTimer(0.1f);
            h.Runner.RunSeconds(0.2);
        }
        All();

        Assert.Equal(0, Allocations.LeastOf(All));
        Assert.False(f.Health.stun);
        Assert.All(f.Bodies, b => Assert.False(b.FreezeRotation));
    }

    [Fact]
    public void A_fighters_first_timed_states_allocate_nothing()
    {
        // The first use of each may come at any time of a match: it must not make its timed call then.
        using var h = new HealthWorld();
        var fighters = Enumerable.Range(0, 4).Select(i => h.AddFighter($"F{i}", team: i)).ToList();
        h.Steps(1);
        void FirstUse(TestFighter f)
        {
            f.Health.ParalyseReverseTimer(0.1f, stop: true);
            f.Health.stunAct(0.1f);
            f.Health.SmallerReverseTimer(0.1f);
            f.Health.BiggerReverseTimer(0.1f);
            h.Runner.RunSeconds(0.2);
        }
        // Fighter 0 takes the costs that are paid once per run, such as compiling the methods.
        // What is left to measure is the cost of each other fighter's own first use, so the
        // measured calls take fighters 1 to 3, one each.
        FirstUse(fighters[0]);

        var next = 1;
        Assert.Equal(0, Allocations.LeastOf(() => FirstUse(fighters[next++])));
    }

    [Fact]
    public void The_last_fighter_to_die_keeps_its_body()
    {
        using var h = new HealthWorld();
        var f = h.AddFighter();
        h.Steps(1);

        f.Health.ApplyDamage(16f);
        // 6.5 s is past both cleanup deadlines, so the colliders and bodies are still on because
        // they were spared, not because it is too early.
        h.Runner.RunSeconds(6.5);

        Assert.True(f.Health.death);
        Assert.All(f.Bodies, b => Assert.True(b.Simulated));
        Assert.All(f.Root.GetComponentsInChildren<Collider>(), c => Assert.True(c.Enabled));
    }

    [Fact]
    public void Each_counted_death_adds_one_to_the_stored_fight_counter()
    {
        using var h = new HealthWorld();
        // Seeding 4 shows that counting goes on from the stored value: 5 after the first death, 6
        // after the second.
        h.World.Storage.Preferences.SetInt(StoredKeys.FightCounter, 4);
        var a = h.AddFighter("A");
        var b = h.AddFighter("B", team: 1);
        var c = h.AddFighter("C", team: 2);
        h.Steps(1);

        a.Health.ApplyDamage(16f);
        Assert.Equal(5, h.Manager.nombreParty);
        a.Health.ApplyDamage(16f); // already dead: no second count
        b.Health.ApplyDamage(16f);

        Assert.Equal(6, h.Manager.nombreParty);
        Assert.Equal(6, h.World.Storage.Preferences.GetInt(StoredKeys.FightCounter));
        Assert.Equal(new[] { c.Control }, h.Round.targets);
    }

    [Fact]
    public void Bots_and_dead_fighters_lose_health_and_nothing_more()
    {
        using var h = new HealthWorld();
        var f = h.AddFighter();
        h.AddFighter("Other", team: 1);
        h.Steps(1);
        f.Health.bot = true;

        f.Health.ApplyDamage(0.7f);
        Assert.False(f.Bar.Enabled); // a bot's bar is not updated
        // The hit of 16 still sets health to −1, after 1 − 0.7 = 0.3 from the first, but for a bot
        // that does not lead to death: control stays on and the round keeps it as a target.
        f.Health.ApplyDamage(16f);

        Assert.Equal(-1f, f.Health.Hp);
        Assert.False(f.Health.death);
        Assert.True(f.Probe.Enabled);
        Assert.Contains(f.Control, h.Round.targets);
    }

    [Fact]
    public void In_the_map_editors_test_play_nobody_is_counted_and_nobody_dies()
    {
        using var h = new HealthWorld(mode: GameModes.MapEditorTest);
        var f = h.AddFighter();
        var refilled = h.AddFighter("Refilled", team: 1);
        refilled.Health.mapEditor = true;
        h.Steps(1);
        Assert.Empty(h.Round.targets);

        f.Health.ApplyDamage(16f);
        // 1 − 0.995 leaves 0.005, still above 0, and a fighter with mapEditor set is filled up to
        // 1 again.
        refilled.Health.ApplyDamage(0.995f);

        Assert.False(f.Health.death);
        Assert.True(f.Probe.Enabled);
        Assert.Equal(1f, refilled.Health.Hp);
    }

    [Fact]
    public void A_survival_fighter_ends_the_run_once_and_is_not_counted()
    {
        using var h = new HealthWorld(mode: GameModes.Survival);
        h.World.CreateObject("Survival").AddComponent(new SurvivorMapGeneration());
        var f = h.AddFighter();
        f.Health.Survival = true;
        h.Steps(1);

        f.Health.ApplyDamage(16f);
        f.Health.ApplyDamage(16f);

        Assert.True(f.Health.death);
        Assert.True(f.Probe.Enabled); // the survival map decides what happens next
        Assert.Single(h.World.Log.Entries, e => e.Message.Contains("Survival run over"));
        Assert.Equal(0, h.World.Storage.Preferences.GetInt(StoredKeys.FightCounter));
    }

    [Fact]
    public void NaN_damage_is_refused()
    {
        using var h = new HealthWorld();
        var f = h.AddFighter();
        h.Steps(1);

        // NaN fails every ordering test and spreads through arithmetic: 1 − NaN is NaN, which is
        // neither above 15 nor at or below 0. Let through, it would leave health at NaN with no
        // death.
        f.Health.ApplyDamage(float.NaN);

        Assert.Equal(1f, f.Health.Hp);
        Assert.True(h.World.Log.Contains(Engine.LogLevel.Error, "NaN"));
    }

    [Fact]
    public void Stun_stops_control_for_its_time_but_does_not_wake_the_dead()
    {
        using var h = new HealthWorld();
        var f = h.AddFighter();
        var g = h.AddFighter("Other", team: 1);
        // The third team keeps the round going when g dies; with two, that death would leave one
        // team and end the round during f's stun.
        h.AddFighter("Third", team: 2);
        h.Steps(1);

        f.Health.stunAct(0.5f);
        g.Health.stunAct(0.5f);
        Assert.True(f.Health.stun);
        Assert.False(f.Probe.Enabled);
        g.Health.ApplyDamage(16f);

        h.Runner.RunSeconds(0.48);
        Assert.False(f.Probe.Enabled);
        // 0.48 s and 0.52 s bracket the stun's 0.5 s. For g the stun flag clears too, yet its
        // control stays off because death holds it.
        h.Runner.RunSeconds(0.04);
        Assert.True(f.Probe.Enabled);
        Assert.False(f.Health.stun);
        Assert.False(g.Probe.Enabled);
        Assert.False(g.Health.stun);
    }

    /// <summary>
    /// Columns are the team, the layer of the body parts and the layer of the held weapon.
    /// </summary>
    [Theory]
    [InlineData(0, 8, 9)]
    [InlineData(1, 11, 12)]
    [InlineData(2, 22, 24)]
    [InlineData(3, 23, 25)]
    public void A_fighter_takes_its_teams_layers(int team, int bodyLayer, int weaponLayer)
    {
        using var h = new HealthWorld();
        var f = h.AddFighter();

        f.Health.InitPlayer(team, 2);

        Assert.All(f.Bodies, b => Assert.Equal(bodyLayer, b.Owner.Layer));
        Assert.Equal(weaponLayer, f.WeaponBody.Owner.Layer);
        Assert.Equal(team, f.Control.Team);
        Assert.Equal(2, f.Control.Type);
        Assert.Equal(team, f.Health.TeamP);
    }

    [Fact]
    public void The_boss_of_a_boss_fight_is_smaller_with_half_health_when_the_remote_setting_asks()
    {
        using var h = new HealthWorld(mode: GameModes.BossFight);
        h.World.CreateObject("Remote").AddComponent(new FirebaseManager { BossFight = true });
        var boss = h.AddFighter("Boss");
        // The boss mark and the scale must be in place before the world runs, because the
        // shrinking takes place in its first 0.2 s.
        boss.Health.BossChecker = true;
        boss.Root.Transform.LocalScale = new Vector3(-1.5f, 1.5f, 1f);
        var other = h.AddFighter("Other", team: 1);
        h.Runner.RunSeconds(0.2);

        Assert.Equal(0.5f, boss.Health.Hp);
        var scale = boss.Root.Transform.LocalScale;
        // −1.5 × 0.8 = −1.2, and y goes from 1.5 to −1.2 since it takes the x result, sign
        // included.
        Assert.Equal(-1.2f, scale.X, 5);
        Assert.Equal(-1.2f, scale.Y, 5); // both from the x scale
        Assert.Equal(1f, scale.Z); // z keeps the parts' drawing order
        Assert.Equal(0.5f, boss.Bar.MaxHp); // the bar reads the boss's health again after 0.1 s
        Assert.Equal(1f, other.Health.Hp);
    }
}
