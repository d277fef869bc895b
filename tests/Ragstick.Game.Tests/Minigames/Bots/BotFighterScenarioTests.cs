/*
 * Runs the computer on a full fighter with real physics: it drops two fighters 17 units apart,
 * turns the second into a standing enemy, switches on the first one's bot, and then checks that it
 * closes in and stays close, at three levels.
 */
using System.Numerics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Minigames.Bots;

/// <summary>The computer steering a whole fighter from the template on the flat test map.</summary>
public class BotFighterScenarioTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_computer_fighter_closes_in_on_a_standing_enemy_and_stays_at_close_range(int level)
    {
        using var w = new TestWorld(WorldSettings.FlatMap());
        w.World.Storage.Preferences.SetInt(StoredKeys.TutorialDone, 1);
        var round = w.World.CreateObject("Round").AddComponent<StickmanManag>();
        w.World.Singletons.Set(round);
        var bot = w.Drop(new Vector2(-8.5f, 0.4f));
        var enemy = w.Drop(new Vector2(8.5f, 0.4f));
        // The enemy is dropped with the body layers of team 0, so those parts move to team 1's
        // layer, matching the team number set below.
        foreach (var part in enemy.Root.SelfAndDescendants())
            if (part.Layer == PhysicsLayers.BodyLayer(0)) part.Layer = PhysicsLayers.BodyLayer(1);
        enemy.Direction.Team = 1;
        round.targets.Add(bot.Direction);
        round.targets.Add(enemy.Direction);
        var ai = bot.Root.GetComponent<BotAi>()!;
        ai.level = level;
        ai.Enabled = true;

        float SquaredDistance() => (enemy.Hips.Position - bot.Hips.Position).LengthSquared();

        // Distances are squared: the fighters start at 17² = 289 and must come within about 5.3
        // units.
        Assert.True(w.Runner.RunUntil(() => SquaredDistance() < 28f, 6.0), $"still {SquaredDistance():F0} apart after 6 s");

        var near = 0;
        for (var i = 0; i < 100; i++)
        {
            w.Steps(3);
            if (SquaredDistance() < 100f) near++;
            Assert.True(bot.Hips.Position.Y > 0f, "the fighter stays on the floor");
        }
        // Staying close means under 10 units (100 squared) in more than 60 of the 100 samples,
        // which leaves the bot room to back off at times.
        Assert.True(near > 60, $"close for {near} of 100 samples");
    }
}
