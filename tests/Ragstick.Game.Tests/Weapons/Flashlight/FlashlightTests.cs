/*
 * Checks how the torch hangs and swings in the hand, and its two abilities, the beam and the
 * light. The swing is tested on the fighter template steered by a stick; the other tests take a
 * plain world with one armed fighter from Armed. They mostly skip the flick: they wait out the
 * start delay, hold an aim and call activated on the ability found by Beam or Light. The beam
 * needs TurnSteps more steps before its effects can be measured, which StartBeam includes.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Flashlight;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons.Flashlight;

public class FlashlightTests
{
    private static readonly Vector2 Right = new(1f, 0f);

    /// <summary>
    /// The template is built while the world is current, and that scope is closed again before the
    /// fighter is armed. The caller disposes of the world.
    /// </summary>
    private static (ArmedWorld W, ArmedFighter F, flashlightCont Torch) Armed()
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Torch bearer", 0, Vector2.Zero);
        f.Pilot.CharData = f.Health;
        SceneObject template;
        using (w.World.MakeCurrent()) template = FlashlightTemplate.Build(w.Sprites);
        return (w, f, w.Arm<flashlightCont>(f, template));
    }

    /// <summary>
    /// DashAttack is indexed by ability number, so the cast also throws if the slot holds an
    /// unrelated ability.
    /// </summary>
    private static flashlightAb Beam(flashlightCont torch) => (flashlightAb)torch.DashAttack[FlashlightTuning.BeamAbility]!;

    private static flashLightAb2 Light(flashlightCont torch) => (flashLightAb2)torch.DashAttack[FlashlightTuning.LightAbility]!;

    /// <summary>
    /// Returns with the torch already turned to the right and the beam running, so a test can
    /// measure from its next step on.
    /// </summary>
    private static void StartBeam(ArmedWorld w, ArmedFighter f, flashlightCont torch)
    {
        w.PastStartDelay();
        f.Hold(Right);
        Beam(torch).activated(60, f.Pilot, 0, 0);
        w.Steps(TurnSteps);
    }

    /// <summary>Steps the torch takes to turn to the aim.</summary>
    private const int TurnSteps = 6;

    [Fact]
    public void The_stick_swings_the_torch_in_the_fighter_s_hand_out_towards_it()
    {
        using var w = new TestWorld(WorldSettings.FlatMap(m => m.HealthBar = true) with { Round = true, EffectsSource = true });
        var fighter = w.Drop(new Vector2(0f, 0.4f));
        var torch = w.Arm<flashlightCont>(fighter, FlashlightTemplate.Build(w.World.Graphics.Sprites), BodySlots.SecondHand);
        w.Steps(50);
        var hand = fighter.Direction.mainsR[1];
        // Sideways gap from hand to torch. The comparison uses the gap and not the torch's place,
        // so a fighter that walks under the stick does not pass for a swing.
        float Out() => torch.rbSablier!.Position.X - hand.Position.X;
        var hanging = Out();

        // A stick held to the right, as a thumb would: within half a second the torch swings out over there.
        w.Steer(fighter, new Vector2(0.25f, 0f), 25);
        Assert.True(Out() > hanging + 0.15f, $"the torch went from {hanging:0.00} to {Out():0.00} beside the hand");
    }

    [Fact]
    public void A_beam_meeting_only_bodiless_colliders_is_drawn_at_its_full_length_with_its_end_marker_hidden()
    {
        var (w, f, torch) = Armed();
        using var _ = w;
        var wall = w.World.CreateObject("Wall");
        wall.Layer = PhysicsLayers.Map;
        wall.Transform.Position = new Vector3(5f, 0f, 0f);
        // The wall gets a collider but no Body. It stands across the aim at x = 5, yet the beam
        // has to run on to its full length of 50, as if nothing had been hit.
        wall.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 6f) });
        StartBeam(w, f, torch);
        var beam = Beam(torch);
        var line = beam.eclair!;
        Assert.True(line.Owner.ActiveSelf);
        var length = Vector2.Distance(new Vector2(line.GetPosition(0).X, line.GetPosition(0).Y), new Vector2(line.GetPosition(1).X, line.GetPosition(1).Y));
        Assert.Equal(50f, length, 2);
        Assert.True(line.GetPosition(1).X > 40f, $"the beam goes along the aim: {line.GetPosition(0)} to {line.GetPosition(1)}, torch at {beam.rb!.Rotation}");
        Assert.False(beam.point!.ActiveSelf);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)] // its own team is not in the ray's mask
    public void The_beam_burns_another_team_s_fighter_every_step_and_never_its_own_team(int team, bool burnt)
    {
        var (w, f, torch) = Armed();
        using var _ = w;
        var other = w.AddFighter("Lit", team, new Vector2(6f, 0f));
        StartBeam(w, f, torch);
        // Read after the turn, because the beam may have burnt already by then. The own-team row
        // compares with full health instead, which covers the turning steps too.
        var before = other.Health.Hp;
        w.Steps(10);
        // The lower bound asks for about half of the ten steps at 0.006 each, 0.03 in all; the
        // upper one allows a burn in every step plus rounding.
        if (burnt) Assert.InRange(before - other.Health.Hp, 5 * 0.006f, 10 * flashlightAb.BurnPerStep + 1e-4f); // no more than a burn a step
        else Assert.Equal(1f, other.Health.Hp);
        Assert.Equal(burnt, Beam(torch).point!.ActiveSelf);
        Assert.Equal(1f, f.Health.Hp);
    }

    [Fact]
    public void A_lit_beam_turns_the_arms_and_burns_without_allocating()
    {
        var (w, f, torch) = Armed();
        using var _ = w;
        w.AddFighter("Lit", 1, new Vector2(6f, 0f));
        StartBeam(w, f, torch);
        // Lets the beam run for a while first, so that what its first contact sets up stays out of
        // the measurement.
        w.Steps(5);

        Assert.Equal(0, Allocations.LeastOf(() => w.Steps(10)));
    }

    /// <summary>The beam works out its mask and the light puts its cone under the torch at their first use; another fighter's torch has had the same use first.</summary>
    [Theory]
    [InlineData(FlashlightTuning.BeamAbility)]
    [InlineData(FlashlightTuning.LightAbility)]
    public void The_first_beam_and_the_first_light_of_a_torch_allocate_nothing(int ability)
    {
        var (w, before, played) = Armed();
        using var _ = w;
        // Placed 40 units above the first fighter, so the flick to the right that warms things up
        // passes well clear of it.
        var f = w.AddFighter("Second torch bearer", 1, new Vector2(0f, 40f));
        f.Pilot.CharData = f.Health;
        SceneObject template;
        using (w.World.MakeCurrent()) template = FlashlightTemplate.Build(w.Sprites);
        var torch = w.Arm<flashlightCont>(f, template);
        w.PastStartDelay();
        before.FlickThrough(w, played, ability, played.DashAttack[ability]!, Right);

        Assert.Equal(0, f.FirstFlickBytes(w, torch, ability, torch.DashAttack[ability]!, Right));
    }

    /// <summary>
    /// Attribute arguments must be constants, so the layer that comes from a BodyLayer call is
    /// passed as -1 and looked up in the test. With a mass of 10 the expected speeds are 2 / 10 =
    /// 0.2 for the crate and 6 / 10 = 0.6 for a fighter's layer.
    /// </summary>
    [Theory]
    [InlineData(PhysicsLayers.Movable, 2f)]
    [InlineData(-1, 2f + 4f)] // -1: team 1's fighter body layer
    public void The_beam_pushes_what_it_rests_on_harder_when_it_is_a_fighter(int layer, float impulse)
    {
        var (w, f, torch) = Armed();
        using var _ = w;
        var crate = w.World.CreateObject("Crate");
        crate.Layer = layer < 0 ? PhysicsLayers.BodyLayer(1) : layer;
        crate.Transform.Position = new Vector3(6f, 0f, 0f);
        var body = crate.AddComponent(new Body { Mass = 10f, GravityScale = 0f });
        crate.AddComponent(new CircleCollider { Radius = 0.5f });
        w.PastStartDelay();
        f.Hold(Right);
        Beam(torch).activated(60, f.Pilot, 0, 0);
        w.Steps(TurnSteps);
        // The beam may have pushed during the turn, so the speed is cleared and exactly one step's
        // push is measured.
        body.Velocity = Vector2.Zero;
        w.Steps(1);
        Assert.Equal(impulse / body.Mass, body.Velocity.X, 2);
    }

    [Fact]
    public void The_light_holds_the_torch_s_turn_for_20_steps_then_blinks_every_10_and_is_off_when_it_ends()
    {
        var (w, f, torch) = Armed();
        using var _ = w;
        w.PastStartDelay();
        var light = Light(torch);
        f.Hold(Right);
        light.activated(55, f.Pilot, 0, 0);
        var cone = light.obj[0]!;
        var states = new List<bool>();
        var held = new List<bool>();
        for (var step = 1; step <= 55; step++)
        {
            w.Steps(1);
            states.Add(cone.ActiveSelf);
            held.Add((light.rb!.Constraints & BodyConstraints.FreezeRotation) != 0);
        }
        // On for steps 1 to 19, off for 20 to 29, on for 30 to 39, off for 40 to 49 and on again
        // from 50. Step 55 is left out of the loop below: the formula says on, but the end of the
        // ability switches the cone off.
        bool Expected(int step) => step < 20 || ((step - 20) / 10) % 2 == 1;
        for (var step = 1; step < 55; step++)
            Assert.True(Expected(step) == states[step - 1], $"step {step}: the cone is {(states[step - 1] ? "on" : "off")}");
        // Index 0 is step 1, so the first 19 entries are steps 1 to 19 and the turn is free from
        // step 20 on.
        Assert.All(held.Take(19), Assert.True);
        Assert.All(held.Skip(19), Assert.False);
        Assert.False(cone.ActiveSelf);
        Assert.False(light.Enabled);
    }

    [Fact]
    public void The_cone_grows_out_of_the_torch_each_time_it_shows_and_pulls_back_from_what_it_touches()
    {
        var (w, f, torch) = Armed();
        using var _ = w;
        w.PastStartDelay();
        var light = Light(torch);
        f.Hold(Right);
        light.activated(200, f.Pilot, 0, 0);
        var cone = light.obj[0]!;
        // The cone's length is its local Y scale, so growing and pulling back both show up there.
        float Length() => cone.Transform.LocalScale.Y;
        // Its first showing comes at full length; the next, after the blink, grows from nothing.
        w.Steps(20 + 10 + 1);
        Assert.True(cone.ActiveSelf);
        light.timeSteady = 1000; // no more blinking from here
        var lengths = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            lengths.Add(Length());
            w.Steps(1);
        }
        Assert.True(lengths[0] < 0.5f, $"the cone came back {lengths[0]:0.00} long");
        for (var i = 1; i < lengths.Count; i++) Assert.True(lengths[i] > lengths[i - 1], $"the cone did not grow: {string.Join(", ", lengths)}");
        var tip = cone.GetComponent<HingeJoint>()!;
        Assert.True(tip.Enabled);
        Assert.Same(torch.rbSablier, tip.ConnectedBody);

        // Something in its way: it pulls back, then grows again.
        var flash = cone.GetComponent<LaserFlash>()!;
        // The crate is put where the cone already is, with a collider and no Body, so the two
        // overlap from the next step.
        var crate = w.World.CreateObject("Crate");
        crate.Layer = PhysicsLayers.Movable;
        crate.Transform.Position = cone.Transform.Position;
        crate.AddComponent(new CircleCollider { Radius = 0.3f });
        var after = new List<float> { Length() };
        for (var i = 0; i < 6; i++)
        {
            w.Steps(1);
            after.Add(Length());
        }
        // Pairs each length with the one after it. One shorter successor within the six steps is
        // enough, because the cone may already be growing again by the last sample.
        Assert.True(after.Zip(after.Skip(1)).Any(p => p.Second < p.First), $"the cone never pulled back: {string.Join(", ", after)}");
        // A speed above zero means growth, so waiting for it shows that the pull back ends.
        Assert.True(w.Runner.RunUntil(() => flash.speed > 0f, 1.0), "the cone grows again");
    }
}
