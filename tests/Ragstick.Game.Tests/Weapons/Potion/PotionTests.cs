/*
 * Checks the potion weapon: how the flask and its indicator are shown, the giant punch, the thrown
 * flask with its fuse, and the red shot whose burst marks a hit. Armed gives a fighter holding the
 * potion, and the tests pick an ability by writing AbilityActive before a flick, since the weapon
 * otherwise draws one by itself. Tests that fire must first pass the start delay. Timings are
 * counted in world steps, 50 to the second, and many asserts depend on the exact step. The red
 * shot tests need no fighter and build a shot on a block directly.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Potion;

namespace Ragstick.Game.Tests.Weapons.Potion;

public class PotionTests
{
    private static readonly Vector2 Right = new(1f, 0f);

    private static (ArmedWorld W, ArmedFighter F, PotionCont Potion) Armed(int team = 0)
    {
        // The caller owns the world and disposes it; the start delay has not yet been passed.
        var w = new ArmedWorld();
        var f = w.AddFighter("Alchemist", team, Vector2.Zero);
        SceneObject template;
        using (w.World.MakeCurrent()) template = PotionTemplate.Build(w.Sprites);
        return (w, f, w.Arm<PotionCont>(f, template));
    }

    /// <summary>
    /// The slots of the potion array are numbered like the abilities, so the giant's number finds
    /// its component.
    /// </summary>
    private static PotionGeant Giant(PotionCont potion) => (PotionGeant)potion.potion[PotionTuning.GiantAbility]!;

    /// <summary>
    /// Each step acts on the stick of the step before. With 0.5, 0.1, 0.1 the last step sees 0.1,
    /// which is still inside the dead band, so the flask is flipped; with 0.11, 0 it sees 0.11 and
    /// stands upright. A lean to the left never counts.
    /// </summary>
    [Theory]
    [InlineData(new float[0], true)]
    [InlineData(new[] { 0.5f }, true)] // the stick of this step shows only in the next
    [InlineData(new[] { 0.5f, 0.5f }, false)]
    [InlineData(new[] { 0.5f, 0.1f, 0.1f }, true)]
    [InlineData(new[] { 0.11f, 0f }, false)]
    [InlineData(new[] { -0.5f, 0.5f, 0f }, false)]
    public void The_flask_shows_upright_only_the_step_after_a_stick_leaning_right_past_the_dead_band(float[] sticks, bool flipped)
    {
        var (w, f, potion) = Armed();
        using var _ = w;
        w.Steps(1);
        foreach (var x in sticks)
        {
            f.Hold(new Vector2(x, 0f));
            w.Steps(1);
        }
        Assert.Equal(flipped, potion.spSkin!.FlipY);
        Assert.Equal(flipped, potion.spIndic!.FlipY);
        // The indicator sits off the flask's middle, so its height changes sign together with the
        // flip.
        Assert.Equal(flipped ? -potion.posSpIndic : potion.posSpIndic, potion.spIndic.Owner.Transform.LocalPosition.Y);
    }

    [Fact]
    public void The_indicator_is_invisible_while_cooling_and_shows_a_fresh_draw_of_either_ability_when_ready()
    {
        var (w, f, potion) = Armed();
        using var _ = w;
        w.PastStartDelay();
        f.Flick(w, Right);
        // The flick has just started the cooldown, and the indicator hides by turning fully
        // transparent.
        Assert.Equal(new Color(0f, 0f, 0f, 0f), potion.spIndic!.Color);
        var draws = new HashSet<int>();
        for (var i = 0; i < 30; i++)
        {
            // A cooldown of 1 runs out in the next step, which makes the weapon draw an ability
            // anew.
            potion.TimeAbilityActive = 1;
            w.Steps(1);
            draws.Add(potion.AbilityActive);
            Assert.Equal(PotionTuning.Shipped.AbilityColours[potion.AbilityActive], potion.spIndic.Color);
        }
        // If both abilities are equally likely, 30 draws miss one of them about twice in a billion
        // runs. The set is sorted because it promises no order.
        Assert.Equal([0, 1], draws.Order());
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.73f, 0.5f)] // a fighter already resized, and its damage factor set, by a battle mode
    public void Two_giant_potions_within_five_seconds_grow_twice_and_leave_fighter_and_flask_exactly_as_they_were(float scale, float damageFactor)
    {
        var (w, f, potion) = Armed();
        using var _ = w;
        f.Health.damRedu = damageFactor;
        foreach (var body in f.Root.GetComponentsInChildren<Body>())
            body.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var head = f.Pilot.tete!.Transform;
        var flask = potion.Transform;
        var headBefore = head.LocalScale;
        var flaskBefore = flask.LocalScale;
        w.PastStartDelay();

        potion.AbilityActive = PotionTuning.GiantAbility;
        f.Flick(w, Right);
        w.Steps(50);
        // The cooldown is cleared by hand so that the second potion starts about one second into
        // the first, while that growth still lasts.
        potion.TimeAbilityActive = 0;
        potion.AbilityActive = PotionTuning.GiantAbility;
        f.Flick(w, Right);
        // Each growth multiplies by 1.5, so two of them give 1.5 × 1.5 = 2.25.
        Assert.Equal(flaskBefore.X * 2.25f, flask.LocalScale.X, 4);
        Assert.Equal(headBefore.X * 2.25f, head.LocalScale.X, 4);
        Assert.True(Giant(potion).BIG);
        // The damage factor is set to 0.8 and not multiplied, so neither the second potion nor an
        // earlier 0.5 changes the result.
        Assert.Equal(0.8f, f.Health.damRedu);

        // These are 210 steps: with the 50 before them the first potion is past its 250, while the
        // second is not.
        w.Steps((int)(5f * 50) - 40); // the first growth is undone, the second not yet
        Assert.Equal(flaskBefore.X * 1.5f, flask.LocalScale.X, 4);
        Assert.Equal(0.8f, f.Health.damRedu);

        w.Steps(100);
        Assert.Equal(flaskBefore, flask.LocalScale);
        Assert.Equal(headBefore.X, head.LocalScale.X, 5);
        Assert.False(Giant(potion).BIG);
        // The factor must return to its value before the first potion; had the second one saved
        // the 0.8 it found, the fighter would keep 0.8.
        Assert.Equal(damageFactor, f.Health.damRedu);
    }

    [Fact]
    public void The_punch_winds_up_for_four_steps_then_carries_the_fighter_with_its_feet_and_balance_off_until_the_twentieth()
    {
        var (w, f, potion) = Armed();
        using var _ = w;
        // The fighter gets foot and balance parts here so that the test can watch the punch switch
        // them off and on.
        f.Pilot.pieds = [f.Pilot.PiedsR[0].Owner.AddComponent<Pied>(), f.Pilot.PiedsR[1].Owner.AddComponent<Pied>()];
        f.Pilot.corps = [f.Pilot.rb2!.Owner.AddComponent<Equilibre>()];
        w.PastStartDelay();
        potion.AbilityActive = PotionTuning.GiantAbility;
        // Three held steps and one released step make a flick to the right, after which the giant
        // is running.
        f.Hold(Right);
        w.Steps(3);
        f.Release();
        w.Steps(1);
        var giant = Giant(potion);
        Assert.True(giant.Enabled);

        var body = potion.GetComponent<Body>()!;
        var footing = new List<bool>();
        // The starting position comes first, so xs[n] is the position after step n.
        var xs = new List<float> { body.Position.X };
        for (var i = 0; i < 2 * 20; i++)
        {
            w.Steps(1);
            footing.Add(f.Pilot.pieds[0].Enabled && f.Pilot.corps[0].Enabled);
            xs.Add(body.Position.X);
        }
        for (var step = 1; step <= 2 * 20; step++)
        {
            // The step number wraps to 1 to 20 in each punch: step 20 gives 20 and step 21 gives 1
            // again. Footing is on in steps 1 to 4, off in 5 to 19 and back on in 20, and two
            // punches in a row must show the same pattern.
            var inPunch = (step - 1) % 20 + 1;
            Assert.Equal(inPunch < 5 || inPunch == 20, footing[step - 1]);
        }
        Assert.True(xs[4] < xs[0], "no wind-up back against the flick");
        Assert.True(xs[19] > xs[4], "no punch forward along the flick");
    }

    [Fact]
    public void A_punch_that_strikes_an_enemy_shows_the_red_hit_burst_there()
    {
        var (w, f, potion) = Armed();
        using var _ = w;
        var enemy = w.AddFighter("Target", 1, new Vector2(0.45f, 0f)); // within the reach of the flask held by a still hand
        w.PastStartDelay();
        potion.AbilityActive = PotionTuning.GiantAbility;
        f.Flick(w, Right);
        var giant = Giant(potion);
        var burst = giant.Flow!.GetComponent<redPower>()!.shootExplosion!;
        var shown = false;
        // The step of the hit is not fixed, so the loop watches for up to 150 steps and stops as
        // soon as the burst shows.
        for (var i = 0; i < 150 && !shown; i++)
        {
            w.Steps(1);
            shown = burst.Owner.ActiveSelf;
        }
        Assert.True(shown, "the punch never showed its hit burst");
        Assert.Equal(new Color(1f, 0.15f, 0.1f), burst.StartColor);
        Assert.True(enemy.Health.Hp < 1f);
    }

    /// <summary>An exploding flask of the potion's pool, thrown and held where the test wants it.</summary>
    private static PotionExpose ThrownFlask(ArmedWorld w, ArmedFighter f, PotionCont potion)
    {
        w.PastStartDelay();
        potion.AbilityActive = PotionTuning.FlaskAbility;
        f.Flick(w, Right);
        var thrower = (InstanteProjectil)potion.potion[PotionTuning.FlaskAbility]!;
        var flask = thrower.bullets[0]!;
        // Without gravity or speed the flask hangs at height 40, away from the fighter, so only
        // what a test puts there can touch it.
        flask.GravityScale = 0f;
        flask.Position = new Vector2(0f, 40f);
        flask.Velocity = Vector2.Zero;
        return flask.GetComponent<PotionExpose>()!;
    }

    /// <summary>
    /// From 10 burnt steps, a loose object or an obstacle gives 30, a factor of 3, while map ground
    /// and a mega bomb leave 10. InstaExplose raises the factors to 30 for a loose object, 10 for
    /// map ground and 300 for movable ground. Zero stays zero under any factor.
    /// </summary>
    [Theory]
    [InlineData(10, PhysicsLayers.Movable, Tags.LooseObject, false, false, 30)]
    [InlineData(10, PhysicsLayers.Map, Tags.Ground, false, false, 10)]
    [InlineData(10, PhysicsLayers.Map, Tags.Obstacle, false, false, 30)]
    [InlineData(10, PhysicsLayers.Movable, Tags.LooseObject, true, false, 10)]
    [InlineData(10, PhysicsLayers.Movable, Tags.LooseObject, false, true, 300)]
    [InlineData(10, PhysicsLayers.Map, Tags.Ground, false, true, 100)]
    [InlineData(10, PhysicsLayers.Movable, Tags.Ground, false, true, 3000)]
    [InlineData(0, PhysicsLayers.Movable, Tags.LooseObject, false, true, 0)] // at the very start of the fuse
    public void A_contact_multiplies_what_has_burnt_of_the_fuse(int burnt, int layer, string tag, bool mega, bool insta, int expected)
    {
        var (w, f, potion) = Armed();
        using var _ = w;
        var fuse = ThrownFlask(w, f, potion);
        fuse.MegaBomb = mega;
        fuse.InstaExplose = insta;
        // The limit is far above the largest expected 3000, so a multiplied fuse cannot go off
        // before it is read.
        fuse.timeToDesactive = 100_000;
        var block = w.World.CreateObject("Block");
        block.Layer = layer;
        block.Tag = tag;
        block.Transform.Position = new Vector3(0f, 40f, 0f);
        block.AddComponent(new BoxCollider { Size = new Vector2(2f, 2f) });
        // The step adds one before the contact multiplies: 9 becomes 10 and then 30. The other
        // order would give 28.
        fuse.time = burnt - 1;
        w.Steps(1); // the fuse burns one more step, then the touch counts
        Assert.Equal(expected, fuse.time);
    }

    [Fact]
    public void The_fuse_sets_off_the_blast_and_the_flask_ends_with_it()
    {
        var (w, f, potion) = Armed();
        using var _ = w;
        var fuse = ThrownFlask(w, f, potion);
        // The throw has already burnt part of the fuse, so only the rest is stepped.
        w.Steps(PotionTuning.Shipped.FuseSteps - fuse.time);
        Assert.True(fuse.explose);
        Assert.True(fuse.Explosion!.ActiveSelf);
        Assert.False(fuse.Fumer!.ActiveSelf);
        w.Steps(PotionTuning.Shipped.FlaskBlast.ShowSteps + 1);
        Assert.False(fuse.Owner.ActiveSelf);
    }

    [Fact]
    public void A_flask_whose_blast_never_ends_stays_out()
    {
        var (w, f, potion) = Armed();
        using var _ = w;
        var fuse = ThrownFlask(w, f, potion);
        // With its timer off the blast stays active, which shows that the flask waits for its
        // blast to end and not for a count of its own.
        fuse.Explosion!.GetComponent<DestroyInTime>()!.Enabled = false;
        w.Steps(PotionTuning.Shipped.FuseSteps + 100);
        Assert.True(fuse.explose);
        Assert.True(fuse.Owner.ActiveSelf);
    }

    /// <summary>A red shot resting on a block of that tag, with its burst.</summary>
    private static (redPower Shot, ParticleSystem Burst) RedShotOn(ArmedWorld w, string tag)
    {
        var block = w.World.CreateObject("Block");
        block.Tag = tag;
        block.AddComponent(new BoxCollider { Size = new Vector2(4f, 1f) });
        var shot = w.World.CreateObject("Red shot");
        // The shot is built switched off, so a test can set its flags before it first runs.
        shot.SetActive(false);
        // The block's top is at 0.5 and the shot's lowest point at 0.45, so they overlap from the
        // first step.
        shot.Transform.Position = new Vector3(0f, 0.55f, 0f);
        shot.AddComponent(new Body { GravityScale = 0f });
        shot.AddComponent(new CircleCollider { Radius = 0.1f });
        var burst = w.World.CreateObject("Burst", shot).AddComponent<ParticleSystem>();
        burst.Owner.SetActive(false);
        var red = shot.AddComponent(new redPower { shootExplosion = burst });
        return (red, burst);
    }

    [Theory]
    [InlineData(Tags.LooseObject, false, 4)]
    [InlineData(Tags.Weapon, false, 3)]
    [InlineData(Tags.LooseObject, true, 1)]
    public void A_red_shot_bursts_in_its_4th_step_after_a_touch_its_3rd_after_a_weapon_and_at_once_when_told(string tag, bool instant, int steps)
    {
        using var w = new ArmedWorld();
        var (shot, burst) = RedShotOn(w, tag);
        shot.InstantDestroy = instant;
        shot.Owner.SetActive(true);
        w.Steps(1); // the touch
        // The loop covers the steps the shot must survive: three when steps is 4, none when it is
        // 1. The step after it must end the shot.
        for (var i = 1; i < steps; i++)
        {
            w.Steps(1);
            Assert.True(shot.Owner.ActiveSelf, $"gone after {i} steps");
        }
        w.Steps(1);
        Assert.False(shot.Owner.ActiveSelf);
        Assert.True(burst.Owner.ActiveSelf);
        // The burst is a child of the shot, so it has to be detached or it would vanish when the
        // shot is switched off.
        Assert.Null(burst.Owner.Parent);
        Assert.Equal(shot.col, burst.StartColor);
    }

    [Theory]
    [InlineData(true, false, Tags.LooseObject)]
    [InlineData(false, true, Tags.Ground)]
    public void A_violet_shot_never_bursts_and_one_that_ends_on_the_map_vanishes_without_a_burst(bool violet, bool endsOnMap, string tag)
    {
        using var w = new ArmedWorld();
        var (shot, burst) = RedShotOn(w, tag);
        shot.IsViolet = violet;
        shot.xTimeShot = endsOnMap;
        shot.Owner.SetActive(true);
        // An ordinary shot on a loose object is gone after 1 + 4 steps, so 8 leave time for a
        // burst that must not come.
        w.Steps(8);
        Assert.False(shot.Owner.ActiveSelf);
        Assert.False(burst.Owner.ActiveSelf);
    }
}
