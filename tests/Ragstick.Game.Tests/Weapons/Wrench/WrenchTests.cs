/*
 * Tests the wrench, which throws turrets from a small pool that then fight by themselves. Armed
 * equips a fighter and returns the wrench with its throwing ability, and Throw launches the next
 * turret to the right. The tests then look at the turret in the ability's bullets array: its
 * place, health, target, layer and shell. Targeting needs the round's manager, so the tests about
 * shooting create one before the first step.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Wrench;

namespace Ragstick.Game.Tests.Weapons.Wrench;

public class WrenchTests
{
    private static readonly Vector2 Right = new(1f, 0f);

    private static (ArmedWorld W, ArmedFighter F, wrenchCont Wrench, wrenchTurret Throw) Armed(int team = 0)
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Mechanic", team, Vector2.Zero);
        SceneObject template;
        using (w.World.MakeCurrent()) template = WrenchTemplate.Build(w.Sprites);
        var wrench = w.Arm<wrenchCont>(f, template);
        return (w, f, wrench, wrench.GetComponent<wrenchTurret>()!);
    }

    /// <summary>
    /// Clears the waiting time first, so that several throws can be made in a row.
    /// </summary>
    private static void Throw(ArmedWorld w, ArmedFighter f, wrenchCont wrench)
    {
        wrench.TimeAbilityActive = 0;
        f.Flick(w, Right);
    }

    /// <summary>The round's manager, made before the first step: the fighters join its list as they start, in the order they were made.</summary>
    private static StickmanManag RoundOf(ArmedWorld w) => w.World.CreateObject("Round").AddComponent<StickmanManag>();

    /// <summary>
    /// A bare object with the weapon tag and a layer is enough, because the tests pass it straight
    /// to Hit instead of letting it collide.
    /// </summary>
    private static SceneObject WeaponOn(ArmedWorld w, int layer)
    {
        var weapon = w.World.CreateObject("Other weapon");
        weapon.Tag = Tags.Weapon;
        weapon.Layer = layer;
        return weapon;
    }

    [Fact]
    public void The_third_throw_takes_back_the_first_turret_from_the_spawn_point_and_the_pool_is_made_once()
    {
        var (w, f, wrench, turretThrow) = Armed();
        using var _w = w;
        w.PastStartDelay();
        Throw(w, f, wrench);
        // A team 0 wrench stays white; the team 2 test below expects the indicator colour instead.
        Assert.Equal(Color.White, wrench.sp!.Color);
        var first = turretThrow.bullets[0]!;
        Assert.True(first.Owner.ActiveSelf);
        // The thrown turret has no parent, so it does not move along with its thrower.
        Assert.Null(first.Owner.Parent);
        Assert.True(first.Velocity.X > 0f, "the turret was not thrown along the flick");
        Throw(w, f, wrench);
        // Gives the first turret time to get away from the hand, or the distance comparison below
        // would prove nothing.
        w.Steps(30);
        var away = first.Position;

        // The pool holds two turrets, so the third throw comes round to index 0, and numObj then
        // stands at 1 for the next one.
        Throw(w, f, wrench);
        var spawn = turretThrow.SpawnPoint!.Transform.Position2D;
        Assert.True(Vector2.Distance(first.Position, spawn) < Vector2.Distance(away, spawn), "the first turret was not taken back");
        Assert.Equal(1, turretThrow.numObj);
        Assert.Equal(2, w.World.FindAll<turretBehavior>(includeInactive: true).Count());
        Assert.All(turretThrow.bullets, t => Assert.Equal(TeamLayers.LaunchedWeapon(0), t!.GetComponent<turretBehavior>()!.mainLayer));
    }

    /// <summary>
    /// The rows fit a full health of 1. Three hits of 0.25 leave 0.25 and the fourth takes the
    /// rest. Taking 0.2 away five times in float leaves a tiny remainder above zero, so the turret
    /// stands until the sixth hit.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 3, true)]
    [InlineData(0.25f, 4, false)]
    [InlineData(0.2f, 5, true)]
    [InlineData(0.2f, 6, false)]
    public void Enemy_weapons_knock_a_turret_out_after_their_hit_count_and_it_comes_back_whole(float damage, int hits, bool standing)
    {
        var (w, f, wrench, turretThrow) = Armed();
        using var _w = w;
        w.PastStartDelay();
        Throw(w, f, wrench);
        var turret = turretThrow.bullets[0]!.GetComponent<turretBehavior>()!;
        var enemyWeapon = WeaponOn(w, TeamLayers.HeldWeapon(1));
        for (var i = 0; i < hits; i++) turret.Hit(enemyWeapon, damage);
        Assert.Equal(standing, turret.Owner.ActiveSelf);
        if (standing)
        {
            Assert.True(turret.Hp > 0f);
            Assert.Equal(turret.colHp.Evaluate(turret.Hp), turret.AppBlock!.Color);
            return;
        }
        // Knocked out, the turret is inactive but already has full health and the matching colour,
        // ready to be thrown again.
        Assert.Equal(turret.MaxHp, turret.Hp);
        Assert.Equal(turret.colHp.Evaluate(turret.MaxHp), turret.AppBlock!.Color);
    }

    [Theory]
    [InlineData(0, true, false)]  // its own team's held weapon
    [InlineData(0, false, true)]  // its own team's launched weapon
    [InlineData(2, true, true)]
    public void Only_its_own_team_s_held_weapons_leave_a_turret_unhurt(int team, bool held, bool hurts)
    {
        var (w, f, wrench, turretThrow) = Armed();
        using var _w = w;
        w.PastStartDelay();
        Throw(w, f, wrench);
        var turret = turretThrow.bullets[0]!.GetComponent<turretBehavior>()!;
        // The turret belongs to team 0. Sharing its team is not enough to spare it: a launched
        // weapon of team 0 hurts it, a held one does not.
        turret.Hit(WeaponOn(w, held ? TeamLayers.HeldWeapon(team) : TeamLayers.LaunchedWeapon(team)), 0.25f);
        Assert.Equal(hurts, turret.Hp < turret.MaxHp);
    }

    [Fact]
    public void A_turret_goes_for_the_last_enemy_of_the_round_shoots_at_each_aim_and_stops_when_its_enemy_leaves()
    {
        var (w, f, wrench, turretThrow) = Armed();
        using var _w = w;
        var near = w.AddFighter("Near", 1, new Vector2(3f, 0f));
        var far = w.AddFighter("Far", 1, new Vector2(-12f, 0f));
        var round = RoundOf(w);
        w.PastStartDelay();
        // The order matters, as target is an index into this list: the thrower is 0, the near
        // enemy 1 and the far enemy 2.
        Assert.Equal([f.Pilot, near.Pilot, far.Pilot], round.targets);
        Throw(w, f, wrench);
        var turret = turretThrow.bullets[0]!.GetComponent<turretBehavior>()!;
        w.Runner.RunSeconds(0.1f + 0.1);

        // The far enemy is picked although it stands 12 units away and the other 3, so the place
        // in the list decides and not the distance.
        Assert.Equal(2, turret.target);
        Assert.True(turret.Enabled);
        var shell = turret.bullets!;
        Assert.True(shell.Owner.ActiveSelf, "the turret did not shoot");
        Assert.Equal(TeamLayers.LaunchedWeapon(0), shell.Owner.Layer);

        // Leaves two entries, so the stored index 2 points past the end; the turret switches
        // itself off on the next step and waits for its next aim.
        round.targets.RemoveAt(2);
        w.Steps(1);
        Assert.False(turret.Enabled);
        w.Runner.RunSeconds(1.5f);
        Assert.Equal(1, turret.target); // picked again at the next aim
        Assert.True(turret.Enabled);
    }

    [Fact]
    public void A_wrench_of_another_team_throws_turrets_on_its_launched_layer_that_shoot_its_colour()
    {
        var (w, f, wrench, turretThrow) = Armed(team: 2);
        using var _w = w;
        var enemy = w.AddFighter("Enemy", 0, new Vector2(4f, 0f));
        RoundOf(w);
        w.PastStartDelay();
        Assert.Equal(WeaponColours.TeamIndicator().At(2), wrench.sp!.Color);
        Throw(w, f, wrench);
        var turret = turretThrow.bullets[0]!.GetComponent<turretBehavior>()!;
        Assert.Equal(TeamLayers.LaunchedWeapon(2), turret.Owner.Layer);
        // By now the turret has gone from its team's launched layer to the movable one, while its
        // shell still carries the team's launched layer.
        w.Runner.RunSeconds(0.3);
        Assert.Equal(PhysicsLayers.Movable, turret.Owner.Layer);
        Assert.Equal(TeamLayers.LaunchedWeapon(2), turret.bullets!.Owner.Layer);
        Assert.Equal(2, turret.eff!.teamEffect);
    }
}
