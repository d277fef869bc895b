using Ragstick.Engine;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Minigames.Bots;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Framework;
using Xunit.Abstractions;

namespace Ragstick.Game.Tests.Core.Map;

public class PieceTestMapTests(ITestOutputHelper output)
{
    [Fact]
    public void Every_piece_of_the_test_map_is_placed_from_its_key()
    {
        using var w = new TestWorld(new WorldSettings { GameState = true, Map = MapTemplates.PieceTestKey });
        var placed = w.Map!.Children.Select(c => c.Name).ToHashSet();
        Assert.All(MapRecords.Named(MapRecords.PieceTest).Pieces, p => Assert.Contains(p.Key[(p.Key.LastIndexOf('/') + 1)..], placed));
    }

    [Fact]
    public void Two_computers_play_rounds_on_the_test_map_to_their_end_and_meet_every_contact_hazard()
    {
        // Which hazards one seeded round meets shifts with everything the draw sees (the built weapons among
        // them), so a few seeded rounds share the tally; each must end.
        var hazards = new[] { "'bumper' fires", "'water' throws", "'lethal-surface' throws", "'lethal-tile' throws" };
        var touches = hazards.ToDictionary(h => h, _ => 0);
        var weapon = WeaponTemplates.BuiltNumbers(WeaponTable.Classic)[0];
        using var folder = new TestFolder();
        for (var seed = 7; seed < 11 && touches.Values.Any(t => t == 0); seed++)
        {
            var world = folder.NewWorld(seed: seed);
            using var current = world.MakeCurrent();
            world.Log.Written += e =>
            {
                foreach (var h in hazards)
                    if (e.Message.StartsWith(h, StringComparison.Ordinal)) touches[h]++;
            };
            var result = ComputerRound.Play(world, new ComputerRoundSetup(seed, MapTemplates.PieceTestKey, weapon, weapon, 2, 2),
                gm =>
                {
                    gm.Damage = true; // a lethal touch costs a tenth of the health rather than the round
                    world.Log.DebugEnabled = true; // the game state switches the debug lines off when it starts
                });
            output.WriteLine($"seed {seed}: round of {result.Seconds:F1} s; " + string.Join(", ", touches.Select(t => $"{t.Key}: {t.Value}")));
            Assert.True(result.Ended, $"the round of seed {seed} did not end");
        }
        Assert.All(touches, t => Assert.True(t.Value > 0, $"no {t.Key}"));
    }
}
