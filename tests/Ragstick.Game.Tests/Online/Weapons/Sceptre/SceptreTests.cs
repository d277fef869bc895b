/*
 * Drives the host's sceptre step by step and checks what it loads, fires and leaves behind. Armed
 * rewrites the prefab's cycle and ability list and only then spawns a fighter, so the weapon under
 * test carries the changes; its caller disposes the world. Tests that fire with the stick first
 * run 100 steps to get past the start delay, then call Flick and search the world for the result.
 * Others call the ability or the effect directly. Searches filter on IsSpawned, because a pooled
 * object can be despawned and later taken again.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Online.Weapons.Sceptre;

namespace Ragstick.Game.Tests.Online.Weapons.Sceptre;

/// <summary>The online sceptre: the ability it loads and shows, the push of the stick, the teleport's sequence and the wall.</summary>
public sealed class SceptreTests
{
    private static readonly Color Orange = new(1f, 0.6f, 0.2f), Purple = new(0.85f, 0.4f, 1f), Blue = new(0.45f, 0.8f, 1f), Green = new(0.3f, 1f, 0.4f);

    /// <summary>A host world whose sceptre carries <paramref name="pick"/>'s abilities of its own (all by default), with the given cycle.</summary>
    private static (WeaponWorld World, NetworkPlayerController Fighter, NetworkWeaponScepter Sceptre) Armed(
        Func<NetworkWeaponScepter, NetworkAbilityBase[]>? pick = null, int duration = 20, int cooldown = 150, Vector2 at = default)
    {
        // The prefab has to be changed before Spawn, since the fighter's weapon is made from it.
        // The cycle arrays hold one entry each, and the fighter joins team 0, which decides the
        // layers and masks the tests expect.
        var world = new WeaponWorld();
        var index = world.Weapons.ToList().FindIndex(w => w.Type == NetworkWeaponType.Scepter);
        var template = world.Weapons[index].Prefab.GetComponent<NetworkWeaponScepter>()!;
        template.WeaponData = new NetworkWeaponData { ActiveDuration = [duration], Cooldown = [cooldown], Colors = [Color.White] };
        if (pick != null) template.abilities = pick(template);
        var fighter = world.Spawn(0, at, index);
        return (world, fighter, Assert.IsType<NetworkWeaponScepter>(fighter.Weapon));
    }

    /// <summary>
    /// Cuts the list to the one ability of type T, so the random pick can only land on index 0 and
    /// the test knows what a flick fires. Single throws if the prefab has none or several of that
    /// type.
    /// </summary>
    private static NetworkAbilityBase[] Only<T>(NetworkWeaponScepter s) where T : NetworkAbilityBase => [s.abilities.OfType<T>().Single()];

    /// <summary>
    /// The release is what fires, so the push needs a step of its own before the stick is let go.
    /// Two steps have run when this returns, and the ability was fired in the second.
    /// </summary>
    private static void Flick(WeaponWorld world, NetworkPlayerController fighter, float x, float y)
    {
        WeaponWorld.Stick(fighter, x, y);
        world.Steps(1);
        WeaponWorld.Stick(fighter, 0f, 0f, touching: false);
        world.Steps(1);
    }

    /// <summary>
    /// Null when no orb is in flight. SingleOrDefault throws if two are spawned at once, so each
    /// lookup also checks that a throw made only one.
    /// </summary>
    private static NetworkTeleportProjectile? LiveOrb(WeaponWorld world) => world.World.FindAll<NetworkTeleportProjectile>().SingleOrDefault(p => p.IsSpawned);

    [Fact]
    public void A_sceptre_with_one_ability_always_loads_it_and_shows_its_colour_and_one_with_five_leaves_the_colour_for_the_last_two()
    {
        var (world, _, single) = Armed(Only<NetworkAbilityScepterWall>);
        using (world)
        {
            // With a single ability, index 0 is the only valid pick; repeating it 20 times would
            // expose a pick that strays out of the list.
            for (var i = 0; i < 20; i++)
            {
                single.PickRandomAbility();
                Assert.Equal(0, single.SelectedAbility);
            }
            Assert.Equal(Orange, single.sp!.StartColor);
        }

        // The three shipped abilities plus the first two again make five, so indices 3 and 4 exist
        // without needing other ability types.
        var (five, _, sceptre) = Armed(s => [.. s.abilities, s.abilities[0], s.abilities[1]]);
        using var _ = five;
        // Black stands at indices 3 and 4 so that a sceptre which did take its colour for the last
        // two would show it and fail the switch below.
        sceptre.colorScheme = new Ragstick.Game.Online.Utils.NetworkColorScheme { Colors = [Purple, Blue, Green, Color.Black, Color.Black] };
        var seen = new HashSet<int>();
        // If the five are equally likely, the chance that 200 picks miss one of them is about 5 ×
        // 0.8^200, or 2 in 10^19, so the check that all were seen does not fail by luck.
        for (var i = 0; i < 200; i++)
        {
            // Read before the pick, because for loads 3 and 4 the expected colour is whatever the
            // previous pick left.
            var before = sceptre.sp!.StartColor;
            sceptre.PickRandomAbility();
            var loaded = sceptre.SelectedAbility;
            seen.Add(loaded);
            Assert.Equal(loaded switch { 0 => Purple, 1 => Blue, 2 => Green, _ => before }, sceptre.sp.StartColor);
        }
        Assert.Equal([0, 1, 2, 3, 4], seen.Order());
    }

    [Fact]
    public void The_stick_pushes_the_sceptre_along_itself_in_every_step_also_during_the_start_delay_and_the_cooldown()
    {
        // Where the sceptre's body is after 10 steps of the stick held one way, from the start delay and then from a cooldown.
        float After(float x, bool coolingDown)
        {
            // A new world for each call, so the four measurements start from the same state and do
            // not push on from one another.
            var (world, fighter, sceptre) = Armed(Only<NetworkAbilityScepterWall>);
            using var _ = world;
            if (coolingDown)
            {
                world.Steps(100);
                // This flick goes straight up, so firing it adds no sideways push of the stick to
                // the measurement. It leaves a cooldown of about 150, far longer than the 10 steps
                // measured.
                Flick(world, fighter, 0f, 0.25f);
                Assert.True(sceptre.AbilityCooldown > 100);
            }
            else Assert.True(sceptre.StartDelay > 50);
            // Measured from the right hand's body, and less the starting offset, so a drift of the
            // whole fighter does not count as a push on the sceptre.
            var start = sceptre.rb!.Position.X - fighter.RightHandRb!.Position.X;
            WeaponWorld.Stick(fighter, x, 0f);
            world.Steps(10);
            return sceptre.rb.Position.X - fighter.RightHandRb.Position.X - start;
        }
        foreach (var coolingDown in new[] { false, true })
        {
            Assert.True(After(0.25f, coolingDown) > 0.05f, "the stick to the right did not push the sceptre right");
            Assert.True(After(-0.25f, coolingDown) < -0.05f, "the stick to the left did not push the sceptre left");
        }
    }

    [Fact]
    public void A_flick_fires_the_loaded_ability_turns_the_sparkles_white_and_after_the_cooldown_a_new_ability_is_loaded_in_its_colour()
    {
        var (world, fighter, sceptre) = Armed(Only<NetworkAbilityScepterWall>, duration: 20, cooldown: 150);
        using var _ = world;
        world.Steps(100);
        Assert.Equal(Orange, sceptre.sp!.StartColor);
        Flick(world, fighter, 0.25f, 0f);
        Assert.Equal(150, sceptre.AbilityCooldown);
        Assert.Equal(Color.White, sceptre.sp.StartColor);
        Assert.Single(world.World.FindAll<NetworkScepterWall>(), w => w.IsSpawned);
        // The cooldown reads 150 right after the flick and falls by one a step: 149 steps leave 1
        // and the sparkles still white, and the next step reaches 0 and loads again.
        world.Steps(149);
        Assert.Equal(Color.White, sceptre.sp.StartColor);
        world.Steps(1);
        Assert.Equal(Orange, sceptre.sp.StartColor);
    }

    /// <summary>
    /// Follows the orb one step at a time, because colliders, position and velocity change in three
    /// successive steps and a check at the end would not show their order.
    /// </summary>
    [Fact]
    public void The_orb_turns_its_fighters_colliders_off_at_step_33_moves_it_there_at_34_and_at_35_lets_it_go_with_the_fixed_velocity_and_one_burst()
    {
        var (world, fighter, sceptre) = Armed(Only<NetworkAbilityScepterTeleport>, at: new Vector2(0f, 10f));
        using var _ = world;
        world.Steps(100);
        Flick(world, fighter, 0.25f, 0f);
        var orb = LiveOrb(world);
        Assert.NotNull(orb);
        Assert.Same(fighter, orb.Traveller);
        // Thrown against the stick: to the left.
        var spawned = orb.StepsAlive;
        var collider = fighter.AllColliders[0];
        var bursts = new List<NetworkScepterTeleportEffect>();
        Vector2 orbAt = default;
        // The limit of 40 only keeps the loop from running forever if the orb is never taken back;
        // the IsSpawned check after it then fails.
        while (orb.IsSpawned && orb.StepsAlive < 40)
        {
            // Taken before the step, so at step 34 it holds the orb's place after step 33, which
            // is where the fighter is put.
            orbAt = orb.Transform.Position2D;
            world.Steps(1);
            bursts.AddRange(world.World.FindAll<NetworkScepterTeleportEffect>().Where(b => b.IsSpawned && !bursts.Contains(b)));
            // An orb that has been taken back no longer has a usable step count, so the step in
            // which it vanished is counted as 35.
            var step = orb.IsSpawned ? orb.StepsAlive : 35;
            if (step <= 32) Assert.True(collider.Enabled, $"colliders off at step {step}");
            if (step is 33 or 34) Assert.False(collider.Enabled, $"colliders on at step {step}");
            // The orb moves on in the physics of its step, after its own step has moved the fighter to it.
            if (step == 34) Assert.True(Vector2.Distance(fighter.Body!.Position, orbAt) < 0.05f, $"the fighter is at {fighter.Body.Position}, the orb was at {orbAt}");
            if (step <= 33) Assert.Empty(bursts);
        }
        // The count was at most 1 right after the flick, so the step numbers above run from the
        // release.
        Assert.True(spawned <= 1);
        Assert.False(orb.IsSpawned, "the orb was not taken back");
        Assert.True(collider.Enabled);
        Assert.True(orbAt.X < -2f, $"the orb flew to {orbAt}");
        // (0, 6) over 1.1 on every body, then one step of the figure's own forces.
        Assert.True(Vector2.Distance(new Vector2(0f, 6f / 1.1f), fighter.Body!.Velocity) < 0.5f, $"the torso moves at {fighter.Body.Velocity}");
        var burst = Assert.Single(bursts);
        Assert.True(burst.pointEffector!.Enabled);
        // The burst of a team 0 fighter pushes these layers only; for team 1 the mask holds 8 in
        // place of 11.
        Assert.Equal([11, 16, 22, 23], Enumerable.Range(0, 32).Where(l => burst.pointEffector.ColliderMask.Contains(l)));
        Assert.True(Vector2.Distance(burst.Transform.Position2D, fighter.Body.Position) < 0.3f);
        world.Steps(10);
        // Joining the burst already found with those spawned now, then removing repeats, gives one
        // only if no second burst appeared in the ten steps.
        Assert.Single(bursts.Concat(world.World.FindAll<NetworkScepterTeleportEffect>().Where(b => b.IsSpawned)).Distinct());
        Assert.Null(LiveOrb(world));
    }

    [Fact]
    public void An_orb_stopped_by_a_block_at_once_still_brings_its_fighter_to_where_it_lies_at_step_34()
    {
        var (world, fighter, sceptre) = Armed(Only<NetworkAbilityScepterTeleport>, at: new Vector2(0f, 10f));
        using var _ = world;
        world.Steps(100);
        var block = world.World.CreateObject("block");
        block.Layer = 10;
        // Placed relative to the ability, as the sceptre hangs from a moving hand. The block is 1
        // wide, so its near face is 2 units to the left, in the path of an orb thrown against a
        // stick pushed right.
        block.Transform.Position = new Vector3(sceptre.abilities[0].Owner.Transform.Position2D + new Vector2(-2.5f, 0f), 0f);
        block.AddComponent(new Body { BodyType = BodyType.Static });
        block.AddComponent(new BoxCollider { Size = new Vector2(1f, 20f) });
        Flick(world, fighter, 0.25f, 0f);
        var orb = LiveOrb(world)!;
        while (orb.StepsAlive < 33) world.Steps(1);
        // Read after step 33, just before the step that moves the fighter, so it is the place the
        // fighter should reach.
        var lies = orb.Transform.Position2D;
        Assert.True(lies.X > block.Transform.Position2D.X, "the orb went through the block");
        world.Steps(1);
        Assert.True(Vector2.Distance(fighter.Body!.Position, lies) < 0.2f, $"the fighter is at {fighter.Body.Position}, the orb lay at {lies}");
    }

    [Fact]
    public void A_burst_given_a_team_outside_0_to_3_keeps_its_push_mask_and_still_pushes_and_one_for_team_1_pushes_the_others()
    {
        using var world = new WeaponWorld();
        var field = new SceneObject("push").AddComponent(new PointForceField { ColliderMask = LayerMask.None.With(5) });
        var burst = new SceneObject("burst").AddComponent(new NetworkScepterTeleportEffect { pointEffector = field });
        // Team 7 comes first, while the mask is still the one given above, so an unchanged {5}
        // shows that the call left it alone.
        burst.SetEffectMask(7);
        Assert.True(field.Enabled);
        Assert.Equal([5], Enumerable.Range(0, 32).Where(l => field.ColliderMask.Contains(l)));
        // A valid team replaces the whole mask: layer 5 is gone, not merged with the new layers.
        burst.SetEffectMask(1);
        Assert.Equal([8, 16, 22, 23], Enumerable.Range(0, 32).Where(l => field.ColliderMask.Contains(l)));
    }

    [Fact]
    public void A_wall_aimed_right_stands_upright_in_front_of_the_sceptre_for_its_time_and_a_wall_taken_again_from_the_pool_counts_afresh()
    {
        var (world, fighter, sceptre) = Armed(Only<NetworkAbilityScepterWall>, cooldown: 30);
        using var _ = world;
        var ability = (NetworkAbilityScepterWall)sceptre.abilities[0];
        // Called directly, so neither the start delay nor the cooldown has to run out first.
        ability.SpawnWall(20, new Vector2(1f, 0f));
        var wall = Assert.Single(world.World.FindAll<NetworkScepterWall>(), w => w.IsSpawned);
        // The wall lies across its aim, at the aim's angle plus 90: right is 0 and gives 90, up is
        // 90 and gives 180.
        Assert.Equal(90f, wall.Transform.Rotation, 3);
        var point = ability.SpawnPoint!.Transform;
        // One unit along the spawn point's own right axis, then one unit down in world axes
        // however the point is turned.
        Assert.True(Vector2.Distance(point.Position2D + point.Right + new Vector2(0f, -1f), wall.Transform.Position2D) < 1e-3f);
        var lives = wall.timeToDespawn;
        Assert.Equal(lives, wall.StepsLeft);
        world.Steps(lives - 1);
        Assert.True(wall.IsSpawned);
        world.Steps(1);
        Assert.False(wall.IsSpawned);

        ability.SpawnWall(20, new Vector2(0f, 1f));
        var again = Assert.Single(world.World.FindAll<NetworkScepterWall>(), w => w.IsSpawned);
        // The same instance comes back from the pool with its full time, so the count that had run
        // out was set again on spawning.
        Assert.Same(wall, again);
        Assert.Equal(lives, again.StepsLeft);
        Assert.Equal(180f, again.Transform.Rotation, 3);
        // A second wall while the first stands is another copy.
        ability.SpawnWall(20, new Vector2(1f, 0f));
        Assert.Equal(2, world.World.FindAll<NetworkScepterWall>().Count(w => w.IsSpawned));
    }
    [Fact]
    public void A_shot_sends_one_pooled_bullet_of_the_shooters_team_against_the_stick_and_its_blast_takes_the_team_and_goes_after_its_life()
    {
        var (world, fighter, sceptre) = Armed(Only<NetworkAbilityScepterShot>, at: new Vector2(0f, 10f));
        using var _ = world;
        world.Steps(100);
        // On the default layer: a held team's shots pass through the level's own layer unless the match says otherwise.
        var block = world.World.CreateObject("block");
        block.Transform.Position = new Vector3(-4f, 10f, 0f);
        block.AddComponent(new Body { BodyType = BodyType.Static });
        block.AddComponent(new BoxCollider { Size = new Vector2(1f, 20f) });
        Flick(world, fighter, 0.25f, 0f);
        var bullet = Assert.Single(world.World.FindAll<NetworkScepterBullet>(), b => b.IsSpawned);
        Assert.Equal(9, bullet.Owner.Layer);
        Assert.Equal(0, bullet.Team);
        // The bullet's velocity is checked one step after the flick, and is negative because the
        // shot goes against the stick.
        world.Steps(1);
        Assert.True(bullet.Body!.Velocity.X < -10f, $"the bullet flies at {bullet.Body.Velocity}");
        NetworkScepterBulletExplosion? blast = null;
        // Stops in the step in which the blast is first seen, which the count of its life below
        // relies on; 60 steps bound the wait if the bullet never hits.
        for (var step = 0; step < 60 && blast == null; step++)
        {
            world.Steps(1);
            blast = world.World.FindAll<NetworkScepterBulletExplosion>().SingleOrDefault(b => b.IsSpawned);
        }
        Assert.NotNull(blast);
        Assert.False(bullet.IsSpawned);
        var push = blast.effect!.PointEffectors[0];
        Assert.Equal([11, 16, 22, 23], Enumerable.Range(0, 32).Where(l => push.ColliderMask.Contains(l)));
        // Counted from the step the blast was first seen: it is still there after 14 more and gone
        // after the 15th, with its own count back at 0 for the next use.
        world.Steps(14);
        Assert.True(blast.IsSpawned);
        world.Steps(1);
        Assert.False(blast.IsSpawned);
        Assert.Equal(0, blast.StepsAlive);
    }

    [Fact]
    public void A_shot_fired_the_way_the_sceptre_points_is_pushed_along_the_bullets_own_axes_whatever_the_stick()
    {
        var (world, fighter, sceptre) = Armed(Only<NetworkAbilityScepterShot>, at: new Vector2(0f, 10f));
        using var _ = world;
        // With the ratios set to 0 and 1, the whole push goes along the bullet's own y axis.
        var shot = (NetworkAbilityScepterShot)sceptre.abilities[0];
        (shot.FireInWeaponDirection, shot.xRatioRel, shot.yRatioRel) = (true, 0f, 1f);
        world.Steps(100);
        Flick(world, fighter, 0f, -0.25f);
        var bullet = Assert.Single(world.World.FindAll<NetworkScepterBullet>(), b => b.IsSpawned);
        // The bullet's y axis in world space, taken before the step so that a later turn cannot
        // change what the velocity is compared with.
        var along = MathX.Rotate(new Vector2(0f, 1f), bullet.Transform.Rotation);
        world.Steps(1);
        var velocity = bullet.Body!.Velocity;
        // A dot product of unit vectors above 0.99 means the two are within about 8 degrees.
        Assert.True(Vector2.Dot(Vector2.Normalize(velocity), along) > 0.99f, $"the bullet flies at {velocity}, its own y axis is {along}");
        Assert.InRange(velocity.Length(), 20f, 28f);
    }
}
