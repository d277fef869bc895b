/*
 * Checks the shuriken's cycle of three throws and a fire dash, the pooled stars it throws, and
 * what the dash does to the fighter and the held star. Armed builds the world, fighter and weapon,
 * and a flick is accepted only after the start delay and outside the cooldown. Tests that need the
 * dash at once set AbilityActive to DashTurn instead of flicking through three throws. The cycle
 * test swaps both abilities for recorders; the others run the real ones and read layers, colours,
 * health and velocities.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Weapons;
using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Shuriken;

namespace Ragstick.Game.Tests.Weapons.Shuriken;

public class ShurikenTests
{
    private static readonly Vector2 Right = new(1f, 0f);
    private static ShurikenTuning Tuning => ShurikenTuning.Shipped;

    /// <summary>
    /// The caller must dispose the returned world. The template is built with that world made
    /// current, and the scope ends before the fighter is armed.
    /// </summary>
    private static (ArmedWorld W, ArmedFighter F, ShurikenCont Shuriken) Armed(int team = 0, Vector2 at = default)
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Thrower", team, at);
        SceneObject template;
        using (w.World.MakeCurrent()) template = ShurikenTemplate.Build(w.Sprites);
        return (w, f, w.Arm<ShurikenCont>(f, template));
    }

    /// <summary>
    /// The casts hold only while the shuriken keeps its own abilities, so the cycle test, which
    /// replaces them, uses neither helper.
    /// </summary>
    private static FireDash Dash(ShurikenCont s) => (FireDash)s.FireDash!;
    private static AimedThrow Throw(ShurikenCont s) => (AimedThrow)s.Launch!;

    /// <summary>Ends the cooldown in the next step, as its last step would.</summary>
    private static void EndCooldown(ArmedWorld w, ShurikenCont s)
    {
        // Leaves one step to count, so the weapon itself reaches zero and does what belongs to the
        // end of the cooldown, such as lighting an indicator.
        s.TimeAbilityActive = 1;
        w.Steps(1);
    }

    [Fact]
    public void Three_flicks_throw_the_fourth_is_always_the_fire_dash_with_its_own_entry_and_the_cycle_starts_again()
    {
        var (w, f, shuriken) = Armed();
        using var _ = w;
        // Recorders stand in for both abilities, so only the choice of ability and its duration
        // are tested, with no stars or dash disturbing the world.
        var throws = w.World.CreateObject("Throws").AddComponent(new RecordingAbility { Label = 0 });
        var dashes = w.World.CreateObject("Dashes").AddComponent(new RecordingAbility { Label = 1 });
        shuriken.Launch = throws;
        shuriken.FireDash = dashes;
        w.PastStartDelay();

        // Per flick: dash or throw; whether the held star shows after it; what the next cooldown end shows.
        (bool Dash, bool StarAfter, bool DashReadyNext)[] cycle =
        [
            (false, true, false), (false, true, false), (false, false, true), (true, false, false),
            (false, true, false), (false, true, false), (false, false, true), (true, false, false),
        ];
        var fired = new List<int>();
        foreach (var turn in cycle)
        {
            f.Flick(w, Right);
            var entry = turn.Dash ? ShurikenCont.DashEntry : ShurikenCont.ThrowEntry;
            // Throw and dash have separate cooldown entries; the maximum shows which one the flick
            // used.
            Assert.Equal(Tuning.Cooldown[entry], shuriken.TimeAbilityActiveMax);
            Assert.Equal(turn.StarAfter, shuriken.spBase!.Enabled);
            Assert.All(shuriken.indic, i => Assert.False(i!.ActiveSelf));
            fired.Add(entry);

            EndCooldown(w, shuriken);
            // Exactly one indicator lights when the cooldown ends. The held star shows with the
            // throw's indicator and is hidden with the dash's.
            Assert.Equal(!turn.DashReadyNext, shuriken.indic[ShurikenCont.ThrowEntry]!.ActiveSelf);
            Assert.Equal(turn.DashReadyNext, shuriken.indic[ShurikenCont.DashEntry]!.ActiveSelf);
            Assert.Equal(!turn.DashReadyNext, shuriken.spBase.Enabled);
        }
        Assert.Equal(cycle.Select(t => t.Dash ? 1 : 0), fired);
        // Two rounds of four flicks make six throws and two dashes.
        Assert.Equal(6, throws.Activations.Count);
        Assert.All(throws.Activations, a => Assert.Equal(Tuning.ActiveDuration[ShurikenCont.ThrowEntry], a.Duration));
        Assert.Equal(2, dashes.Activations.Count);
        Assert.All(dashes.Activations, a => Assert.Equal(Tuning.ActiveDuration[ShurikenCont.DashEntry], a.Duration));
    }

    [Fact]
    public void A_flick_during_the_cooldown_does_not_move_the_cycle_on()
    {
        var (w, f, shuriken) = Armed();
        using var _ = w;
        w.PastStartDelay();
        f.Flick(w, Right);
        // This flick falls in the cooldown of the first, so the turn stays at 1 and only one star
        // is out.
        f.Flick(w, Right);
        Assert.Equal(1, shuriken.AbilityActive);
        Assert.Equal(1, Throw(shuriken).Thrown);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_thrown_star_flies_spinning_along_the_flick_past_teammates_into_the_enemy_and_the_pool_is_made_once(int team)
    {
        var (w, f, shuriken) = Armed(team);
        using var _ = w;
        // The teammate stands between thrower and enemy, so the star has to pass through it to
        // score. For team 3 the enemy's team wraps round to 0.
        var mate = w.AddFighter("Mate", team, new Vector2(2.2f, 0f));
        var enemy = w.AddFighter("Enemy", (team + 1) % 4, new Vector2(4.5f, 0f));
        w.PastStartDelay();
        f.Flick(w, Right);
        var star = Throw(shuriken).Pool![0].GetComponent<Body>()!;
        Assert.Equal(TeamLayers.LaunchedWeapon(team), star.Owner.Layer);
        Assert.True(Vector2.Dot(Vector2.Normalize(star.Velocity), Right) > 0.99f, $"the star left at {star.Velocity}");
        Assert.True(star.AngularVelocity != 0f);
        // 40 steps of 0.02 s give the star 0.8 s to cover the distance.
        w.Steps(40);
        Assert.Equal(1f, mate.Health.Hp);
        Assert.True(enemy.Health.Hp < 1f, "the star never reached the enemy");

        // Every star out: the next throw sends none and no star is made for it.
        for (var i = 1; i <= Tuning.StarPool; i++)
        {
            // Resetting turn and cooldown makes each flick a throw; otherwise the fourth would be
            // the dash. With the star thrown above, the loop makes StarPool + 1 throws, one more
            // than the pool holds.
            shuriken.AbilityActive = 0;
            shuriken.TimeAbilityActive = 0;
            f.Flick(w, new Vector2(0f, 1f));
        }
        Assert.Equal(Tuning.StarPool, Throw(shuriken).Thrown);
        Assert.Equal(Tuning.StarPool, w.CountNamed(Tuning.Star.Name));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void The_fire_dash_hides_the_fighter_and_takes_it_out_of_reach_but_leaves_the_weapon_alone_and_all_comes_back(int team)
    {
        var (w, f, shuriken) = Armed(team);
        using var _ = w;
        // A colour other than white shows that the dash puts back the skin's own colour and not a
        // default.
        var skin = f.Root.FindChild("Torso")!.AddComponent(new SpriteRenderer { Color = new Color(0.2f, 0.4f, 0.6f) });
        var dash = Dash(shuriken);
        var held = shuriken.rbShuriken!;
        w.PastStartDelay();
        shuriken.AbilityActive = ShurikenCont.DashTurn;
        f.Flick(w, Right);

        // Picked by tag, because the dash changes the layers. The same list is checked again
        // afterwards, so each body must return to its team's layer.
        var fighterBodies = f.Root.GetComponentsInChildren<Body>().Where(b => b.Owner.Tag != Tags.Weapon).ToList();
        Assert.All(fighterBodies, b => Assert.Equal(PhysicsLayers.OutOfReach, b.Owner.Layer));
        Assert.Equal(0f, skin.Color.A);
        Assert.Equal(TeamLayers.HeldWeapon(team), held.Owner.Layer);
        Assert.Equal(1f, shuriken.spBase!.Color.A);
        // maniment rises to 2000 for the dash and must be back at 400 once it ends.
        Assert.Equal(2000f, shuriken.maniment);
        Assert.False(dash.cc!.Enabled);
        Assert.True(dash.bullets!.ActiveSelf);
        Assert.Equal(TeamLayers.LaunchedWeapon(team), dash.bullets.Layer);

        // The flick has already run a step of the dash, so waiting the full duration is enough to
        // see it end.
        w.Steps(Tuning.ActiveDuration[ShurikenCont.DashEntry]);
        Assert.False(dash.Enabled);
        Assert.All(fighterBodies, b => Assert.Equal(TeamLayers.Body(team), b.Owner.Layer));
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), skin.Color);
        Assert.Equal(400f, shuriken.maniment);
        Assert.True(dash.cc.Enabled);
        Assert.False(dash.bullets.ActiveSelf);
    }

    /// <summary>
    /// The false case is the control: the same star must hurt a fighter who is not dashing, or the
    /// true case would prove nothing.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void While_the_fire_dash_runs_an_enemy_star_flies_through_the_fighter(bool dashing)
    {
        var (w, f, shuriken) = Armed();
        using var _ = w;
        var enemy = w.AddFighter("Enemy", 1, new Vector2(0f, 8f));
        w.PastStartDelay();
        if (dashing)
        {
            shuriken.AbilityActive = ShurikenCont.DashTurn;
            f.Flick(w, Right);
        }
        SceneObject template;
        using (w.World.MakeCurrent()) template = ShotBuilder.Build(Tuning.Star, w.Sprites);
        var star = w.World.Instantiate(template, new Vector3(0f, 3f, 0f), 0f);
        // Gives the star to the enemy's team 1, so it counts as hostile to the fighter of team 0.
        star.GetComponent<EFFECT_CLASS>()!.Init(enemy.Pilot.corpsR!, enemy.Pilot, 1);
        star.GetComponent<Body>()!.Velocity = new Vector2(0f, -20f);
        // At 20 units/s, 12 steps carry the star 4.8 units, from 3 above the fighter's position to
        // beyond it.
        w.Steps(12);
        Assert.Equal(dashing, f.Health.Hp == 1f);
    }

    [Fact]
    public void The_dash_drives_the_star_along_the_aim_of_each_step_not_the_aim_of_the_flick()
    {
        var (w, f, shuriken) = Armed();
        using var _ = w;
        w.PastStartDelay();
        shuriken.AbilityActive = ShurikenCont.DashTurn;
        f.Flick(w, Right);
        shuriken.hj!.Enabled = false; // let the star fly free, so its speed shows each push
        var star = shuriken.rbShuriken!;
        // Each step's push is an impulse, so the speed gained is DashSpeed over the star's mass.
        var kick = Tuning.DashSpeed / star.Mass;
        // None of these aims is the flick's own direction, so a dash that kept the first aim would
        // fail on each.
        foreach (var aim in new[] { new Vector2(0f, 1f), new Vector2(-1f, 0f), Vector2.Normalize(new Vector2(1f, -1f)) })
        {
            f.Pilot.dirPower = aim;
            var before = star.Velocity;
            w.Steps(1);
            // Only the change over one step counts, because the star keeps the speed of earlier
            // pushes; the gain may differ from the kick by 5 percent.
            var gained = star.Velocity - before;
            Assert.True(Vector2.Distance(aim * kick, gained) < 0.05f * kick, $"aim {aim}: the star gained {gained}, not {aim * kick}");
        }
    }
}
