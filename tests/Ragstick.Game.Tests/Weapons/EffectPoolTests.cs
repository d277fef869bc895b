/*
 * Checks how a pool of effect objects is built, tied to its owner and handed out under each
 * policy, and how copies made at the equip wait for an ability's first use. The Pool helper builds
 * a pool from a small template, and the tests then switch its objects on and off by hand to play
 * shots that leave and come back. ProbeEffect keeps what Init was given, EnableCount counts enable
 * callbacks, and ParkingAbility lets a test run the equip and the first use one after the other.
 */
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Testing;

namespace Ragstick.Game.Tests.Weapons;

public class EffectPoolTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees objects left in the
    /// world by another.
    /// </summary>
    private readonly TestWorld w = new(new WorldSettings { Seed = 7, GameLayers = false });

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Made with new and not through the world, so the template is not among the objects that a
    /// search of the world finds.
    /// </summary>
    private static SceneObject ShotTemplate()
    {
        var template = new SceneObject("Shot");
        template.AddComponent<ProbeEffect>();
        return template;
    }

    /// <summary>
    /// Hands back the owner and the pilot as well, so a test can compare them with what the effects
    /// were tied to.
    /// </summary>
    private (EffectPool Pool, Body Owner, PlayerDirection Pilot) Pool(PoolPolicy policy, int count, SceneObject? parent = null, int team = 2)
    {
        var owner = w.World.CreateObject("Weapon body").AddComponent<Body>();
        var pilot = w.World.CreateObject("Pilot").AddComponent<PlayerDirection>();
        // The pilot only serves as a reference to pass on, so it is switched off to keep its own
        // behaviour out of the test.
        pilot.Enabled = false;
        return (EffectPool.Create(w.World, ShotTemplate(), count, policy, parent, owner, pilot, team), owner, pilot);
    }

    [Fact]
    public void The_pool_is_built_once_tied_to_its_owner_and_waits_switched_off()
    {
        var parent = w.World.CreateObject("Weapon");
        var (pool, owner, pilot) = Pool(PoolPolicy.FirstInactive, 3, parent);

        Assert.Equal(3, pool.Count);
        for (var i = 0; i < pool.Count; i++)
        {
            Assert.Same(parent, pool[i].Parent);
            Assert.False(pool[i].ActiveSelf);
            var effect = pool[i].GetComponent<ProbeEffect>()!;
            Assert.Equal((owner, pilot, 2), (effect.Owner_, effect.Player, effect.Team));
        }
    }

    [Fact]
    public void Copies_parked_at_the_equip_wait_without_callbacks_and_the_first_pool_puts_out_those_very_copies_as_new_ones()
    {
        var template = ShotTemplate();
        // The counter is copied along with the template, so each copy counts its own callbacks.
        template.AddComponent<EnableCount>();
        var weapon = w.World.CreateObject("Weapon");
        var ability = weapon.AddComponent(new ParkingAbility { ListPrefabEffect = new ParticleConteneur { PartEclat = [template] } });
        ability.Enabled = false;
        ability.rb = weapon.AddComponent<Body>();
        ability.PrepareAtEquip(0);
        // Waiting copies may be switched off, so the search has to include inactive ones. The list
        // keeps these very objects for the comparison with the pool.
        var parked = w.World.FindAll<EnableCount>(includeInactive: true).Select(c => c.Owner).ToList();
        Assert.Equal(3, parked.Count);
        Assert.All(parked, copy => Assert.Equal(0, copy.GetComponent<EnableCount>()!.Enables));

        var pilot = w.World.CreateObject("Pilot").AddComponent<PlayerDirection>();
        pilot.Enabled = false;
        var pool = ability.Build(pilot, team: 2);
        // The pool must hand out the parked objects themselves, in the order they were found;
        // three new ones would fail here.
        Assert.Equal(parked, Enumerable.Range(0, pool.Count).Select(i => pool[i]));
        for (var i = 0; i < pool.Count; i++)
        {
            Assert.Null(pool[i].Parent);
            Assert.False(pool[i].ActiveSelf);
            // One callback and an inactive object together mean that the copy was switched on once
            // and then off again, as a newly built one is.
            Assert.Equal(1, pool[i].GetComponent<EnableCount>()!.Enables);
            var effect = pool[i].GetComponent<ProbeEffect>()!;
            Assert.Equal((ability.rb, pilot, 2), (effect.Owner_, effect.Player, effect.Team));
        }
        // Still three in the world, so the first use made no further copies.
        Assert.Equal(3, w.World.FindAll<EnableCount>(includeInactive: true).Count);
    }

    [Fact]
    public void Putting_out_a_pool_parked_at_the_equip_allocates_nothing()
    {
        var template = ShotTemplate();
        template.AddComponent<EnableCount>();
        var pilot = w.World.CreateObject("Pilot").AddComponent<PlayerDirection>();
        pilot.Enabled = false;
        // A parked pool can be put out for the first time only once, so each measured run takes a
        // fresh ability from the queue. A fourth run would find the queue empty and throw.
        var abilities = new Queue<ParkingAbility>();
        for (var i = 0; i < 3; i++)
        {
            var weapon = w.World.CreateObject("Weapon " + i);
            var ability = weapon.AddComponent(new ParkingAbility { ListPrefabEffect = new ParticleConteneur { PartEclat = [template] } });
            ability.Enabled = false;
            ability.rb = weapon.AddComponent<Body>();
            ability.PrepareAtEquip(0);
            abilities.Enqueue(ability);
        }

        Assert.Equal(0, Allocations.LeastOf(() => abilities.Dequeue().Build(pilot, team: 2)));
    }

    [Fact]
    public void First_inactive_takes_free_objects_in_order_and_reports_an_exhausted_pool()
    {
        var (pool, _, _) = Pool(PoolPolicy.FirstInactive, 2);

        var first = pool.Take();
        Assert.Equal(new PoolPick(0, 1), first);
        // Take only names a slot and leaves the object off. The test switches it on itself;
        // otherwise slot 0 would be offered again.
        pool[0].SetActive(true);
        Assert.Equal(new PoolPick(1, 1), pool.Take());
        pool[1].SetActive(true);

        Assert.True(pool.Take().IsExhausted);

        pool[0].SetActive(false); // a spent shot comes back
        Assert.Equal(new PoolPick(0, 1), pool.Take());
    }

    [Theory]
    [InlineData(PoolPolicy.RoundRobin, 3, new[] { 0, 1, 2, 0, 1 })]
    [InlineData(PoolPolicy.AlternateTwo, 5, new[] { 0, 1, 0, 1, 0 })]
    [InlineData(PoolPolicy.SingleReused, 4, new[] { 0, 0, 0, 0, 0 })]
    public void Turn_taking_policies_reuse_objects_even_while_they_are_still_out(PoolPolicy policy, int count, int[] slots)
    {
        var (pool, _, _) = Pool(policy, count);
        // With every object already out, a policy that looked for a free one would report an
        // exhausted pool.
        for (var i = 0; i < pool.Count; i++) pool[i].SetActive(true);

        // The length of slots sets how many takes are made, and its values are compared
        // afterwards. ToArray makes the takes happen once; a lazy query would take again for each
        // check below.
        var taken = slots.Select(_ => pool.Take()).ToArray();

        Assert.Equal(slots, taken.Select(p => p.First));
        Assert.All(taken, p => Assert.Equal(1, p.Count));
        // The policy can override the count asked for: AlternateTwo is asked for 5 and keeps 2,
        // SingleReused is asked for 4 and keeps 1.
        Assert.Equal(policy switch { PoolPolicy.SingleReused => 1, PoolPolicy.AlternateTwo => 2, _ => count }, pool.Count);
    }

    [Fact]
    public void A_volley_uses_every_slot_each_time()
    {
        var (pool, _, _) = Pool(PoolPolicy.AllPerVolley, 5);

        // A pick is a first slot and a count, so (0, 5) covers slots 0 to 4.
        Assert.Equal(new PoolPick(0, 5), pool.Take());
        Assert.Equal(new PoolPick(0, 5), pool.Take());
    }

    [Fact]
    public void An_empty_pool_is_always_exhausted()
    {
        var (pool, _, _) = Pool(PoolPolicy.RoundRobin, 0);

        Assert.True(pool.Take().IsExhausted);
    }

    [Fact]
    public void Copies_without_an_effect_component_are_kept_and_reported()
    {
        // Nothing on this object can receive an owner, so the pool keeps its full count and logs a
        // warning instead of failing.
        var bare = new SceneObject("Bare shot");
        var pool = EffectPool.Create(w.World, bare, 2, PoolPolicy.FirstInactive, null, null, null, 1);

        Assert.Equal(2, pool.Count);
        Assert.True(w.Logged(LogLevel.Warning, "not tied to their owner"));
    }
}

