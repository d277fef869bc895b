using System.Numerics;
using Ragstick.Game.Arena.Fighter;

namespace Ragstick.Game.Tests.Arena.Fighter;

/// <summary>
/// The arena fighter's feel on the flat test map, headless and seeded, by the classic fighter's stance figures: a
/// standing fighter keeps its head 2.4 to 2.7 units above its feet and leans less than 10 degrees.
/// </summary>
public sealed class ArenaFighterScenarioTests
{
    private const float StandingHeadLow = 2.4f;
    private const float StandingHeadHigh = 2.7f;
    private const float UprightLean = 10f;
    private const int StepsPerSecond = 50;
    private static readonly Vector2 Right = new(0.25f, 0f);
    private static readonly Vector2 UpRight = Vector2.Normalize(new Vector2(0.3f, 1f)) * 0.25f;

    private static bool Standing(S_PlayerController f) =>
        ArenaFighterWorld.HeadAboveFeet(f) is > StandingHeadLow and < StandingHeadHigh && ArenaFighterWorld.Lean(f) < UprightLean
        && MathF.Abs(f.Body!.Velocity.X) < 0.5f && f.Movement!.ColTime > 0;

    /// <summary>Steps until the fighter has stood still for a quarter of a second; the steps taken, or -1.</summary>
    private static int StepsUntilStanding(ArenaFighterWorld w, S_PlayerController f, int limit) => w.StepsUntilHeld(() => Standing(f), StepsPerSecond / 4, limit);

    [Fact]
    public void Steered_by_the_stick_it_walks_10_units_right_jumps_onto_a_2_unit_step_and_stands_there_for_20_seconds()
    {
        using var w = new ArenaFighterWorld();
        var f = w.Spawn(new Vector2(-10f, 0.4f));
        Assert.InRange(StepsUntilStanding(w, f, 3 * StepsPerSecond), 1, 3 * StepsPerSecond);

        var startX = f.Body!.Position.X;
        for (var i = 0; i < 85; i++)
        {
            w.Stick(f, Right, 1);
            Assert.True(ArenaFighterWorld.HeadAboveFeet(f) > 2.2f, $"head {ArenaFighterWorld.HeadAboveFeet(f):F2} above the feet at step {i}");
            Assert.True(ArenaFighterWorld.Lean(f) < 60f, $"lean {ArenaFighterWorld.Lean(f):F1} at step {i}");
        }
        w.Stick(f, Vector2.Zero, 1);
        Assert.InRange(StepsUntilStanding(w, f, 3 * StepsPerSecond), 1, 3 * StepsPerSecond);
        Assert.InRange(f.Body.Position.X - startX, 10f, 16f);

        // A step 2 units high, its edge 2 units ahead: up and to the right for 0.4 s, right for 0.2 s, then let go.
        var x = f.Body.Position.X;
        w.Ground(new Vector2(x + 12f, 1f), new Vector2(20f, 2f));
        w.Stick(f, UpRight, 20);
        w.Stick(f, Right, 10);
        w.Stick(f, Vector2.Zero, 1);
        Assert.InRange(StepsUntilStanding(w, f, 3 * StepsPerSecond), 1, 3 * StepsPerSecond);
        Assert.InRange(ArenaFighterWorld.FeetY(f), 1.8f, 2.4f);

        for (var i = 0; i < 20 * StepsPerSecond; i++)
        {
            w.Steps(1);
            Assert.InRange(ArenaFighterWorld.HeadAboveFeet(f), StandingHeadLow, StandingHeadHigh);
            Assert.InRange(ArenaFighterWorld.Lean(f), 0f, UprightLean);
            Assert.InRange(ArenaFighterWorld.FeetY(f), 1.8f, 2.4f);
        }
        Assert.InRange(f.Body.Position.X - x, 2f, 8f);
    }

    [Fact]
    public void A_knocked_out_fighter_falls_through_the_ground_once_its_colliders_go_at_3_s_and_is_frozen_at_9_s()
    {
        using var w = new ArenaFighterWorld();
        var f = w.Spawn(new Vector2(0f, 0.4f));
        Assert.True(StepsUntilStanding(w, f, 3 * StepsPerSecond) > 0);
        f.ApplyDamage(20f);
        Assert.Equal([f], w.Match.destroyed);

        // Knocked out, it is no longer steered, but it keeps its feet until the colliders go.
        w.Stick(f, Right, 149);
        Assert.All(f.AllColliders, c => Assert.True(c.Enabled));
        Assert.True(ArenaFighterWorld.FeetY(f) > -0.5f);
        w.Steps(1);
        Assert.All(f.AllColliders, c => Assert.False(c.Enabled));

        w.Steps(299);
        Assert.True(ArenaFighterWorld.FeetY(f) < -5f, $"feet at {ArenaFighterWorld.FeetY(f):F1}: the fighter fell through the ground");
        w.Steps(1);
        var frozen = f.AllRigidbodies.Select(b => b.Position).ToArray();
        w.Steps(50);
        Assert.Equal(frozen, f.AllRigidbodies.Select(b => b.Position));
        Assert.All(f.AllRigidbodies, b => Assert.False(b.Simulated));
    }
}
