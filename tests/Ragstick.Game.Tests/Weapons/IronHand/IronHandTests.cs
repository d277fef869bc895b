/*
 * Checks the iron hand's flame, jet and laser, the draw between them and the way the hand faces.
 * Armed builds the world, the fighter and the hand. Fire clears the cooldown, picks an ability in
 * place of the drawn one and flicks; tests that need the fist swung round first do those steps
 * themselves. Runner reaches the object that carries out the abilities, and its bullets, objects
 * and step counter are read as the world is stepped.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.IronHand;

namespace Ragstick.Game.Tests.Weapons.IronHand;

public class IronHandTests
{
    private static readonly Vector2 Right = new(1f, 0f);

    private static (ArmedWorld W, ArmedFighter F, IronHandCont Hand) Armed(int team = 0, int seed = 3)
    {
        var w = new ArmedWorld(seed);
        var f = w.AddFighter("Puncher", team, Vector2.Zero);
        SceneObject template;
        using (w.World.MakeCurrent()) template = IronHandTemplate.Build(w.Sprites);
        return (w, f, w.Arm<IronHandCont>(f, template));
    }

    /// <summary>
    /// The abilities share the runner in slot 0. In it, bullets[0] is the fireball and bullets[1]
    /// the laser, while obj[0] is the flame and obj[1] the jet.
    /// </summary>
    private static IronHandAbilities Runner(IronHandCont hand) => (IronHandAbilities)hand.Abilities[0]!;

    private static void Fire(ArmedWorld w, ArmedFighter f, IronHandCont hand, int ability, Vector2 aim)
    {
        // Both writes must come before the flick: a running cooldown would hold the ability back,
        // and the flick plays whichever ability is active at that moment.
        hand.TimeAbilityActive = 0;
        hand.AbilityActive = ability;
        f.Flick(w, aim);
    }

    /// <summary>
    /// Inside the band the hand keeps its side: 0.05 stays right after 0.5 and flipped after -0.5.
    /// A hand that has not yet leaned right is flipped, so 0 and 0.04 alone give true, and 0.06 is
    /// already past the band.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5f }, false)]
    [InlineData(new[] { 0f }, true)]
    [InlineData(new[] { 0.04f }, true)]
    [InlineData(new[] { 0.06f }, false)]
    [InlineData(new[] { -0.5f }, true)]
    [InlineData(new[] { 0.5f, 0.05f }, false)]
    [InlineData(new[] { -0.5f, 0.05f }, true)]
    public void The_iron_hand_faces_right_only_while_the_stick_leans_right_past_the_dead_band(float[] sticks, bool flipped)
    {
        var (w, f, hand) = Armed();
        using var _ = w;
        var anchorY = hand.posYHj;
        var gemY = hand.posIndicY;
        // The test compares signs, and a zero would equal its own negative, so both offsets must
        // be nonzero for the later checks to mean anything.
        Assert.NotEqual(0f, anchorY);
        Assert.NotEqual(0f, gemY);
        foreach (var x in sticks)
        {
            f.Hold(new Vector2(x, 0f));
            w.Steps(1);
        }
        var side = flipped ? -1f : 1f;
        Assert.Equal(flipped, hand.spSkin!.FlipX);
        // The grip and the gem mirror along with the picture; if one kept its sign, it would sit
        // on the wrong side of the hand.
        Assert.Equal(side * anchorY, hand.hj!.Anchor.Y);
        Assert.Equal(side * gemY, hand.sp!.Owner.Transform.LocalPosition.Y);
    }

    [Fact]
    public void The_gem_is_invisible_while_the_cooldown_runs_and_shows_a_fresh_draw_when_it_ends()
    {
        var (w, f, hand) = Armed();
        using var _ = w;
        w.PastStartDelay();
        var colours = IronHandTuning.Shipped.AbilityColours;
        var draws = new List<int>();
        for (var round = 0; round < 24; round++)
        {
            Assert.Equal(colours[hand.AbilityActive], hand.sp!.Color);
            // Noted before the flick, because the end of the cooldown overwrites AbilityActive,
            // and the cooldown length belongs to the ability that was fired.
            var fired = hand.AbilityActive;
            f.Flick(w, Right);
            Assert.Equal(IronHandCont.Cooling, hand.sp.Color);
            Assert.Equal(IronHandTuning.Shipped.Cooldown[fired], hand.TimeAbilityActiveMax);
            // Stops one step short of the end to show that the gem is still hidden, and then the
            // last step brings the new draw.
            w.Steps(hand.TimeAbilityActive - 1);
            Assert.Equal(IronHandCont.Cooling, hand.sp.Color);
            w.Steps(1);
            draws.Add(hand.AbilityActive);
        }
        Assert.Equal([0, 1, 2], draws.Distinct().Order());
        Assert.Contains(draws.Zip(draws.Skip(1)), pair => pair.First == pair.Second);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_laser_flies_along_the_aim_on_the_owner_s_launched_layer(int team)
    {
        var (w, f, hand) = Armed(team);
        using var _ = w;
        w.PastStartDelay();
        var aim = Vector2.Normalize(new Vector2(1f, 0.5f));
        Fire(w, f, hand, IronHandAbilities.Laser, aim);
        var shot = Runner(hand).bullets[1]!;
        Assert.True(shot.Owner.ActiveSelf);
        // Without a parent the laser no longer moves with the fist that fired it.
        Assert.Null(shot.Owner.Transform.Parent);
        Assert.Equal(TeamLayers.LaunchedWeapon(team), shot.Owner.Layer);
        Assert.True(Vector2.Dot(Vector2.Normalize(shot.Velocity), aim) > 0.99f, $"the laser left at {shot.Velocity}, not along {aim}");
    }

    [Fact]
    public void The_flame_holds_the_fist_on_the_aim_spits_a_fireball_every_ten_steps_and_none_once_it_is_hidden()
    {
        var (w, f, hand) = Armed();
        using var _ = w;
        w.PastStartDelay();
        var aim = Vector2.Normalize(new Vector2(0.3f, 1f));
        hand.TimeAbilityActive = 0;
        hand.AbilityActive = IronHandAbilities.Flame;
        f.Hold(-aim); // the fist is swung the other way first
        w.Steps(30);
        // The stick points along the aim for a single step before the release, so the fist is
        // still far off and the running flame has to bring it round.
        f.Hold(aim);
        w.Steps(1);
        f.Release();
        w.Steps(1);
        var runner = Runner(hand);
        var flame = runner.obj[0]!;
        var ball = runner.bullets[0]!;
        var life = ball.Owner.GetComponent<Ragstick.Game.Core.Combat.DestroyInTime>()!;
        var aimDegrees = MathF.Atan2(aim.Y, aim.X) * WeaponCycle.DegreesPerRadian;
        var spits = new List<int>();
        var lived = int.MaxValue;
        // A new spit is seen by the ball's life counter falling below its last value. A hidden
        // ball sets lived to int.MaxValue, so its next appearance counts whatever the counter
        // says.
        for (var step = 1; step < 3 * 10; step++)
        {
            w.Steps(1);
            if (ball.Owner.ActiveSelf && life.time < lived) spits.Add(runner.time); // shown again: its life starts over
            lived = ball.Owner.ActiveSelf ? life.time : int.MaxValue;
            // By step 14 the fist must be within 5 degrees of the aim; DeltaAngle takes the
            // shorter way round, so a rotation past 360 does no harm.
            if (step == 15 - 1)
                Assert.InRange(MathF.Abs(MathX.DeltaAngle(hand.Rb!.Rotation, aimDegrees)), 0f, 5f);
        }
        Assert.True(flame.ActiveSelf);
        Assert.All(spits, t => Assert.Equal(0, t % 10));
        // The check on multiples of ten would pass with no spits at all, so at least one is
        // required.
        Assert.NotEmpty(spits);

        // Hiding the flame must take the ball away within a step, and the next twenty steps cover
        // two turns at which a spit would have been due.
        flame.SetActive(false);
        w.Steps(1);
        Assert.False(ball.Owner.ActiveSelf);
        w.Steps(10 * 2);
        Assert.False(ball.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(-1f, true)]
    [InlineData(1f, false)]
    public void The_jet_lifts_the_fighter_only_while_the_stick_points_down(float stickY, bool lifted)
    {
        var (w, f, hand) = Armed();
        using var _ = w;
        // A separate body takes the place of the fighter's torso, so its velocity shows the jet's
        // push with no limbs or joints acting on it.
        var torso = w.World.CreateObject("Loose torso").AddComponent(new Body { Mass = 20f });
        torso.Owner.AddComponent(new CircleCollider { Radius = 0.3f });
        torso.Owner.Transform.Position = new Vector3(0f, -5f, 0f);
        f.Pilot.AvanceCorps = torso;
        w.PastStartDelay();
        Fire(w, f, hand, IronHandAbilities.Jet, Right);
        f.Hold(new Vector2(0f, stickY));
        f.Pilot.JoystickTouch = true;
        w.Steps(10);
        Assert.True(Runner(hand).obj[1]!.ActiveSelf);
        // With the stick up the torso keeps a vertical speed of 0 over ten steps, so whatever
        // speed it has in the other case comes from the jet.
        if (lifted) Assert.True(torso.Velocity.Y > 1f, $"the torso rose at only {torso.Velocity.Y}");
        else Assert.Equal(0f, torso.Velocity.Y, 3);
    }

    [Fact]
    public void Every_ability_reuses_the_pool_made_on_the_first_flick()
    {
        var (w, f, hand) = Armed();
        using var _ = w;
        w.PastStartDelay();
        // Six rounds play the abilities as 0, 1, 2, 0, 1, 2. Waiting for the longest active
        // duration lets one finish before the next, so the second pass has to find its objects
        // free for reuse.
        for (var round = 0; round < 6; round++)
        {
            Fire(w, f, hand, round % IronHandCont.AbilityCount, Right);
            w.Steps(IronHandTuning.Shipped.ActiveDuration.Max());
        }
        Assert.Equal(1, w.CountNamed("Iron hand fireball"));
        Assert.Equal(1, w.CountNamed("Iron hand laser"));
        Assert.Single(w.World.FindAll<Ragstick.Game.Core.Combat.ColisionAera>(includeInactive: true), z => z.Owner.Name.StartsWith("Iron hand flame", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(IronHandAbilities.Flame, 3f)]
    [InlineData(IronHandAbilities.Jet, 1.3f)]
    [InlineData(IronHandAbilities.Laser, 6f)]
    public void Each_ability_flicked_at_an_enemy_within_its_reach_hurts_it(int ability, float distance)
    {
        var (w, f, weapon) = Armed();
        using var _ = w;
        var enemy = w.AddFighter("Enemy", 1, new Vector2(distance, 0f));
        // A loose enemy: effects standing free in the scene touch only moving bodies.
        foreach (var part in enemy.Root.GetComponentsInChildren<Body>()) part.BodyType = BodyType.Dynamic;
        w.PastStartDelay();
        f.Hold(new Vector2(1f, 0f));
        w.Steps(30); // swung out towards the enemy
        // Set after the swing rather than before it, since a cooldown ending during those 30 steps
        // would draw another ability.
        weapon.TimeAbilityActive = 0;
        weapon.AbilityActive = ability;
        f.Release();
        w.Steps(60);
        Assert.True(enemy.Health.Hp < 1f, $"ability {ability} never hurt the enemy {distance} away");
    }
}
