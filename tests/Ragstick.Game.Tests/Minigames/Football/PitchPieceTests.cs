/*
 * Tests two moving parts of the football pitch by stepping the world and recording extremes. The
 * barrier's travel and the score panel's drop run on the full pitch, while the push is tried in a
 * bare test world with a hand-built barrier and crate, so that nothing else touches them.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Minigames.Football;

namespace Ragstick.Game.Tests.Minigames.Football;

/// <summary>The pitch's moving barrier and the score panel's drop-in.</summary>
public class PitchPieceTests
{
    [Fact]
    public void A_barrier_turns_back_past_its_heights_and_moves_at_its_speed()
    {
        using var f = new FootballPitch();
        var barrier = f.World.FindFirst<BarrierFoot>()!;
        var tuned = FootballPitch.Tuning.Barriers[0];
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        var before = barrier.Transform.LocalPosition.Y;
        var fastest = 0f;
        // 500 steps are 10 seconds, which must be long enough for the barrier to reach both ends;
        // otherwise the range checks below fail.
        for (var step = 0; step < 500; step++)
        {
            f.Steps(1);
            var y = barrier.Transform.LocalPosition.Y;
            fastest = MathF.Max(fastest, MathF.Abs(y - before));
            before = y;
            lowest = MathF.Min(lowest, y);
            highest = MathF.Max(highest, y);
        }
        // The barrier turns only once it is past a limit, so it may overshoot by up to two steps'
        // travel. At a speed of 5 a step is 0.1, and up to 0.2 beyond MinY or MaxY is accepted.
        var stepWay = tuned.Speed * 0.02f;
        Assert.InRange(lowest, tuned.MinY - 2f * stepWay, tuned.MinY);
        Assert.InRange(highest, tuned.MaxY, tuned.MaxY + 2f * stepWay);
        Assert.Equal(stepWay, fastest, 1e-3f);
    }

    [Theory]
    [InlineData(true, 6f)]
    [InlineData(false, 0f)]
    public void A_pushing_barrier_throws_what_touches_it_sideways_and_keeps_its_fall(bool push, float pushSpeed)
    {
        using var world = new Support.TestWorld();
        var barrier = world.World.CreateObject("Barrier").AddComponent(new BarrierFoot { push = push, dirPush = pushSpeed });
        // No template builds this barrier, so its body has to be handed to rb here.
        barrier.rb = barrier.Owner.AddComponent(new Body { BodyType = BodyType.Kinematic });
        barrier.Owner.AddComponent(new BoxCollider { Size = new Vector2(1f, 4f), Friction = 0f });
        var crate = world.World.CreateObject("Crate");
        // Half a unit of each box leaves a gap of 1.2 - 0.5 - 0.5 = 0.2. At speed 3 the crate
        // covers 0.06 a step, so it touches on the fourth of the five steps.
        crate.Transform.Position = new Vector3(-1.2f, 0f, 0f);
        var body = crate.AddComponent(new Body());
        crate.AddComponent(new BoxCollider { Size = Vector2.One, Friction = 0f });
        // Without gravity or friction nothing but the contact can change the fall speed of -2 that
        // the last line compares.
        world.World.Physics.Gravity = Vector2.Zero;
        body.Velocity = new Vector2(3f, -2f);
        world.Steps(5);

        if (push) Assert.Equal(pushSpeed, body.Velocity.X, 1e-3f);
        else Assert.True(body.Velocity.X <= 0.5f, $"a barrier that does not push sent the crate at {body.Velocity}");
        Assert.Equal(-2f, body.Velocity.Y, 0.2f);
    }

    [Fact]
    public void The_score_panel_drops_in_from_20_above_its_rest_place_then_goes_back_up()
    {
        using var f = new FootballPitch();
        var panel = f.Game.ScorePanel!.GetComponent<screenAppearFoot>()!;
        // Switching the panel off and on puts it at the start of its drop at once, before any step
        // has run.
        panel.Owner.SetActive(false);
        panel.Owner.SetActive(true);
        Assert.Equal(panel.appPoint.Y + 20f, panel.Transform.LocalPosition.Y, 1e-4f);
        Assert.True(panel.arrive);

        var lowest = float.MaxValue;
        var steps = 0;
        // The cap ends the loop if the panel never arrives, and the assertion after it then
        // reports the failure.
        while (panel.arrive && steps++ < 500)
        {
            f.Steps(1);
            lowest = MathF.Min(lowest, panel.Transform.LocalPosition.Y);
        }
        Assert.False(panel.arrive);
        Assert.Equal(panel.appPoint.Y, lowest, 0.011f);
        f.Steps(200);
        Assert.Equal(panel.appPoint.Y + 20f, panel.Transform.LocalPosition.Y, 0.05f);
    }
}
