/*
 * Checks how a shot built on BurstOnContact ends: how many physics steps it lasts after touching
 * something, and whether its particle burst appears. AddShot builds the shot with its burst
 * switched off, and the contact tests place it already overlapping a wall, so the first step makes
 * the contact. From there steps are counted exactly, because the countdown runs in steps. Shot and
 * burst are judged by their active flags, as a spent shot is switched off and can be switched on
 * again.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Tests.Core.Combat;

public class BurstOnContactTests
{
    [Theory]
    [InlineData(false, Tags.Obstacle, 4)]
    [InlineData(false, Tags.Weapon, 3)]
    [InlineData(true, Tags.Obstacle, 1)]
    [InlineData(true, Tags.Weapon, 1)]
    public void A_shot_vanishes_a_set_number_of_steps_after_its_first_contact_and_bursts_there(bool instant, string otherTag, int steps)
    {
        using var f = new CombatFixture();
        f.AddWall(new Vector2(1f, 0f), new Vector2(0.2f, 3f), otherTag);
        // With radius 0.2 the shot reaches to x = 1.05, past the wall's centre at 1, so the two
        // overlap before the first step.
        var (shot, burst) = AddShot<apparitionEffect>(f, new Vector2(0.85f, 0f));
        shot.InstantDestroy = instant;
        shot.col = Color.Blue;
        shot.sizeChild = 3f;

        f.Steps(1);
        var contactAt = shot.Transform.Position;
        Assert.True(shot.Owner.ActiveSelf);
        // For an obstacle (4) the shot is still on after 1 + 3 steps and goes in the fifth; with
        // InstantDestroy (1) this runs no step and the shot goes in the second.
        f.Steps(steps - 1);
        Assert.True(shot.Owner.ActiveSelf);
        Assert.False(burst.Owner.ActiveSelf);
        f.Steps(1);

        Assert.False(shot.Owner.ActiveSelf);
        Assert.True(burst.Owner.ActiveInHierarchy);
        Assert.Equal(Color.Blue, burst.StartColor);
        Assert.Equal(new Vector3(3f, 3f, 1f), burst.Transform.LocalScale);
        Assert.True(Vector3.Distance(contactAt, burst.Transform.Position) < 0.5f);
    }

    [Fact]
    public void Later_contacts_do_not_extend_a_shot()
    {
        using var f = new CombatFixture();
        f.AddWall(new Vector2(1f, 0f), new Vector2(0.2f, 3f));
        f.AddWall(new Vector2(1f, 10f), new Vector2(0.2f, 3f));
        var (shot, _) = AddShot<fumigeneApp>(f, new Vector2(0.85f, 0f));

        f.Steps(2);
        // The second wall is touched in step 3, yet the shot goes in step 5, four after the first
        // contact; a restarted countdown would carry it to step 7.
        shot.GetComponent<Body>()!.Teleport(new Vector2(0.85f, 10f), 0f);
        f.Steps(2);
        Assert.True(shot.Owner.ActiveSelf);
        f.Steps(1);

        Assert.False(shot.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(Tags.Ground)]
    [InlineData(Tags.Platform)]
    [InlineData(Tags.Obstacle)]
    public void A_shot_that_vanishes_on_terrain_goes_at_once_without_a_burst(string tag)
    {
        using var f = new CombatFixture();
        f.AddWall(new Vector2(1f, 0f), new Vector2(0.2f, 3f), tag);
        var (shot, burst) = AddShot<apparitionEffect>(f, new Vector2(0.85f, 0f));
        shot.xTimeShot = true;

        f.Steps(1);
        Assert.False(shot.Owner.ActiveSelf);
        // Six more steps outlast the longest countdown of 4, so a burst that was merely delayed
        // would show.
        f.Steps(6);
        Assert.False(burst.Owner.ActiveSelf);
    }

    [Fact]
    public void A_violet_shot_vanishes_without_a_burst()
    {
        using var f = new CombatFixture();
        f.AddWall(new Vector2(1f, 0f), new Vector2(0.2f, 3f));
        var (shot, burst) = AddShot<apparitionEffect>(f, new Vector2(0.85f, 0f));
        shot.IsViolet = true;

        f.Steps(5);

        Assert.False(shot.Owner.ActiveSelf);
        Assert.False(burst.Owner.ActiveSelf);
    }

    [Fact]
    public void A_shot_back_from_the_pool_starts_afresh_and_can_burst_again()
    {
        using var f = new CombatFixture();
        f.AddWall(new Vector2(1f, 0f), new Vector2(0.2f, 3f));
        var (shot, burst) = AddShot<apparitionEffect>(f, new Vector2(0.85f, 0f));
        f.Steps(5);
        Assert.False(shot.Owner.ActiveSelf);
        // The burst is still on from the first run and does not go off with the shot; left on, it
        // would satisfy the last check without a second burst.
        burst.Owner.SetActive(false);

        shot.Owner.SetActive(true);
        Assert.Equal(0, shot.TimeDestroy);
        f.Steps(5);

        Assert.False(shot.Owner.ActiveSelf);
        Assert.True(burst.Owner.ActiveSelf);
    }

    [Fact]
    public void Only_the_ball_keeps_its_burst_attached()
    {
        using var f = new CombatFixture();
        var (shot, shotBurst) = AddShot<apparitionEffect>(f, new Vector2(10f, 0f));
        var (ball, ballBurst) = AddShot<ball>(f, new Vector2(20f, 0f));

        // No step has run yet, so the burst is already detached once the shot is set up. That lets
        // it show after the shot itself is switched off.
        Assert.Null(shotBurst.Owner.Parent);
        Assert.Same(ball.Owner, ballBurst.Owner.Parent);
        Assert.NotSame(shot.Owner, shotBurst.Owner.Parent);
    }

    /// <summary>A weightless round shot with its burst (off) as a child.</summary>
    private static (T Shot, ParticleSystem Burst) AddShot<T>(CombatFixture f, Vector2 at) where T : BurstOnContact, new()
    {
        var shot = new SceneObject("Shot") { Layer = PhysicsLayers.LaunchedLayer(0) };
        shot.Transform.Position = new Vector3(at, 0f);
        shot.AddComponent(new Body { GravityScale = 0f });
        shot.AddComponent(new CircleCollider { Radius = 0.2f });
        var burstObject = new SceneObject("Shot burst");
        // Off from the start, so a burst found on later was switched on by the shot.
        burstObject.SetActive(false);
        var burst = burstObject.AddComponent<ParticleSystem>();
        burstObject.SetParent(shot);
        var behaviour = shot.AddComponent(new T { shootExplosion = burst });
        f.World.Adopt(shot);
        return (behaviour, burst);
    }
}
