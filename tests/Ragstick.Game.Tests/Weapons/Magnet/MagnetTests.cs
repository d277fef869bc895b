/*
 * Tests the magnet's throw, polarity switch and grab, along with its colours, the new draw at each
 * cooldown end and the flipping of its pictures. Armed builds a world with one fighter holding the
 * magnet. Since the ability in hand is drawn at random, Fire overwrites it and clears the cooldown
 * before flicking, so a test gets the ability it names. Contacts come from the physics, through a
 * wall, another fighter or an Obstacle moved onto the magnet, and results are read from layers,
 * field objects, velocities and recorded sounds.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Magnet;

namespace Ragstick.Game.Tests.Weapons.Magnet;

public class MagnetTests
{
    private static readonly Vector2 Up = new(0f, 1f);

    /// <summary>
    /// Build runs with this world as the current one, and that scope ends before the magnet is
    /// handed to the fighter. The team sets the layers and colours the tests expect.
    /// </summary>
    private static (ArmedWorld W, ArmedFighter F, magnetCont Magnet) Armed(int team = 0, int seed = 3)
    {
        var w = new ArmedWorld(seed);
        var f = w.AddFighter("Physicist", team, Vector2.Zero);
        SceneObject template;
        using (w.World.MakeCurrent()) template = MagnetTemplate.Build(w.Sprites);
        return (w, f, w.Arm<magnetCont>(f, template));
    }

    /// <summary>
    /// Counts the start records of exactly this clip in the backend's log. The cast throws if the
    /// world runs on another audio backend.
    /// </summary>
    private static int Played(ArmedWorld w, string clip) =>
        ((NullAudioBackend)w.World.Audio.Backend).Records.Count(r => r.Kind == AudioEventKind.Start && r.Clip == clip);

    /// <summary>Fires <paramref name="ability"/> with a flick along <paramref name="way"/>; the step after the release has run.</summary>
    private static void Fire(ArmedWorld w, ArmedFighter f, magnetCont magnet, int ability, Vector2 way)
    {
        // Both values must be set before the flick: the ability in hand is whichever was drawn
        // last, and a counter still running would mean the magnet is cooling down.
        magnet.AbilityActive = ability;
        magnet.TimeAbilityActive = 0;
        f.Flick(w, way);
    }

    /// <summary>A weapon of another team, which the held magnet clashes with, put where the test moves it.</summary>
    private static Body Obstacle(ArmedWorld w, Vector2 at)
    {
        var o = w.World.CreateObject("Enemy weapon");
        o.Layer = TeamLayers.HeldWeapon(1);
        o.Transform.Position = new Vector3(at, 0f);
        // Kinematic, so it stays where Teleport puts it and is neither pulled down by gravity nor
        // pushed away by the clash.
        var body = o.AddComponent(new Body { BodyType = BodyType.Kinematic });
        o.AddComponent(new BoxCollider { Size = new Vector2(0.6f, 0.6f) });
        return body;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_equip_paints_the_magnet_in_its_team_s_colour_and_shows_the_drawn_ability(int team)
    {
        var (w, _, magnet) = Armed(team);
        using var __ = w;
        Assert.Equal(WeaponColours.Team().At(team), magnet.spWeap!.Color);
        // The draw is random, so the expected colour is looked up by the ability that came out.
        Assert.Equal(MagnetTuning.Shipped.AbilityColours[magnet.AbilityActive], magnet.sp!.Color);
        Assert.Equal(TeamLayers.HeldWeapon(team), magnet.Owner.Layer);
    }

    [Fact]
    public void Every_cooldown_end_draws_again_among_the_three_and_a_fire_greys_the_indicator()
    {
        var (w, f, magnet) = Armed(seed: 5);
        using var _ = w;
        w.PastStartDelay();
        var draws = new List<int>();
        for (var i = 0; i < 40; i++)
        {
            // A counter of 1 makes the coming step the end of the cooldown, so each pass forces
            // one new draw without waiting out a real cooldown.
            magnet.TimeAbilityActive = 1;
            w.Steps(1);
            draws.Add(magnet.AbilityActive);
            Assert.Equal(MagnetTuning.Shipped.AbilityColours[magnet.AbilityActive], magnet.sp!.Color);
        }
        // Forty draws make it practically certain that all three abilities turn up; the order and
        // number of each do not matter here.
        Assert.Equal([0, 1, 2], draws.Distinct().Order());

        Fire(w, f, magnet, MagnetTuning.GrabAbility, Up);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), magnet.sp!.Color);
        Assert.Equal(MagnetTuning.Shipped.Cooldown[MagnetTuning.GrabAbility], magnet.TimeAbilityActiveMax);
    }

    /// <summary>
    /// The sticks of a row are held one after another for a step each. After -0.5 a zero leaves the
    /// pictures flipped, while 0.01 is already enough to turn them back.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5f }, false)]
    [InlineData(new[] { -0.5f }, true)]
    [InlineData(new[] { -0.5f, 0f }, true)]
    [InlineData(new[] { -0.5f, 0.01f }, false)]
    public void Both_pictures_turn_over_while_the_stick_points_left_and_keep_their_side_when_it_points_straight(float[] sticks, bool flipped)
    {
        var (w, f, magnet) = Armed();
        using var _ = w;
        foreach (var x in sticks)
        {
            // A zero x is held as (0, 1), so the case tested is a stick pushed straight up and not
            // one that was let go.
            f.Hold(new Vector2(x, x == 0f ? 1f : 0f));
            w.Steps(1);
        }
        Assert.Equal(flipped, magnet.sp!.FlipY);
        Assert.Equal(flipped, magnet.spWeap!.FlipY);
    }

    [Fact]
    public void A_throw_that_touches_nothing_flies_unsteered_along_the_aim_and_comes_back_when_its_time_is_up()
    {
        var (w, f, magnet) = Armed(team: 1);
        using var _ = w;
        w.PastStartDelay();
        Fire(w, f, magnet, MagnetTuning.ThrowAbility, Up);
        var throwing = (LaunchMagnet)magnet.Abilities[MagnetTuning.ThrowAbility]!;
        Assert.False(magnet.hj!.Enabled);
        Assert.Equal(TeamLayers.LaunchedWeapon(1), magnet.Owner.Layer);
        Assert.True(throwing.telep!.Enabled);
        var velocity = magnet.Rb!.Velocity;
        Assert.True(velocity.Y > 5f && MathF.Abs(velocity.X) < 0.5f, $"thrown at {velocity}");

        // The stick pushed sideways moves a thrown magnet no more.
        f.Hold(new Vector2(1f, 0f));
        w.Steps(5);
        Assert.Equal(velocity.X, magnet.Rb.Velocity.X, 3);

        // The time left is read after the five steps above. One step less than that must still
        // find the magnet in flight, and the next one must bring it back.
        w.Steps(throwing.time - 1);
        Assert.False(magnet.hj.Enabled);
        w.Steps(1);
        Assert.True(magnet.hj.Enabled);
        Assert.False(throwing.Enabled);
        Assert.Equal(TeamLayers.HeldWeapon(1), magnet.Owner.Layer);
        Assert.True(Vector2.Distance(magnet.rbAttached!.Position, magnet.Rb.Position) < 0.5f, $"the magnet is back at {magnet.Rb.Position}, not in the hand");
        Assert.True(throwing.telep.Enabled);
    }

    [Fact]
    public void A_throw_that_sticks_stays_while_its_field_shows_whatever_else_it_touches_then_comes_back()
    {
        var (w, f, magnet) = Armed();
        using var _ = w;
        var wall = w.World.CreateObject("Wall");
        wall.Layer = Game.Core.Combat.PhysicsLayers.Map;
        // The wall hangs above the fighter, across the way of a magnet thrown straight up.
        wall.Transform.Position = new Vector3(-0.7f, 4f, 0f);
        wall.AddComponent(new BoxCollider { Size = new Vector2(4f, 0.5f) });
        w.PastStartDelay();
        Fire(w, f, magnet, MagnetTuning.ThrowAbility, Up);
        var throwing = (LaunchMagnet)magnet.Abilities[MagnetTuning.ThrowAbility]!;
        // The limit of 1.0 keeps a throw that misses the wall from running on for ever; the checks
        // on the field below then fail.
        w.Runner.RunUntil(() => throwing.Contact, 1.0);
        var field = throwing.Flow!;
        Assert.True(field.ActiveSelf);
        Assert.Equal(BodyConstraints.FreezeRotation, magnet.Rb!.Constraints);
        Assert.Equal(50f, magnet.Rb.Drag);

        // A second contact (a clash with another weapon) changes nothing.
        magnet.Rb.Drag = 1f;
        var clash = Obstacle(w, magnet.Rb.Position);
        w.Steps(2);
        Assert.Equal(1f, magnet.Rb.Drag);
        clash.Owner.Destroy();

        w.Runner.RunUntil(() => !field.ActiveSelf, 3.0);
        // Guards the set-up: with the throw's own time already used up, it is the field that still
        // kept the magnet out, so the return one step later follows the field's end and not the
        // timer.
        Assert.True(throwing.time < 1, "the field outlasted the throw's time in this set-up");
        Assert.False(magnet.hj!.Enabled);
        w.Steps(1);
        Assert.True(magnet.hj.Enabled);
        Assert.Equal(BodyConstraints.None, magnet.Rb.Constraints);
        Assert.Equal(0f, magnet.Rb.Drag);
    }

    [Fact]
    public void The_polarity_field_pulls_until_the_first_contact_then_pushes_after_a_fifth_of_a_second_switching_once()
    {
        var (w, f, magnet) = Armed();
        using var _ = w;
        w.PastStartDelay();
        Fire(w, f, magnet, MagnetTuning.PolarityAbility, Up);
        var polarity = (polariseMagnet)magnet.Abilities[MagnetTuning.PolarityAbility]!;
        var power = MagnetTuning.Shipped.PolarityPower;
        Assert.True(polarity.Flow!.ActiveSelf);
        // The sign carries the polarity: a negative magnitude pulls and a positive one pushes,
        // with the same power both ways.
        Assert.Equal(-power, polarity.aef!.ForceMagnitude);
        Assert.True(polarity.attract!.ActiveSelf);
        Assert.False(polarity.reject!.ActiveSelf);
        Assert.Equal(MagnetTuning.Shipped.PolarityColours[0], polarity.spChamp!.Color);

        // Parked far away at first, so the field is seen pulling before anything has touched the
        // magnet.
        var clash = Obstacle(w, new Vector2(30f, 30f));
        // Each pass puts the obstacle on the magnet for two steps and away for two, so there are
        // three separate touches. One repel sound after all of them shows that only the first was
        // acted on.
        for (var touch = 0; touch < 3; touch++)
        {
            clash.Teleport(magnet.Rb!.Position, 0f);
            w.Steps(2);
            clash.Teleport(new Vector2(30f, 30f), 0f);
            w.Steps(2);
        }
        Assert.True(polarity.contact);
        Assert.Equal(1, Played(w, MagnetKit.RepelSound));
        // The switch comes a fifth of a second after the first contact, so this wait covers the
        // whole delay however long the touches took.
        w.Runner.RunSeconds(0.2f);
        Assert.Equal(power, polarity.aef.ForceMagnitude);
        Assert.False(polarity.attract.ActiveSelf);
        Assert.True(polarity.reject.ActiveSelf);
        Assert.Equal(MagnetTuning.Shipped.PolarityColours[1], polarity.spChamp.Color);

        w.Runner.RunUntil(() => !polarity.Enabled, 3.0);
        Assert.False(polarity.Flow.ActiveSelf);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_grab_appears_at_the_magnet_closes_in_on_its_poles_and_hurts_only_enemies(int team, bool hurt)
    {
        var (w, f, magnet) = Armed();
        using var _ = w;
        w.PastStartDelay();
        Fire(w, f, magnet, MagnetTuning.GrabAbility, Up);
        var grabbing = (magnetGrab)magnet.Abilities[MagnetTuning.GrabAbility]!;
        var grab = grabbing.Grab!;
        Assert.True(grab.ActiveSelf);
        Assert.Equal(TeamLayers.LaunchedWeapon(0), grab.Layer);
        Assert.Equal(magnet.Transform.Position, grab.Transform.Position);
        // The grab starts at the magnet itself and needs these steps to reach its place at the
        // poles, where it is expected within 0.1.
        w.Steps(20);
        var gap = Vector3.Distance(grabbing.PosGrab!.Transform.Position, grab.Transform.Position);
        Assert.True(gap < 0.1f, $"the grab is {gap} from the poles");

        // The other fighter is added well above the magnet, and then only its corpsR body is moved
        // onto the grab, so any harm comes from that one contact.
        var other = w.AddFighter("Other", team, new Vector2(0f, 8f));
        other.Pilot.corpsR!.BodyType = BodyType.Dynamic; // fixed colliders moved by code meet moving bodies only
        other.Pilot.corpsR.Teleport(new Vector2(grab.Transform.Position.X, grab.Transform.Position.Y), 0f);
        w.Steps(3);
        // Full health is 1, so anything below it is damage. The row with team 0 puts an ally in
        // the same place and expects none.
        Assert.Equal(hurt, other.Health.Hp < 1f);
        Assert.Equal(1f, f.Health.Hp);
    }

    /// <summary>
    /// The throw and the polarity switch each put their field under the magnet at their first use, in either order,
    /// and the grab puts its grip in the scene; another fighter's magnet has had the same uses first.
    /// </summary>
    [Theory]
    [InlineData(MagnetTuning.ThrowAbility, MagnetTuning.PolarityAbility)]
    [InlineData(MagnetTuning.PolarityAbility, MagnetTuning.ThrowAbility)]
    [InlineData(MagnetTuning.GrabAbility, MagnetTuning.ThrowAbility)]
    public void The_first_uses_of_a_magnet_s_fields_allocate_nothing(int first, int second)
    {
        // The first fighter's magnet goes through the same two abilities before anything is
        // measured, so one-time costs such as compiling the methods are already paid and the bytes
        // counted belong to the second magnet's own first use.
        var (w, before, played) = Armed();
        using var _ = w;
        SceneObject template;
        using (w.World.MakeCurrent()) template = MagnetTemplate.Build(w.Sprites);
        var (f, magnet) = w.AddSecondArmed<magnetCont>("Second physicist", template);
        w.PastStartDelay();
        foreach (var ability in new[] { first, second })
            before.FlickThrough(w, played, ability, played.Abilities[ability]!, Up);

        Assert.Equal(0, f.FirstFlickBytes(w, magnet, first, magnet.Abilities[first]!, Up));
        // Measured on the same magnet after its first ability has run, so the second field must
        // cost nothing even when the other one is already in place.
        Assert.Equal(0, f.FirstFlickBytes(w, magnet, second, magnet.Abilities[second]!, Up));
    }
}
