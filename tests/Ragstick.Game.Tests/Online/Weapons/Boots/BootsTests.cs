/*
 * Runs the online boots in a WeaponWorld, where Armed spawns a fighter of team 1, Launch flicks
 * its stick and a contact is made by calling Touched on a boot's collider instead of moving bodies
 * together. Time passes only through world.Steps, so durations can be checked to the step.
 * Explosions are counted from debug log lines, which is why Armed turns debug logging on before
 * anything else happens. The last test needs no world and reads the shipped tuning.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Boots;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Tests.Online.Net;

namespace Ragstick.Game.Tests.Online.Weapons.Boots;

/// <summary>The online boots: the launch's push, the explosion a boot's first contact sets off, the fighter's balance taken and given back.</summary>
public sealed class BootsTests
{
    /// <summary>
    /// Round numbers for the push sum: 900 × 0.02 / 10 adds 1.8 units a second in each push step.
    /// </summary>
    private const float SpeedDash = 900f, ProbeMass = 10f;

    // A weapon index the table does not hold: the fighter fights unarmed.
    private const int Unarmed = 999;

    /// <summary>
    /// Writes the durations and the dash speed to the prefab before the spawn, so that the
    /// fighter's boots start with them. A test that needs another launch length passes it in here.
    /// </summary>
    private static (WeaponWorld World, NetworkPlayerController Fighter, NetworkWeaponBoots Boots) Armed(int duration = 170, int cooldown = 200)
    {
        var world = new WeaponWorld();
        // Explosions counts debug lines, so without this it would find none.
        world.World.Log.DebugEnabled = true;
        // Spawn takes a position in the weapon table, so the boots are looked up by type.
        var index = world.Weapons.ToList().FindIndex(w => w.Type == NetworkWeaponType.Boots);
        var template = world.Weapons[index].Prefab;
        template.GetComponent<NetworkWeaponBoots>()!.WeaponData = new NetworkWeaponData { ActiveDuration = [duration], Cooldown = [cooldown], Colors = [Color.White] };
        template.GetComponent<NetworkAbilityBootsLaunch>()!.speedDash = SpeedDash;
        var fighter = world.Spawn(1, Vector2.Zero, index);
        var boots = Assert.IsType<NetworkWeaponBoots>(fighter.Weapon);
        // Lets the time after the spawn pass first, so that a test's launch does not fall into a
        // start delay.
        world.Steps(100);
        return (world, fighter, boots);
    }

    private static void Launch(WeaponWorld world, NetworkPlayerController fighter) => world.Flick(fighter);

    /// <summary>
    /// The body hangs 200 units up without gravity, away from the fighter, so its speed is the sum
    /// of the launch's pushes.
    /// </summary>
    private static Body Probe(WeaponWorld world, string name)
    {
        var o = world.World.CreateObject(name);
        o.Transform.Position = new Vector3(0f, 200f, 0f);
        return o.AddComponent(new Body { Mass = ProbeMass, GravityScale = 0f });
    }

    private static NetworkBootsCollider Collider(NetworkWeaponBoots boots, int boot) => boots.RbBoots[boot].Owner.GetComponent<NetworkBootsCollider>()!;

    /// <summary>
    /// True only with all feet, body parts and legs on. A false result therefore means that at
    /// least one is off, not that all are.
    /// </summary>
    private static bool Walking(NetworkPlayerController fighter)
    {
        var m = fighter.Movement!;
        return m.Feet.All(f => f.Enabled) && m.Body.All(b => b.Enabled) && m.Legs.All(l => l.Enabled);
    }

    /// <summary>
    /// The boots show one and the same explosion object again and again, so counting objects could
    /// not tell one blast from two. The text must match the message the boots log, and the count
    /// never falls during a test.
    /// </summary>
    private static int Explosions(WeaponWorld world) => OnlinePeers.Lines(world.World, LogLevel.Debug, "sets off the explosion");

    // the launch's duration → the steps it pushes the boots (while more than 140 are left)
    [Theory]
    [InlineData(170, 29)]
    [InlineData(142, 1)]
    [InlineData(141, 0)]
    [InlineData(20, 0)]
    public void A_launch_pushes_both_boots_along_the_aim_and_the_head_back_while_more_than_140_of_its_steps_are_left(int duration, int pushed)
    {
        var (world, fighter, boots) = Armed(duration);
        using var _ = world;
        // Free bodies of 10 kg stand in for the boots and the head: each push step adds force × step time / mass to their speed.
        var feet = boots.BootFeet.Select((foot, i) => foot.rbFoot = Probe(world, $"boot {i}")).ToArray();
        // Swapped after the spawn and before the launch, so the launch finds the probes in place
        // of the real bodies.
        var head = fighter.Movement!.HeadRb = Probe(world, "head");
        Launch(world, fighter);
        var launch = boots.DashAttack!;
        Assert.True(launch.Enabled);
        Assert.False(Walking(fighter));
        // Two steps more than the duration, so the launch has surely ended when its state and the
        // speeds are read.
        world.Steps(duration + 2);
        Assert.False(launch.Enabled);
        // With a duration of 170, the 29 pushes add up to 29 × 1.8 = 52.2 units a second; with
        // 142, the single push gives 1.8.
        var perStep = SpeedDash * 0.02f / ProbeMass;
        Assert.All(feet, f => Assert.Equal(pushed * perStep, f.Velocity.X, 0.01f * perStep));
        // The head gets the same push as a boot, but against the aim.
        Assert.Equal(-pushed * perStep, head.Velocity.X, 0.01f * perStep);
        Assert.All(feet.Append(head), b => Assert.Equal(0f, b.Velocity.Y, 0.01f));
    }

    // the contacts (boot 0 or 1, or -1 for the explosion's 20 steps to pass), whether a launch runs → explosions set off
    [Theory]
    [InlineData(new[] { 0 }, true, 1)]
    [InlineData(new[] { 1 }, true, 1)]
    [InlineData(new[] { 0, 0 }, true, 1)]
    [InlineData(new[] { 0, 1 }, true, 1)]
    [InlineData(new[] { 0, -1, 1 }, true, 2)]
    [InlineData(new[] { 0, -1, 0, 1 }, true, 2)]
    [InlineData(new[] { 0, 1, -1, 1, 0 }, true, 1)]
    [InlineData(new[] { 0, 1 }, false, 0)]
    public void Each_boots_first_contact_in_a_launch_sets_off_the_explosion_only_while_the_explosion_is_not_showing(int[] contacts, bool launched, int explosions)
    {
        // The default launch lasts 170 steps, so it is still running after the 20 steps a row may
        // wait.
        var (world, fighter, boots) = Armed();
        using var _ = world;
        var floor = world.World.CreateObject("scenery");
        if (launched) Launch(world, fighter);
        // A contact made while the explosion shows still uses up that boot's first contact. In 0,
        // 1, -1, 1, 0 boot 0 sets the explosion off, boot 1 spends its chance while it shows, and
        // after the wait neither has one left: 1 explosion. In 0, -1, 1 boot 1 still has its
        // chance: 2.
        foreach (var boot in contacts)
        {
            if (boot < 0) world.Steps(20);
            else Collider(boots, boot).Touched(floor);
        }
        Assert.Equal(explosions, Explosions(world));
    }

    [Fact]
    public void The_explosion_goes_off_where_the_touching_boot_is_and_stands_in_the_world_until_it_hides_itself()
    {
        var (world, fighter, boots) = Armed();
        using var _ = world;
        world.OpenRound();
        Launch(world, fighter);
        var explosion = boots.DashAttack!.ExplosionBoots!;
        // Stands 0.8 units beside the boot that will touch, and unarmed, so that it brings no
        // weapon into the test.
        var enemy = world.Spawn(0, boots.RbBoots[1].Position + new Vector2(0.8f, 0f), Unarmed);
        // Without a parent the explosion stays where it went off while the boots move on.
        Assert.Null(explosion.Parent);
        Assert.False(explosion.ActiveSelf);
        Collider(boots, 1).Touched(world.World.CreateObject("scenery"));
        Assert.True(explosion.ActiveSelf);
        Assert.Equal(boots.RbBoots[1].Owner.Transform.Position2D, explosion.Transform.Position2D);
        // The other team's fighters are its target.
        Assert.Equal(OnlineTeamLayers.MaskOf(1), explosion.GetComponent<PointForceField>()!.ColliderMask);
        world.Steps(20);
        Assert.False(explosion.ActiveSelf);
        Assert.True(enemy.HP < 1f, "the explosion hurt nobody");
        // The wearer stands close to the blast too, yet keeps its full health.
        Assert.Equal(1f, fighter.HP);
    }

    // which boot touches, and when (during the launch, after it ended) → the fighter walks again
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 5)]
    [InlineData(1, 200)]
    public void Any_contact_of_either_boot_gives_the_fighter_back_its_feet_legs_and_balance(int boot, int after)
    {
        var (world, fighter, boots) = Armed();
        using var _ = world;
        Launch(world, fighter);
        world.Steps(after);
        // In the row with 200 steps the 170-step launch is already over, so this also shows that
        // its end alone does not give the balance back; it takes a contact.
        Assert.False(Walking(fighter));
        Collider(boots, boot).Touched(world.World.CreateObject("anything"));
        Assert.True(Walking(fighter));
    }

    [Fact]
    public void The_boots_sit_on_their_teams_launched_layer_and_a_touch_of_the_hazard_layers_ground_turns_a_boots_collider_off_for_a_moment()
    {
        var (world, _, boots) = Armed();
        using var __ = world;
        Assert.All(boots.RbBoots, b => Assert.Equal(19, b.Owner.Layer));
        var ground = world.World.CreateObject("hazard ground");
        ground.Layer = 13;
        ground.Tag = Tags.Ground;
        var collider = Collider(boots, 1);
        // The ground carries both the hazard layer and the ground tag. The touch turns off only
        // the collider of the boot that made it, and 4 steps later it is on again.
        collider.Touched(ground);
        Assert.False(collider.Collider!.Enabled);
        Assert.True(boots.RbBoots[0].Owner.GetComponent<NetworkBootsCollider>()!.Collider!.Enabled);
        world.Steps(4);
        Assert.True(collider.Collider.Enabled);
        // Ties the 13 written above to the named hazard layer.
        Assert.Equal(PhysicsLayers.Hazard, ground.Layer);
    }

    /// <summary>
    /// Checks the values the game ships, not those Armed writes. The duration has to be at least
    /// 142, the shortest that gives a push step, and below the cooldown, so that a launch ends
    /// before the next can start.
    /// </summary>
    [Fact]
    public void The_shipped_boots_push_for_some_steps_hurt_with_sound_values_and_have_a_trail_colour_for_each_team()
    {
        var boots = NetworkBootsTuning.Shipped;
        Assert.NotNull(boots);
        // More than 141 steps, or the launch pushes nothing.
        Assert.InRange(boots.WeaponData.ActiveDuration[0], 142, boots.WeaponData.Cooldown[0] - 1);
        Assert.True(float.IsFinite(boots.SpeedDash) && boots.SpeedDash > 0f);
        Assert.True(boots.Hits.IsSound());
        Assert.True(boots.Explosion.IsSound());
        Assert.True(boots.Mass > 0f && boots.Box.X > 0f && boots.Box.Y > 0f && boots.FlameSteps >= 1);
        Assert.True(boots.TrailColors.Colors.Length >= 4);
    }
}
