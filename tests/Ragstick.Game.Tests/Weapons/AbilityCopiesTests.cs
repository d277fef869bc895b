/*
 * Checks that a weapon ability's effect copies come from one declaration, run by PrepareAtEquip
 * and again by the first activation, and that the second run hands out the copies parked by the
 * first. Each test arms a bare weapon with DeclaringAbility, calls PrepareAtEquip, activated or
 * both, and counts the copies in the world through their EnableCount component. Two templates give
 * three copies: a pool of two from the first and one flash from the second. No test steps the
 * world, so the assertions see the state straight after the calls.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons;

/// <summary>An ability says once what it copies: the equip makes those copies ahead, the first use puts out the very same ones.</summary>
public class AbilityCopiesTests : IDisposable
{
    private readonly TestWorld w = new(new WorldSettings { Seed = 7, GameLayers = false });

    public void Dispose() => w.Dispose();

    /// <summary>
    /// EnableCount is the mark by which Copies finds the copies, and ProbeEffect records what each
    /// was given. The template is built outside the world, so the expected count of three covers
    /// copies alone.
    /// </summary>
    private static SceneObject Template(string name)
    {
        var template = new SceneObject(name);
        template.AddComponent<ProbeEffect>();
        template.AddComponent<EnableCount>();
        return template;
    }

    private (DeclaringAbility Ability, SceneObject Weapon, PlayerDirection Pilot) Armed(params SceneObject[] templates)
    {
        var weapon = w.World.CreateObject("Weapon");
        var ability = weapon.AddComponent(new DeclaringAbility { ListPrefabEffect = new ParticleConteneur { PartEclat = templates } });
        ability.Enabled = false;
        // The weapon and its body are set by hand because MakeCopies passes both to CopyTied.
        ability.arme = weapon;
        ability.rb = weapon.AddComponent<Body>();
        var pilot = w.World.CreateObject("Pilot").AddComponent<PlayerDirection>();
        pilot.Enabled = false;
        return (ability, weapon, pilot);
    }

    /// <summary>
    /// Inactive objects are included because a parked copy has not been switched on yet and a
    /// search of active ones would miss it.
    /// </summary>
    private List<SceneObject> Copies() => w.World.FindAll<EnableCount>(includeInactive: true).Select(c => c.Owner).ToList();

    [Fact]
    public void The_equip_makes_every_declared_copy_ahead_and_the_first_use_puts_out_those_copies_in_their_places()
    {
        var (ability, weapon, pilot) = Armed(Template("Shot"), Template("Flash"));

        ability.PrepareAtEquip(0);

        var parked = Copies();
        Assert.Equal(3, parked.Count);
        Assert.All(parked, copy => Assert.Equal(0, copy.GetComponent<EnableCount>()!.Enables));
        // MakeCopies has already run at this point, yet both fields still read null: the copies
        // stay parked and reach the ability only at its first use.
        Assert.Null(ability.Shots);
        Assert.Null(ability.Flash);

        ability.activated(10, pilot, 0, 2);

        var shots = ability.Shots!;
        var flash = ability.Flash!;
        Assert.Equal(2, shots.Count);
        // Set equality ignores order, so a parked copy may land in either pool slot, but a newly
        // made one fails the test.
        Assert.True(parked.ToHashSet().SetEquals([shots[0], shots[1], flash]), "the first use made copies of its own");
        Assert.Equal(3, Copies().Count);
        Assert.Same(weapon, flash.Parent);
        Assert.Equal(new Vector3(0f, 1f, 0f), flash.Transform.LocalPosition);
        foreach (var copy in new[] { shots[0], shots[1], flash })
        {
            var effect = copy.GetComponent<ProbeEffect>()!;
            // The 2 here is the team passed to activated, not the pool size; pooled and tied
            // copies must both receive it.
            Assert.Equal((ability.rb, pilot, 2), (effect.Owner_, effect.Player, effect.Team));
        }
    }

    [Fact]
    public void The_declaration_runs_once_at_the_equip_and_once_at_the_first_use_only()
    {
        var (ability, _, pilot) = Armed(Template("Shot"), Template("Flash"));

        ability.PrepareAtEquip(0);
        for (var use = 0; use < 3; use++) ability.activated(10, pilot, 0, 2);

        // One run belongs to the equip and one to the first of the three uses; the later two add
        // none.
        Assert.Equal(2, ability.Runs);
        Assert.Equal(3, Copies().Count);
    }

    [Fact]
    public void An_ability_readied_twice_at_the_equip_makes_its_copies_once()
    {
        var (ability, _, pilot) = Armed(Template("Shot"), Template("Flash"));

        ability.PrepareAtEquip(0);
        ability.PrepareAtEquip(0);
        // A second parked set would bring this count to six.
        Assert.Equal(3, Copies().Count);

        ability.activated(10, pilot, 0, 2);
        Assert.Equal(3, Copies().Count);
    }

    [Fact]
    public void An_ability_never_readied_at_an_equip_makes_the_same_copies_at_its_first_use()
    {
        var (ability, weapon, pilot) = Armed(Template("Shot"), Template("Flash"));

        ability.activated(10, pilot, 0, 2);

        Assert.Equal(2, ability.Shots!.Count);
        Assert.Same(weapon, ability.Flash!.Parent);
        Assert.Equal(3, Copies().Count);
    }

    [Fact]
    public void An_empty_template_slot_is_reported_at_the_first_use_and_not_at_the_equip()
    {
        // With a single template, type 0 still fills the pool from slot 0, while the flash looks
        // for slot 1 and finds nothing.
        var (ability, _, pilot) = Armed(Template("Shot"));

        ability.PrepareAtEquip(0);
        Assert.False(w.Logged(LogLevel.Error, "has no effect template 1"));

        ability.activated(10, pilot, 0, 2);

        Assert.True(w.Logged(LogLevel.Error, "has no effect template 1; it shows no flash"));
        Assert.Null(ability.Flash);
        Assert.Equal(2, ability.Shots!.Count);
    }
}

/// <summary>An ability that declares a pool of two from its type's template and a flash from the next one, on the weapon.</summary>
public sealed class DeclaringAbility : WeaponAbility
{
    public EffectPool? Shots;
    public SceneObject? Flash;

    /// <summary>How many times the declaration has run.</summary>
    public int Runs;

    protected override void MakeCopies(int type)
    {
        Runs++;
        Shots = BuildPool(type, 2, PoolPolicy.RoundRobin, asChildrenOfWeapon: false);
        Flash = CopyTied(type + 1, arme, rb, "it shows no flash", new Vector3(0f, 1f, 0f));
    }

    /// <summary>
    /// MakeCopies is not called here: the base class runs it within these two calls, on the first
    /// use only, so the result of FirstActivation can be ignored.
    /// </summary>
    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        FirstActivation();
    }
}