/// <summary>An effect that records what it was tied to.</summary>
public sealed class ProbeEffect : EFFECT_CLASS
{
    public Body? Owner_;
    public PlayerDirection? Player;
    /// <summary>
    /// Stays -1 until Init runs, which tells an untied effect from one tied to a real team.
    /// </summary>
    public int Team = -1;

    public override void Init(Body owner, PlayerDirection player, int team) => (Owner_, Player, Team) = (owner, player, team);
}

/// <summary>
/// Tells a copy that is parked without callbacks (0) from one that has been put out (1).
/// </summary>
public sealed class EnableCount : Component
{
    public int Enables;

    protected override void OnEnable() => Enables++;
}

/// <summary>An ability whose copies are a pool of three from its first template, put out by its first use on demand.</summary>
public sealed class ParkingAbility : WeaponAbility
{
    private EffectPool? pool;

    /// <summary>
    /// MakeCopies returns nothing, so the pool is kept in a field for Build to hand out.
    /// </summary>
    protected override void MakeCopies(int type) => pool = BuildPool(type, 3, PoolPolicy.FirstInactive, asChildrenOfWeapon: false);

    public EffectPool Build(PlayerDirection player, int team)
    {
        // The player and team must be set before FirstUse, because the copies are tied to them
        // when they are put out.
        playDir = player;
        TeamAbi = team;
        FirstUse();
        return pool!;
    }
}
