using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Slingshot;
using Ragstick.Testing;

namespace Ragstick.Game.Tests.Weapons.Slingshot;

public class SlingshotTests
{
    private static readonly Vector2 Right = new(1f, 0f);

    private static (ArmedWorld W, ArmedFighter F, slingshotCont Sling) Armed(int seed = 3, int part = BodySlots.FirstHand, int stonePool = 0)
    {
        var w = new ArmedWorld(seed);
        var f = w.AddFighter("Slinger", 0, Vector2.Zero);
        f.Pilot.CharData = f.Health;
        SceneObject template;
        using (w.World.MakeCurrent()) template = SlingshotTemplate.Build(w.Sprites);
        if (stonePool > 0) template.GetComponent<slingshot_shot>()!.bullets = new Body?[stonePool];
        return (w, f, w.Arm<slingshotCont>(f, template, part));
    }

    private static SlingshotAimAndLoose Ability(slingshotCont sling, int i) => (SlingshotAimAndLoose)sling.MegaShots[i]!;

    /// <summary>Gives the fighter a free body of its own as the moving body, so pushes on it can be measured.</summary>
    private static Body FreeBody(ArmedWorld w, ArmedFighter f)
    {
        var o = w.World.CreateObject("Moving body");
        o.Transform.Position = new Vector3(0f, 60f, 0f);
        var body = o.AddComponent(new Body { Mass = 5f });
        f.Pilot.AvanceCorps = body;
        return body;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_flick_that_shoots_after_the_first_allocates_nothing_from_the_flick_to_the_arms_let_go(int ability)
    {
        var (w, f, sling) = Armed();
        using var _w = w;

        Assert.Equal(0, f.RepeatedFlickBytes(w, sling, ability, Ability(sling, ability), Right));
    }

    /// <summary>Runs an ability up to and including its shot step.</summary>
    private static void Shoot(ArmedWorld w, ArmedFighter f, SlingshotAimAndLoose ability, Vector2 aim)
    {
        f.Hold(aim);
        ability.activated(40, f.Pilot, 0, 0);
        f.Release();
        w.Steps(ability.timeToShoot);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_preview_shows_the_single_stone_s_arc_only_while_that_shot_is_ready_and_the_stick_is_out(int seed)
    {
        var (w, f, sling) = Armed(seed);
        using var _ = w;
        var preview = sling.trajectoryLine[slingshotCont.OwnPreview]!;
        w.PastStartDelay();
        f.Hold(Right);
        f.Pilot.JoystickTouch = true;
        w.Steps(1);
        Assert.Equal(sling.AbilityActive == SlingshotTuning.SingleShotAbility, preview.Owner.ActiveSelf);
        if (preview.Owner.ActiveSelf)
        {
            var t = sling.timeStep;
            var expected = sling.Rb!.Position + Right * sling.powerShot * t + new Vector2(0f, 0.5f * sling.gravity * t * t);
            Assert.InRange(Vector2.Distance(expected, new Vector2(preview.GetPosition(1).X, preview.GetPosition(1).Y)), 0f, 1e-3f);
        }

        f.Release();
        w.Steps(1);
        Assert.False(preview.Owner.ActiveSelf); // fired: hidden from now on
        Assert.True(sling.MegaShots[sling.AbilityActive]!.Enabled);
        f.Hold(Right);
        w.Steps(5);
        Assert.False(preview.Owner.ActiveSelf);
    }

    [Fact]
    public void An_untouched_stick_reaching_the_threshold_fires_in_the_same_step()
    {
        var (w, f, sling) = Armed();
        using var _ = w;
        w.PastStartDelay();
        f.Pilot.direction = f.Pilot.dirPower = new Vector2(MathF.Sqrt(0.2f) + 0.001f, 0f);
        f.Pilot.JoystickTouch = false;
        w.Steps(1);
        Assert.True(sling.MegaShots[sling.AbilityActive]!.Enabled);
        Assert.Equal(sling.weapData!.Cooldown[sling.AbilityActive], sling.TimeAbilityActive);
    }

    [Theory]
    [InlineData(BodySlots.FirstHand, 1)]
    [InlineData(BodySlots.SecondHand, 0)]
    [InlineData(BodySlots.FirstFoot, 0)]
    public void The_hand_that_does_not_grip_draws_the_band(int part, int drawingHand)
    {
        var (w, f, sling) = Armed(part: part);
        using var _ = w;
        w.Steps(2);
        var hand = f.Pilot.mainsR[drawingHand];
        var expected = hand.Position - 0.5f * hand.Owner.Transform.Up;
        var middle = sling.ArcFil!.GetPosition(1);
        Assert.InRange(Vector2.Distance(expected, new Vector2(middle.X, middle.Y)), 0f, 1e-3f);
        Assert.Equal(-2f, middle.Z);
    }

    [Fact]
    public void A_single_shot_with_every_stone_still_flying_fires_nothing_and_gives_no_recoil()
    {
        var (w, f, sling) = Armed(stonePool: 1);
        using var _ = w;
        var body = FreeBody(w, f);
        w.PastStartDelay();
        var single = Ability(sling, SlingshotTuning.SingleShotAbility);
        Shoot(w, f, single, Right);
        Assert.Equal(1, single.Fired);
        var kicked = body.Velocity;
        Assert.True(kicked.LengthSquared() > 0f);

        w.Steps(25);
        Shoot(w, f, single, Right); // aiming halves the body's velocity every step; no kick comes after it
        Assert.Equal(1, single.Fired);
        Assert.InRange(body.Velocity.Length(), 0f, 0.01f * kicked.Length());
    }

    [Fact]
    public void The_double_shot_refires_stones_0_and_1_fanned_either_side_of_the_flick_even_while_they_fly()
    {
        var (w, f, sling) = Armed();
        using var _ = w;
        w.PastStartDelay();
        var pair = Ability(sling, SlingshotTuning.DoubleShotAbility);
        for (var round = 0; round < 2; round++)
        {
            Shoot(w, f, pair, Right);
            Assert.Equal(2, pair.bullets.Length);
            var (a, b) = (pair.bullets[0]!, pair.bullets[1]!);
            Assert.True(a.Owner.ActiveSelf && b.Owner.ActiveSelf);
            Assert.InRange(Vector2.Distance(a.Position, sling.Transform.Position2D), 0f, 1f);
            Assert.Equal(15f, MathX.SignedAngle(Right, a.Velocity), 1f);
            Assert.Equal(-15f, MathX.SignedAngle(Right, b.Velocity), 1f);
            w.Steps(15);
        }
        Assert.Equal(2, pair.Fired);
    }

    [Fact]
    public void A_growing_stone_is_back_at_its_layer_size_and_mass_each_time_it_flies_again()
    {
        var (w, f, sling) = Armed(stonePool: 1);
        using var _ = w;
        w.PastStartDelay();
        var single = Ability(sling, SlingshotTuning.SingleShotAbility);
        Shoot(w, f, single, Right);
        var stone = single.bullets[0]!;
        var (layer, scale, mass) = (stone.Owner.Layer, stone.Owner.Transform.LocalScale, stone.Mass);
        w.Steps(40);
        Assert.Equal(PhysicsLayers.Movable, stone.Owner.Layer);
        Assert.True(stone.Owner.Transform.LocalScale.X > scale.X && stone.Mass > mass);

        stone.Owner.SetActive(false);
        Shoot(w, f, single, Right);
        Assert.Equal((layer, scale.X, mass), (stone.Owner.Layer, stone.Owner.Transform.LocalScale.X, stone.Mass));
    }

    [Theory]
    [InlineData(1, 0.5f, true, true)]
    [InlineData(0, 0.5f, false, false)] // its own team is not even caught
    [InlineData(1, 0.03f, false, false)] // squared speed 0.0009: not moving enough to be caught
    public void The_elastic_catches_a_moving_body_across_it_and_hurts_only_an_enemy(int team, float speed, bool caught, bool hurt)
    {
        var (w, f, sling) = Armed();
        using var _ = w;
        w.PastStartDelay();
        var pair = Ability(sling, SlingshotTuning.DoubleShotAbility);
        Shoot(w, f, pair, Right);
        var other = w.AddFighter("Crossing", team, new Vector2(20f, 0f));
        var elastic = pair.bullets[0]!.Owner.GetComponent<elasticBullets>()!;
        var (a, b) = (pair.bullets[0]!, pair.bullets[1]!);
        var head = other.Pilot.tete!;
        a.Position = head.Position + new Vector2(-2f, 0f);
        b.Position = head.Position + new Vector2(2f, 0f);
        a.Velocity = b.Velocity = Vector2.Zero;
        head.Velocity = new Vector2(0f, speed);
        w.Steps(15 + 1);
        Assert.Equal(caught, elastic.grab);
        if (caught) Assert.Same(head, elastic.rbGrab);
        Assert.Equal(hurt, other.Health.Hp < 1f);
    }
}
