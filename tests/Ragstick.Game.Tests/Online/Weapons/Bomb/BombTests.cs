using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Bomb;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Tests.Online.Weapons.Bomb;

/// <summary>The online bomb: the die for the mega bomb, the throw, the fuse and its contacts, the blast and the pool.</summary>
public sealed class BombTests
{
    private sealed record Armed(WeaponWorld World, NetworkPlayerController Fighter, NetworkBomb Bomb) : IDisposable
    {
        public NetworkAbilityBomb Throw => Bomb.ThrowBomb!;
        public void Dispose() => World.Dispose();
    }

    private static Armed Arm(int cooldown = 140, int team = 1)
    {
        var world = new WeaponWorld();
        var index = world.Weapons.ToList().FindIndex(w => w.Type == NetworkWeaponType.Bomb);
        world.Weapons[index].Prefab.GetComponent<NetworkBomb>()!.WeaponData =
            new NetworkWeaponData { ActiveDuration = [10], Cooldown = [cooldown], Colors = [new Color(0.3f, 0.3f, 0.35f)] };
        var fighter = world.Spawn(team, Vector2.Zero, index);
        var bomb = Assert.IsType<NetworkBomb>(fighter.Weapon);
        world.Steps(100);
        return new Armed(world, fighter, bomb);
    }

    private static void Flick(Armed a, float x, float y)
    {
        WeaponWorld.Stick(a.Fighter, x, y);
        a.World.Steps(1);
        WeaponWorld.Stick(a.Fighter, 0f, 0f, touching: false);
        a.World.Steps(1);
    }

    private static NetworkBombExplosion Thrown(Armed a) => Assert.Single(a.Throw.Thrown);

    [Fact]
    public void The_first_throw_is_a_normal_bomb_and_the_die_is_rolled_only_in_the_step_the_cooldown_runs_out()
    {
        using var a = Arm(cooldown: 60);
        a.World.World.Random.Reseed(80);
        Assert.Equal(0, a.Bomb.MegaBombChance);
        Flick(a, 0.25f, 0f);
        Assert.False(Thrown(a).MegaBomb);
        Assert.All(a.Bomb.Sp, s => Assert.False(s.Enabled));
        // The cooldown of 60 runs out 60 steps after the throw's step: the die and the ready look come then, not before.
        a.World.Steps(59);
        Assert.Equal(1, a.Bomb.AbilityCooldown);
        Assert.All(a.Bomb.Sp, s => Assert.False(s.Enabled));
        a.World.Steps(1);
        Assert.Contains(a.Bomb.Sp, s => s.Enabled);
    }

    // The die's roll → the look of the ready bomb and the template of the next throw.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    public void A_roll_of_2_makes_the_next_throw_a_mega_bomb_shown_in_the_hand_and_any_other_roll_a_normal_one(int roll, bool mega)
    {
        using var a = Arm(cooldown: 60);
        Flick(a, 0.25f, 0f);
        // Seed the die so the host's roll in the step the cooldown runs out is the one wanted.
        var seed = SeedFor(roll);
        a.World.World.Random.Reseed(seed);
        a.World.Steps(60);
        Assert.Equal(roll, a.Bomb.MegaBombChance);
        Assert.Equal(!mega, a.Bomb.Sp[0].Enabled);
        Assert.Equal(mega, a.Bomb.Sp[1].Enabled);
        Assert.Equal(new Color(0.3f, 0.3f, 0.35f), a.Bomb.Sp[mega ? 1 : 0].Color);
        a.World.Steps(1);
        Flick(a, 0.25f, 0f);
        var next = a.Throw.Thrown.Last();
        Assert.Equal(mega, next.MegaBomb);
    }

    private static int SeedFor(int roll)
    {
        for (var seed = 1; ; seed++)
        {
            var random = new GameRandom(seed);
            if (random.Range(0, 6) == roll) return seed;
        }
    }

    [Fact]
    public void The_bomb_is_thrown_against_the_last_stick_direction_on_its_teams_launched_layer_flat_in_depth()
    {
        using var a = Arm(team: 1);
        Flick(a, 0f, 0.25f);
        var bomb = Thrown(a);
        a.World.Steps(1);
        // Pushed up, the stick throws the bomb down.
        Assert.True(bomb.Rb!.Velocity.Y < -1f, $"the bomb flies at {bomb.Rb.Velocity}");
        Assert.Equal(19, bomb.Owner.Layer);
        Assert.Equal(0f, bomb.Transform.LocalScale.Z);
        Assert.True(bomb.Transform.LocalScale.X > 0f && bomb.Transform.LocalScale.Y > 0f);
        // Flat in depth, the bomb's parts still have a place and a world point maps back to a finite one.
        var blast = bomb.Explosion!.Transform;
        Assert.True(float.IsFinite(blast.Position.X) && float.IsFinite(blast.Position.Y));
        var back = bomb.Transform.InverseTransformPoint(new Vector3(3f, 4f, 5f));
        Assert.True(float.IsFinite(back.X) && float.IsFinite(back.Y) && float.IsFinite(back.Z), $"{back}");
    }

