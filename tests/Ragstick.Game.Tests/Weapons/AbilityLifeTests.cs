/*
 * Follows a weapon ability through an activation: it takes the pilot's aim and team, places and
 * launches a shot, pushes the weapon and switches itself off when its duration runs out. The
 * Ability helper builds the pilot, the weapon with its spawn point, and a ShotProbe that calls the
 * shared WeaponAbility steps in turn. Tests set dirPower before calling activated, because the aim
 * is taken there. Weapon and shot have a gravity scale of zero, so the measured motion comes from
 * launch and recoil.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons;

public class AbilityLifeTests : IDisposable
{
    private readonly TestWorld w = new(new WorldSettings { Seed = 7, GameLayers = false });

    public void Dispose() => w.Dispose();

    /// <summary>Fires one shot per activation from a pool of one, with the usual placement, launch and recoil.</summary>
    private sealed class ShotProbe : WeaponAbility
    {
        public EffectPool? Pool;
        public int Builds;
        public int Ended;

        /// <summary>
        /// The order matters: BeginActivation stores aim, duration and team, the pool must exist
        /// before a shot is taken from it, and the shot is turned by PlaceShot before Launch, whose
        /// relative part follows the shot's own axes.
        /// </summary>
        public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
        {
            BeginActivation(duration, player, TypeWeapon, team);
            if (FirstActivation())
            {
                Builds++;
                Pool = BuildPool(0, 1, PoolPolicy.SingleReused, asChildrenOfWeapon: false);
            }
            PlaceShot(Pool![0]);
            Launch(Pool.BodyAt(0));
            ApplyRecoil();
        }

        protected override void OnStep()
        {
            // CountDownLife returns true on the step that uses up the duration, so Ended counts
            // finished activations, not steps.
            if (CountDownLife()) Ended++;
        }
    }

    private (ShotProbe Ability, PlayerDirection Pilot, SceneObject Spawn) Ability(Action<ShotProbe>? configure = null)
    {
        var pilot = w.World.CreateObject("Pilot").AddComponent<PlayerDirection>();
        pilot.Enabled = false;
        var weapon = w.World.CreateObject("Weapon");
        var body = weapon.AddComponent<Body>();
        body.GravityScale = 0f;
        var spawn = w.World.CreateObject("Spawn", weapon);
        spawn.Transform.LocalPosition = new Vector3(1f, 2f, 0f);

        var shot = new SceneObject("Shot");
        shot.AddComponent<Body>().GravityScale = 0f;
        shot.AddComponent<CircleCollider>().Radius = 0.1f;
        shot.AddComponent<ProbeEffect>();

        var ability = weapon.AddComponent(new ShotProbe
        {
            arme = weapon,
            rb = body,
            SpawnPoint = spawn,
            SpeedBullet = 2f,
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { shot } },
        });
        // Starting disabled lets the tests see that activated itself switches the ability on.
        ability.Enabled = false;
        configure?.Invoke(ability);
        return (ability, pilot, spawn);
    }

    [Fact]
    public void An_activation_takes_the_flick_runs_its_duration_then_switches_off_and_builds_its_pool_once()
    {
        var (ability, pilot, _) = Ability();
        pilot.dirPower = new Vector2(0f, 1f);

        ability.activated(5, pilot, 0, 3);
        Assert.True(ability.Enabled);
        Assert.Equal((new Vector2(0f, 1f), 5, 3), (ability.PowerHit, ability.time, ability.TeamAbi));
        Assert.Equal(3, ability.Pool![0].GetComponent<ProbeEffect>()!.Team);

        // With a duration of 5 the ability is still on after four steps and goes off in the fifth.
        w.Steps(4);
        Assert.True(ability.Enabled);
        w.Steps(1);
        Assert.False(ability.Enabled);
        Assert.Equal(1, ability.Ended);

        ability.activated(5, pilot, 0, 3);
        // Builds stays at 1 because FirstActivation returns false the second time, so the existing
        // pool is used again.
        Assert.Equal(1, ability.Builds);
    }

    [Fact]
    public void A_shot_appears_at_the_spawn_point_turned_to_the_aim_shifted_in_its_own_axes_and_flies_against_the_aim()
    {
        var (ability, pilot, spawn) = Ability(a => a.defaultpos = new Vector2(0.5f, 0f));
        pilot.dirPower = new Vector2(1f, 1f);

        ability.activated(10, pilot, 0, 0);
        var shot = ability.Pool![0];

        Assert.True(shot.ActiveSelf);
        Assert.Equal(135f, shot.Transform.Rotation, 3); // 45 degrees of aim + 90
        // The shift (0.5, 0) is turned with the shot: at 135 degrees it becomes about (-0.354,
        // 0.354), which is added to the spawn point.
        var expected = spawn.Transform.Position2D + 0.5f * new Vector2(MathF.Cos(135f / WeaponCycle.DegreesPerRadian), MathF.Sin(135f / WeaponCycle.DegreesPerRadian));
        Assert.True(Vector2.Distance(expected, shot.Transform.Position2D) < 1e-4f);
        var velocity = ability.Pool.BodyAt(0)!.Velocity;
        // The aim is (1, 1), so flying against it means two negative components of equal size.
        Assert.True(velocity.X < 0f && velocity.Y < 0f && MathF.Abs(velocity.X - velocity.Y) < 1e-3f);
    }

    [Fact]
    public void Along_the_weapon_a_shot_takes_the_spawn_points_turn_and_a_relative_launch()
    {
        // DirArme takes the turn from the spawn point, defaultRot 0 adds nothing to it, and the
        // ratios 0 and 1 put the relative launch wholly on the shot's y axis. Turned by 90
        // degrees, (0, 1) becomes (-1, 0), hence the leftward flight checked below.
        var (ability, pilot, spawn) = Ability(a => (a.DirArme, a.defaultRot, a.xRatioRel, a.yRatioRel) = (true, 0f, 0f, 1f));
        spawn.Transform.Rotation = 90f;
        pilot.dirPower = new Vector2(1f, 0f);

        ability.activated(10, pilot, 0, 0);
        var shot = ability.Pool![0];

        Assert.Equal(90f, shot.Transform.Rotation, 3);
        var velocity = ability.Pool.BodyAt(0)!.Velocity;
        Assert.True(velocity.X < 0f && MathF.Abs(velocity.Y) < 1e-3f, $"a shot turned up, launched along its own y, flies to -x: {velocity}");
    }

    [Fact]
    public void Recoil_moves_the_weapon_body_along_the_aim()
    {
        var (ability, pilot, _) = Ability(a => (a.Recoil, a.recoilForce) = (true, 50f));
        pilot.dirPower = new Vector2(0f, -1f);
        var body = ability.rb!;
        var start = body.Position;

        ability.activated(10, pilot, 0, 0);
        w.Steps(1);

        // One step moves the body by 50 times the step length along (0, -1), just as a speed of 50
        // would.
        Assert.Equal(start.Y - 50f * WeaponCycle.Step, body.Position.Y, 3);
    }
}
