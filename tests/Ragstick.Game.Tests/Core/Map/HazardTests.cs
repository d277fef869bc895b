/*
 * Runs pieces of the map and two fighter helpers in a stepped physics world, then reads health,
 * velocity and position to see what they did. The tests for hazards and for the spawn corrector
 * use the fixture f, with pieces put into its world by Place. The stuck-guard tests build a flat
 * TestWorld of their own and a one-part fighter through StuckRig. Effects appear after steps have
 * run, so the tests set flags and positions first, step, and then assert. Step counts therefore
 * carry meaning: they decide on which side of a time limit a check falls.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Core.Combat;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.Map;

public sealed class HazardTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so flags, fighters and recorded
    /// clips do not carry over from one case to the next.
    /// </summary>
    private readonly CombatFixture f = new();

    public void Dispose() => f.Dispose();

    private SceneObject Place(string key, Vector2 at, Vector2? size = null) =>
        f.World.Adopt(MovingPieces.Place(null, new PiecePlacement { Key = key, Position = at, Size = size }, f.World.Graphics.Sprites)!);

    [Theory]
    [InlineData(true, true, 0.9f)]
    [InlineData(true, false, -1f)]
    [InlineData(false, true, -1f)]
    public void A_lethal_surface_throws_a_fighter_off_once_per_touch_and_kills_it_unless_damage_and_health_bars_are_on(bool damage, bool healthBar, float health)
    {
        // Both flags must be set before the first step, where the touch happens. With both on a
        // touch costs 0.1 of the full 1; otherwise health ends at -1.
        f.Manager.Damage = damage;
        f.Manager.HealthBar = healthBar;
        var surface = Place(MovingPieces.LethalSurface, Vector2.Zero, new Vector2(4f, 0.5f)).GetComponent<endgame>()!;
        // The leg and the hand both overlap the surface in the first step.
        var fighter = f.AddFighter("Fighter", 1, new Vector2(0f, 1.3f));
        fighter.Hand.Teleport(new Vector2(1f, 0.3f), 0f);
        f.Steps(2);

        // Leg and hand touch together, yet 0.9 is left: one deduction of 0.1. Counting both parts
        // would leave 0.8.
        Assert.Equal(health, fighter.Health.Hp, 4);
        Assert.Same(fighter.Health, surface.perso);
        // Thrown from the surface's centre towards the part that touched, at the engine's top speed (below the throw's).
        var away = Vector2.Normalize(surface.colBody!.Position2D);
        // Both vectors have length one, so a dot product above 0.999 means that they differ by
        // less than about 2.6 degrees.
        Assert.True(Vector2.Dot(Vector2.Normalize(fighter.Torso.Velocity), away) > 0.999f);
        Assert.True(fighter.Torso.Velocity.Length() > 99f);
        Assert.Contains(f.StartedClips, c => c is "Hit1" or "Hit2");

        // A second touch can be measured only on a fighter that survived the first, so the cases
        // ending at -1 stop here.
        if (health <= 0f) return;
        // The parts move 30 units away for two steps so that the first touch ends. The leg's
        // return then counts as a new one: 0.9 - 0.1 = 0.8.
        foreach (var part in new[] { fighter.Torso, fighter.Head, fighter.Leg, fighter.Hand }) part.Teleport(part.Position + new Vector2(30f, 0f), 0f);
        f.Steps(2);
        fighter.Leg.Teleport(new Vector2(0f, 0.3f), 0f);
        // Speed left from the throw would carry the leg off again, so it is cleared.
        fighter.Leg.Velocity = Vector2.Zero;
        f.Steps(2);
        Assert.Equal(0.8f, fighter.Health.Hp, 4);
    }

    [Fact]
    public void A_stopped_lethal_surface_is_only_solid_and_an_editor_tile_throws_along_the_contact_normal()
    {
        var stopped = Place(MovingPieces.LethalSurface, Vector2.Zero).GetComponent<endgame>()!;
        // Stop is set before the fighter exists, so no step runs with the surface live beside it.
        stopped.Stop = true;
        var first = f.AddFighter("First", 1, new Vector2(0.5f, 1.8f));
        first.Leg.Velocity = new Vector2(0f, -3f);
        f.Steps(20);
        Assert.Equal(1f, first.Health.Hp);
        Assert.True(first.Leg.Position.Y > 0.25f);

        // The 0.9 expected below also needs HealthBar on, which is left as the fixture set it.
        f.Manager.Damage = true;
        var tile = Place(MovingPieces.LethalTile, new Vector2(20f, 0f)).GetComponent<endgame>()!;
        var second = f.AddFighter("Second", 2, new Vector2(20.2f, 1.75f));
        second.Hand.Teleport(new Vector2(30f, 0f), 0f); // only the leg touches, on the tile's top
        f.Steps(2);
        Assert.Equal(0.9f, second.Health.Hp, 4);
        // The fighter stands 0.2 to the right of the tile's centre, so a push away from the centre
        // would lean sideways. A Y of 1 belongs to the normal of the flat top.
        Assert.Equal(1f, tile.dirKnockBack.Y, 3);
        Assert.True(second.Torso.Velocity.Y > 99f, $"{second.Torso.Velocity}");
    }

    [Fact]
    public void A_lethal_surface_that_finds_no_sound_source_by_name_says_so_and_plays_on_the_shared_one()
    {
        // The object is renamed before the surface is placed, so the surface's search by name
        // comes up empty.
        f.World.Find(MatchScene.EffectsObjectName)!.Name = "Elsewhere";
        Place(MovingPieces.LethalSurface, Vector2.Zero);
        var fighter = f.AddFighter("Fighter", 1, new Vector2(0f, 1.3f));
        f.Steps(2);
        Assert.True(f.Logged(LogLevel.Warning, "finds no sound source"));
        Assert.Contains(f.StartedClips, c => c is "Hit1" or "Hit2");
        Assert.Equal(-1f, fighter.Health.Hp);
    }

    [Fact]
    public void Water_throws_a_fighter_and_its_head_back_out_along_the_contact_normal_without_harm()
    {
        var water = Place(MovingPieces.Water, Vector2.Zero, new Vector2(6f, 1f)).GetComponent<waterCollChange>()!;
        var fighter = f.AddFighter("Fighter", 0, new Vector2(0f, 2.6f)); // the hand dips into the water
        f.Steps(2);

        Assert.Equal(1f, fighter.Health.Hp);
        Assert.Equal(0f, water.dirKnockBack.X, 3);
        Assert.Equal(1f, water.dirKnockBack.Y, 3);
        Assert.True(fighter.Torso.Velocity.Y > 99f);
        // Torso and head leave at the same velocity, while the hand, which made the contact, is
        // left at rest.
        Assert.Equal(fighter.Torso.Velocity, fighter.Head.Velocity);
        Assert.Equal(Vector2.Zero, fighter.Hand.Velocity);
    }

    [Theory]
    [InlineData(15, false)]
    [InlineData(26, true)]
    public void A_bumper_fires_a_fighter_away_and_ignores_touches_for_half_a_second(int stepsLater, bool throwsAgain)
    {
        var piece = Place(MovingPieces.Bumper, Vector2.Zero, new Vector2(2f, 2f));
        var bounce = piece.GetComponent<bumper>()!;
        var fighter = f.AddFighter("Fighter", 1, new Vector2(-1.1f, 0f));
        // The first step registers the touch, seen in the enabled component and the image at 1.5;
        // the throw is read after the second.
        f.Steps(1);
        Assert.True(bounce.Enabled);
        Assert.Equal(1.5f, bounce.image!.LocalScale.X, 4);
        f.Steps(1);
        Assert.True(fighter.Torso.Velocity.X < -99f);
        Assert.Contains("Bump", f.StartedClips);
        f.Steps(5);
        Assert.False(bounce.Enabled);
        Assert.Equal(1f, bounce.image.LocalScale.X);

        // Seven steps have run (1 + 1 + 5), so this brings the total to stepsLater: 8 more for 15,
        // 19 more for 26.
        f.Steps(stepsLater - 7);
        fighter.Torso.Teleport(new Vector2(1.2f, 0f), 0f);
        // The torso now drifts slowly left on the bumper's right side, so an X speed above 99 can
        // come only from a new throw.
        fighter.Torso.Velocity = new Vector2(-1f, 0f);
        f.Steps(3);
        Assert.Equal(throwsAgain, fighter.Torso.Velocity.X > 99f);
    }

    [Theory]
    [InlineData(100, false)]
    [InlineData(160, true)]
    public void The_stuck_guard_lifts_a_fighter_held_against_the_ground_for_more_than_three_seconds(int steps, bool lifted)
    {
        using var w = new TestWorld(WorldSettings.FlatMap());
        var (guard, part) = StuckRig(w, goDown: false);
        w.Steps(steps);
        Assert.Equal(lifted, part.Position.Y > 4f);
        if (lifted)
        {
            // The part rests at 0.25, so the upper bound allows a lift of 6. Its collider must be
            // on, or it would fall through the floor afterwards.
            Assert.InRange(part.Position.Y, 0.25f, 6.25f);
            Assert.True(part.GetComponent<Collider>()!.Enabled);
        }
    }

    [Fact]
    public void The_stuck_guard_lifts_early_in_its_first_second_and_never_while_the_fighter_crouches()
    {
        using var w = new TestWorld(WorldSettings.FlatMap());
        var (_, early) = StuckRig(w, goDown: false, airSteps: 0);
        // The second rig stands 10 units away so that the two parts cannot touch each other.
        var (_, crouching) = StuckRig(w, goDown: true, airSteps: 0, x: 10f);
        w.Steps(15);
        Assert.True(early.Position.Y > 4f);
        // This makes 215 steps in all, well past the 160 after which a standing fighter has been
        // lifted.
        w.Steps(200);
        Assert.True(crouching.Position.Y < 1f);
    }

    /// <summary>A fighter of one box part with the guard on it, held in the air for a while, then laid on the floor.</summary>
    private static (securl Guard, Body Part) StuckRig(TestWorld w, bool goDown, int airSteps = 60, float x = 0f)
    {
        var root = w.World.CreateObject("Fighter");
        var direction = root.AddComponent<PlayerDirection>();
        direction.Enabled = false;
        direction.GoDown = goDown;
        var part = w.World.CreateObject("Chest", root);
        part.Layer = PhysicsLayers.BodyLayer(0);
        part.Transform.Position = new Vector3(x, 30f, 0f);
        // Without gravity the part hangs at height 30 during airSteps. Gravity returns once it
        // lies on the floor, at 0.25, half the height of its box.
        var body = part.AddComponent(new Body { GravityScale = 0f });
        part.AddComponent(new BoxCollider { Size = new Vector2(1f, 0.5f) });
        var guard = part.AddComponent(new securl { player = root, playdir = direction });
        w.Steps(airSteps);
        body.Teleport(new Vector2(x, 0.25f), 0f);
        body.GravityScale = 1f;
        return (guard, body);
    }

    [Fact]
    public void The_spawn_corrector_climbs_out_of_the_ground_half_a_unit_a_step_during_its_first_200_steps()
    {
        // The wall is 10 high around y -5, so the ground's top is at y 0.
        f.AddWall(new Vector2(0f, -5f), new Vector2(10f, 10f), Tags.Ground);
        SceneObject Corrector(Vector2 at)
        {
            var o = f.World.CreateObject("Corrector");
            o.Transform.Position = new Vector3(at, 0f);
            o.AddComponent(new Body { GravityScale = 0f });
            o.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 0.5f), IsTrigger = true });
            o.AddComponent<PropulseurPosition>();
            return o;
        }
        var rising = Corrector(new Vector2(0f, -3f));
        f.Steps(3);
        // Three steps give two climbs, -3 + 2 × 0.5 = -2, because the first step does not move it
        // yet.
        Assert.Equal(-2f, rising.Transform.Position.Y, 3);
        f.Steps(20);
        var top = rising.Transform.Position.Y;
        Assert.InRange(top, 0f, 0.75f);
        f.Steps(10);
        Assert.Equal(top, rising.Transform.Position.Y);

        var late = Corrector(new Vector2(4f, 20f));
        // One step past the 200 uses up the corrector's time while it hangs clear of the ground;
        // put into the ground afterwards, it must stay at -3.
        f.Steps(200 + 1);
        late.Transform.Position = new Vector3(4f, -3f, 0f);
        f.Steps(5);
        Assert.Equal(-3f, late.Transform.Position.Y, 3);
    }
}