    // A contact after 10 burnt steps: what it leaves of the count, for a normal or a mega bomb, with or without
    // InstantExplosion, on the level's tagged floor or anything else.
    [Theory]
    [InlineData(false, false, "fighter", 20)]
    [InlineData(false, true, "fighter", 200)]
    [InlineData(false, false, "floor", 10)]
    [InlineData(false, true, "floor", 100)]
    [InlineData(true, false, "fighter", 10)]
    [InlineData(true, true, "fighter", 10)]
    [InlineData(true, true, "floor", 100)]
    [InlineData(false, false, "untagged floor layer", 20)]
    public void A_contact_burns_the_fuse_twice_or_twenty_times_as_far_but_the_tagged_floor_leaves_it_and_a_mega_bomb_only_takes_the_floors_tenfold(
        bool megaBomb, bool instant, string other, int after)
    {
        using var a = Arm();
        var bomb = Thrown(a, a.World, megaBomb, instant, fuse: 10_000);
        a.World.Steps(10);
        Assert.Equal(10, bomb.FuseSteps);
        var o = other switch
        {
            "fighter" => a.Fighter.HeadRb!.Owner,
            "floor" => new SceneObject("floor") { Layer = PhysicsLayers.Map, Tag = Tags.Ground },
            _ => new SceneObject("ground") { Layer = PhysicsLayers.Map },
        };
        bomb.Touch(o);
        Assert.Equal(after, bomb.FuseSteps);
    }

    [Fact]
    public void A_contact_while_nothing_has_burnt_leaves_the_fuse_at_0()
    {
        using var a = Arm();
        var bomb = Thrown(a, a.World, megaBomb: false, instant: true, fuse: 10_000);
        bomb.Touch(a.Fighter.HeadRb!.Owner);
        Assert.Equal(0, bomb.FuseSteps);
    }

    /// <summary>A bomb thrown by the fighter with its template's flags and fuse set.</summary>
    private static NetworkBombExplosion Thrown(Armed a, WeaponWorld world, bool megaBomb, bool instant, int fuse)
    {
        var template = megaBomb ? a.Throw.MegaBomb! : a.Throw.Bomb!;
        var pooled = template.GetComponent<NetworkBombExplosion>()!;
        pooled.InstantExplosion = instant;
        pooled.TimeToDisable = fuse;
        a.Throw.ToggleMegaBomb(megaBomb);
        var bomb = a.Throw.SpawnBomb(1, a.Fighter.Movement!)!;
        bomb.InstantExplosion = instant;
        bomb.TimeToDisable = fuse;
        Assert.Equal(megaBomb, bomb.MegaBomb);
        return bomb;
    }

    [Fact]
    public void The_bomb_explodes_when_its_fuse_has_burnt_hurts_the_other_team_not_its_own_and_goes_back_to_the_pool_once_the_blast_is_over()
    {
        using var a = Arm(team: 1);
        var enemy = a.World.Spawn(0, new Vector2(2f, 0f));
        a.World.OpenRound();
        var bomb = Thrown(a, a.World, megaBomb: false, instant: false, fuse: 30);
        var id = bomb.NetworkObjectId;
        bomb.Rb!.Position = a.Fighter.Body!.Position + new Vector2(1f, 0f);
        a.World.Steps(29);
        Assert.False(bomb.Exploded);
        a.World.Steps(1);
        Assert.True(bomb.Exploded);
        Assert.True(bomb.Explosion!.ActiveSelf);
        Assert.False(bomb.Collider!.Enabled);
        var blastSteps = 0;
        while (bomb.IsSpawned && bomb.NetworkObjectId == id && blastSteps < 200)
        {
            a.World.Steps(1);
            blastSteps++;
        }
        Assert.True(blastSteps < 200, "the bomb never went back to the pool");
        Assert.Equal(1f, a.Fighter.HP);
        Assert.True(enemy.HP < 1f, "the blast did not hurt the other team");
    }
}
