/*
 * Checks the ice cream's one attack: the throw, the cooldown shown on the scoop, what a shot
 * passes or freezes, and the limit of the shot pool. Armed builds the world, the fighter and the
 * cone, and ThrowOne swings and releases the stick, then returns the shot in flight. Freezable
 * must be called on a fighter before a shot reaches it, since the freeze is found through the
 * fighter's health. Shots are then teleported onto their targets, so the hits do not depend on the
 * flight path.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.IceCream;

namespace Ragstick.Game.Tests.Weapons.IceCream;

public class IceCreamTests
{
    private static readonly Vector2 Left = new(-1f, 0f);

    private static (ArmedWorld W, ArmedFighter F, IceCreamCont Cone) Armed(int team = 0)
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Vendor", team, Vector2.Zero);
        SceneObject template;
        using (w.World.MakeCurrent()) template = IceCreamTemplate.Build(w.Sprites);
        return (w, f, w.Arm<IceCreamCont>(f, template));
    }

    /// <summary>Gives an armed-world fighter the freeze its template would carry.</summary>
    private static congelation Freezable(ArmedFighter f)
    {
        // The freeze and the health point at each other, and the freeze starts disabled, so
        // finding it enabled later proves that a shot hit.
        var freeze = f.Root.AddComponent(new congelation { charData = f.Health });
        freeze.Enabled = false;
        f.Health.congel = freeze;
        return freeze;
    }

    /// <summary>
    /// The launcher sits in the cone's DashAttack, and the cast fails the test if another kind of
    /// attack is there.
    /// </summary>
    private static InstanteProjectil Throw(IceCreamCont cone) => (InstanteProjectil)cone.DashAttack!;

    private static Body ThrowOne(ArmedWorld w, ArmedFighter f, IceCreamCont cone)
    {
        f.Hold(Left); // long enough for the stick to swing the cone off its rest
        w.Steps(10);
        f.Release();
        w.Steps(1);
        // Single throws unless exactly one shot is active, so this helper suits a cone with no
        // earlier shot still out.
        return Throw(cone).bullets.Select(b => b!).Single(b => b.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_flick_throws_an_ice_shot_out_of_the_scoop_on_the_owner_s_side_and_the_scoop_shows_the_cooldown(int team)
    {
        var (w, f, cone) = Armed(team);
        using var _ = w;
        var ready = IceCreamTuning.Shipped.AbilityColours[0];
        w.PastStartDelay();
        Assert.Equal(ready, cone.sp!.Color);

        var shot = ThrowOne(w, f, cone);
        Assert.Equal(1, Throw(cone).Launched);
        Assert.Equal(TeamLayers.LaunchedWeapon(team), shot.Owner.Layer);
        var up = cone.Transform.TransformDirection(Vector2.UnitY);
        Assert.True(Vector2.Dot(Vector2.Normalize(shot.Velocity), up) > 0.95f, $"the shot left at {shot.Velocity}, not out of the scoop ({up})");
        Assert.Equal(Color.White, cone.sp.Color);

        var cooldown = IceCreamTuning.Shipped.Cooldown[0];
        Assert.Equal(cooldown, cone.TimeAbilityActiveMax);
        // The last step of ThrowOne started the cooldown, so its whole length is still to run: the
        // scoop stays white up to one step before the end and turns back on the final one.
        w.Steps(cooldown - 1);
        Assert.Equal(Color.White, cone.sp.Color);
        w.Steps(1);
        Assert.Equal(0, cone.TimeAbilityActive);
        Assert.Equal(ready, cone.sp.Color);
    }

    /// <summary>
    /// Each case parks the shot on a different obstacle. The wall has a collider and no body, the
    /// weapon is a kinematic body on the enemy team's held layer, and the team-mate case moves the
    /// spot from (8, 6) to the mate's own torso.
    /// </summary>
    [Theory]
    [InlineData("map")]
    [InlineData("enemy weapon")]
    [InlineData("team-mate")]
    public void An_ice_shot_flies_on_past_anything_but_an_enemy_and_freezes_the_first_enemy_it_reaches_for_its_time(string obstacle)
    {
        var (w, f, cone) = Armed();
        using var _ = w;
        var enemy = w.AddFighter("Enemy", 1, new Vector2(0f, -8f));
        var enemyFreeze = Freezable(enemy);
        var mate = w.AddFighter("Mate", 0, new Vector2(-8f, 6f));
        var mateFreeze = Freezable(mate);
        var at = new Vector2(8f, 6f);
        switch (obstacle)
        {
            case "map":
                var wall = w.World.CreateObject("Wall");
                wall.Layer = PhysicsLayers.Map;
                wall.Transform.Position = new Vector3(at, 0f);
                wall.AddComponent(new BoxCollider { Size = new Vector2(1f, 1f) });
                break;
            case "enemy weapon":
                var weapon = w.World.CreateObject("Enemy weapon");
                weapon.Layer = TeamLayers.HeldWeapon(1);
                weapon.Transform.Position = new Vector3(at, 0f);
                weapon.AddComponent(new Body { BodyType = BodyType.Kinematic });
                weapon.AddComponent(new BoxCollider { Size = new Vector2(0.3f, 1f) });
                break;
            default:
                at = mate.Pilot.corpsR!.Position;
                break;
        }
        w.PastStartDelay();
        var shot = ThrowOne(w, f, cone);

        // Stopping the shot keeps it on the obstacle for three whole steps, so that contact has
        // time to register before the shot is checked.
        shot.Teleport(at, 0f);
        shot.Velocity = Vector2.Zero;
        w.Steps(3);
        Assert.True(shot.Owner.ActiveSelf, $"the shot was used up on the {obstacle}");
        Assert.False(mateFreeze.Enabled);

        // The same shot goes on to the enemy, which also proves that the obstacle did not quietly
        // disarm it.
        shot.Teleport(enemy.Pilot.corpsR!.Position, 0f);
        w.Steps(1);
        Assert.False(shot.Owner.ActiveSelf);
        Assert.True(enemyFreeze.Enabled);
        var freeze = IceCreamTuning.Shipped.FreezeSteps;
        // The freeze must last through FreezeSteps - 2 further steps and be over after
        // FreezeSteps, which leaves one step of play for the order in which the hit and the
        // countdown are handled.
        w.Steps(freeze - 2);
        Assert.True(enemyFreeze.Enabled);
        w.Steps(2);
        Assert.False(enemyFreeze.Enabled);
        Assert.False(mateFreeze.Enabled);
    }

    [Fact]
    public void The_ice_shots_are_made_once_and_with_every_shot_still_out_a_flick_throws_nothing()
    {
        var (w, f, cone) = Armed();
        using var _ = w;
        w.PastStartDelay();
        var pool = IceCreamTuning.Shipped.ShotPool;
        // The cooldown is cleared in each round, so an empty pool is the one thing left to stop a
        // throw. With twice the pool in flicks, the launches and the shots in the scene must both
        // end at the pool size.
        for (var round = 0; round < 2 * pool; round++)
        {
            cone.TimeAbilityActive = 0;
            f.Flick(w, Left);
        }
        Assert.Equal(pool, Throw(cone).Launched);
        Assert.Equal(pool, w.CountNamed(IceCreamTemplate.ShotName));
    }
}
