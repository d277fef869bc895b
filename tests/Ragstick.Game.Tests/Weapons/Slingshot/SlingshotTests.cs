/*
 * Checks the slingshot in a stepped physics world: its aiming preview, drawn band, reuse of
 * stones, elastic, rocket and super stone. Armed builds a new world with one fighter holding the
 * weapon, and the calling test owns that world and disposes it. Most tests pass the start delay,
 * then use Shoot to run a chosen ability up to its shot step and read the stones from that
 * ability's bullets array. The rocket tests start from Rocket, which parks a fired rocket away
 * from the fighters, and they call Touched directly instead of waiting for a collision.
 */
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

    /// <summary>
    /// A stonePool of 0 keeps the template's own pool. The seed goes to the world, and part is the
    /// body slot that grips the weapon.
    /// </summary>
    private static (ArmedWorld W, ArmedFighter F, slingshotCont Sling) Armed(int seed = 3, int part = BodySlots.FirstHand, int stonePool = 0, int team = 0)
    {
        var w = new ArmedWorld(seed);
        var f = w.AddFighter("Slinger", team, Vector2.Zero);
        f.Pilot.CharData = f.Health;
        SceneObject template;
        using (w.World.MakeCurrent()) template = SlingshotTemplate.Build(w.Sprites);
        // The pool is resized on the template, before Arm uses it. With a size of 1, a single
        // stone in flight is enough to leave the next single shot with nothing to fire.
        if (stonePool > 0) template.GetComponent<slingshot_shot>()!.bullets = new Body?[stonePool];
        return (w, f, w.Arm<slingshotCont>(f, template, part));
    }

    /// <summary>
    /// The cast makes a test fail at once if the slot holds another kind of ability or nothing.
    /// </summary>
    private static SlingshotAimAndLoose Ability(slingshotCont sling, int i) => (SlingshotAimAndLoose)sling.MegaShots[i]!;

    /// <summary>Gives the fighter a free body of its own as the moving body, so pushes on it can be measured.</summary>
    private static Body FreeBody(ArmedWorld w, ArmedFighter f)
    {
        // It starts 60 units above the fighter and has no collider, so its velocity shows the
        // recoil and the braking rather than contacts.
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
        // Each ability gets its own world, so what one has already allocated cannot hide what
        // another allocates.
        var (w, f, sling) = Armed();
        using var _w = w;

        Assert.Equal(0, f.RepeatedFlickBytes(w, sling, ability, Ability(sling, ability), Right));
    }

    /// <summary>Runs an ability up to and including its shot step.</summary>
    private static void Shoot(ArmedWorld w, ArmedFighter f, SlingshotAimAndLoose ability, Vector2 aim)
    {
        // The stick is out only while activated runs; the stones still leave along aim after the
        // release, so the direction is taken at activation. Calling activated directly picks the
        // ability under test instead of the one the weapon has ready. Stepping timeToShoot times
        // makes the last step the one that shoots.
        f.Hold(aim);
        ability.activated(40, f.Pilot, 0, f.Health.TeamP);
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
        // Which ability is ready is read from the weapon, not assumed from the seed, so a seed
        // that readies another ability checks that the preview stays hidden.
        Assert.Equal(sling.AbilityActive == SlingshotTuning.SingleShotAbility, preview.Owner.ActiveSelf);
        if (preview.Owner.ActiveSelf)
        {
            // Point 1 of the line lies one timeStep along the arc: start + velocity * t + half of
            // gravity * t squared. Gravity is added with its sign, so a negative value bends the
            // arc down.
            var t = sling.timeStep;
            var expected = sling.Rb!.Position + Right * sling.powerShot * t + new Vector2(0f, 0.5f * sling.gravity * t * t);
            Assert.InRange(Vector2.Distance(expected, new Vector2(preview.GetPosition(1).X, preview.GetPosition(1).Y)), 0f, 1e-3f);
        }

        // Letting go of a held stick fires, and the single step after it must both hide the
        // preview and enable the ability.
        f.Release();
        w.Steps(1);
        Assert.False(preview.Owner.ActiveSelf); // fired: hidden from now on
        Assert.True(sling.MegaShots[sling.AbilityActive]!.Enabled);
        // Holding the stick out again while the shot is under way must not bring the preview back.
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
        // The length is about 0.4482, whose square is about 0.2009, so the stick sits just past a
        // squared threshold of 0.2.
        f.Pilot.direction = f.Pilot.dirPower = new Vector2(MathF.Sqrt(0.2f) + 0.001f, 0f);
        f.Pilot.JoystickTouch = false;
        w.Steps(1);
        Assert.True(sling.MegaShots[sling.AbilityActive]!.Enabled);
        // The full cooldown is still there, so the step that fires has not yet counted any of it
        // down.
        Assert.Equal(sling.weapData!.Cooldown[sling.AbilityActive], sling.TimeAbilityActive);
    }

    /// <summary>
    /// Only a grip in the first hand leaves the drawing to hand 1. A grip in the second hand or in
    /// a foot gives it to hand 0.
    /// </summary>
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
        // The middle point of the band sits half a unit from the hand's centre, against the hand's
        // own up axis, so it turns with the hand.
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
        // The first shot must give a measurable kick, otherwise the small velocity checked at the
        // end would prove nothing.
        var kicked = body.Velocity;
        Assert.True(kicked.LengthSquared() > 0f);

        w.Steps(25);
        Shoot(w, f, single, Right); // aiming halves the body's velocity every step; no kick comes after it
        Assert.Equal(1, single.Fired);
        // One percent of the first kick leaves room for what the halving has not yet removed;
        // seven halvings already bring a speed down to 1/128. A second recoil would be far above
        // the limit.
        Assert.InRange(body.Velocity.Length(), 0f, 0.01f * kicked.Length());
    }

    [Fact]
    public void The_double_shot_refires_stones_0_and_1_fanned_either_side_of_the_flick_even_while_they_fly()
    {
        var (w, f, sling) = Armed();
        using var _ = w;
        w.PastStartDelay();
        var pair = Ability(sling, SlingshotTuning.DoubleShotAbility);
        // The second round comes 15 steps after the first, with both stones still out. Finding
        // them close to the slingshot again shows that slots 0 and 1 are taken back in flight,
        // unlike the single shot, which waits for a free stone.
        for (var round = 0; round < 2; round++)
        {
            Shoot(w, f, pair, Right);
            Assert.Equal(2, pair.bullets.Length);
            var (a, b) = (pair.bullets[0]!, pair.bullets[1]!);
            Assert.True(a.Owner.ActiveSelf && b.Owner.ActiveSelf);
            Assert.InRange(Vector2.Distance(a.Position, sling.Transform.Position2D), 0f, 1f);
            // The flick points along 0 degrees, so stone 0 must leave at +15 and stone 1 at -15,
            // each within 1 degree.
            Assert.Equal(15f, MathX.SignedAngle(Right, a.Velocity), 1f);
            Assert.Equal(-15f, MathX.SignedAngle(Right, b.Velocity), 1f);
            w.Steps(15);
        }
        // Fired counts shots, not stones: two rounds of two stones each give 2.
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
        // These values are read on the shot step itself, before the stone has had time to grow,
        // and serve as the reference for the second flight.
        var (layer, scale, mass) = (stone.Owner.Layer, stone.Owner.Transform.LocalScale, stone.Mass);
        w.Steps(40);
        Assert.Equal(PhysicsLayers.Movable, stone.Owner.Layer);
        Assert.True(stone.Owner.Transform.LocalScale.X > scale.X && stone.Mass > mass);

        // Switching the stone off frees the only slot in the pool, so the next shot must reuse
        // this same stone and undo its growth.
        stone.Owner.SetActive(false);
        Shoot(w, f, single, Right);
        Assert.Equal((layer, scale.X, mass), (stone.Owner.Layer, stone.Owner.Transform.LocalScale.X, stone.Mass));
    }

    /// <summary>
    /// The first row is the plain catch, with a squared speed of 0.25. Each of the other two
    /// changes one thing, the team or the speed, and must then lose both the catch and the damage.
    /// </summary>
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
        // The elastic belongs to stone 0 alone, so its state is read from there.
        var elastic = pair.bullets[0]!.Owner.GetComponent<elasticBullets>()!;
        var (a, b) = (pair.bullets[0]!, pair.bullets[1]!);
        var head = other.Pilot.tete!;
        // The stones are stopped 2 units to either side of the head, so the elastic between them
        // spans it. The head then moves upwards, at right angles to the elastic.
        a.Position = head.Position + new Vector2(-2f, 0f);
        b.Position = head.Position + new Vector2(2f, 0f);
        a.Velocity = b.Velocity = Vector2.Zero;
        head.Velocity = new Vector2(0f, speed);
        w.Steps(15 + 1);
        Assert.Equal(caught, elastic.grab);
        if (caught) Assert.Same(head, elastic.rbGrab);
        Assert.Equal(hurt, other.Health.Hp < 1f);
    }

    /// <summary>A rocket fired to the right by a fighter of team 2, held still where it is, far from anyone.</summary>
    private static (ArmedWorld W, ArmedFighter F, fuseeSlingShot Rocket) Rocket()
    {
        // Team 2 keeps the shooter apart from the fighters of teams 0 and 1 that the rocket tests
        // add as enemies.
        var (w, f, sling) = Armed(team: 2);
        w.PastStartDelay();
        var shot = Ability(sling, SlingshotTuning.RocketShotAbility);
        Shoot(w, f, shot, Right);
        var body = shot.bullets[0]!;
        // The rocket is moved to 40 units above the shooter and stopped. No step runs after that,
        // so the caller receives it exactly there.
        body.Position = new Vector2(0f, 40f);
        body.Velocity = Vector2.Zero;
        return (w, f, body.Owner.GetComponent<fuseeSlingShot>()!);
    }

    /// <summary>A free body on <paramref name="layer"/> with no collider, so nothing but the test touches it.</summary>
    private static Body Loose(ArmedWorld w, int layer, Vector2 at)
    {
        var o = w.World.CreateObject("Loose");
        o.Layer = layer;
        o.Transform.Position = new Vector3(at, 0f);
        return o.AddComponent(new Body { Mass = 1f });
    }

    public enum RocketTouch { Surface, EnemyPart, OwnTeamPart, LooseObject, FighterLayerWithoutBody }

    /// <summary>
    /// The two flags are separate results: a surface lights the rocket without a latch, while an
    /// enemy part or a loose object does both. A part of the shooter's team, or a fighter layer
    /// without a body, does neither.
    /// </summary>
    [Theory]
    [InlineData(RocketTouch.Surface, true, false)]
    [InlineData(RocketTouch.EnemyPart, true, true)]
    [InlineData(RocketTouch.OwnTeamPart, false, false)]
    [InlineData(RocketTouch.LooseObject, true, true)]
    [InlineData(RocketTouch.FighterLayerWithoutBody, false, false)]
    public void A_rocket_lights_on_a_surface_and_latches_onto_a_fighter_or_a_loose_object_but_never_its_own_team(RocketTouch what, bool lit, bool latched)
    {
        var (w, f, rocket) = Rocket();
        using var _ = w;
        var enemy = w.AddFighter("Enemy", 0, new Vector2(0f, -40f));
        // Each case yields the pair Touched expects, the object and its body. Surface passes null
        // although its object has a body, so the layer alone has to light the rocket.
        var (other, body) = what switch
        {
            RocketTouch.Surface => (Loose(w, PhysicsLayers.Map, new Vector2(5f, 40f)).Owner, null),
            RocketTouch.EnemyPart => (enemy.Pilot.tete!.Owner, enemy.Pilot.tete),
            RocketTouch.OwnTeamPart => (f.Pilot.tete!.Owner, f.Pilot.tete),
            RocketTouch.LooseObject => Pair(Loose(w, PhysicsLayers.Movable, new Vector2(5f, 40f))),
            _ => (w.World.CreateObject("Part"), (Body?)null),
        };
        if (what == RocketTouch.FighterLayerWithoutBody) other.Layer = PhysicsLayers.BodyLayer(0);
        // A body that is not dynamic would not take up the impulse measured at the end.
        if (body != null) body.BodyType = BodyType.Dynamic;
        // The nose direction is read before the touch, so it is the one the rocket had when the
        // impulse was given.
        var up = rocket.Transform.TransformDirection(Vector2.UnitY);

        rocket.Touched(other, body);

        Assert.Equal((lit, latched), (rocket.push, rocket.Connect));
        Assert.Equal(lit, rocket.pushSFX!.ActiveSelf);
        Assert.Equal(latched, rocket.lineGrab!.Owner.ActiveSelf);
        if (!latched) return;
        Assert.Same(body, rocket.rbGrab);
        // Latching changes how the rocket flies: drag 0.4 and gravity scale 2, against 0 and 3
        // once it has been switched off.
        Assert.Equal((0.4f, 2f), (rocket.rb!.Drag, rocket.rb.GravityScale));
        // The latch throws the body along the rocket's nose with an impulse of 20.
        Assert.True(Vector2.Distance(up * 20f / body!.Mass, body.Velocity) < 1e-3f, $"the body moves at {body.Velocity}, the rocket's nose is {up}");
    }

    private static (SceneObject, Body?) Pair(Body body) => (body.Owner, body);

    [Theory]
    [InlineData(null, 100, true)]
    [InlineData(null, 101, false)]
    [InlineData(60, 160, true)] // a fighter touched 60 steps in: another 100 from there
    [InlineData(60, 161, false)]
    public void A_latched_rocket_lets_go_after_100_steps_without_touching_a_fighter(int? touchAgainAt, int steps, bool stillLatched)
    {
        var (w, f, rocket) = Rocket();
        using var _ = w;
        var dragged = Loose(w, PhysicsLayers.Movable, new Vector2(0f, 60f));
        rocket.Touched(dragged.Owner, dragged);
        var enemy = w.AddFighter("Enemy", 1, new Vector2(0f, -40f));
        // The touch comes after the numbered step has run. One after step 60 therefore restarts
        // the count there, so step 160 still holds and step 161 lets go.
        for (var step = 1; step <= steps; step++)
        {
            w.Steps(1);
            if (step == touchAgainAt) rocket.Touched(enemy.Pilot.tete!.Owner, enemy.Pilot.tete);
        }
        Assert.Equal(stillLatched, rocket.Connect);
        Assert.Equal(stillLatched, rocket.lineGrab!.Owner.ActiveSelf);
        // The touched enemy only extends the latch; the rocket keeps its first catch and does not
        // swap it for the fighter.
        Assert.Equal(stillLatched ? dragged : null, rocket.rbGrab);
    }

    [Fact]
    public void A_latched_rocket_drags_its_catch_and_faces_the_shooter_s_stick_for_its_first_14_steps()
    {
        var (w, f, rocket) = Rocket();
        using var _ = w;
        // The catch starts 10 units below the rocket, so a pull towards the rocket shows as a
        // positive Y velocity.
        var dragged = Loose(w, PhysicsLayers.Movable, new Vector2(0f, 30f));
        rocket.rb!.Velocity = new Vector2(3f, 0f);
        rocket.Touched(dragged.Owner, dragged);
        // This removes the impulse given by the latch, so any speed found later comes from the
        // dragging.
        dragged.Velocity = Vector2.Zero;
        f.Hold(new Vector2(0f, 1f));
        w.Steps(10);
        Assert.Equal(0f, MathX.WrapAngle180(rocket.rb.Rotation), 2f); // nose up, the way the stick points
        Assert.True(dragged.Velocity.Y > 1f, $"the catch moves at {dragged.Velocity}, not towards the rocket above it");
        w.Steps(20);
        // Rotation 0 points the nose up, while Atan2 measures from the right, hence the 90 degrees
        // taken off. A flight straight to the right gives 0 - 90 = -90. By now 30 steps have
        // passed, well beyond the 14 that follow the stick.
        var flight = MathX.WrapAngle180(MathF.Atan2(rocket.rb.Velocity.Y, rocket.rb.Velocity.X) * 180f / MathF.PI - 90f);
        Assert.Equal(flight, MathX.WrapAngle180(rocket.rb.Rotation), 2f); // then along its flight
    }

    [Fact]
    public void A_burning_rocket_speeds_up_along_its_flight_and_is_held_near_a_squared_speed_of_250()
    {
        var (w, f, rocket) = Rocket();
        using var _ = w;
        rocket.rb!.Velocity = new Vector2(2f, 0f);
        // Touching a surface lights the rocket without a catch, so no dragged body affects its
        // speed.
        rocket.Touched(Loose(w, PhysicsLayers.Map, new Vector2(5f, 40f)).Owner, null);
        w.Steps(5);
        Assert.True(rocket.rb.Velocity.X > 2.5f && MathF.Abs(rocket.rb.Velocity.Y) < 0.1f, $"the rocket flies at {rocket.rb.Velocity}");
        var fastest = 0f;
        for (var i = 0; i < 200; i++)
        {
            w.Steps(1);
            fastest = MathF.Max(fastest, rocket.rb.Velocity.LengthSquared());
        }
        // The peak has to reach 250, a speed of about 15.8, yet stay under 300, about 17.3. The
        // last reading may also dip to 200, because the speed is held near the limit and not fixed
        // to it.
        Assert.InRange(fastest, 250f, 300f);
        Assert.InRange(rocket.rb.Velocity.LengthSquared(), 200f, 300f);
    }

    [Fact]
    public void A_rocket_switched_off_drops_its_catch_puts_out_its_flame_and_falls_freely_again()
    {
        var (w, f, rocket) = Rocket();
        using var _ = w;
        var dragged = Loose(w, PhysicsLayers.Movable, new Vector2(0f, 30f));
        rocket.Touched(dragged.Owner, dragged);
        w.Steps(3);
        rocket.Owner.SetActive(false);
        // No step runs between the switch-off and these checks, so the state must be cleared by
        // the deactivation itself, ready for the rocket's next use.
        Assert.Equal((false, false, 0, (Body?)null), (rocket.Connect, rocket.push, rocket.timeConnect, rocket.rbGrab));
        Assert.False(rocket.pushSFX!.ActiveSelf);
        Assert.False(rocket.lineGrab!.Owner.ActiveSelf);
        Assert.Equal((0f, 3f), (rocket.rb!.Drag, rocket.rb.GravityScale));
    }

    [Fact]
    public void A_super_stone_bursts_where_its_flight_ends_hurting_an_enemy_there_and_never_a_team_mate()
    {
        var (w, f, sling) = Armed(team: 2);
        using var _ = w;
        w.PastStartDelay();
        var super = Ability(sling, SlingshotTuning.SuperShotAbility);
        Shoot(w, f, super, Right);
        var stone = super.bullets[0]!;
        var burst = stone.Owner.GetComponent<slingShotBullet>()!.MegaExplosion!;
        Assert.False(burst.ActiveSelf);
        var end = new Vector2(30f, 0f);
        stone.Position = end;
        stone.Velocity = Vector2.Zero;
        // Enemy and team mate stand one unit to either side of the stone, so distance cannot
        // explain why only one of them is hurt.
        var enemy = w.AddFighter("Enemy", 0, end + new Vector2(1f, 0f));
        var mate = w.AddFighter("Mate", 2, end + new Vector2(-1f, 0f));
        // Free bodies, as a fighter's are: a burst with no body of its own meets only those.
        foreach (var body in enemy.Root.GetComponentsInChildren<Body>().Concat(mate.Root.GetComponentsInChildren<Body>())) body.BodyType = BodyType.Dynamic;
        w.Steps(1);

        // Deactivating the stone is what ends its flight, and the burst must appear where it was.
        stone.Owner.SetActive(false);
        w.Steps(3);
        Assert.True(burst.ActiveSelf);
        Assert.True(Vector2.Distance(end, burst.Transform.Position2D) < 1e-3f, $"the burst is at {burst.Transform.Position2D}");
        Assert.True(enemy.Health.Hp < 1f, "the burst did not hurt the enemy");
        Assert.Equal(1f, mate.Health.Hp);
    }

    [Fact]
    public void Only_the_super_shot_s_stones_burst_and_each_bursts_once_per_shot()
    {
        var (w, f, sling) = Armed();
        using var _ = w;
        w.PastStartDelay();
        var super = Ability(sling, SlingshotTuning.SuperShotAbility);
        Shoot(w, f, super, Right);
        var bullet = super.bullets[0]!.Owner.GetComponent<slingShotBullet>()!;
        Assert.True(bullet.superTir);
        bullet.Owner.SetActive(false);
        // The flag is set by the shot and cleared when the stone goes out, so a second
        // deactivation without a new shot has nothing left to burst.
        Assert.False(bullet.superTir);
        Assert.All(Ability(sling, SlingshotTuning.SingleShotAbility).bullets, b => Assert.Null(b?.Owner.GetComponent<slingShotBullet>()));
    }
}
